/*
 * Checks that MovableBuildingHelper.GetSameCountPlus returns the hall limit belonging to each kind
 * of movable building and throws for a kind it does not know.
 */
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class MovableBuildingHelperTests
{
    /// <summary>
    /// The six limits all differ, so reading the wrong property gives a wrong number instead of
    /// passing by chance.
    /// </summary>
    private static readonly HallData Hall = new()
    {
        PlusArmyTentLimitQuantity = 1,
        PlusFoodResourceLimitQuantity = 2,
        PlusIronResourceLimitQuantity = 3,
        PlusStoneResourceLimitQuantity = 4,
        PlusWoodResourceLimitQuantity = 5,
        PlusWardLimitQuantity = 6,
    };

    [Theory]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, 1)]
    [InlineData(MovableBuildingLevelType.FoodResource, 2)]
    [InlineData(MovableBuildingLevelType.IronResource, 3)]
    [InlineData(MovableBuildingLevelType.StoneResource, 4)]
    [InlineData(MovableBuildingLevelType.WoodResource, 5)]
    [InlineData(MovableBuildingLevelType.HealingWard, 6)]
    public void EachKindTakesItsOwnHallLimit(MovableBuildingLevelType type, int expected)
    {
        Assert.Equal(expected, MovableBuildingHelper.GetSameCountPlus(Hall, type));
    }

    [Fact]
    public void AnotherKindFails()
    {
        // The cast makes a value outside the six kinds tested above. The message is compared in
        // full, so rewording it in the helper breaks this test.
        var error = Assert.Throws<InvalidOperationException>(() => MovableBuildingHelper.GetSameCountPlus(Hall, (MovableBuildingLevelType)6));
        Assert.Equal("can not Get sameCountPlus from movableBuildingLevelType", error.Message);
    }
}
