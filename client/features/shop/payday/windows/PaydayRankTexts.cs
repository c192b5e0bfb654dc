using System.Globalization;
using Core;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The texts of the payday window that depend only on figures: reward bands, rank ratios and rank changes.</summary>
public static class PaydayRankTexts
{
    public const string FromToKey = "$str_label_format_from_to_rank";
    public const string TopPercentKey = "$str_label_format_top_percent_rank";

    /// <summary>The rank of a player who has none yet.</summary>
    public const string NoRank = "-";

    /// <summary>A band's places; a band of an unknown kind reads empty and is reported.</summary>
    public static string RankConvert(SalaryRankingRewardData band) => band.RankType switch
    {
        SalaryRankType.Numeric => band.RankValue1.ToString(CultureInfo.CurrentCulture),
        SalaryRankType.NumericRange => FestivalTexts.Format(FromToKey, band.RankValue1, band.RankValue2),
        SalaryRankType.TopPercent => FestivalTexts.Format(TopPercentKey, band.RankValue2),
        _ => Unknown(band),
    };

    /// <summary>A percentage to one decimal, halves away from zero: 12.25 reads "12.3".</summary>
    public static string Ratio(double ratio) => Math.Round(ratio, 1, MidpointRounding.AwayFromZero).ToString("F1", CultureInfo.CurrentCulture);

    /// <summary>The places gained or lost since last season and their colour, or "New" for a newcomer.</summary>
    public static (string Text, string Color) Change(bool previousSeason, int change) =>
        !previousSeason ? ("New", "option_increase")
        : change > 0 ? (change.ToString(CultureInfo.CurrentCulture), "option_increase")
        : change < 0 ? ((-change).ToString(CultureInfo.CurrentCulture), "option_decrease")
        : ("-", "salary_rank_equal");

    private static string Unknown(SalaryRankingRewardData band)
    {
        new Logging(nameof(PaydayRankTexts), Log.Instance).WriteWarningLine("Invalid Type : {0}", band.RankType);
        return string.Empty;
    }
}
