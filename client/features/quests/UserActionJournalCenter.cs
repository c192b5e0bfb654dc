using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's action journal and the daily limit of kingdom transfers it counts against.</summary>
public sealed class UserActionJournalCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private bool _noLimitNoted;

    public IEnumerable<ActionJournal> All => Managers.ActionJournalManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The kingdom transfers of the current UTC day; entries of earlier days stop counting by themselves.</summary>
    public long KingdomTransferCount
    {
        get
        {
            var today = TimeHelper.UtcNow.Date;
            return Saturating.Sum(All
                .Where(journal => journal.Record.Type == ActionJournalType.KingdomMigration && ServerTime.AsUtc(journal.Record.CreateTime) >= today)
                .Select(static journal => journal.Record.Count));
        }
    }

    public BaseLordSettingsData? KingdomTransferMaxCountData =>
        DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount);

    /// <summary>Another transfer is allowed today. Without the limit's row the client holds nobody back (the server still decides), and says so once.</summary>
    public bool CanTransferKingdom
    {
        get
        {
            if (KingdomTransferMaxCountData is { } row)
            {
                return row.Value > KingdomTransferCount;
            }

            if (!_noLimitNoted)
            {
                _noLimitNoted = true;
                Logger.WriteWarningLine("NOT EXIST BaseLordSettings : {0}", ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount);
            }

            return true;
        }
    }
}
