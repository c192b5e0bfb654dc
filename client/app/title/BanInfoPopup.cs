/*
 * Formats the ban held in UiParameterContainer into the message body on updates, so a ban set
 * after the window opened still appears.
 */
using System.Globalization;

namespace Varnis.Client;

/// <summary>Tells a banned player why and for how long, with a way to the terms of service.</summary>
public sealed class BanInfoPopup : PregameUiBehaviour
{
    public const string TextKey = "$str_embed_ban_info";

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            var ban = UiParameterContainer.BanInfo;
            // The text's placeholders are {0} message, {1} begin, {2} end and {3} reason; the
            // dates are Unix milliseconds. Without a ban the strings are empty and both dates are
            // 0.
            SetLabelText(UI.MessageWindow.BodyLabel, string.Format(
                CultureInfo.InvariantCulture,
                LocaleStringSystem.Text(TextKey),
                ban?.Message ?? string.Empty,
                ban?.BeginDate.ToUnixTimeMilliseconds() ?? 0,
                ban?.EndDate.ToUnixTimeMilliseconds() ?? 0,
                ban?.Reason ?? string.Empty));
        };
        AddButtonClickHandler("sys_terms_button", OnTermsButtonClick);
    }

    private static void OnTermsButtonClick() => WebAddress.TryOpen(LaunchState.Information?.TermsAddress, Engine.Device.Application.OpenUrl);
}
