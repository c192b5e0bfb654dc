using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Tells before the window is opened whether a display can be reached. On Linux the window library does not
/// survive failing to find one (the process crashes right after its own warning), so the host asks first, and keeps
/// the connection it asked through open until the window is open (see <see cref="DisplayConnection"/>).
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>
    /// Why no window can be opened here, or null when a display is there (or the platform always has one). When there
    /// is one, <paramref name="connection"/> holds the check's connection; dispose it once the window is open.
    /// </summary>
    public static string? Problem(out DisplayConnection? connection)
    {
        connection = null;
        return OperatingSystem.IsLinux() ? LinuxProblem(Environment.GetEnvironmentVariable, out connection) : null;
    }

    /// <summary>The check on Linux through the X library, reading the environment through <paramref name="variable"/>.</summary>
    internal static string? LinuxProblem(Func<string, string?> variable, out DisplayConnection? connection) =>
        LinuxProblem(variable, XOpenDisplay, Close, out connection);

    /// <summary>The check on Linux, reading the environment through <paramref name="variable"/> and reaching X through <paramref name="open"/> and <paramref name="close"/>.</summary>
    internal static string? LinuxProblem(Func<string, string?> variable, Func<string, IntPtr> open, Action<IntPtr> close, out DisplayConnection? connection)
    {
        connection = null;
        var display = variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
                ? "No display to open the window on: DISPLAY is not set. Start the game from a desktop session (or under a virtual display, e.g. xvfb-run)."
                : null;
        }

        try
        {
            var handle = open(display);
            if (handle == IntPtr.Zero)
            {
                return $"The display \"{display}\" could not be opened: is the X server running and may this user use it?";
            }

            connection = new DisplayConnection(handle, close);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "No window can be opened: the X11 library (libX11) is not installed.";
        }
    }

    private static void Close(IntPtr display) => _ = XCloseDisplay(display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
