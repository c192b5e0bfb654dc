/*
 * Checks that two small Create methods assign each argument to the matching member.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class BattleValueTests
{
    [Fact]
    public void FinishChargePositionTakesSlotThenFromThenTo()
    {
        // Three plain integers passed by position could be swapped without a compile error, so
        // distinct values are used.
        var position = FinishChargePosition.Create(1, 2, 3);

        Assert.Equal((1, 2, 3), (position.SlotIndex, position.FromIndex, position.ToIndex));
    }

    [Fact]
    public void FortressWarPlacementSetsEachMemberFromItsArgument()
    {
        // Named arguments tie this call to the parameter names as well, so renaming one stops it
        // compiling.
        var placement = FortressWarPlacementData.Create(slotIndex: 1, needSp: 2, placeIndex: 3, heroKey: 4, createAtSp: true);

        Assert.Equal((1, 2, 3, 4, true),
            (placement.SlotIndex, placement.NeedSp, placement.PlaceIndex, placement.HeroKey, placement.CreateAtSp));
    }
}
