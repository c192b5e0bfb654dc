using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// How many buildings of a movable kind a player may have: the kind's base allowance plus the extra that the hall's
/// row gives, at the hall's present level or at its highest.
/// </summary>
public static class MovableBuildingAllowance
{
    /// <summary>The allowance of the player's hall now, or at its highest level; the base allowance alone without a hall row.</summary>
    public static int Of(User user, MovableBuildingLevelType kind, bool atTop)
    {
        ArgumentNullException.ThrowIfNull(user);
        var tables = DataManager.Required.DataCaches;

        var extra = !atTop ? Extra(user, kind) : TopRow(tables) is { } top ? MovableBuildingRules.HallExtra(top, kind) : 0;
        return BaseAllowance(tables, kind) + extra;
    }

    /// <summary>The extra buildings of the kind that the player's hall row gives at its present level; none without a hall row.</summary>
    public static int Extra(User user, MovableBuildingLevelType kind)
    {
        ArgumentNullException.ThrowIfNull(user);
        return DataManager.Required.DataCaches is { } tables && user.BuildingCenter.Hall?.CurrentLevelData(tables.Hall) is { } hall
            ? MovableBuildingRules.HallExtra(hall, kind)
            : 0;
    }

    private static int BaseAllowance(ClientDataCaches tables, MovableBuildingLevelType kind) =>
        tables.MovableBuilding.Values.FirstOrDefault(row => row.MovableBuildingLevelType == kind)?.BaseLimitQuantity ?? 0;

    private static HallData? TopRow(ClientDataCaches tables) => tables.Hall.Values.MaxBy(static row => row.Level);
}
