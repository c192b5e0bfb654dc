using Engine.Device;
using Engine.Content;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The locally stored settings and build facts. A setting reads its preference key (the property name)
/// through <see cref="MyPlayerPrefs"/>; outside the editor most settings are fixed by the build.
/// </summary>
public static class Configuration
{
    private static readonly InstanceSlot<Cache> Slot = new(static _ => new Cache());

    /// <summary>True: data tables come from the downloaded files, the built-in copies as fall-back.</summary>
    public static bool AssetBundleMode => !Application.IsEditor || MyPlayerPrefs.GetInt(nameof(AssetBundleMode), 0) > 0;

    /// <summary>The cache folder while <see cref="AssetBundleMode"/> is off (the editor only).</summary>
    public static string AssetBundlePath => Application.IsEditor ? MyPlayerPrefs.GetString(nameof(AssetBundlePath), string.Empty) : string.Empty;

    /// <summary>Keeps debug lines off the console; always so in a release build.</summary>
    public static bool NoDebugLog =>
        Application.IsEditor ? MyPlayerPrefs.GetInt(nameof(NoDebugLog), 0) > 0
        : ReleaseVersion || MyPlayerPrefs.GetInt(nameof(NoDebugLog), 1) > 0;

    /// <summary>The server chosen in the editor; "" elsewhere.</summary>
    public static string ServerType => Application.IsEditor ? MyPlayerPrefs.GetString(nameof(ServerType), "master") : string.Empty;

    public static bool CustomServerHostUsed => Application.IsEditor && ServerType is not ("master" or "dev" or "qa");

    public static string ApplicationVersion => !Application.IsEditor || CustomServerHostUsed ? Application.Version : ServerType;

    /// <summary>The build flavour is "release"; decided once per run of the engine instance.</summary>
    public static bool ReleaseVersion => Slot.Current.ReleaseVersion ??= ClientVersion == "release";

    public static bool ReleaseTestVersion => ClientVersion == "release_test";

    /// <summary>The postfix of the download service names: -service, -master, or one from the server or version.</summary>
    public static string VersionPostfix
    {
        get
        {
            if (ReleaseVersion)
            {
                return "-service";
            }

            if (ReleaseTestVersion)
            {
                return "-master";
            }

            if (Application.IsEditor)
            {
                return CustomServerHostUsed ? "-dev" : "-" + ServerType;
            }

            var last = ApplicationVersion.Split('-')[^1];
            return string.IsNullOrWhiteSpace(last) ? "-dev" : "-" + last;
        }
    }

    /// <summary>The first line of the built-in text "client_version"; "" without one.</summary>
    private static string ClientVersion =>
        Resources.Load<TextAsset>("client_version")?.Text.Split('\r', '\n')[0] ?? string.Empty;

    private sealed class Cache
    {
        public bool? ReleaseVersion { get; set; }
    }
}
