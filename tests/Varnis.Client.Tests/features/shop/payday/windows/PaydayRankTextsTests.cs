/*
 * Checks how salary ranking values turn into display text: a band, a ratio and a change of place,
 * each read by a direct call to PaydayRankTexts. The host holds short English patterns for the two
 * text keys the bands use, so the constructor must run before a range or a percentage is read, and
 * it also keeps the log that an unknown kind writes to.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Payday.Windows;

public sealed class PaydayRankTextsTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public PaydayRankTextsTests() =>
        _host.WithTexts((PaydayRankTexts.FromToKey, "{0} to {1}"), (PaydayRankTexts.TopPercentKey, "top {0}%"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A range uses both values, so 2 and 10 give "2 to 10"; a top percentage passes over the
    /// first, so 1 and 5 give "top 5%".
    /// </summary>
    [Theory]
    [InlineData(SalaryRankType.Numeric, 3, 3, "3")]
    [InlineData(SalaryRankType.NumericRange, 2, 10, "2 to 10")]
    [InlineData(SalaryRankType.TopPercent, 1, 5, "top 5%")]
    [InlineData((SalaryRankType)9, 1, 5, "")]
    public void A_band_reads_as_its_kind_says_and_an_unknown_kind_reads_empty(SalaryRankType type, int first, int second, string text) =>
        Assert.Equal(text, PaydayRankTexts.RankConvert(new SalaryRankingRewardData { RankType = type, RankValue1 = first, RankValue2 = second }));

    [Fact]
    public void An_unknown_band_is_reported_once_per_read()
    {
        PaydayRankTexts.RankConvert(new SalaryRankingRewardData { RankType = (SalaryRankType)9 });

        Assert.Single(_host.Log.Containing("Invalid Type : 9"));
    }

    /// <summary>
    /// 12.25 has an exact binary form and is a true half: rounding to even would give 12.2 here,
    /// not 12.3.
    /// </summary>
    [Theory]
    [InlineData(12.25, "12.3")]
    [InlineData(12.24, "12.2")]
    [InlineData(0, "0.0")]
    [InlineData(33.333, "33.3")]
    public void Ratios_round_halves_away_from_zero_to_one_decimal(double ratio, string text) =>
        Assert.Equal(text, PaydayRankTexts.Ratio(ratio));

    /// <summary>
    /// Without a previous season the number is ignored, so 5 still reads "New". A fall of -3 reads
    /// "3": the sign shows in the colour key alone.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "New", "option_increase")]
    [InlineData(false, 5, "New", "option_increase")]
    [InlineData(true, 3, "3", "option_increase")]
    [InlineData(true, -3, "3", "option_decrease")]
    [InlineData(true, 0, "-", "salary_rank_equal")]
    public void A_rank_change_reads_as_places_moved_or_new(bool previousSeason, int change, string text, string color) =>
        Assert.Equal((text, color), PaydayRankTexts.Change(previousSeason, change));
}
