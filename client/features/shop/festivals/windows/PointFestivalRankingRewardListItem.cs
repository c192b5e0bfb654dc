using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One rank range of a festival's rank rewards: its places on their colour and the items it gives.</summary>
public sealed class PointFestivalRankingRewardListItem : SubUiBehaviour
{
    public const string RankingText = "sys_txt_ranking";
    public const string RankingBack = "sys_img_ranking_bg";
    public const string Rewards = "sys_rewards";

    public PointRankingRewardData? PointRankingRewardData { get; set; }

    public int MinRanking { get; set; }

    public int MaXRanking { get; set; }

    /// <summary>A podium place reads alone, any other range from its first place to its last.</summary>
    public static string RangeText(int min, int max) =>
        min is >= 1 and <= 3 ? FestivalTexts.Ranking(min) : FestivalTexts.Ranking(min) + " ~ " + FestivalTexts.Ranking(max);

    protected override void OnInitialize()
    {
        Listener.FestivalListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetLabelText(RankingText, RangeText(MinRanking, MaXRanking));
        SetImageColor(RankingBack, FestivalRankColors.Of(MinRanking, FestivalRankColors.Range));
        foreach (var row in List.GetAllEntries<FestivalStackableRewardListItem>(Rewards))
        {
            row.Shutdown();
        }

        if (PointRankingRewardData is not { } data)
        {
            return;
        }

        var keys = data.RewardStackableKeys ?? [];
        var amounts = data.RewardStackableAmounts ?? [];

        // Short amount lists pair with the keys they reach.
        for (var i = 0; i < Math.Min(keys.Length, amounts.Length); i++)
        {
            var item = DataCaches?.Stackable.Find(keys[i]);
            var quantity = amounts[i];
            List.Add<FestivalStackableRewardListItem>(Rewards, entry =>
            {
                entry.StackableData = item;
                entry.Quantity = quantity;
                entry.Open();
            });
        }
    }
}
