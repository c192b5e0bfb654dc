namespace Varnis.Client.UI;

/// <summary>The boss raid festival over the calendar: a challenge that leads to the nearest world boss.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class BossRaidPointFestivalPopup : MainUiBehaviour
{
    public const string RankingButton = "sys_btn_ranking";
    public const string ChallengeButton = "sys_btn_challenge";

    protected override void OnInitialize()
    {
        // The back key goes to the calendar, which returns to its week view.
        BackButtonIgnore = true;
        AddButtonClickHandler(RankingButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(ChallengeButton, () => PlayCommand<NearestBossMonsterAFinder>(_ => UiSystem.Required.Close<FestivalCalendarWindow>(), null));
    }
}
