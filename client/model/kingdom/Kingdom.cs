using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One server world with its realm rules; the local player's kingdom prices remaining times in gold.</summary>
public sealed class Kingdom : IRecordHolder<KingdomDataRecord>
{
    private readonly Logging _logger;
    private readonly KingdomUserSalaryCenter _userSalaryCenter;
    private KingdomDataRecord _record;
    private long _checkedRealmKey = -1;

    public Kingdom(KingdomDataRecord record, IReporter? reporter)
    {
        _logger = new Logging(string.Format("{0}:{1}", record.InstanceId, nameof(Kingdom)), reporter);
        _record = record;
        _userSalaryCenter = new KingdomUserSalaryCenter(this, reporter);
        SetBiweeklyPointFestival();
    }

    public event Action<Kingdom>? OnRecordChanged;

    public KingdomUserSalaryCenter UserSalaryCenter => _userSalaryCenter;

    /// <summary>The server record; writing it also makes sure the local player's kingdom has its biweekly festival.</summary>
    public KingdomDataRecord Record
    {
        get => _record;
        set
        {
            _record = value;
            SetBiweeklyPointFestival();
        }
    }

    public string Name => string.Format(LocaleStringSystem.Text("$str_ui_kingdom_name"), _record.Number);

    /// <summary>The realm row of the kingdom, looked up at each read; an empty row (every value zero) when missing.</summary>
    public RealmData RealmData
    {
        get
        {
            if (DataManager.Required.DataCaches.Realm.Find(_record.RealmDataKey) is { } row)
            {
                CheckImmediatePurchase(row);
                return row;
            }

            _logger.WriteDebugLine("Not Exist RealmDataKey : {0}", _record.RealmDataKey);
            return new RealmData();
        }
    }

    /// <summary>True when the realm row can price an immediate purchase: none of its divisors is zero.</summary>
    public bool ImmediatePurchaseAvailable => Shared.BuildingJobRules.ImmediatePurchaseUsable(RealmData);

    /// <summary>True when the realm row can also price a craft at once: its crafting speed is above 0 as well.</summary>
    public bool CraftingPurchaseAvailable => Shared.BuildingJobRules.ImmediatePurchaseUsable(RealmData, crafting: true);

    /// <summary>The gold price of finishing <paramref name="second"/> seconds at once, rounded up; 0 for no time or a realm row that cannot price it.</summary>
    public long ConvertGoldFromSeconds(double second) => Shared.BuildingJobRules.GoldForSeconds(second, RealmData) ?? 0;

    public void Shout() => OnRecordChanged?.Invoke(this);

    // A realm row is checked once per key: a zero divisor is bad data, written down once instead of at every price.
    private void CheckImmediatePurchase(RealmData row)
    {
        if (_checkedRealmKey == row.Key)
        {
            return;
        }

        _checkedRealmKey = row.Key;
        foreach (var fault in Shared.BuildingJobRules.ImmediatePurchaseFaults(row, crafting: true))
        {
            _logger.WriteWarningLine("REALM {0} HAS NO {1}: IMMEDIATE PURCHASE UNAVAILABLE.", row.Key, fault);
        }
    }

    private void SetBiweeklyPointFestival()
    {
        var managers = GameManager.Required.Managers;
        if (My.User is not { } me || me.Record.KingdomInstanceId != _record.InstanceId)
        {
            return;
        }

        if (managers.FestivalManager.All.Any(festival => festival.Data?.FestivalType == FestivalType.BiweeklyPointFestival))
        {
            return;
        }

        var row = DataManager.Required.DataCaches.Festival.Values.FirstOrDefault(data => data.FestivalType == FestivalType.BiweeklyPointFestival);
        managers.FestivalManager.Upsert([new FestivalDataRecord { DataKey = row?.Key ?? 0 }]);
    }
}
