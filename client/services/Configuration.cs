using System.Globalization;
using Engine.Preferences;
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
    private static readonly InstanceEvent<Action<string, long>> Int64Changed = new();

    private static readonly InstanceSlot<Cache> Slot = new(static _ => new Cache());

    /// <summary>Raised with (name, value) when a stored 64-bit value changes while the game is playing.</summary>
    public static event Action<string, long>? OnInt64Changed
    {
        add => Int64Changed.Add(value);
        remove => Int64Changed.Remove(value);
    }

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

    /// <summary>A developer switch: on only inside the editor, when "DebugFlag." + name is stored as 1.</summary>
    public static bool GetDebugFlag(string name) => Application.IsEditor && MyPlayerPrefs.GetInt("DebugFlag." + name, 0) == 1;

    /// <summary>Keeps merged records out of the log; always so in a release build, by default so on devices.</summary>
    public static bool NoDataRecordUpdateLog =>
        ReleaseVersion || MyPlayerPrefs.GetInt(MemberId + ":" + nameof(NoDataRecordUpdateLog), Application.IsEditor ? 0 : 1) > 0;

    /// <summary>The signed-in member id; a newly made one, not stored, while none is stored.</summary>
    public static string MemberId => MyPlayerPrefs.GetString(nameof(MemberId), string.Empty) is { Length: > 0 } stored ? stored : DefaultMemberId;

    public static string DefaultMemberId => InstanceIdGenerator.NewMemberId;

    /// <summary>The 64-bit value stored as text under "Int64." + name; 0 when absent or not a number.</summary>
    public static long GetClientIID(string name) =>
        long.TryParse(Prefs.GetString("Int64." + name, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static void SetClientIID(string name, long value)
    {
        if (value == GetClientIID(name))
        {
            return;
        }

        Prefs.SetString("Int64." + name, value.ToString(CultureInfo.InvariantCulture));
        if (GameStateHelper.Playing)
        {
            Int64Changed.Handlers?.Invoke(name, value);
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
