using System.Diagnostics;
using Engine.Device;
using Engine.Loop;

namespace Engine.Hosting;

/// <summary>
/// What every host of the frame loop shares: it makes one engine instance on the devices it is given, makes it current
/// in the calling flow, forwards the application's pause, focus and quit, and waits for work from worker threads.
/// The window host feeds the machine's frames; <see cref="HeadlessHost"/> the test's.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private bool _quitAsked;

    protected EngineHost(EngineDevices devices)
    {
        Loop = new FrameLoop(devices);
    }

    public FrameLoop Loop { get; }

    /// <summary>The engine instance this host runs.</summary>
    public EngineInstance Instance => Loop.Instance;

    public EngineDevices Devices => Instance.Devices;

    public bool HasQuit => Loop.HasQuit;

    public void Pause(bool paused) => Loop.Pause(paused);

    public void Focus(bool focused) => Loop.Focus(focused);

    public void Quit() => Loop.Quit();

    /// <summary>Waits until work from another thread is queued for the main loop, or the time is up; true when work waits.</summary>
    protected bool WaitForWork(TimeSpan timeout) => Instance.Queue.WaitForWork(timeout);

    /// <summary>
    /// Asks the game to quit from any thread (a signal from the terminal): <see cref="Application.Quit"/> runs on the
    /// main loop in the next frame, the path the game's own quit takes, so behaviours hear the quit and save.
    /// </summary>
    public void RequestQuit()
    {
        QuitAsked = true;
        Instance.Queue.Post(Application.Quit);
    }

    /// <summary>True once <see cref="RequestQuit"/> was called, from whatever thread.</summary>
    public bool QuitAsked
    {
        get => Volatile.Read(ref _quitAsked);
        private set => Volatile.Write(ref _quitAsked, value);
    }

    /// <summary>
    /// Runs this instance's main-loop queue as work arrives from worker threads, without running frames, until the
    /// condition holds; false when the timeout passes first. The timeout only bounds a wait that would never end.
    /// </summary>
    public bool PumpUntil(Func<bool> condition, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            using (Instance.Run())
            {
                Instance.Queue.Drain();
                if (condition())
                {
                    return true;
                }
            }

            var left = timeout - waited.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }

            Instance.Queue.WaitForWork(left);
        }
    }

    public virtual void Dispose() => Loop.Dispose();
}
