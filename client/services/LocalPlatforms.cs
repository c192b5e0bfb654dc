using Engine.Device;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The local stand-ins of the platform services for one game: the game platform, whose launch information points at
/// the given game server, and the download service, which mirrors the built-in tables and locale files.
/// </summary>
public static class LocalPlatforms
{
    public const string InService = "IN SERVICE";

    /// <summary>The built-in resource folders that hold the data tables.</summary>
    public static readonly IReadOnlyList<string> TableFolders = ["BaseData", "RangeTables", "SettingsDataTables"];

    private static string ResourceRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    public static LocalGamePlatform GamePlatform(string serverAddress = "") =>
        new(new MainLoopScheduler(), Application.DeviceUniqueIdentifier, Launch(serverAddress));

    public static LaunchInformation Launch(string serverAddress) =>
        new(200, InService, serverAddress, "https://www.varnis-game.net/terms", "https://www.varnis-game.net/privacy");

    public static LocalDownloadService Download() =>
        new(new MainLoopScheduler(), new Dictionary<string, DownloadSource>(StringComparer.Ordinal)
        {
            [PlatformSettings.DownloadService.DataServiceName] = new(ResourceRoot, [".xml"], TableFolders),
            [PlatformSettings.DownloadService.LocaleServiceName] = new(Path.Combine(ResourceRoot, "locale"), [".xml"]),
        });
}
