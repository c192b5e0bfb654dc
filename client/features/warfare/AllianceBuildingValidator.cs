using Varnis.Data;

namespace Varnis.Client;

/// <summary>Whether an alliance may put up a building of a kind: territory, alliance level and the one-per-group rule.</summary>
public static class AllianceBuildingValidator
{
    public static bool CheckBuildable(Alliance? alliance, AllianceBuildingData row)
    {
        if (alliance is null)
        {
            return false;
        }

        var buildings = alliance.AllianceBuildingCenter.All.ToList();
        if (row.RequireTerritory && buildings.Sum(static building => building.Data?.TerritoryLength ?? 0) < 1)
        {
            return false;
        }

        if (alliance.Record.Level < row.RequiredAllianceLevel)
        {
            return false;
        }

        return row.PlaceableExclusiveGroupId == 0
            || !buildings.Any(building => building.Data?.PlaceableExclusiveGroupId == row.PlaceableExclusiveGroupId);
    }
}
