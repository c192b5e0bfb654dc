using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The information panel of the selected stronghold: its name, level, tile and the time it has left.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class StrongholdInfo : MapSiteInfoWindow
{
    private Stronghold? _stronghold;

    protected override (string Title, string[] Lines)? Describe()
    {
        if ((_stronghold = UiParameterContainer.Stronghold) is not { } stronghold)
        {
            return null;
        }

        var left = stronghold.RallyCenter.RemainTime;
        // Hours beyond a day are counted on, not wrapped.
        var remain = left > TimeSpan.Zero ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds) : "00:00:00";
        return (stronghold.DisplayName, [Format("$str_value_format_label_castle_level", stronghold.Level.ToString(CultureInfo.InvariantCulture)), CoordinateText(stronghold.Hex), Format("$str_ui_remain_time_value", remain)]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_stronghold);
}
