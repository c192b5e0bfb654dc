namespace Varnis.Client.UI;

/// <summary>The panel of a rescue camp of a secret operation.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RescueCampPopup : MapSiteInfoWindow
{
    private Treasure? _camp;

    protected override (string Title, string[] Lines)? Describe()
    {
        if ((_camp = UiParameterContainer.Treasure) is not { } camp)
        {
            return null;
        }

        return (Format("$str_ui_rescue_camp"), [CoordinateText(camp.Hex)]);
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_camp);
}
