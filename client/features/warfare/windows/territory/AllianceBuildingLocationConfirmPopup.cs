using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The confirmation beside an alliance building being placed: where it goes and whether it may stand there. Its OK is
/// enabled only while every footprint tile is placeable and completes the placement; cancelling or closing it ends
/// the placement.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBuildingLocationConfirmPopup : KingdomUiBehaviour
{
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";
    public const string NameText = "sys_name_txt";
    public const string PlaceText = "sys_place_txt";
    public const string StateText = "sys_state_txt";

    /// <summary>The placement this confirmation stands for; none once it has ended.</summary>
    public AllianceBuildingBuilder? Builder => Buddy is AllianceBuildingBuilder { Alive: true } builder ? builder : null;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnUpdate += Redraw;
        AddClosingButtonClickHandler(OkButton, () =>
        {
            if (Builder is { Possible: true } builder)
            {
                builder.Ok();
            }
        });
        AddClosingButtonClickHandler(CancelButton, () => Builder?.Cancel());
        OnClose += () =>
        {
            Builder?.Cancel();
            return true;
        };
    }

    private void Redraw()
    {
        var builder = Builder;
        var hex = builder?.Hex ?? UiParameterContainer.Hex;
        var possible = builder?.Possible ?? UiParameterContainer.Possible;
        SetLabelText(NameText, LocaleStringSystem.Text(builder?.Row?.DisplayName ?? string.Empty));
        SetLabelPlainText(PlaceText, string.Format(CultureInfo.InvariantCulture, "X:{0}  Y:{1}", hex.X, hex.Y));
        SetLabelLocalString(StateText, possible ? "$str_ui_tile_placeable" : "$str_ui_tile_not_placeable");
        SetLabelColor(StateText, possible ? UiLook.Text : UiLook.Danger);
        SetButtonEnable(OkButton, possible);
    }
}
