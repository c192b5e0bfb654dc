using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Device;

/// <summary>
/// The application and device facts (read from <see cref="Facts"/>), the run settings the game changes at run
/// time, and the two requests that the host carries out: quit and open a URL. All of it belongs to the current
/// engine instance: one game's <see cref="Quit"/> ends only its own loop.
/// </summary>
public static class Application
{
    public const int DefaultTargetFrameRate = 60;

    private static readonly InstanceSlot<RunSettings> Slot = new(static _ => new RunSettings());

    /// <summary>Raised by <see cref="Quit"/>; the instance's frame loop ends at the end of its frame.</summary>
    public static event Action? QuitRequested
    {
        add => Slot.Current.QuitRequested += value;
        remove => Slot.Current.QuitRequested -= value;
    }

    /// <summary>Raised by <see cref="OpenUrl"/> with an accepted absolute URL; the desktop backend opens it.</summary>
    public static event Action<string>? UrlOpenRequested
    {
        add => Slot.Current.UrlOpenRequested += value;
        remove => Slot.Current.UrlOpenRequested -= value;
    }

    /// <summary>The current instance's facts: the desktop's in the window, settable ones in a headless host.</summary>
    public static IApplicationFacts Facts
    {
        get => EngineInstance.Current.Devices.Facts;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EngineInstance.Current.ChangeDevices(devices => devices with { Facts = value });
        }
    }

    public static DevicePlatform Platform => Facts.Platform;

    public static string Version => Facts.Version;

    public static SystemLanguage SystemLanguage => Facts.SystemLanguage;

    public static string PersistentDataPath => Facts.PersistentDataPath;

    public static string TemporaryCachePath => Facts.TemporaryCachePath;

    public static InternetReachability InternetReachability => Facts.InternetReachability;

    public static string DeviceModel => Facts.DeviceModel;

    public static string DeviceName => Facts.DeviceName;

    public static string DeviceUniqueIdentifier => Facts.DeviceUniqueIdentifier;

    public static string OperatingSystem => Facts.OperatingSystem;

    public static bool IsEditor => Facts.IsEditor;

    public static bool IsDevelopmentBuild => Facts.IsDevelopmentBuild;

    public static bool IsRelease => Facts.IsRelease;

    /// <summary>Whether the game keeps running its frames while it does not have the focus.</summary>
    public static bool RunInBackground
    {
        get => Slot.Current.RunInBackground;
        set => Slot.Current.RunInBackground = value;
    }

    /// <summary>Frames per second the host aims at; 0 or less means as fast as the host can.</summary>
    public static int TargetFrameRate
    {
        get => Slot.Current.TargetFrameRate;
        set => Slot.Current.TargetFrameRate = value;
    }

    /// <summary>
    /// The most frames a second a host with a window draws; the frames between run without being drawn. 0 or less
    /// draws every frame.
    /// </summary>
    public static int MaxDrawnFrameRate
    {
        get => Slot.Current.MaxDrawnFrameRate;
        set => Slot.Current.MaxDrawnFrameRate = value;
    }

    public static void Quit()
    {
        var instance = EngineInstance.Current;
        instance.RequestQuit();
        Slot.Of(instance).RaiseQuitRequested();
    }

    /// <summary>
    /// Asks the host to open a web or mail address. Anything else (a local file, a custom scheme that could
    /// start a program) is refused with a warning, since the address may come from data or a chat line.
    /// </summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            EngineLog.Warning($"OpenUrl refused: \"{url}\" is not an http, https or mailto address");
            return;
        }

        Slot.Current.RaiseUrlOpenRequested(uri.AbsoluteUri);
    }

    private sealed class RunSettings
    {
        private volatile int _targetFrameRate = DefaultTargetFrameRate;
        private volatile int _maxDrawnFrameRate;
        private volatile bool _runInBackground;

        public event Action? QuitRequested;

        public event Action<string>? UrlOpenRequested;

        public int TargetFrameRate
        {
            get => _targetFrameRate;
            set => _targetFrameRate = value;
        }

        public int MaxDrawnFrameRate
        {
            get => _maxDrawnFrameRate;
            set => _maxDrawnFrameRate = value;
        }

        public bool RunInBackground
        {
            get => _runInBackground;
            set => _runInBackground = value;
        }

        public void RaiseQuitRequested() => QuitRequested?.Invoke();

        public void RaiseUrlOpenRequested(string url) => UrlOpenRequested?.Invoke(url);
    }
}
