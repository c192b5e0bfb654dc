/*
 * Splits a MovableBuildingLevelType into its building type and, for resource buildings, its
 * resource. Callers should settle the building type first, since the resource conversion does not
 * accept every member.
 */
namespace Varnis.Data;

public static class MovableBuildingLevelTypeExtension
{
    /// <summary>
    /// Folds the four resource buildings into MovableResource; an undefined number throws
    /// ArgumentException.
    /// </summary>
    public static MovableBuildingType ToBuildingType(this MovableBuildingLevelType levelType) => levelType switch
    {
        MovableBuildingLevelType.MilitaryCamp => MovableBuildingType.MovableMilitaryCamp,
        MovableBuildingLevelType.FoodResource
            or MovableBuildingLevelType.IronResource
            or MovableBuildingLevelType.StoneResource
            or MovableBuildingLevelType.WoodResource => MovableBuildingType.MovableResource,
        MovableBuildingLevelType.HealingWard => MovableBuildingType.MovableHealingWard,
        _ => throw new ArgumentException(),
    };

    /// <summary>
    /// Valid just when ToBuildingType gives MovableResource: WoodResource yields Wood, while
    /// MilitaryCamp and HealingWard throw ArgumentException.
    /// </summary>
    public static ResourceType ToResourceType(this MovableBuildingLevelType levelType) => levelType switch
    {
        MovableBuildingLevelType.FoodResource => ResourceType.Food,
        MovableBuildingLevelType.IronResource => ResourceType.Iron,
        MovableBuildingLevelType.StoneResource => ResourceType.Stone,
        MovableBuildingLevelType.WoodResource => ResourceType.Wood,
        _ => throw new ArgumentException(),
    };
}
