/*
 * Checks the order that the troop comparer gives: higher tiers first, categories ascending within
 * a tier, and null rows after the present ones. One test runs it through a list sort, and the
 * others call Compare directly and pin its exact results.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class TroopDataTierCatogoryComparerTests
{
    private static TroopData Troop(int tier, TroopCategory category) => new() { Tier = tier, TroopCategory = category };

    [Fact]
    public void SortsHigherTiersFirstThenByCategoryWithAbsentRowsLast()
    {
        var rider3 = Troop(3, TroopCategory.Rider);
        var ranged5 = Troop(5, TroopCategory.Ranged);
        var infantry3 = Troop(3, TroopCategory.Infantry);
        var trap3 = Troop(3, TroopCategory.Trap);
        var rows = new List<TroopData?> { rider3, null, ranged5, trap3, infantry3 };

        // List.Sort hands null elements to a custom comparer as well, so the comparer itself must
        // accept null on either side.
        rows.Sort(new TroopDataTierCatogoryComparer());

        // Tier 5 leads whatever its category; the three tier 3 rows follow as Infantry, Rider,
        // Trap.
        Assert.Equal([ranged5, infantry3, rider3, trap3, null], rows);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, -1)]
    public void AbsentRowsCompareAfterPresentOnes(bool firstPresent, bool secondPresent, int expected)
    {
        var comparer = new TroopDataTierCatogoryComparer();

        var result = comparer.Compare(firstPresent ? Troop(1, TroopCategory.Rider) : null, secondPresent ? Troop(1, TroopCategory.Rider) : null);

        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(5, TroopCategory.Infantry, 3, TroopCategory.Infantry, -1)]
    [InlineData(3, TroopCategory.Infantry, 5, TroopCategory.Infantry, 1)]
    [InlineData(4, TroopCategory.SiegeWeapon, 4, TroopCategory.Rider, 1)]
    [InlineData(4, TroopCategory.Rider, 4, TroopCategory.SiegeWeapon, -1)]
    [InlineData(4, TroopCategory.Ranged, 4, TroopCategory.Ranged, 0)]
    public void ComparesTierDescendingThenCategoryAscending(int tier1, TroopCategory category1, int tier2, TroopCategory category2, int expected)
    {
        // The exact number is compared, not just its sign: tiers 5 and 3 must give -1, so
        // returning the tier difference of -2 would fail here although it sorts the same.
        Assert.Equal(expected, new TroopDataTierCatogoryComparer().Compare(Troop(tier1, category1), Troop(tier2, category2)));
    }
}
