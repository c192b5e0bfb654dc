using System.Globalization;
using Engine.Device;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The client's first command: initializes the game platform (once more with the short version when the platform
/// does not know the full one), reads the launch status and takes the game and state server addresses from the
/// launch information. It succeeds only for a status that lets the game run.
/// </summary>
public sealed class EntryPoint : Command
{
    public const string InitializationLabel = "PLATFORM SDK INITIALIZATION";
    public const string LaunchRefusedFormat = "SUCCESS BUT : {0} ({1})";

    private bool _versionless;

    /// <summary>The application version told to the platform; after a refusal of the full one, its last "-" piece.</summary>
    public string ApplicationVersion => _versionless ? Configuration.ApplicationVersion.Split('-')[^1] : Configuration.ApplicationVersion;

    /// <summary>A new configuration on every read.</summary>
    public PlatformConfiguration Config => new(
        PlatformSettings.AppId,
        ApplicationVersion,
        PlatformServices.GamePlatform.DisplayLanguage,
        PopupsEnabled: true,
        PlatformSettings.StoreCode,
        WebViewLogin: true);

    /// <summary>"[message] (code)" of the error, then those of its inner errors, outermost first.</summary>
    public static string GetMessage(PlatformError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var text = string.Format(CultureInfo.InvariantCulture, "[{0}] ({1})", error.Message, error.Code);
        return error.Inner is { } inner ? text + GetMessage(inner) : text;
    }

    protected override void OnStart()
    {
        Logger.WriteNoticeLine("ENTRY ENV : " + ApplicationVersion + " / " + PlatformSettings.StoreCode);
        var platform = PlatformServices.GamePlatform;
        platform.DebugMode = Application.IsDevelopmentBuild;
        platform.Initialize(Config, OnLaunched);
    }

    private void OnLaunched(LaunchInformation? launch, PlatformError error)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!error.IsSuccess || launch is null)
        {
            OnInitializationFailed(error);
            return;
        }

        Logger.WriteNoticeLine("{0} ({1})", launch.StatusMessage, launch.StatusCode);
        LaunchState.Information = launch;
        var playable = launch.StatusCode is >= 200 and <= 204;
        if (launch.StatusCode is 303 or 304)
        {
            GameManager.Required.Quit();
        }
        else if (!playable)
        {
            ShowQuitMessage(string.Format(CultureInfo.InvariantCulture, LaunchRefusedFormat, launch.StatusMessage, launch.StatusCode));
        }

        if (!TakeServerAddresses(launch))
        {
            return;
        }

        // A status that forbids play has already led to the quit: the start-up must not go on behind it.
        if (playable)
        {
            Ok();
        }
    }

    private void OnInitializationFailed(PlatformError error)
    {
        if (error.Code == PlatformErrorCodes.UnregisteredVersion && !_versionless)
        {
            _versionless = true;
            if (!Configuration.ReleaseVersion)
            {
                OnStart();
                return;
            }
        }

        // A refusal that is not retried ends like every other failure, not in a silent wait.
        ShowQuitMessage(InitializationLabel + " : " + GetMessage(error));
    }

    private bool TakeServerAddresses(LaunchInformation launch)
    {
        var custom = Configuration.CustomServerHostUsed;
        var text = custom ? Configuration.ServerHost : launch.ServerAddress;
        if (ServerAddresses.Read(text, custom) is not { } gameServer)
        {
            ShowQuitMessage("INVALID SERVER ADDRESS : " + ShownAddress(text));
            return false;
        }

        UrlBuilder.GameServer = gameServer;
        UrlBuilder.StateServer = ServerAddresses.StateServerOf(gameServer, custom);
        return true;
    }

    // A password in the address is not repeated on screen or in the log.
    private static string ShownAddress(string? text) =>
        string.IsNullOrWhiteSpace(text) ? "(none)"
        : Uri.TryCreate(text, UriKind.Absolute, out var address) && ServerAddress.HasUserInfo(address) ? "a user name or password is not allowed in it"
        : text;

    private static void ShowQuitMessage(string text) => UiSystem.Required.ShowQuitMessage(text);
}
