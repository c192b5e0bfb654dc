/*
 * Feeds the shared level-up window with the auction house's present and next level rows and the
 * two effects compared between them; the base class does the drawing and the guide handling.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The auction house's level-up: transport volume and fee.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class AuctionHouse : LevelEffectPopup<AuctionHouseData>
{
    protected override string? IndicatorKey => "AuctionHouseLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsAuctionHouse;

    protected override (AuctionHouseData? Current, AuctionHouseData? Next) LevelRows(Building building) => (building.AuctionHouseCenter.CurrentLevelData, building.AuctionHouseCenter.NextLevelData);

    /// <summary>
    /// Rows appear in this order. A fee rate going from 0.10 to 0.08 gives an increase text of
    /// -2.0%, and an unchanged value gives an empty one.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(AuctionHouseData current, AuctionHouseData next) =>
    [
        new("$str_option_transportvolumepercent_name", current.TransportVolume, next.TransportVolume, LevelEffect.Count, LevelEffect.CountIncrease),
        new("$str_option_transportfeeplus_name", current.TransportFeeRate, next.TransportFeeRate, LevelEffect.Share, LevelEffect.ShareIncrease),
    ];
}
