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

    /// <summary>The local game platform; its store asks on the game's own payment sheet before it charges.</summary>
    public static LocalGamePlatform GamePlatform(string serverAddress = "", StoreLedger? ledger = null)
    {
        var platform = new LocalGamePlatform(new MainLoopScheduler(), Application.DeviceUniqueIdentifier, Launch(serverAddress), ledger);
        platform.Store.Sheet = UI.StorePaymentSheet.Sheet;
        return platform;
    }

    public static LaunchInformation Launch(string serverAddress) =>
        new(200, InService, serverAddress, "https://www.varnis-game.net/terms", "https://www.varnis-game.net/privacy");

    /// <summary>
    /// The download service; <paramref name="writtenTables"/> (by path under the resources, "BaseData/...") are the
    /// tables a game server made for its own world, offered in place of the built-in ones.
    /// </summary>
    public static LocalDownloadService Download(IReadOnlyDictionary<string, byte[]>? writtenTables = null) =>
        new(new MainLoopScheduler(), new Dictionary<string, DownloadSource>(StringComparer.Ordinal)
        {
            [PlatformSettings.DownloadService.DataServiceName] = new(ResourceRoot, [".xml"], TableFolders) { Written = writtenTables ?? new Dictionary<string, byte[]>() },
            [PlatformSettings.DownloadService.LocaleServiceName] = new(Path.Combine(ResourceRoot, "locale"), [".xml"]),
        });
}
