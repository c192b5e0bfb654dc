using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The panel of a rescue camp of a secret operation.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RescueCampPopup : MapSiteInfoWindow
{
    public const string RescueButton = "sys_rescue_btn";

    public static readonly MapSiteButton[] Buttons = [new(RescueButton, "$str_ui_rescue")];

    private Treasure? _camp;
    private long _beforeTargetInstanceId;
    private Hex _beforeHex;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        var shown = UiParameterContainer.Treasure;
        if (!ReferenceEquals(shown, _camp) && shown is not null)
        {
            // The camp as the player saw it when the popup opened travels with the rescue.
            _beforeTargetInstanceId = shown.Record.InstanceId;
            _beforeHex = shown.Hex;
        }

        if ((_camp = shown) is not { } camp)
        {
            return null;
        }

        return (Format("$str_ui_rescue_camp"), [CoordinateText(camp.Hex)], [RescueButton]);
    }

    protected override void Press(string button)
    {
        if (button == RescueButton && _camp?.SecretOperationMissionCenter.SecretOperationMission is { } mission && My.User is { } me)
        {
            CommandSystem.Instance?.ForcedPlay<SecretOperationRescueCampStart>(mission, me, _beforeTargetInstanceId, _beforeHex);
        }

        Close();
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_camp);
}
