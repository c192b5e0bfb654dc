/*
 * Feeds the level table window two columns, transport volume and fee; the base class turns each
 * DataList row into a table row through Values, and CurrentEffects reuses the same texts for the
 * present level.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The auction house's levels: transport volume and fee.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class AuctionHouse : BuildingInfoWindow<AuctionHouseData, BuildingInformationEntryColumn4>
{
    private const string VolumeKey = "$str_option_transportvolumepercent_name";
    private const string FeeKey = "$str_option_transportfeeplus_name";

    protected override IReadOnlyList<string> Heads => [VolumeKey, FeeKey];

    protected override IEnumerable<AuctionHouseData> Rows(Building building) => building.AuctionHouseCenter.DataList;

    /// <summary>
    /// Volume comes first and fee second, matching Heads and the indexes read in CurrentEffects.
    /// The fee rate is a fraction: 0.05 becomes +5.0%.
    /// </summary>
    protected override IReadOnlyList<string> Values(AuctionHouseData row) => [Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.TransportVolume), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:F1}%", row.TransportFeeRate * 100d)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        // Without a present-level row, two dashes keep both indexes below valid.
        var values = building.AuctionHouseCenter.CurrentLevelData is { } row ? Values(row) : ["-", "-"];
        return [(VolumeKey, values[0]), (FeeKey, values[1])];
    }
}
