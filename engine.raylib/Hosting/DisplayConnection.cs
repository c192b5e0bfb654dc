namespace Engine.Raylib.Hosting;

/// <summary>
/// The display check's connection to the X server, held until the window has its own. An X server whose last client
/// leaves resets itself; a window opened during that reset crashes the window library, so the check must not be
/// that last client.
/// </summary>
internal sealed class DisplayConnection : IDisposable
{
    private readonly Action<IntPtr> _close;
    private IntPtr _handle;

    public DisplayConnection(IntPtr handle, Action<IntPtr> close)
    {
        _handle = handle;
        _close = close;
    }

    public void Dispose()
    {
        var handle = Interlocked.Exchange(ref _handle, IntPtr.Zero);
        if (handle != IntPtr.Zero)
        {
            _close(handle);
        }
    }
}
