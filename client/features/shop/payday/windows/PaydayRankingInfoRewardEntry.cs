/*
 * Writes one band into two labels through set-only properties: the places arrive as finished text,
 * while the gold arrives as a number and is grouped here.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One salary band: its places and its gold.</summary>
public sealed class PaydayRankingInfoRewardEntry : SubUiBehaviour
{
    public const string RankText = "sys_rank_txt";
    public const string RewardText = "sys_reward_txt";

    public string Ranking
    {
        set => SetLabelText(RankText, value);
    }

    public int Reward
    {
        set => SetLabelText(RewardText, value.ToString("N0", CultureInfo.CurrentCulture));
    }
}
