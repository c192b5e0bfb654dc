/*
 * Picks, from one hall row, the limit bonus that matches a building kind. The kinds and the row's
 * columns are paired by hand here, for example MilitaryCamp with the army tent column.
 */
using Varnis.Data;

namespace Varnis.Shared.Helper;

/// <summary>
/// A kind without an arm throws rather than counting as 0, so a new kind needs its arm before
/// callers pass it.
/// </summary>
public static class MovableBuildingHelper
{
    /// <summary>The extra number of movable buildings of one kind that a hall level allows.</summary>
    public static int GetSameCountPlus(HallData hallData, MovableBuildingLevelType levelType) => levelType switch
    {
        MovableBuildingLevelType.MilitaryCamp => hallData.PlusArmyTentLimitQuantity,
        MovableBuildingLevelType.FoodResource => hallData.PlusFoodResourceLimitQuantity,
        MovableBuildingLevelType.IronResource => hallData.PlusIronResourceLimitQuantity,
        MovableBuildingLevelType.StoneResource => hallData.PlusStoneResourceLimitQuantity,
        MovableBuildingLevelType.WoodResource => hallData.PlusWoodResourceLimitQuantity,
        MovableBuildingLevelType.HealingWard => hallData.PlusWardLimitQuantity,
        _ => throw new InvalidOperationException("can not Get sameCountPlus from movableBuildingLevelType"),
    };
}
