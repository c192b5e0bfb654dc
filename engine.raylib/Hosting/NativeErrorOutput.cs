using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Silences what native libraries write straight to the process's error output (file descriptor 2) for the scope:
/// the sound system prints a few dozen lines of its own when there is no sound card. Does nothing on Windows.
/// </summary>
internal sealed partial class NativeErrorOutput : IDisposable
{
    private const int ErrorDescriptor = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    private NativeErrorOutput()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0)
            {
                return;
            }

            _saved = Dup(ErrorDescriptor);
            if (_saved >= 0 && Dup2(sink, ErrorDescriptor) < 0)
            {
                _ = Close(_saved);
                _saved = -1;
            }

            _ = Close(sink);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public static NativeErrorOutput Mute() => new();

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }

        _ = Dup2(_saved, ErrorDescriptor);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
