namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The trap tower's menu while it is built up: information and speed-up; it needs the tower idle in its setup too.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class TrapTowerMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 2;

    protected override (int SpeedUp, int Information) Standard => (1, 0);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.TrapIdleRequired = true;
        listener.TrapListening = true;
    }
}
