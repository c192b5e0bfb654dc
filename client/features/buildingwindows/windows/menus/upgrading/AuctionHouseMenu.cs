namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The auction house's menu while it is built up: speed-up, resource request, information and the sales stand.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class AuctionHouseMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int SpeedUp, int Information) Standard => (0, 2);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.TradingPostRequired = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.ResourceRequest(1), KindMenuButtons.SalesStand(3)];
}
