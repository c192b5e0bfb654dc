namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The hospital's menu while it is built up: speed-up, information and the sanctuary; it needs the hospital idle too.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HospitalMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override (int SpeedUp, int Information) Standard => (0, 1);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.HospitalIdleRequired = true;
        listener.HospitalListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.Sanctuary(2)];
}
