/*
 * Fills the shared info window with the rows of the trade ship table, and leaves the extra columns
 * and present effects empty.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The trade ship's levels: level and power only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column2)]
public sealed class TradeShip : BuildingInfoWindow<TradeShipData, BuildingInformationEntryColumn2>
{
    protected override IReadOnlyList<string> Heads => [];

    protected override bool LocksWhileBuilding => false;

    /// <summary>
    /// The building is not consulted; while no data caches are loaded the list is empty.
    /// </summary>
    protected override IEnumerable<TradeShipData> Rows(Building building) =>
        DataManager.Required.DataCaches is { } tables ? tables.TradeShip.Values : [];

    protected override IReadOnlyList<string> Values(TradeShipData row) => [];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) => [];
}
