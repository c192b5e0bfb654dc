/*
 * Checks how LordGearSetHelper matches a piece of gear to a set, by its key in one of six slots or
 * by its tag.
 */
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class LordGearSetHelperTests
{
    /// <summary>
    /// Each slot has its own key, so leaving one slot out of the check fails exactly one case.
    /// </summary>
    private static readonly LordGearSetData Set = new() { AmuletKey = 1, ArmorKey = 2, HeadKey = 3, RingKey = 4, ShoeKey = 5, WeaponKey = 6 };

    [Theory]
    [InlineData(1L, true)]
    [InlineData(2L, true)]
    [InlineData(3L, true)]
    [InlineData(4L, true)]
    [InlineData(5L, true)]
    [InlineData(6L, true)]
    [InlineData(7L, false)]
    public void APieceBelongsToASetByAnyOfItsSixSlots(long gearKey, bool part)
    {
        Assert.Equal(part, LordGearSetHelper.IsPartOf(Set, new LordGearData { Key = gearKey }));
    }

    [Theory]
    [InlineData(9L, true)]
    [InlineData(8L, false)]
    public void APieceBelongsToATagSetByItsTag(long tagKey, bool part)
    {
        // The gear's own key equals the set's in both cases, so only TagKey can make the
        // difference.
        Assert.Equal(part, LordGearSetHelper.IsTagSetOf(new LordGearTagSetData { Key = 9 }, new LordGearData { Key = 9, TagKey = tagKey }));
    }
}
