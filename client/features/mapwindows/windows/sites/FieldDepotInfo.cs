using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The information panel of the selected resource site: its resource and level, tile, what is left and who gathers it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldDepotInfo : MapSiteInfoWindow
{
    private Treasure? _treasure;

    protected override (string Title, string[] Lines)? Describe()
    {
        if ((_treasure = UiParameterContainer.Treasure) is not { } site)
        {
            return null;
        }

        var gatherer = site.HeroSquadCenter.Active is { } march
            ? Format("$str_ui_gathered_by", GameManager.Instance?.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId)?.Record.NickName ?? string.Empty)
            : Format("$str_ui_nobody_gathering");
        return (site.DisplayLevelAndName, [CoordinateText(site.Hex), Format("$str_ui_remain_resource", site.Quantity.ToString("N0", CultureInfo.CurrentCulture)), gatherer]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_treasure);
}
