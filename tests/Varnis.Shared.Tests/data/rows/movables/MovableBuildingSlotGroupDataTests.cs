/*
 * Checks that a slot group is told to be locked or spoiled from its slot group type, with the
 * first and tenth group of each kind as samples. Open is neither, and so is 99, a value cast into
 * the enum.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class MovableBuildingSlotGroupDataTests
{
    [Theory]
    [InlineData(SlotGroupType.Open, false, false)]
    [InlineData(SlotGroupType.LockedGroup1, true, false)]
    [InlineData(SlotGroupType.LockedGroup10, true, false)]
    [InlineData(SlotGroupType.SpoiledGroup1, false, true)]
    [InlineData(SlotGroupType.SpoiledGroup10, false, true)]
    [InlineData((SlotGroupType)99, false, false)]
    public void GroupKindFollowsTheMemberName(SlotGroupType type, bool locked, bool spoiled)
    {
        var group = new MovableBuildingSlotGroupData { SlotGroupType = type };

        Assert.Equal(locked, group.IsLockedGroup);
        Assert.Equal(spoiled, group.IsSpoiledGroup);
    }
}
