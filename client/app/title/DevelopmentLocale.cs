using EngineHelper;
using Core;
using Varnis.EngineHelper;

namespace Varnis.Client;

/// <summary>
/// The locale file of an editor run inside the developers' network, fetched from the development locale server
/// (its base address is the developer setting <see cref="ServerSetting"/>) and written where the locale loader
/// reads it. A failure shows the quit message; the caller goes on either way.
/// </summary>
public static class DevelopmentLocale
{
    public const string ServerSetting = "DevelopmentLocaleServer";
    public const string FailedFormat = "LOCALE STRING REQUEST IS FAILED : {0}";

    /// <summary>The address of the locale file, or null for an unknown locale name or a base address that is no web address.</summary>
    public static string? AddressOf(string baseAddress, string localeName)
    {
        // The stored name forms an address and a path: only a name the client knows may do so.
        if (!LanguageHelper.IsKnownLocaleName(localeName) || !WebAddress.IsWeb(baseAddress))
        {
            return null;
        }

        return baseAddress + PlatformSettings.DownloadService.LocaleServiceName + "/" + localeName + ".xml";
    }

    public static void Fetch(UiBehaviour owner, Logging logger, string localeName, Action then)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(then);
        if (AddressOf(Configuration.GetDebugString(ServerSetting), localeName) is not { } address)
        {
            UiSystem.Required.ShowQuitMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, FailedFormat, "INVALID ADDRESS"));
            then();
            return;
        }

        WebReceiver.GetText(
            address,
            (_, text) =>
            {
                var path = PathHelper.GetLocalePath(localeName);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
                logger.WriteDebugLine("LOCALE COMPLETE.");
                then();
            },
            _ =>
            {
                UiSystem.Required.ShowQuitMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, FailedFormat, "FAILED"));
                then();
            });
    }
}
