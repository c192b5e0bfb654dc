namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The level-up of the trade ship: costs and actions only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class TradeShip : PlainLevelUpPopup
{
    protected override bool IsKind(Building building) => building.IsTradeShip;
}
