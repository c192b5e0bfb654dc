/*
 * Pins down the hero road's calculations, which take their whole input as arguments and therefore
 * need no game, tables or clock. Troop rates feed the sliders' first positions, the sliders split
 * a total into categories, and a category's count is then spread over its kinds. For the chapter
 * reward, Elapsed measures the time since the collection, Accrued caps it at the maximum, and
 * Amount and Fill read the capped time. A collection time of default means that nothing was
 * collected yet.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.HeroRoad;

/// <summary>The hero road's arithmetic: starting rates, the troop split, stars, bars, the chapter reward's accrual and who may buy on the barter stand.</summary>
public sealed class HeroRoadRulesTests
{
    /// <summary>
    /// A fixed moment from which the tests derive "now" by adding an offset, so that no result
    /// depends on the time of the run.
    /// </summary>
    private static readonly DateTime Collected = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With weights 2, 1, 1 the rates are 2 / 4 = 0.5 and 1 / 4 = 0.25. A row that sums to 0, does
    /// not hold three weights or contains a negative one gives 0, which keeps NaN and infinity out
    /// of the sliders.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 1f, 1f }, 0, 0.5f)]
    [InlineData(new[] { 2f, 1f, 1f }, 2, 0.25f)]
    [InlineData(new[] { 0f, 0f, 0f }, 0, 0f)]
    [InlineData(new[] { 1f, 1f }, 0, 0f)]
    [InlineData(new[] { -1f, 0.5f, 0.5f }, 1, 0f)]
    public void TheStartingRates_AreEachWeightOverTheSum_AndZeroForABadRow(float[] weights, int index, float rate) =>
        Assert.Equal(rate, HeroRoadTroopRates.FirstRate(weights, index), 4);

    /// <summary>
    /// 3, 5 and 1 give ninths, which a float cannot hold exactly, hence the comparison to five
    /// decimals.
    /// </summary>
    [Fact]
    public void TheThreeStartingRates_SumToOne() =>
        Assert.Equal(1f, Enumerable.Range(0, 3).Sum(i => HeroRoadTroopRates.FirstRate([3f, 5f, 1f], i)), 5);

    /// <summary>
    /// The columns are the categories, the total, the right and the left slider, and the expected
    /// footmen, riders and ranged. With three categories footmen take the share up to the right
    /// slider, riders the stretch from there to the left one, and ranged the rest: 0.25 and 0.75 of
    /// 1000 give 250, 500, 250. With two, only the right slider counts and the second category
    /// takes the rest. A half rounds to the even number, 0.5 to 0 and 1.5 to 2. One category leaves
    /// nothing to split, hence null.
    /// </summary>
    public static TheoryData<string, long, float, float, (long, long, long)?> Splits => new()
    {
        { "footmen, riders, ranged", 1000, 0.25f, 0.75f, (250, 500, 250) },
        { "footmen, riders, ranged, left slider at the right one", 1000, 0.5f, 0.5f, (500, 0, 500) },
        { "footmen, riders", 1000, 0.3f, 0f, (300, 700, 0) },
        { "footmen, ranged", 1000, 0.3f, 0f, (300, 0, 700) },
        { "riders, ranged", 1000, 0.3f, 0f, (0, 300, 700) },
        { "footmen, riders, ranged, halves to even", 1000, 0.0005f, 1f, (0, 1000, 0) },
        { "footmen, riders, ranged, halves to even upwards", 1000, 0.0015f, 1f, (2, 998, 0) },
        { "footmen", 1000, 0.5f, 0f, null },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void TheSlidersSplitTheTotal_ByTheStagesCategories(string kinds, long total, float right, float left, (long, long, long)? split) =>
        Assert.Equal(split, HeroRoadTroopSplit.Categories(Kinds(kinds), total, right, left));

    [Fact]
    public void ACategorysCount_IsSpreadOverItsKindsByTier_TheHighestTakingTheRest()
    {
        // The kinds are given out of order on purpose: the result must be sorted by category and
        // tier whatever the input order.
        TroopData[] kinds = [Kind(12, TroopCategory.Infantry, 2), Kind(11, TroopCategory.Infantry, 1), Kind(31, TroopCategory.Ranged, 1), Kind(33, TroopCategory.Ranged, 3), Kind(32, TroopCategory.Ranged, 2)];

        var targets = HeroRoadTroopSplit.Spread(kinds, (250, 0, 250));

        // 250 over two kinds is 125 each. Over three it is 83 each with 1 left over, which goes to
        // the highest tier, so the counts still add up to 250. Riders have no kinds and a count of
        // 0, and so no entry.
        Assert.Equal([(11L, 125L), (12L, 125L), (31L, 83L), (32L, 83L), (33L, 84L)], targets.Select(static t => (t.Troop.Key, t.Count)));
    }

    /// <summary>
    /// With three categories the left slider stands at the sum of the first two rates, 0.5 + 0.25 =
    /// 0.75. With two it stays at 0, and the right one starts at 0.5, or at 0.25 when the estimate
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 0.25f, 10, 0.5f, 0f)]
    [InlineData(2, 0.5f, 0.25f, 0, 0.25f, 0f)]
    [InlineData(3, 0.5f, 0.25f, 10, 0.5f, 0.75f)]
    public void TheSlidersFirstPositions_ComeFromTheStartingRates(int categories, float footmen, float riders, long estimate, float right, float left) =>
        Assert.Equal((right, left), HeroRoadTroopSplit.FirstPositions(categories, footmen, riders, estimate));

    [Fact]
    public void ThereAreNoFirstPositions_ForOneCategory() => Assert.Null(HeroRoadTroopSplit.FirstPositions(1, 1f, 0f, 10));

    /// <summary>
    /// A gauge fills from the previous threshold to its own: 1500 survivors fill the first two and
    /// (1500 - 1000) / (2000 - 1000) = 0.5 of the third. Reaching a threshold exactly completes its
    /// gauge. Where two thresholds are equal the stretch is 0 wide, so the gauge is either full or
    /// empty instead of dividing by 0. Thresholds of 0, or none, count as reached.
    /// </summary>
    [Theory]
    [InlineData(1500, new long[] { 500, 1000, 2000 }, 1f, 1f, 0.5f, 2)]
    [InlineData(2000, new long[] { 500, 1000, 2000 }, 1f, 1f, 1f, 3)]
    [InlineData(250, new long[] { 500, 1000, 2000 }, 0.5f, 0f, 0f, 0)]
    [InlineData(500, new long[] { 500, 500, 800 }, 1f, 1f, 0f, 2)]
    [InlineData(499, new long[] { 500, 500, 800 }, 0.998f, 0f, 0f, 0)]
    [InlineData(10, new long[] { 0, 0, 0 }, 1f, 1f, 1f, 3)]
    [InlineData(10, null, 1f, 1f, 1f, 3)]
    public void TheStarGauges_FillBetweenTheThresholds_WithoutNaN(long survivors, long[]? thresholds, float first, float second, float third, int stars)
    {
        var fills = HeroRoadStars.Fills(survivors, thresholds);

        Assert.Equal((first, second, third), (MathF.Round(fills.First, 3), MathF.Round(fills.Second, 3), MathF.Round(fills.Third, 3)));
        // Only full gauges count as stars, so 0.998 of the first still gives none.
        Assert.Equal(stars, HeroRoadStars.Count(fills));
    }

    /// <summary>
    /// Each bar ends where the categories up to it end, so the last one reaches 1: 1, 1 and 2 of 4
    /// give 0.25, 0.5 and 1. Without troops the bars are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    [InlineData(1, 1, 2, 0.25f, 0.5f, 1f)]
    [InlineData(0, 3, 1, 0f, 0.75f, 1f)]
    public void TheCategoryBars_AreStacked(long footmen, long riders, long ranged, float f, float r, float g) =>
        Assert.Equal((f, r, g), HeroRoadBars.Fills(footmen, riders, ranged));

    /// <summary>
    /// The rate is per hour and the maximum is in seconds. 90 minutes at 100 give 150; 180 minutes
    /// are capped at 7200 s and give 200; 30 minutes at 7 give 3.5, cut to 3. A maximum of 0 caps
    /// the time to nothing, so amount and fill are both 0.
    /// </summary>
    [Theory]
    [InlineData(100, 90, 7200, 150, 0.75f)]
    [InlineData(100, 180, 7200, 200, 1f)]
    [InlineData(7, 60, 7200, 7, 0.5f)]
    [InlineData(7, 30, 7200, 3, 0.25f)]
    [InlineData(100, 90, 0, 0, 0f)]
    public void TheChapterReward_AccruesAtTheRate_UpToTheMaximum(long rate, int minutes, double max, long amount, float fill)
    {
        var accrued = HeroRoadChapterRewardAccrual.Accrued(HeroRoadChapterRewardAccrual.Elapsed(Collected, Collected.AddMinutes(minutes)), max);

        Assert.Equal(amount, HeroRoadChapterRewardAccrual.Amount(accrued, rate));
        Assert.Equal(fill, HeroRoadChapterRewardAccrual.Fill(accrued, max), 4);
    }

    /// <summary>
    /// Here the time goes in uncapped. With a maximum of 0 there is nothing to divide by, so the
    /// box is empty at 0 s and full as soon as time has passed.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, 0f)]
    [InlineData(900, 3600, 0.25f)]
    [InlineData(7200, 3600, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 0, 1f)]
    public void TheBox_FillsWithTheElapsedTime_AndWithoutAMaximumIsFullOnceTimePassed(int seconds, double max, float fill) =>
        Assert.Equal(fill, HeroRoadChapterRewardAccrual.Fill(TimeSpan.FromSeconds(seconds), max), 4);

    /// <summary>
    /// Two days under a three-day maximum must come back whole; reading only the hours part of a
    /// TimeSpan would lose them.
    /// </summary>
    [Fact]
    public void AnAccrualOfDays_KeepsItsDays() =>
        Assert.Equal(TimeSpan.FromDays(2), HeroRoadChapterRewardAccrual.Accrued(HeroRoadChapterRewardAccrual.Elapsed(Collected, Collected.AddDays(2)), TimeSpan.FromDays(3).TotalSeconds));

    /// <summary>
    /// Without this case the time since year 1 would count as accrued.
    /// </summary>
    [Fact]
    public void BeforeTheFirstCollection_NothingHasAccrued() =>
        Assert.Equal(TimeSpan.Zero, HeroRoadChapterRewardAccrual.Elapsed(default, Collected));

    /// <summary>
    /// The comparison is strict: at exactly 3600 s the reward is not yet full.
    /// </summary>
    [Theory]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void TheRewardIsFull_OnlyPastTheMaximum(int seconds, bool full) =>
        Assert.Equal(full, HeroRoadChapterRewardAccrual.IsFull(Collected, Collected.AddSeconds(seconds), 3600));

    /// <summary>
    /// With a maximum of 0 the time since default would be past it, so the missing collection has
    /// to be decided first.
    /// </summary>
    [Fact]
    public void TheRewardIsNeverFull_BeforeTheFirstCollection() => Assert.False(HeroRoadChapterRewardAccrual.IsFull(default, Collected, 0));

    /// <summary>
    /// Counts down to the maximum, 3600 - 10 = 3590 s. At exactly 3600 there is already nothing
    /// left to wait for and the result is null, although IsFull only turns true after that.
    /// </summary>
    [Theory]
    [InlineData(10, 3600, 3590.0)]
    [InlineData(3600, 3600, null)]
    [InlineData(5000, 3600, null)]
    public void TheRewardFullMoment_LiesAtTheMaximumAfterTheCollection(int secondsAgo, double max, double? left) =>
        Assert.Equal(left, HeroRoadChapterRewardAccrual.UntilFull(Collected, Collected.AddSeconds(secondsAgo), max)?.TotalSeconds);

    [Fact]
    public void NoFullMoment_IsBookedBeforeTheFirstCollection() => Assert.Null(HeroRoadChapterRewardAccrual.UntilFull(default, Collected, 3600));

    /// <summary>
    /// The player's chapter must be greater than the value, so an offer for chapter 2 opens in
    /// chapter 3. Always ignores its value, and a condition such as VipLevel stays closed at any
    /// value instead of counting as met.
    /// </summary>
    [Theory]
    [InlineData(BarterAccessConditionType.HeroRoadChapter, 2, 1, false)]
    [InlineData(BarterAccessConditionType.HeroRoadChapter, 2, 2, false)]
    [InlineData(BarterAccessConditionType.HeroRoadChapter, 2, 3, true)]
    [InlineData(BarterAccessConditionType.Always, 9, 1, true)]
    [InlineData(BarterAccessConditionType.VipLevel, 0, 9, false)]
    public void ABarterOffer_OpensPastItsChapter_AndAConditionTheStandDoesNotCheckKeepsItClosed(BarterAccessConditionType condition, long value, int chapter, bool open) =>
        Assert.Equal(open, HeroRoadBarterRules.IsOpen(new BarterRestockData { AccessCondition = condition, AccessConditionValue = value }, chapter));

    private static TroopData Kind(long key, TroopCategory category, int tier) => new() { Key = key, TroopCategory = category, Tier = tier };

    /// <summary>
    /// Builds one kind of tier 1 for each category named in a case label. Pieces that are not
    /// exactly one of the three words are dropped, which lets a label carry a remark, and keys are
    /// numbered from 1 after that filter.
    /// </summary>
    private static TroopData[] Kinds(string kinds) =>
    [
        .. kinds.Split(", ")[0..].Where(static k => k is "footmen" or "riders" or "ranged").Select((k, i) => Kind(i + 1, k switch
        {
            "footmen" => TroopCategory.Infantry,
            "riders" => TroopCategory.Rider,
            _ => TroopCategory.Ranged,
        }, 1)),
    ];
}
