using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>An alliance's buildings on the kingdom map and the territory they hold.</summary>
public sealed class AllianceAllianceBuildingCenter(Alliance owner)
{
    /// <summary>Hooks for the alliance's share of the buildings just removed; nothing listens yet.</summary>
    public event Action<Alliance, IEnumerable<AllianceBuilding>>? OnRemove;

    /// <summary>Hooks for the alliance's share of the buildings just changed; nothing listens yet.</summary>
    public event Action<Alliance, IEnumerable<AllianceBuilding>>? OnUpdate;

    private static AllianceBuildingManager? Buildings => GameManager.Required.Managers.AllianceBuildingManager;

    public IEnumerable<AllianceBuilding> All => Buildings?.FindAllByAlliance(owner.Record.AllianceInstanceId) ?? [];

    public AllianceBuilding? FindByData(AllianceBuildingData data) => Buildings?.FindByData(owner.Record.AllianceInstanceId, data);

    /// <summary>
    /// The tiles the alliance holds. Claims of different alliances may overlap and the oldest building keeps a contested
    /// tile, so the buildings are applied from the newest to the oldest: the alliance's own add their tiles, any other's
    /// take theirs away. Own squares that overlap may list a tile twice.
    /// </summary>
    public IEnumerable<Hex> DomainHices
    {
        get
        {
            if (Buildings is not { } buildings)
            {
                return [];
            }

            IEnumerable<Hex> gathered = [];
            foreach (var building in buildings.All.OrderByDescending(static building => building.Record.CreateTime))
            {
                gathered = building.Record.AllianceInstanceId == owner.Record.AllianceInstanceId
                    ? [.. gathered, .. building.DomainHices]
                    : [.. gathered.Except(building.DomainHices)];
            }

            return gathered;
        }
    }

    /// <summary>Whether the alliance holds the tile: the oldest building claiming it is the alliance's.</summary>
    public bool Contains(Hex hex) => owner.Record.AllianceInstanceId != 0 && AllianceTerritory.HolderOf(hex) == owner.Record.AllianceInstanceId;

    /// <summary>How many of the alliance's buildings are of a kind it could put up now.</summary>
    public int BuildableCount => All.Count(building => building.Data is { } row && AllianceBuildingValidator.CheckBuildable(owner, row));

    public void Remove(IEnumerable<AllianceBuilding> buildings) => OnRemove?.Invoke(owner, buildings);

    public void UpdateState(IEnumerable<AllianceBuilding> buildings) => OnUpdate?.Invoke(owner, buildings);
}
