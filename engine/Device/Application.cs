using Engine.Diagnostics;

namespace Engine.Device;

/// <summary>
/// The application and device facts (read from <see cref="Facts"/>), the run settings the game changes at run
/// time, and the two requests that the host carries out: quit and open a URL.
/// </summary>
public static class Application
{
    private static volatile IApplicationFacts? _facts;
    private static volatile int _targetFrameRate = DefaultTargetFrameRate;
    private static volatile bool _runInBackground;

    public const int DefaultTargetFrameRate = 60;

    /// <summary>Raised by <see cref="Quit"/>; the host ends the frame loop.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised by <see cref="OpenUrl"/> with an accepted absolute URL; the desktop backend opens it.</summary>
    public static event Action<string>? UrlOpenRequested;

    /// <summary>The current facts; a <see cref="DesktopApplicationFacts"/> until a host or test sets others.</summary>
    public static IApplicationFacts Facts
    {
        get => _facts ??= new DesktopApplicationFacts();
        set => _facts = value ?? throw new ArgumentNullException(nameof(value));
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
        get => _runInBackground;
        set => _runInBackground = value;
    }

    /// <summary>Frames per second the host aims at; 0 or less means as fast as the host can.</summary>
    public static int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    public static void Quit() => QuitRequested?.Invoke();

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

        UrlOpenRequested?.Invoke(uri.AbsoluteUri);
    }
}
