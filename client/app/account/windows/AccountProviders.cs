using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>The providers the account windows show a row for, with the name part of their controls.</summary>
public static class AccountProviders
{
    /// <summary>In display order; the apple row is made but never shown.</summary>
    public static IReadOnlyList<(string Provider, string Control)> All { get; } =
    [
        (AuthProviders.Facebook, "facebook"), (AuthProviders.Google, "google"), (AuthProviders.AppleId, "apple"),
    ];

    public static string Row(string control) => "sys_" + control;

    public static string LinkButton(string control) => "sys_" + control + "_link_button";

    public static string UnlinkButton(string control) => "sys_" + control + "_unlink_button";

    public static string SwitchButton(string control) => "sys_" + control + "_switch_button";

    /// <summary>True when the signed-in account is linked to <paramref name="provider"/>; no list counts as none.</summary>
    public static bool IsLinked(string provider) =>
        PlatformServices.GamePlatform.Mappings?.Any(mapping => mapping.ProviderCode == provider) ?? false;

    public static int MappingCount => PlatformServices.GamePlatform.Mappings?.Count ?? 0;

    /// <summary>Shows the facebook and google rows and hides the apple row.</summary>
    public static void ShowRows(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        foreach (var (provider, control) in All)
        {
            window.SetActive(Row(control), provider != AuthProviders.AppleId);
        }
    }
}
