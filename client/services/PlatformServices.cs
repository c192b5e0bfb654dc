using Engine.Loop;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The platform services the client talks to, per engine instance: the local stand-ins until the host
/// puts real ones in place (a test may put its own).
/// </summary>
public static class PlatformServices
{
    private static readonly InstanceSlot<Services> Slot = new(static _ => new Services());

    public static ILogCollection LogCollection
    {
        get => Slot.Current.LogCollection;
        set => Slot.Current.LogCollection = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAttribution Attribution
    {
        get => Slot.Current.Attribution;
        set => Slot.Current.Attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game platform: initialization, sign-in, account links, push, pages and its events.</summary>
    public static IGamePlatform GamePlatform
    {
        get => Slot.Current.GamePlatform;
        set => Slot.Current.GamePlatform = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The download service of the data and locale files.</summary>
    public static IDownloadService Download
    {
        get => Slot.Current.Download;
        set => Slot.Current.Download = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The device's runtime permissions.</summary>
    public static IPermissionManager Permissions
    {
        get => Slot.Current.Permissions;
        set => Slot.Current.Permissions = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The device's gallery and camera.</summary>
    public static IPictureSource Pictures
    {
        get => Slot.Current.Pictures;
        set => Slot.Current.Pictures = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The log collection of the current instance; none outside an instance.</summary>
    internal static ILogCollection? CurrentLogCollection =>
        EngineInstance.CurrentOrNull is { } instance ? Slot.Of(instance).LogCollection : null;

    private sealed class Services
    {
        public ILogCollection LogCollection { get; set; } = new LocalLogCollection();

        public IAttribution Attribution { get; set; } = new LocalAttribution();

        public IPermissionManager Permissions { get; set; } = new LocalPermissionManager();

        public IPictureSource Pictures { get; set; } = new TypedPathPictureSource();

        private IGamePlatform? _gamePlatform;
        private IDownloadService? _download;

        // Made on first use: they read the device's facts and the build's settings.
        public IGamePlatform GamePlatform
        {
            get => _gamePlatform ??= LocalPlatforms.GamePlatform();
            set => _gamePlatform = value;
        }

        public IDownloadService Download
        {
            get => _download ??= LocalPlatforms.Download();
            set => _download = value;
        }
    }
}
