namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle auction house's menu: level-up, resource request, information and the sales stand.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class AuctionHouseMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int Information, int LevelUp)? Standard => (2, 0);

    protected override string? IndicatorKey => "AuctionHouseMenu";

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.ResourceRequest(1), KindMenuButtons.SalesStand(3)];
}
