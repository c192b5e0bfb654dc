using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The shields a hostile action from a focus menu checks: a shielded target refuses it with its own message; the
/// player's own shield is given up only once the player confirms, and the windows that follow are told whether the
/// warning about losing it is still to be given.
/// </summary>
public static class FocusMenuShieldRule
{
    public const string UnprotectKey = "$str_ui_msg_unprotect_effect";
    public const string ConfirmKey = "$str_embed_confirm";

    /// <summary>The hours of protection the player gives up, as the notice names them.</summary>
    public const int UnprotectHours = 5;

    /// <summary>
    /// Runs <paramref name="proceed"/> with the value of the shield-penalty warning flag unless a shield stops it; a
    /// target of none is not checked for a shield (alliance buildings have none). When <paramref name="closeAfterNotice"/>
    /// is set the menu closes once the own-shield notice closes, confirmed or not.
    /// </summary>
    public static void Apply(UiBehaviour menu, Castle? target, string refusedKey, bool closeAfterNotice, Action<bool> proceed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(proceed);
        if (target?.ActionCenter.Shield == true)
        {
            UiSystem.Required.ShowMessage(refusedKey);
            return;
        }

        if (My.User?.CastleCenter.Active?.ActionCenter.Shield != true)
        {
            proceed(true);
            return;
        }

        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(UnprotectKey), UnprotectHours);
        UiParameterContainer.OkLocaleStringKey = ConfirmKey;
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        menu.OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                proceed(false);
            }

            if (closeAfterNotice)
            {
                menu.Close();
            }
        });
    }
}
