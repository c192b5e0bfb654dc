using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The alliance building records of the client, each registered in the tile index on its two-by-two footprint (its
/// tile and the tiles north, north-west and west of it) while held. A deleted record removes its object.
/// </summary>
public sealed class AllianceBuildingManager() : RecordManager<AllianceBuildingDataRecord, AllianceBuilding>(announcesRemovals: true)
{
    private readonly Dictionary<AllianceBuilding, Hex> _registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>The alliance building whose footprint holds the tile, or none.</summary>
    public AllianceBuilding? FindByHex(Hex hex) => GridIndexer.Find<AllianceBuilding>(hex);

    public override void Reset()
    {
        _registered.Clear();
        base.Reset();
    }

    protected override long KeyOf(AllianceBuildingDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceBuildingDataRecord record) => record.Deleted;

    protected override AllianceBuilding Create(AllianceBuildingDataRecord record, IReporter? reporter)
    {
        var building = new AllianceBuilding(record, reporter);
        foreach (var hex in Castle.Footprint(record.Hex))
        {
            GridIndexer.Add(hex, building);
        }

        _registered[building] = record.Hex;
        return building;
    }

    // Taken off where it was registered, whatever tile the record that removes it names.
    protected override void OnRemoving(AllianceBuilding value)
    {
        if (!_registered.Remove(value, out var anchor))
        {
            return;
        }

        foreach (var hex in Castle.Footprint(anchor))
        {
            GridIndexer.Remove(hex, value);
        }
    }
}
