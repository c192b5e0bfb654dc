namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The storehouse's menu while it is built up: information and speed-up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class StorehouseMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 2;

    protected override (int SpeedUp, int Information) Standard => (1, 0);
}
