using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The lord gear records of the client, and one placeholder per gear row so that a gear nobody owns can be shown,
/// priced and compared through the same object. A deleted record removes its object; placeholders never publish.
/// </summary>
public sealed class LordGearManager() : RecordManager<LordGearDataRecord, LordGear>(announcesRemovals: true)
{
    private readonly List<LordGear> _dummies = [];

    /// <summary>One placeholder per gear row, in table order.</summary>
    public IReadOnlyList<LordGear> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one placeholder (an empty record) per gear row, in table order.</summary>
    public void BuildLordGears()
    {
        _dummies.Clear();
        foreach (var row in DataManager.Required.DataCaches.LordGear.Values ?? Enumerable.Empty<LordGearData>())
        {
            _dummies.Add(new LordGear(new LordGearDataRecord(), row, Logger.Reporter));
        }
    }

    /// <summary>
    /// The local player's piece of that gear row, else the row's placeholder; none when the table has no such row.
    /// Another player's piece is never taken for the local player's.
    /// </summary>
    public LordGear? FindByDataKey(long dataKey)
    {
        // Walked without an iterator: the forge's panels ask this every frame.
        var me = My.UserInstanceId;
        foreach (var gear in All)
        {
            if (gear.Record.UserInstanceId == me && gear.Data?.Key == dataKey)
            {
                return gear;
            }
        }

        foreach (var dummy in _dummies)
        {
            if (dummy.Data?.Key == dataKey)
            {
                return dummy;
            }
        }

        return null;
    }

    protected override long KeyOf(LordGearDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordGearDataRecord record) => record.UserInstanceId;

    protected override bool Removes(LordGearDataRecord record) => record.Deleted;

    protected override LordGear Create(LordGearDataRecord record, IReporter? reporter) => new(record, reporter);
}
