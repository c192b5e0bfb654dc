namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The hall of war's menu while it is built up: speed-up, information and the rallies.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallOfWarMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override (int SpeedUp, int Information) Standard => (0, 1);

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.Rally(2)];
}
