/*
 * Adds treatment and the sanctuary to the standard pair. The treatment click picks its window by
 * whether a treatment has finished, and the sanctuary button only shows the not-ready message.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle hospital's menu: level-up, treatment, information and the sanctuary.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HospitalMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int Information, int LevelUp)? Standard => (2, 0);

    protected override string? IndicatorKey => "HospitalMenu";

    /// <summary>
    /// Treatment shares the guide key with level-up, so a level-up click outside its own step must
    /// not confirm it.
    /// </summary>
    protected override bool ConfirmsOnlyForLevelUpGuide => true;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        // Covers the finished state as well as the idle one, so the menu can also lead to a
        // completed treatment.
        conditions.HospitalIdleOrDoneRequired = true;
        listener.HospitalListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() =>
        [KindMenuButtons.Button(1, FocusMenuPathData.TreatmentIcon, "$str_ui_select_treatment", OpenTreatment), KindMenuButtons.Sanctuary(3)];

    // A finished treatment is collected in the progress window; otherwise the wounded are chosen.
    private void OpenTreatment()
    {
        if (IndicatorSystem.Required.TroopTreatStartIndicator)
        {
            Confirm("HospitalMenu");
        }

        // A missing hospital or an unfinished treatment fails this pattern and falls through to
        // the choice of wounded.
        if (My.BuildingsAs.Hospital is { WorkCenter.Completed: true })
        {
            UiSystem.Required.Open<SanctumTreatmentProgressingWindow>();
            return;
        }

        UiSystem.Required.Open<SanctuaryPopup>();
    }

    /// <summary>
    /// Treatment is tested first: with both indicators on, the guide points at 1, not 0.
    /// </summary>
    protected override int? GuidePosition() => IndicatorSystem.Required.TroopTreatStartIndicator ? 1
        : IndicatorSystem.Required.BuildingLevelUpStartOrCompleteIndicator ? 0
        : null;
}
