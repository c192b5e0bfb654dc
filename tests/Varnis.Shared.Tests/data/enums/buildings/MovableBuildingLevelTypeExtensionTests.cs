/*
 * Checks how a movable building's level type is turned into its class by ToBuildingType and, for
 * resource fields, into the resource it yields by ToResourceType. The four field kinds share one
 * class, so only the second conversion separates them. Values that a conversion has no answer for
 * must throw ArgumentException.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class MovableBuildingLevelTypeExtensionTests
{
    /// <summary>
    /// Food, iron, stone and wood fields all give MovableResource, while the camp and the healing
    /// ward have a class each.
    /// </summary>
    [Theory]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, MovableBuildingType.MovableMilitaryCamp)]
    [InlineData(MovableBuildingLevelType.FoodResource, MovableBuildingType.MovableResource)]
    [InlineData(MovableBuildingLevelType.IronResource, MovableBuildingType.MovableResource)]
    [InlineData(MovableBuildingLevelType.StoneResource, MovableBuildingType.MovableResource)]
    [InlineData(MovableBuildingLevelType.WoodResource, MovableBuildingType.MovableResource)]
    [InlineData(MovableBuildingLevelType.HealingWard, MovableBuildingType.MovableHealingWard)]
    public void ToBuildingTypeGivesTheClassOfEveryKind(MovableBuildingLevelType levelType, MovableBuildingType expected)
    {
        Assert.Equal(expected, levelType.ToBuildingType());
    }

    /// <summary>
    /// The values arrive as int and are cast in the body. A C# enum cast does no range check, so 6
    /// and -1 reach the conversion as undefined members, one on each side of the enumeration, and
    /// it must refuse them itself.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void ToBuildingTypeRejectsValuesOutsideTheEnumeration(int value)
    {
        Assert.Throws<ArgumentException>(() => ((MovableBuildingLevelType)value).ToBuildingType());
    }

    [Theory]
    [InlineData(MovableBuildingLevelType.FoodResource, ResourceType.Food)]
    [InlineData(MovableBuildingLevelType.IronResource, ResourceType.Iron)]
    [InlineData(MovableBuildingLevelType.StoneResource, ResourceType.Stone)]
    [InlineData(MovableBuildingLevelType.WoodResource, ResourceType.Wood)]
    public void ToResourceTypeGivesTheResourceOfAField(MovableBuildingLevelType levelType, ResourceType expected)
    {
        Assert.Equal(expected, levelType.ToResourceType());
    }

    /// <summary>
    /// MilitaryCamp and HealingWard are valid for ToBuildingType but have no resource, so a caller
    /// must know it holds a field before asking. The undefined 6 fails in the same way.
    /// </summary>
    [Theory]
    [InlineData(MovableBuildingLevelType.MilitaryCamp)]
    [InlineData(MovableBuildingLevelType.HealingWard)]
    [InlineData((MovableBuildingLevelType)6)]
    public void ToResourceTypeRejectsKindsThatProduceNothing(MovableBuildingLevelType levelType)
    {
        Assert.Throws<ArgumentException>(() => levelType.ToResourceType());
    }
}
