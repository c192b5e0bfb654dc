namespace Varnis.Platform;

/// <summary>What the game tells the platform when it initializes it.</summary>
public sealed record PlatformConfiguration(
    string AppId,
    string AppVersion,
    string DisplayLanguage,
    bool PopupsEnabled,
    string StoreCode,
    bool WebViewLogin)
{
    // The application id is a credential: it stays out of every printed form.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append("AppVersion = ").Append(AppVersion)
            .Append(", DisplayLanguage = ").Append(DisplayLanguage)
            .Append(", PopupsEnabled = ").Append(PopupsEnabled)
            .Append(", StoreCode = ").Append(StoreCode)
            .Append(", WebViewLogin = ").Append(WebViewLogin);
        return true;
    }
}
