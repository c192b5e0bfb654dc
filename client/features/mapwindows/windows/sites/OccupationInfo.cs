namespace Varnis.Client.UI;

/// <summary>The information panel of an occupied tile: its tile and the player whose camp stands there.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class OccupationInfo : MapSiteInfoWindow
{
    private Outpost? _outpost;

    protected override (string Title, string[] Lines)? Describe()
    {
        if (UiParameterContainer.Tile is not { } tile)
        {
            return null;
        }

        _outpost = (Buddy as BuddyInterfaces.IBuddyOutpost)?.Value ?? tile.OutpostCenter.Active;
        var owner = _outpost?.UserCenter.Active?.Record.NickName ?? string.Empty;
        return (Format("$str_ui_occupation_info"), [CoordinateText(tile.Hex), Format("$str_ui_occupied_by", owner)]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_outpost);
}
