namespace Varnis.Client.UI;

/// <summary>The panel of a rescue camp of a secret operation.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RescueCampPopup : MapSiteInfoWindow
{
    public const string RescueButton = "sys_rescue_btn";

    public static readonly MapSiteButton[] Buttons = [new(RescueButton, "$str_ui_rescue")];

    private Treasure? _camp;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_camp = UiParameterContainer.Treasure) is not { } camp)
        {
            return null;
        }

        return (Format("$str_ui_rescue_camp"), [CoordinateText(camp.Hex)], [RescueButton]);
    }

    // The secret operations come later.
    protected override void Press(string button) => NotReady();

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_camp);
}
