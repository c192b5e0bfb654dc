using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Tells before the window is opened whether a display can be reached. On Linux the window library does not
/// survive failing to find one (the process crashes right after its own warning), so the host asks first.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display is there (or the platform always has one).</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? LinuxProblem(Environment.GetEnvironmentVariable) : null;

    /// <summary>The check on Linux, reading the environment through <paramref name="variable"/>.</summary>
    internal static string? LinuxProblem(Func<string, string?> variable)
    {
        var display = variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
                ? "No display to open the window on: DISPLAY is not set. Start the game from a desktop session (or under a virtual display, e.g. xvfb-run)."
                : null;
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return $"The display \"{display}\" could not be opened: is the X server running and may this user use it?";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "No window can be opened: the X11 library (libX11) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
