namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The hall's menu while it is built up: speed-up, the estate's buffs, information and the castle's figures.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int SpeedUp, int Information) Standard => (0, 2);

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.EstateBuffs(1), KindMenuButtons.CityInformation(3)];
}
