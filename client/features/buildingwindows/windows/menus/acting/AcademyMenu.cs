/*
 * Offers speed-up, information and research while the academy's research runs. The base lays out
 * the buttons and calls SubscribeTick once during initialization; from then on each tick writes
 * the time left on the speed-up label. Both click handlers prepare their state before they open a
 * window.
 */
namespace Varnis.Client.UI.ActingMenu;

/// <summary>The academy's menu while it researches: speed-up (counting the research down), information and the research menu.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class AcademyMenu : ActingBuildingMenu
{
    /// <summary>
    /// Used directly by the research click. GuideStep stays null in this menu, so the base speed-up
    /// button confirms no step and the base GuidePosition gives no position.
    /// </summary>
    public const string GuideKey = "AcademyMenu";

    /// <summary>
    /// Null while there is no academy, in which case DrawRemainTime leaves the label as it is.
    /// </summary>
    protected override TimeSpan? RemainTime => ParameterCenter.Academy?.WorkCenter.Left;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.AcademyWorkRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.AcademyListening = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override MenuButton ActionButton() => new(ActionPosition, FocusMenuPathData.ResearchIcon, "$str_ui_research", string.Empty, OnActionButtonClick);

    protected override void SpeedUp() => OnAccelerateButtonClick();

    protected override void SubscribeUpdate() => OnUpdate += AcademyMenu_OnUpdate;

    protected override void SubscribeTick() => OnTick += AcademyMenu_OnTick;

    private void AcademyMenu_OnUpdate() => Redraw();

    private void AcademyMenu_OnTick() => DrawRemainTime();

    private void OnActionButtonClick()
    {
        // Confirms only while the guide is at this menu and waits for research, so an ordinary
        // click leaves other steps alone.
        if (Guided(GuideKey) && IndicatorSystem.Required.ResearchLevelUpStartIndicator)
        {
            Confirm(GuideKey);
        }

        QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
    }

    private void OnAccelerateButtonClick()
    {
        ParameterCenter.MyUser?.AcademyCenter.SetAccelerationPopupData();
        UiSystem.Required.Open<AccelerationPopup>();
    }
}
