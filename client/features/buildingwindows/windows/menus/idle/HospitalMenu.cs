namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle hospital's menu: level-up, treatment, information and the sanctuary.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HospitalMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int Information, int LevelUp)? Standard => (2, 0);

    protected override string? IndicatorKey => "HospitalMenu";

    protected override bool ConfirmsOnlyForLevelUpGuide => true;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.HospitalIdleOrDoneRequired = true;
        listener.HospitalListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() =>
        [KindMenuButtons.NotReady(1, FocusMenuPathData.TreatmentIcon, "$str_ui_select_treatment"), KindMenuButtons.Sanctuary(3)];

    protected override int? GuidePosition() => IndicatorSystem.Instance?.TroopTreatStartIndicator == true ? 1
        : IndicatorSystem.Instance?.BuildingLevelUpStartOrCompleteIndicator == true ? 0
        : null;
}
