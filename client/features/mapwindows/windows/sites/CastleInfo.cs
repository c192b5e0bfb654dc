namespace Varnis.Client.UI;

/// <summary>The information panel of the selected castle: owner, level, tile and alliance.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleInfo : MapSiteInfoWindow
{
    private Castle? _castle;

    protected override (string Title, string[] Lines)? Describe()
    {
        if ((_castle = UiParameterContainer.Castle) is not { } castle)
        {
            return null;
        }

        var owner = castle.UserCenter.Active?.Record;
        var alliance = string.IsNullOrEmpty(owner?.AllianceCode) ? Format("$str_ui_no_alliance") : "[" + owner!.AllianceCode + "]";
        var title = castle.Mine ? Format("$str_ui_my_castle") : owner?.NickName ?? string.Empty;
        return (title, [castle.LevelString, CoordinateText(castle.Hex), Format("$str_ui_alliance_format", alliance), castle.ActionCenter.Shield ? Format("$str_ui_shield_up") : string.Empty]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_castle);
}
