namespace Varnis.Client.UI;

/// <summary>The information panel of a bare tile: its coordinates and whether anything may be placed on it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class EmptyTileInfo : MapSiteInfoWindow
{
    private Tile? _tile;

    protected override (string Title, string[] Lines)? Describe()
    {
        if ((_tile = UiParameterContainer.Tile) is not { } tile)
        {
            return null;
        }

        return (Format("$str_ui_empty_tile_info"), [CoordinateText(tile.Hex), Format(tile.Valid ? "$str_ui_tile_placeable" : "$str_ui_tile_not_placeable")]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_tile);
}
