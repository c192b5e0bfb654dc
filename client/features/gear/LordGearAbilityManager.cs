using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The gear abilities the client makes from the gear records (the server sends none): a piece's own, keyed by the
/// piece, and those of reached set steps and complete tag sets, one per set or tag set and ability row. One level-0
/// placeholder per ability row stands for an ability nobody holds. A deleted record removes its ability.
/// </summary>
public sealed class LordGearAbilityManager() : RecordManager<LordGearAbilityDataRecord, LordGearAbility>(announcesRemovals: true)
{
    private readonly List<LordGearAbility> _dummies = [];

    /// <summary>One placeholder per ability row, in table order.</summary>
    public IReadOnlyList<LordGearAbility> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    public void BuildLordGearAbilities()
    {
        _dummies.Clear();
        foreach (var row in DataManager.Required.DataCaches.LordGearAbility.Values ?? Enumerable.Empty<LordGearAbilityData>())
        {
            _dummies.Add(new LordGearAbility(new LordGearAbilityDataRecord(), row, Logger.Reporter));
        }
    }

    /// <summary>The level-0 ability of that row; none, reported with "NOT EXIST : ", when the table has no such row.</summary>
    public LordGearAbility? FindDummy(long abilityKey)
    {
        var ability = _dummies.FirstOrDefault(dummy => dummy.DataKey == abilityKey);
        if (ability is null)
        {
            Log.Warning("NOT EXIST : lord gear ability {0}", abilityKey);
        }

        return ability;
    }

    public LordGearAbility? FindByLordGearInstanceId(long iid, long abilityKey) => FindAllByLordGearInstanceId(iid).FirstOrDefault(a => a.DataKey == abilityKey);

    public LordGearAbility? FindByLordGearSetDataKey(long dataKey, long abilityKey) => FindAllByLordGearSetDataKey(dataKey).FirstOrDefault(a => a.DataKey == abilityKey);

    public LordGearAbility? FindByLordGearTagDataKey(long dataKey, long abilityKey) => FindAllByLordGearTagDataKey(dataKey).FirstOrDefault(a => a.DataKey == abilityKey);

    public IEnumerable<LordGearAbility> FindAllByLordGearInstanceId(long iid) => All.Where(a => iid != 0 && a.Record.LordGearInstanceId == iid);

    public IEnumerable<LordGearAbility> FindAllByLordGearSetDataKey(long dataKey) =>
        All.Where(a => dataKey != 0 && a.Record.LordGearInstanceId == 0 && a.Record.LordGearSetDataKey == dataKey);

    public IEnumerable<LordGearAbility> FindAllByLordGearTagDataKey(long dataKey) =>
        All.Where(a => dataKey != 0 && a.Record is { LordGearInstanceId: 0, LordGearSetDataKey: 0 } && a.Record.LordGearTagDataKey == dataKey);

    // The base index wants one number; the identity (owner kind, owner, row) is matched in full by FindHeld.
    protected override long KeyOf(LordGearAbilityDataRecord record) => HashCode.Combine(record.LordGearInstanceId, record.LordGearSetDataKey, record.LordGearTagDataKey, record.LordGearAbilityKey);

    protected override LordGearAbility? FindHeld(LordGearAbilityDataRecord record) => record switch
    {
        { LordGearInstanceId: not 0 } => FindByLordGearInstanceId(record.LordGearInstanceId, record.LordGearAbilityKey),
        { LordGearSetDataKey: not 0 } => FindByLordGearSetDataKey(record.LordGearSetDataKey, record.LordGearAbilityKey),
        { LordGearTagDataKey: not 0 } => FindByLordGearTagDataKey(record.LordGearTagDataKey, record.LordGearAbilityKey),
        _ => null,
    };

    protected override bool Removes(LordGearAbilityDataRecord record) => record.Deleted;

    // A record whose row is missing makes nothing: there is nothing to value or name.
    protected override bool Admits(LordGearAbilityDataRecord record) =>
        !record.Deleted && DataManager.Required.DataCaches.LordGearAbility.Find(record.LordGearAbilityKey) is not null;

    protected override LordGearAbility Create(LordGearAbilityDataRecord record, IReporter? reporter) =>
        new(record, DataManager.Required.DataCaches.LordGearAbility.Find(record.LordGearAbilityKey)!, reporter);
}
