namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The city wall's menu while it is built up: speed-up, information and the defence arrangement.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class CityWallMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override (int SpeedUp, int Information) Standard => (0, 1);

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.DefenseArrangement(2)];
}
