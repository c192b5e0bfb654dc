using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Which alliance holds a tile of the kingdom through its buildings' territory. Claims may overlap: the oldest
/// claiming building keeps the tile, whichever alliance built the newer ones.
/// </summary>
public static class AllianceTerritory
{
    /// <summary>The id of the alliance holding the tile; 0 when no known building claims it.</summary>
    public static long HolderOf(Hex hex)
    {
        var managers = GameManager.Required.Managers;

        AllianceBuilding? oldest = null;
        foreach (var building in managers.AllianceBuildingManager.All)
        {
            if (building.Claims(hex) && (oldest is null || building.Record.CreateTime < oldest.Record.CreateTime))
            {
                oldest = building;
            }
        }

        return oldest?.Record.AllianceInstanceId ?? 0;
    }
}
