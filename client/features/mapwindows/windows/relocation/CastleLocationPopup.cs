using System.Globalization;
using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>
/// The confirmation beside a castle being placed: where it goes, whether it may stand there, and what the move costs.
/// Its ok button is enabled only while the footprint is placeable; it asks first when hostile marches head for that
/// tile. Closing it cancels the placement; the placement closes it when it ends. The back key does nothing here.
/// </summary>
public abstract class CastleLocationPopup : KingdomUiBehaviour
{
    public const string OkButton = "ok_button";
    public const string PlaceText = "sys_place_txt";
    public const string StateText = "sys_state_txt";
    public const string ThreatKey = "$str_ui_msg_move_castle_may_be_attacked";

    /// <summary>The placement this confirmation stands for; none once it has ended.</summary>
    public IBuddyCastlePlacement? Migration => Buddy is IBuddyCastlePlacement { Alive: true } migration ? migration : null;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.StackableListening = true;
        ParameterCenter.MyUserRequired = true;
        OnUpdate += Redraw;
        OnOk += Confirm;
        OnClose += () =>
        {
            Migration?.Cancel();
            return true;
        };
    }

    /// <summary>The kind's own check before the move is sent; false keeps the confirmation open.</summary>
    protected abstract bool Affordable();

    /// <summary>Draws the kind's cost.</summary>
    protected abstract void DrawCost();

    /// <summary>Asks about hostile marches at the tile, then has the placement send; the confirmation stays until it ends.</summary>
    private bool Confirm()
    {
        if (Migration is not { Possible: true } migration || !Affordable())
        {
            return false;
        }

        if (!RelocationThreat.Threatened(migration.Hex))
        {
            migration.Confirm();
            return false;
        }

        UiParameterContainer.LocaleStringKey = ThreatKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                Migration?.Confirm();
            }
        });
        return false;
    }

    private void Redraw()
    {
        // The placement's own tile and state: the shared window slots may have been refilled by another window since.
        var hex = Migration?.Hex ?? UiParameterContainer.Hex;
        var possible = Migration?.Possible ?? false;
        SetLabelPlainText(PlaceText, string.Format(CultureInfo.InvariantCulture, "X:{0}  Y:{1}", hex.X, hex.Y));
        SetLabelLocalString(StateText, possible ? "$str_ui_tile_placeable" : "$str_ui_tile_not_placeable");
        SetLabelColor(StateText, possible ? UiLook.Text : UiLook.Danger);
        SetButtonEnable(OkButton, possible);
        DrawCost();
    }
}
