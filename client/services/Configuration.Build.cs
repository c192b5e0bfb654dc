using Engine.Content;
using Engine.Device;

namespace Varnis.Client;

/// <summary>
/// The build flavour, the facts that go into requests, and the settings whose read depends on the build
/// (release, editor, development build). Writes always store the value, whatever the build.
/// </summary>
public static partial class Configuration
{
    public const int PacketTimeoutSeconds = 60;

    private static MemberKey? _noDataRecordUpdateLogKey;

    public const int PauseTimeoutSeconds = 300;

    /// <summary>Logs each asset found in the asset pool's cache.</summary>
    public static bool AssetBundleDebug
    {
        get
        {
            Ready();
            return !ReleaseVersion && (DevelopmentDevice || Flag(nameof(AssetBundleDebug), false));
        }

        set => SetFlag(nameof(AssetBundleDebug), value);
    }

    /// <summary>True: data tables come from the downloaded files, the built-in copies as fall-back.</summary>
    public static bool AssetBundleMode
    {
        get
        {
            Ready();
            return !Application.IsEditor || Flag(nameof(AssetBundleMode), false);
        }

        set => SetFlag(nameof(AssetBundleMode), value);
    }

    /// <summary>The cache folder while <see cref="AssetBundleMode"/> is off (the editor only).</summary>
    public static string AssetBundlePath
    {
        get
        {
            Ready();
            return Application.IsEditor ? Text(nameof(AssetBundlePath), string.Empty) : string.Empty;
        }

        set => SetText(nameof(AssetBundlePath), value);
    }

    /// <summary>Logs the sound players' actions; stored as the debug flag "AudioDebug".</summary>
    public static bool AudioDebug
    {
        get
        {
            Ready();
            return !ReleaseVersion && (DevelopmentDevice || GetDebugFlag(nameof(AudioDebug)));
        }

        set
        {
            Ready();
            SetDebugFlag(nameof(AudioDebug), value);
        }
    }

    public static bool BookmarkFilterAll { get => BookmarkFilter(nameof(BookmarkFilterAll)); set => SetFlag(nameof(BookmarkFilterAll), value); }

    public static bool BookmarkFilterAlly { get => BookmarkFilter(nameof(BookmarkFilterAlly)); set => SetFlag(nameof(BookmarkFilterAlly), value); }

    public static bool BookmarkFilterEnemy { get => BookmarkFilter(nameof(BookmarkFilterEnemy)); set => SetFlag(nameof(BookmarkFilterEnemy), value); }

    public static bool BookmarkFilterNeutrality { get => BookmarkFilter(nameof(BookmarkFilterNeutrality)); set => SetFlag(nameof(BookmarkFilterNeutrality), value); }

    /// <summary>Skips the client-side checks of map commands; never in a release build.</summary>
    public static bool ClientCheckOff
    {
        get
        {
            Ready();
            return !ReleaseVersion && Flag(nameof(ClientCheckOff), false);
        }

        set => SetFlag(nameof(ClientCheckOff), value);
    }

    /// <summary>Keeps the dump of received records out of the log; always so in a release build. Per member.</summary>
    public static bool NoDataRecordUpdateLog
    {
        get
        {
            Ready();
            return Application.IsEditor ? Flag(NoDataRecordUpdateLogKey, false)
                : ReleaseVersion || Flag(NoDataRecordUpdateLogKey, true);
        }

        set => SetFlag(NoDataRecordUpdateLogKey, value);
    }

    // Read at every record merge: the member's key is made again only when the member changes.
    private static string NoDataRecordUpdateLogKey
    {
        get
        {
            var member = MemberId;
            if (_noDataRecordUpdateLogKey is not { } kept || !string.Equals(kept.Member, member, StringComparison.Ordinal))
            {
                kept = new MemberKey(member, GetUserKey(nameof(NoDataRecordUpdateLog)));
                _noDataRecordUpdateLogKey = kept;
            }

            return kept.Key;
        }
    }

