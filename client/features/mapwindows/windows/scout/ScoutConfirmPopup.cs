using System.Globalization;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The confirmation before a scout leaves: the target's tile, the food the scout costs (in the lacking colour when the
/// player holds less) and the time it needs to get there. The target is taken as the player saw it at the opening; the
/// confirmation plays the scout command of its kind, which checks it again.
/// </summary>
public abstract class ScoutConfirmPopup : KingdomUiBehaviour
{
    public const string ScoutButton = "sys_scout_btn";
    public const string XText = "sys_x_position_txt";
    public const string YText = "sys_y_position_txt";
    public const string CostText = "sys_scout_gold_txt";
    public const string TimeText = "sys_move_time_txt";
    public const string NoCostKey = "$str_ui_msg_impossible_scout_cost";
    public const string ShieldWarningKey = "$str_ui_msg_unprotect_effect";
    private const string ErrorSound = "audio/sfx/alert/error";

    /// <summary>The food the scout costs now.</summary>
    public abstract long Cost { get; }

    /// <summary>The target's tile; NaN without a target.</summary>
    public abstract Hex TargetHex { get; }

    /// <summary>
    /// The time the scout needs from the player's castle at the realm's scout speed; none when scouts cannot move. The
    /// march itself is scheduled with the route's arrival margin, which this trip time leaves out.
    /// </summary>
    public TimeSpan? TravelTime
    {
        get
        {
            var speed = My.User?.OptionValueCenter.BaseScoutMoveSpeed ?? 0d;
            return speed > 0d && My.Castle is { } home && TargetHex != Hex.NaN ? TimeSpan.FromMinutes(Hex.GetLineDistance(home.Hex, TargetHex) / speed) : null;
        }
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(ScoutButton, OnClick_Scout);
        OnActivated += () => Capture();
        Listener.PointListening = true;
        OnUpdate += Redraw;
        OnShutdown += ReportClosed;
    }

    /// <summary>Takes the target as it stands at the opening; false refuses the opening.</summary>
    protected abstract bool Capture();

    /// <summary>The kind's own checks before the cost; false after the refusal has been told.</summary>
    protected abstract bool TargetUnchanged();

    /// <summary>Plays the scout command of the kind with the captured target.</summary>
    protected abstract void PlayScout();

    protected abstract void ReportClosed();

    /// <summary>Plays the error sound and shows the notice; always false.</summary>
    protected static bool Refuse(string key)
    {
        PlaySound(ErrorSound);
        UiSystem.Required.ShowMessage(key);
        return false;
    }

    private void Redraw()
    {
        var hex = TargetHex;
        SetLabelPlainText(XText, hex == Hex.NaN ? string.Empty : UiHelper.Convert2dUiFormat_Position_X(new System.Numerics.Vector2(hex.X, hex.Y)));
        SetLabelPlainText(YText, hex == Hex.NaN ? string.Empty : UiHelper.Convert2dUiFormat_Position_Y(new System.Numerics.Vector2(hex.X, hex.Y)));
        SetLabelPlainText(CostText, UiHelper.ConvertQuantityToString(Cost, 6));
        SetLabelColor(CostText, (My.User?.PointCenter.FoodQuantity ?? 0) < Cost ? UiLook.Danger : UiLook.Text);
        SetLabelPlainText(TimeText, TravelTime is { } time ? UiHelper.ConvertDateToString(time) : "--:--");
    }

    // A scout from a shielded castle drops the shield: the player confirms it first, unless an earlier window asked.
    private void OnClick_Scout()
    {
        if (!TargetUnchanged() || !((My.User?.PointCenter.FoodQuantity ?? 0) >= Cost || Refuse(NoCostKey)))
        {
            Close();
            return;
        }

        if (My.Castle?.ActionCenter.Shield != true || !UiParameterContainer.ShowCastleShieldPenaltyPopup)
        {
            PlayScout();
            Close();
            return;
        }

        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ShieldWarningKey), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                PlayScout();
            }

            Close();
        });
    }
}
