namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The academy's menu while it is built up: speed-up and information; it needs the academy idle in its research too.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class AcademyMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 2;

    protected override (int SpeedUp, int Information) Standard => (1, 0);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.AcademyIdleRequired = true;
        listener.AcademyListening = true;
    }
}
