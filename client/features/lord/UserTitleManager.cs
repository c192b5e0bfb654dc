using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every known player's title copies, with a display-only placeholder for each relic title. A key's copy is the
/// newest held one, so removing a copy falls back to the newest remaining copy of that key.
/// </summary>
public sealed class UserTitleManager() : RecordManager<UserTitleDataRecord, UserTitle>(announcesRemovals: true)
{
    /// <summary>Titles the local player is given without ever being shown them as new.</summary>
    private static readonly long[] NeverNewTitleKeys = [3, 4];

    private readonly List<UserTitle> _dummies = [];

    public IReadOnlyList<UserTitle> Dummies => _dummies;

    /// <summary>The held copies, then the placeholder of each relic title no held copy stands for.</summary>
    public IEnumerable<UserTitle> AllWithDummies =>
        [.. All, .. _dummies.Where(dummy => !All.Any(title => title.Data is not null && title.Data.Key == dummy.Data!.Key))];

    public void BuildDummies()
    {
        _dummies.Clear();
        var rows = DataManager.Required.DataCaches.UserTitle.Values;

        foreach (var row in rows)
        {
            if (row.Grade == UserTitleGradeType.Relic)
            {
                _dummies.Add(new UserTitle(new UserTitleDataRecord(), row, Logger.Reporter));
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>The newest held copy of the key, whoever holds it.</summary>
    public UserTitle? FindByDataKey(long key) => All.LastOrDefault(title => title.Record.DataKey == key && !title.Record.Deleted);

    public UserTitle? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.Data!.Key == key);

    public IEnumerable<UserTitle> FindAllByDataKey(long key) => All.Where(title => title.Record.DataKey == key && !title.Record.Deleted);

    public override IEnumerable<UserTitle> FindAllByUser(long userInstanceId) => base.FindAllByUser(userInstanceId).Where(title => !title.Record.Deleted);

    /// <summary>Before publishing, the local player's copies of the never-new titles are marked as seen.</summary>
    public override void Shout()
    {
        // By index: publishing runs every 0.02 s and must not allocate an enumerator.
        var dirties = PendingDirties;
        for (var i = 0; i < dirties.Count; i++)
        {
            var title = dirties[i];
            if (title.Record.UserInstanceId == My.UserInstanceId && NeverNewTitleKeys.Contains(title.Record.DataKey))
            {
                My.Profile?.SetNewCard(title.Record.InstanceId);
            }
        }

        base.Shout();
    }

    protected override long KeyOf(UserTitleDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserTitleDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserTitleDataRecord record) => record.Deleted;

    protected override UserTitle Create(UserTitleDataRecord record, IReporter? reporter) =>
        new(record, DataManager.Required.DataCaches.UserTitle.Find(record.DataKey), reporter);
}
