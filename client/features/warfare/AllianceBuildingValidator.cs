/*
 * Decides whether an alliance may place a building described by a data row. CheckBuildable answers
 * yes or no and ignores the member's grade, while EnsureBuildable throws a ClientException for the
 * first failed rule. Both share HasTerritory and SharesGroup, but each spells out the rule order
 * itself, so a changed rule must be edited in both.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Whether an alliance may put up a building of a kind: territory, alliance level, the member's grade and the one-per-group rule.</summary>
public static class AllianceBuildingValidator
{
    public const string NeedTerritoryKey = "$str_ui_alliance_need_stronghold";
    public const string LevelKey = "$str_ui_alliance_territory_level_required";
    public const string LeaderOnlyKey = "$str_ui_alliance_territory_error_leader_only";
    public const string ManagerOnlyKey = "$str_ui_alliance_territory_error_manager_only";
    public const string ExclusiveKey = "$str_ui_alliance_territory_exclusive_resource_original";

    /// <summary>The alliance's checks without the member's grade; no notice.</summary>
    public static bool CheckBuildable(Alliance? alliance, AllianceBuildingData row)
    {
        if (alliance is null)
        {
            return false;
        }

        // Copied once, so the territory and group checks judge the same set of buildings.
        var buildings = alliance.AllianceBuildingCenter.All.ToList();
        if (row.RequireTerritory && !HasTerritory(buildings))
        {
            return false;
        }

        if (alliance.Record.Level < row.RequiredAllianceLevel)
        {
            return false;
        }

        // Group 0 means the row is in no exclusive group, so it passes without a look at the
        // buildings.
        return row.PlaceableExclusiveGroupId == 0 || !SharesGroup(buildings, row);
    }

    /// <summary>Every check, the member's grade included; the first that fails is raised with the text to show.</summary>
    public static void EnsureBuildable(Alliance? alliance, AllianceBuildingData row, AllianceMember? allianceMember)
    {
        if (alliance is null)
        {
            throw new ClientException(ClientExceptionCode.NoAlliance, "NoAlliance");
        }

        if (allianceMember is null)
        {
            throw new ClientException(ClientExceptionCode.NoAllianceMember, "NoAllianceMember");
        }

        var buildings = alliance.AllianceBuildingCenter.All.ToList();
        if (row.RequireTerritory && !HasTerritory(buildings))
        {
            throw new ClientException(ClientExceptionCode.NotHaveTerritory, NeedTerritoryKey);
        }

        if (alliance.Record.Level < row.RequiredAllianceLevel)
        {
            var text = LocaleStringSystem.Text(LevelKey);
            // The number is filled in here, so this exception carries finished text where the
            // other rules pass a string key.
            throw new ClientException(ClientExceptionCode.NotEnoughLevel, text.Replace("{0}", row.RequiredAllianceLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }

        // A grade equal to the required one passes; only a lower one is refused.
        if (allianceMember.Record.AllianceMemberGrade < row.ConstructGrade)
        {
            throw new ClientException(ClientExceptionCode.NoPermision, row.ConstructGrade == AllianceMemberGrade.R5 ? LeaderOnlyKey : ManagerOnlyKey);
        }

        if (row.PlaceableExclusiveGroupId != 0 && SharesGroup(buildings, row))
        {
            throw new ClientException(ClientExceptionCode.Exclusive, ExclusiveKey);
        }
    }

    /// <summary>
    /// The lengths are summed: 0 and 3 give 3 and pass, while no buildings, or only ones without a
    /// row, give 0 and fail.
    /// </summary>
    private static bool HasTerritory(List<AllianceBuilding> buildings) => buildings.Sum(static building => building.Data?.TerritoryLength ?? 0) >= 1;

    /// <summary>
    /// Callers rule out group 0 first, since two ungrouped buildings would otherwise match as 0 ==
    /// 0. A building without a row yields null and matches no group.
    /// </summary>
    private static bool SharesGroup(List<AllianceBuilding> buildings, AllianceBuildingData row) =>
        buildings.Any(building => building.Data?.PlaceableExclusiveGroupId == row.PlaceableExclusiveGroupId);
}
