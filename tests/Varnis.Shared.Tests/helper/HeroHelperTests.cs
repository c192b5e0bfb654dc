/*
 * Checks how HeroHelper picks a leadership bonus: the first set whose heroes are all present
 * decides the rarity, and the lowest star class decides which grade's abilities are returned. The
 * tests share one small ability table and two overlapping hero sets, whose order and gaps are part
 * of what is tested.
 */
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class HeroHelperTests
{
    /// <summary>
    /// Key 99, named by a grade 2 list below, is left out on purpose so that a missing ability can
    /// be tested.
    /// </summary>
    private static readonly HeroAbilityData[] Abilities = [new() { Key = 11 }, new() { Key = 21 }, new() { Key = 31 }, new() { Key = 32 }];

    /// <summary>
    /// The order matters: heroes 1, 2 and 3 complete both sets, and the Legendary one wins only
    /// because it stands first.
    /// </summary>
    private static readonly HeroLeadershipBonusData[] Sets =
    [
        new() { HeroKeys = [1, 2, 3], Grade1Abilities = [11], Grade2Abilities = [21, 99], Grade3Abilities = [31, 32], RarityType = RarityType.Legendary },
        new() { HeroKeys = [1, 2], Grade1Abilities = [11], RarityType = RarityType.Rare },
    ];

    [Theory]
    [InlineData(7, new long[] { 31, 32 })]
    [InlineData(5, new long[] { 31, 32 })]
    [InlineData(4, new long[] { 21, -1 })]
    [InlineData(3, new long[] { 21, -1 })]
    [InlineData(2, new long[] { 11 })]
    [InlineData(1, new long[] { 11 })]
    [InlineData(0, new long[0])]
    [InlineData(-3, new long[0])]
    public void TheLowestStarClassPicksTheGrade(int minStarClass, long[] expected)
    {
        // The heroes are unordered and include 8, which is in no set; neither may matter. Classes
        // from 5 up give grade 3, 3 and 4 give grade 2, 1 and 2 give grade 1, and lower ones
        // nothing.
        var bonus = HeroHelper.GetLeadershipBonus(Sets, Abilities, [3, 1, 2, 8], minStarClass);

        // An ability that is not found stays in the result as null, shown here as -1, so grade 2
        // reads 21, -1.
        Assert.Equal(expected, bonus.Select(row => row?.Key ?? -1));
    }

    [Fact]
    public void TheFirstCompletedSetCounts()
    {
        Assert.Equal(RarityType.Legendary, HeroHelper.GetLeadershipRarityType(Sets, [1, 2, 3]));
        Assert.Equal(RarityType.Rare, HeroHelper.GetLeadershipRarityType(Sets, [2, 1]));
        Assert.Null(HeroHelper.GetLeadershipRarityType(Sets, [1, 3]));
        Assert.Empty(HeroHelper.GetLeadershipBonus(Sets, Abilities, [1, 3], 5));
    }

    [Fact]
    public void ASetWithoutHeroesIsAlwaysComplete()
    {
        // There is no hero to miss, so the set is complete even for an empty list of heroes.
        HeroLeadershipBonusData[] sets = [new() { HeroKeys = [], Grade1Abilities = [11], RarityType = RarityType.Common }];

        Assert.Equal(RarityType.Common, HeroHelper.GetLeadershipRarityType(sets, []));
        Assert.Equal([Abilities[0]], HeroHelper.GetLeadershipBonus(sets, Abilities, [], 1));
    }

    [Theory]
    [InlineData(RarityType.Common, 1)]
    [InlineData(RarityType.Uncommon, 2)]
    [InlineData(RarityType.Rare, 3)]
    [InlineData(RarityType.Unique, 4)]
    [InlineData(RarityType.Legendary, 5)]
    [InlineData(RarityType.Mythic, 6)]
    [InlineData(RarityType.Absolute, 7)]
    [InlineData((RarityType)7, 0)]
    public void EachRarityHasItsHighestStarClass(RarityType rarity, int starClass)
    {
        // The classes run from 1 to 7 in order of rarity, and an undefined rarity gives 0 instead
        // of failing.
        Assert.Equal(starClass, HeroHelper.GetMaxStarClass(rarity));
    }
}
