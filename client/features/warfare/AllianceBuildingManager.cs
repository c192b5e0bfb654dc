using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The alliance building records of the client, each registered in the tile index on its footprint while held and
/// moved with its anchor. A deleted record removes its object. A record whose row is missing or of a size the map
/// cannot show is logged and left out, and the rest of the reply is taken.
/// </summary>
public sealed class AllianceBuildingManager() : RecordManager<AllianceBuildingDataRecord, AllianceBuilding>(announcesRemovals: true)
{
    private readonly Dictionary<AllianceBuilding, IReadOnlyList<Hex>> _registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>The alliance building whose footprint holds the tile, or none.</summary>
    public AllianceBuilding? FindByHex(Hex hex) => GridIndexer.Find<AllianceBuilding>(hex);

    /// <summary>The buildings of that alliance, filtered lazily from the live list.</summary>
    public IEnumerable<AllianceBuilding> FindAllByAlliance(long allianceId) => All.Where(building => building.Record.AllianceInstanceId == allianceId);

    /// <summary>The first held building of that alliance, or none.</summary>
    public AllianceBuilding? FindByAlliance(long allianceId) => FindAllByAlliance(allianceId).FirstOrDefault();

    /// <summary>That alliance's building of the row's kind, or none.</summary>
    public AllianceBuilding? FindByData(long allianceId, AllianceBuildingData data) =>
        FindAllByAlliance(allianceId).FirstOrDefault(building => building.Record.DataKey == data.Key);

    /// <summary>How many held buildings were placed after this one; 0 for the newest.</summary>
    public int GetOrderByTime(AllianceBuilding building) => All.Count(other => other.Record.CreateTime > building.Record.CreateTime);

    /// <summary>A changed banner or emblem reaches every building of the mark's alliance.</summary>
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.AllianceMarkManager is { } marks)
        {
            marks.OnBannerChanged -= OnBannerChanged;
            marks.OnBannerChanged += OnBannerChanged;
            marks.OnEmblemChanged -= OnEmblemChanged;
            marks.OnEmblemChanged += OnEmblemChanged;
        }
    }

    public override void Reset()
    {
        _registered.Clear();
        base.Reset();
    }

    // Every map refresh announces the marks in view again: walked without a query or closure a mark.
    private void OnBannerChanged(IReadOnlyList<AllianceMark> marks)
    {
        foreach (var mark in marks)
        {
            foreach (var building in All)
            {
                if (building.Record.AllianceInstanceId == mark.Record.AllianceInstanceId)
                {
                    building.AllianceMarkCenter.UpdateBanner(building, mark);
                }
            }
        }
    }

    private void OnEmblemChanged(IReadOnlyList<AllianceMark> marks)
    {
        foreach (var mark in marks)
        {
            foreach (var building in All)
            {
                if (building.Record.AllianceInstanceId == mark.Record.AllianceInstanceId)
                {
                    building.AllianceMarkCenter.UpdateEmblem(building, mark);
                }
            }
        }
    }

    protected override long KeyOf(AllianceBuildingDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceBuildingDataRecord record) => record.Deleted;

    protected override bool Admits(AllianceBuildingDataRecord record)
    {
        if (!base.Admits(record))
        {
            return false;
        }

        var row = DataManager.Required.DataCaches.AllianceBuilding.Find(record.DataKey);
        if (row is { Scale: ScaleType.Small or ScaleType.Medium })
        {
            return true;
        }

        Logger.WriteErrorLine("ALLIANCE BUILDING {0} LEFT OUT : {1}", record.InstanceId, row is null ? "NO ROW " + record.DataKey : "SCALE " + row.Scale);
        return false;
    }

    protected override AllianceBuilding? UpsertOne(AllianceBuildingDataRecord record)
    {
        var building = base.UpsertOne(record);
        if (building is not null && _registered.TryGetValue(building, out var tiles) && tiles[0] != record.Hex)
        {
            Unregister(building);
            Register(building);
        }

        building?.NoteBuilt();
        return building;
    }

    protected override AllianceBuilding Create(AllianceBuildingDataRecord record, IReporter? reporter)
    {
        var building = new AllianceBuilding(record, reporter);
        Register(building);
        return building;
    }

    protected override void OnRemoving(AllianceBuilding value) => Unregister(value);

    private void Register(AllianceBuilding building)
    {
        var tiles = building.Hices;
        foreach (var hex in tiles)
        {
            GridIndexer.Add(hex, building);
        }

        _registered[building] = tiles;
    }

    // Taken off where it was registered, whatever tile the record that removes or moves it names.
    private void Unregister(AllianceBuilding building)
    {
        if (!_registered.Remove(building, out var tiles))
        {
            return;
        }

        foreach (var hex in tiles)
        {
            GridIndexer.Remove(hex, building);
        }
    }
}
