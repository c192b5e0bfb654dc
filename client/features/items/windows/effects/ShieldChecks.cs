using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The refusals every window asks before a shield item is used or bought.</summary>
public static class ShieldChecks
{
    public const string NewbieShieldKey = "$str_toast_msg_newbie_barrier_is_in_effect";
    public const string ShieldPenaltyKey = "$str_ui_shield_penalty_time";
    public const string UnableToProtectKey = "$str_ui_msg_unable_to_use_protect";
    public const string ConfirmKey = "$str_embed_confirm";

    /// <summary>
    /// True, after telling the player why, while the newbie protection is on (an item shield would end it) or a shield
    /// penalty runs (with the minutes left, rounded up).
    /// </summary>
    public static bool RefusedByProtectionOrPenalty(UserCastleCenter castles)
    {
        ArgumentNullException.ThrowIfNull(castles);
        if (castles.NewbieShield)
        {
            UiSystem.Required.ShowMessage(NewbieShieldKey);
            return true;
        }

        if (castles.ShieldPenalty && castles.Active is { } castle)
        {
            var left = ServerTime.AsUtc(castle.Record.ShieldPenaltyEndTime) - TimeHelper.UtcNow;
            var text = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ShieldPenaltyKey), (long)Math.Ceiling(left.TotalMinutes));
            UiParameterContainer.LocaleStringKey = text;
            UiParameterContainer.OkLocaleStringKey = ConfirmKey;
            UiSystem.Required.Open<CommonPopup>();
            return true;
        }

        return false;
    }
}
