namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The hall of alliance's menu while it is built up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallOfAllianceMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 5;

    protected override (int SpeedUp, int Information) Standard => (1, 3);

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.SupportTroops(0), KindMenuButtons.HelpStatus(2), KindMenuButtons.RoyalLetter(4)];
}