    /// <summary>Keeps debug lines off the console; always so in a release build.</summary>
    public static bool NoDebugLog
    {
        get
        {
            Ready();
            return Application.IsEditor ? Flag(nameof(NoDebugLog), false) : ReleaseVersion || Flag(nameof(NoDebugLog), true);
        }

        set => SetFlag(nameof(NoDebugLog), value);
    }

    /// <summary>Requests never time out; never in a release build.</summary>
    public static bool NoPacketTimeout
    {
        get
        {
            Ready();
            return !ReleaseVersion && Flag(nameof(NoPacketTimeout), false);
        }

        set => SetFlag(nameof(NoPacketTimeout), value);
    }

    /// <summary>Logs requests and replies.</summary>
    public static bool PacketDebug { get => NetworkDebug(nameof(PacketDebug)); set => SetFlag(nameof(PacketDebug), value); }

    /// <summary>Logs window actions.</summary>
    public static bool UiDebug { get => NetworkDebug(nameof(UiDebug)); set => SetFlag(nameof(UiDebug), value); }

    /// <summary>The server chosen in the editor; "" elsewhere.</summary>
    public static string ServerType
    {
        get
        {
            Ready();
            return Application.IsEditor ? Text(nameof(ServerType), "master") : string.Empty;
        }

        set => SetText(nameof(ServerType), value);
    }

    /// <summary>While data is local: take the locale table through the download service instead of the development server.</summary>
    public static bool TelecommutingMode
    {
        get
        {
            Ready();
            return !Application.IsEditor || Flag(nameof(TelecommutingMode), false);
        }

        set => SetFlag(nameof(TelecommutingMode), value);
    }

    /// <summary>The build flavour is "release"; decided once per run of the engine instance.</summary>
#if RELEASE_FLAVOUR
    public static bool ReleaseVersion => true;
#else
    public static bool ReleaseVersion => Slot.Current.CachedReleaseVersion ??= ClientVersion == "release";
#endif

    public static bool ReleaseTestVersion => ClientVersion == "release_test";

    /// <summary>The whole text of the built-in "build_number"; "" without one.</summary>
    public static string BuildNumber => Resources.Load<TextAsset>("build_number")?.Text ?? string.Empty;

    public static bool CustomServerHostUsed => Application.IsEditor && ServerType is not ("master" or "dev" or "qa");

    public static string ApplicationVersion => !Application.IsEditor || CustomServerHostUsed ? Application.Version : ServerType;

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

    /// <summary>The device's identifier; in the editor a stored one, or the machine name and the working folder's parent.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (!Application.IsEditor)
            {
                return Application.DeviceUniqueIdentifier;
            }

            var stored = MyPlayerPrefs.GetString(nameof(DeviceUniqueIdentifier));
            return string.IsNullOrWhiteSpace(stored) ? Application.DeviceName + WorkingFolderParentName : stored;
        }
    }

    /// <summary>The name of the folder that holds the working folder; "" when there is none.</summary>
    internal static string WorkingFolderParentName =>
        Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Environment.CurrentDirectory)) ?? string.Empty);

    private static bool DevelopmentDevice => Application.IsDevelopmentBuild && !Application.IsEditor;

    /// <summary>The first line of the built-in text "client_version"; the client cannot start without it.</summary>
    private static string ClientVersion =>
        (Resources.Load<TextAsset>("client_version") ?? throw new InvalidOperationException("client_version does not exist"))
            .Text.Split('\r', '\n')[0];

    private static bool BookmarkFilter(string key)
    {
        Ready();
        return Application.IsEditor && Flag(key, true);
    }

    private static bool NetworkDebug(string key)
    {
        Ready();
        if (Application.IsEditor)
        {
            return Flag(key, true);
        }

        return !ReleaseVersion && (Application.IsDevelopmentBuild || Flag(key, false));
    }

    private sealed record MemberKey(string Member, string Key);
}
