using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>The buildings the kingdom's alliances have put up. To read and change under the world's lock.</summary>
internal sealed class SampleAllianceBuildings
{
    /// <summary>The most troops the marches stationed in one building may hold together, told with every building.</summary>
    public const long GarrisonCap = 100_000;

    private readonly List<AllianceBuildingDataRecord> _buildings = [];

    public IReadOnlyList<AllianceBuildingDataRecord> All => _buildings;

    public IEnumerable<AllianceBuildingDataRecord> Of(long allianceInstanceId) => _buildings.Where(b => b.AllianceInstanceId == allianceInstanceId);

    /// <summary>The tiles a building of that row anchored there stands on: a small one its anchor, any other four.</summary>
    public static Hex[] Footprint(AllianceBuildingData row, Hex anchor) =>
        row.Scale == ScaleType.Small ? [anchor] : [.. anchor.GetMediumSizeHices()];

    /// <summary>A building of the kingdom already stands on one of the tiles.</summary>
    public bool Covers(IReadOnlyCollection<Hex> tiles) =>
        _buildings.Any(b => AllianceBuildingTables.Find(b.DataKey) is { } row && Footprint(row, b.Hex).Any(tiles.Contains));

    /// <summary>Takes the building away; false when the kingdom holds none of that id.</summary>
    public bool Remove(AllianceBuildingDataRecord building) => _buildings.Remove(building);

    public AllianceBuildingDataRecord? Find(long instanceId) => _buildings.Find(b => b.InstanceId == instanceId);

    /// <summary>Starts a building of that row for the alliance at the anchor: not built yet, with no durability, the garrison cap set.</summary>
    public AllianceBuildingDataRecord Start(WorldStore world, long allianceInstanceId, AllianceBuildingData row, Hex anchor, DateTime now)
    {
        var record = new AllianceBuildingDataRecord
        {
            InstanceId = world.NextInstanceId(),
            AllianceInstanceId = allianceInstanceId,
            DataKey = row.Key,
            Hex = anchor,
            CreateTime = now,
            MaxGarrisonCount = GarrisonCap,
        };
        _buildings.Add(record);
        return record;
    }
}
