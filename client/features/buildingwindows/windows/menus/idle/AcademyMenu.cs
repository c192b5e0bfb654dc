/*
 * Adds a research button at position 2 to the standard information and level-up pair. Level-up and
 * research share one guide key, so each click checks which of the two the guide is waiting for
 * before confirming it.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle academy's menu: information, level-up and research.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class AcademyMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override string? IndicatorKey => "AcademyMenu";

    /// <summary>
    /// Without this, pressing level-up during the research step would confirm the shared key.
    /// </summary>
    protected override bool ConfirmsOnlyForLevelUpGuide => true;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.AcademyIdleRequired = true;
        listener.AcademyListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() =>
    [
        KindMenuButtons.Button(2, FocusMenuPathData.ResearchIcon, "$str_ui_research", () =>
        {
            if (Guided("AcademyMenu") && IndicatorSystem.Required.ResearchLevelUpStartIndicator)
            {
                Confirm("AcademyMenu");
            }

            QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
        }),
    ];

    /// <summary>
    /// Level-up is tested first, so with both indicators on the guide points at 0, not 2.
    /// </summary>
    protected override int? GuidePosition() => !Guided("AcademyMenu") ? null
        : IndicatorSystem.Required.BuildingLevelUpStartOrCompleteIndicator ? 0
        : IndicatorSystem.Required.ResearchLevelUpStartIndicator ? 2
        : null;
}
