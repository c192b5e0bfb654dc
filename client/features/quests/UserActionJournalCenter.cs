using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's action journal and the daily limit of kingdom transfers it counts against.</summary>
public sealed class UserActionJournalCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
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
        DataManager.Instance?.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount);

    /// <summary>Another transfer is allowed today; without the limit's row none is.</summary>
    public bool CanTransferKingdom => KingdomTransferMaxCountData is { } row && row.Value > KingdomTransferCount;
}
