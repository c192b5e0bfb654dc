namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>A barracks' menu while it is built up: speed-up and information; it needs the barracks idle in its training too.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BarracksMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 2;

    protected override (int SpeedUp, int Information) Standard => (1, 0);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.BuddyBarracksIdleRequired = true;
        listener.BarracksListening = true;
    }
}
