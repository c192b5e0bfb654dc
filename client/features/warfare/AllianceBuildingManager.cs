using Core;
using Varnis.Data;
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

    /// <summary>The buildings of that alliance, filtered lazily from the live list.</summary>
    public IEnumerable<AllianceBuilding> FindAllByAlliance(long allianceId) => All.Where(building => building.Record.AllianceInstanceId == allianceId);

    /// <summary>That alliance's building of the row's kind, or none.</summary>
    public AllianceBuilding? FindByData(long allianceId, AllianceBuildingData data) =>
        FindAllByAlliance(allianceId).FirstOrDefault(building => building.Record.DataKey == data.Key);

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
