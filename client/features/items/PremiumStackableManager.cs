using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every owned premium item, plus one unowned dummy per premium row. New items are announced before changed ones; a
/// deleted record removes its item, announced as changed, then removed.
/// </summary>
public sealed class PremiumStackableManager() : RecordManager<PremiumStackableDataRecord, PremiumStackable>(announcesRemovals: true, announcesCreations: true)
{
    private readonly List<PremiumStackable> _dummies = [];

    public IReadOnlyList<PremiumStackable> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one dummy (a record of zeros) per row of the premium table, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        foreach (var row in ItemTables.Caches?.PremiumStackable.Values ?? Enumerable.Empty<PremiumStackableData>())
        {
            _dummies.Add(new PremiumStackable(row, new PremiumStackableDataRecord(), Logger.Reporter));
        }
    }

    public PremiumStackable? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.Data?.Key == key);

    /// <summary>The player's owned premium items in order of arrival, then the dummies of the rows not owned: a new list each call.</summary>
    public override IReadOnlyList<PremiumStackable> FindAllByUser(long userInstanceId)
    {
        var owned = All.Where(item => item.Record.UserInstanceId == userInstanceId).ToList();
        var ownedKeys = owned.Where(item => item.Data is not null).Select(item => item.Data!.Key).ToHashSet();
        owned.AddRange(_dummies.Where(dummy => !ownedKeys.Contains(dummy.DataKey)));
        return owned;
    }

    protected override void OnRemoving(PremiumStackable value) => value.Dispose();

    protected override long KeyOf(PremiumStackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PremiumStackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(PremiumStackableDataRecord record) => record.Deleted;

    protected override PremiumStackable Create(PremiumStackableDataRecord record, IReporter? reporter) =>
        new(ItemTables.Caches?.PremiumStackable.Find(record.Key), record, reporter);
}
