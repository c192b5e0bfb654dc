/*
 * Checks how GetSpBonus sums a rarity's bonus list up to a star class.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class HeroRarityDataTests
{
    /// <summary>
    /// With the list 1, 2, 4, class 2 gives 1 + 2 = 3. Class 9 stops at the list's end with 7, and
    /// classes below 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 7)]
    [InlineData(9, 7)]
    public void SpBonusSumsTheFirstStarClassElements(int starClass, int expected)
    {
        Assert.Equal(expected, new HeroRarityData { HeroSpBonus = [1, 2, 4] }.GetSpBonus(starClass));
    }

    [Fact]
    public void NoBonusListGivesNoBonus()
    {
        // The list is null here, and the result is still 0.
        Assert.Equal(0, new HeroRarityData().GetSpBonus(3));
    }
}
