namespace Varnis.Client.UI;

/// <summary>The small button over the festival calendar that leads to the lords' leaderboard.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordRankingButtonInPopup : MainUiBehaviour
{
    public const string RankingButton = "sys_lord_ranking_button";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddButtonClickHandler(RankingButton, () => UiSystem.Required.Open<LeaderBoard>());
    }
}
