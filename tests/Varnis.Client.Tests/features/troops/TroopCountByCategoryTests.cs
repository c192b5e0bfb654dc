/*
 * Checks how a TroopCountByCategory spreads a chosen number of soldiers over the tiers of one
 * troop category. Category enters the tiers through AddTier and sets their starting choice
 * directly, and Chosen reads the counts back in the map's order. Add and Remove work on the whole
 * category and return what they could not place or take. Set fixes either the category's total or
 * one tier, and the last tests read the sums and the troop list a march is made of.
 */
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class TroopCountByCategoryTests
{
    /// <summary>
    /// The key is category × 100 + tier, so infantry of tier 2 is 602 in the march test. Loadage 2
    /// and power 3 differ from each other and from 1, so a sum built on the wrong field shows.
    /// </summary>
    private static TroopData Row(int tier, TroopCategory category = TroopCategory.Infantry) =>
        new() { Key = (long)category * 100 + tier, Tier = tier, TroopCategory = category, Loadage = 2, Power = 3 };

    private static TroopCountByCategory Category(params (int Tier, long Have, long Chosen)[] tiers)
    {
        var category = new TroopCountByCategory();
        foreach (var (tier, have, chosen) in tiers)
        {
            category.AddTier(Row(tier), have);
            // The starting choice is written straight to the tier, so a case can begin from a
            // spread that Add itself might not produce.
            category.TroopCountByTiers.Single(entry => entry.Key == tier).Value.SetCurrentCount(chosen);
        }

        return category;
    }

    private static long[] Chosen(TroopCountByCategory category) => [.. category.TroopCountByTiers.Select(static entry => entry.Value.CurrentCount)];

    /// <summary>
    /// Columns: the tiers as (tier, held, chosen), the amount, the chosen counts afterwards and the
    /// amount given back. Full tiers return all 7, a negative amount comes back unchanged, and a
    /// tier that holds nothing takes no share.
    /// </summary>
    public static TheoryData<(int, long, long)[], long, long[], long> Adds => new()
    {
        // Three equal tiers: one each from the top, then a unit pass in the map's order.
        { [(1, 100, 0), (2, 100, 0), (3, 100, 0)], 5, [2, 2, 1], 0 },
        { [(1, 10, 10), (2, 5, 5)], 7, [10, 5], 7 },
        { [(1, 10, 0), (2, 5, 0)], -3, [0, 0], -3 },
        { [(1, 10, 0), (2, 0, 0)], 4, [4, 0], 0 },
        { [(1, 0, 0)], 4, [0], 4 },
    };

    [Theory]
    [MemberData(nameof(Adds))]
    public void Add_SpreadsTheAmountByWhatEachTierHas_AndGivesBackWhatDidNotFit((int, long, long)[] tiers, long amount, long[] chosen, long left)
    {
        var category = Category(tiers);

        Assert.Equal(left, category.Add(amount));
        Assert.Equal(chosen, Chosen(category));
    }

    /// <summary>
    /// Shares follow what a tier holds, not what is chosen in it. In the second case tier 1 holds
    /// just 15 of 1,000, so removing 15 takes 10, leaves 5 chosen and returns 5.
    /// </summary>
    public static TheoryData<(int, long, long)[], long, long[], long> Removes => new()
    {
        { [(1, 50, 0), (5, 50, 10)], 3, [0, 7], 0 },
        { [(1, 15, 15), (2, 985, 0)], 15, [5, 0], 5 },
        { [(1, 10, 4)], -2, [4], -2 },
    };

    [Theory]
    [MemberData(nameof(Removes))]
    public void Remove_TakesByWhatEachTierHas_InTheMapsOrder_AndGivesBackWhatItCouldNotTake((int, long, long)[] tiers, long amount, long[] chosen, long left)
    {
        var category = Category(tiers);

        Assert.Equal(left, category.Remove(amount));
        Assert.Equal(chosen, Chosen(category));
    }

    [Fact]
    public void SetZero_ClearsEveryTier_EvenWhereThePassesWouldLeaveSoldiersChosen()
    {
        var category = Category((1, 15, 15), (2, 985, 0));

        // The same tiers keep 5 soldiers when 15 are removed, so a total of 0 has to clear the
        // tiers without relying on those passes.
        category.Set(0);

        Assert.Equal([0L, 0], Chosen(category));
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    [InlineData(60, 60)]
    public void SetOneTier_KeepsItWithinWhatIsAvailable(long wanted, long chosen)
    {
        var category = Category((1, 100, 0));

        category.Set(1, wanted);
        // Tier 4 was never entered: setting it does not create it, and both of its counts read 0.
        category.Set(4, wanted);

        Assert.Equal((chosen, 0L, 0L), (category.GetCurrentTroopCount(1), category.GetCurrentTroopCount(4), category.GetHaveCount(4)));
    }

    [Fact]
    public void SetATotal_OfTheLargestAmounts_LogsTheOverflowAndChangesNothing()
    {
        var category = Category((1, long.MaxValue, long.MaxValue));

        // Going from long.MaxValue down to this total is a difference that no long can hold, so
        // the chosen count must stay as it was.
        category.Set(long.MinValue + 5);

        Assert.Equal([long.MaxValue], Chosen(category));
    }

    [Fact]
    public void UpdateHaveCount_EntersANewTier_AndNeverTouchesTheChosenCount()
    {
        var category = Category((1, 100, 80));

        // The held count drops to 30 while 80 stay chosen, so after an update a tier can have more
        // chosen than held.
        category.UpdateHaveCount(Row(1), 30);
        category.UpdateHaveCount(Row(2), 7);
        // AddTier leaves a tier that is already entered alone: tier 2 keeps its 7 and does not
        // become 99.
        category.AddTier(Row(2), 99);

        Assert.Equal((30L, 80L, 7L, 2), (category.GetHaveCount(1), category.GetCurrentTroopCount(1), category.GetHaveCount(2), category.MaxTier));
    }

    [Fact]
    public void TheMarchsTroops_ComeFromTheHighestTierDown_WithTheirSums_AndACountBeyondThirtyTwoBitsHeldAtTheLargest()
    {
        var category = Category((1, 10, 5), (3, 10, 0), (2, 10, 7));

        // Tier 3 has nothing chosen and is left out. The sums below rest on the 12 chosen: 12 × 2
        // = 24 loadage and 12 × 3 = 36 power.
        Assert.Equal([(602L, 7), (601L, 5)], category.AllHeroSqaudTroop.Select(static troop => (troop.TroopDataKey, troop.TroopCount)));
        Assert.Equal((30L, 12L, 24L, 36L), (category.TotalHaveCount, category.TotalCurrentCount, category.TotalLoadage, category.TroopCountByTiers.Sum(static t => t.Value.TotalPower)));
        var huge = new TroopCountByTier(Row(4), 5_000_000_000) { CurrentCount = 5_000_000_000 };
        Assert.Equal(int.MaxValue, huge.GetHeroSquadTroop().TroopCount);
    }

    /// <summary>
    /// The ten tiers hold 100 × (1 + … + 10) = 5,500, so a wish for 10,000 places 5,500.
    /// </summary>
    public static TheoryData<TroopCategory, long, long> MarchChoices => new()
    {
        { TroopCategory.Infantry, 450, 450 },
        { TroopCategory.Rider, 5_500, 5_500 },
        { TroopCategory.Ranged, 10_000, 5_500 },
        { TroopCategory.SiegeWeapon, 1, 1 },
    };

    // Ten tiers of 100 × tier soldiers each (5,500 in all) in each of the four categories.
    [Theory]
    [MemberData(nameof(MarchChoices))]
    public void TenTiers_TakeAnyTotalUpToWhatIsHeld_AndGiveItAllBackWhenCleared(TroopCategory kind, long wanted, long placed)
    {
        var category = new TroopCountByCategory();
        for (var tier = 1; tier <= 10; tier++)
        {
            category.AddTier(Row(tier, kind), 100 * tier);
        }

        category.Set(wanted);
        Assert.Equal(placed, category.TotalCurrentCount);
        Assert.All(category.TroopCountByTiers, entry => Assert.InRange(entry.Value.CurrentCount, 0, entry.Value.HaveCount));

        category.Set(placed / 2);
        Assert.Equal(placed / 2, category.TotalCurrentCount);
        // Subtracting the half, instead of adding it twice, also restores odd totals: for 1 the
        // half is 0 and the whole 1 is added back.
        category.Add(placed - (placed / 2));
        Assert.Equal(placed, category.TotalCurrentCount);
        category.Set(0);
        Assert.Equal(0, category.TotalCurrentCount);
        Assert.Empty(category.AllHeroSqaudTroop);
    }

    // The march builder walks tiers from the largest top tier of its categories: a category with no tier yet has top 0.
    [Fact]
    public void ACategoryWithoutTiers_HasTopTier0_AndTheLargestEnteredOtherwise()
    {
        Assert.Equal(0, new TroopCountByCategory().MaxTier);
        Assert.Equal(3, Category((1, 10, 0), (3, 10, 0), (2, 10, 0)).MaxTier);
    }
}
