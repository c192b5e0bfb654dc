using Engine.Device;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Loop;

/// <summary>
/// Runs frames of one world. A host owns it and supplies each frame's delta: the window host from the machine's
/// clock, <see cref="Hosting.HeadlessHost"/> from the test. Making a loop starts a new world and makes it current.
/// <see cref="Application.Quit"/> makes the loop quit at the end of the current frame (or before the next one).
/// </summary>
public sealed class FrameLoop : IDisposable
{
    private readonly EngineInstance _world;
    private bool _quitRequested;

    public FrameLoop(IRealClock realClock)
    {
        ArgumentNullException.ThrowIfNull(realClock);
        _world = new EngineInstance(realClock);
        _world.Enter();
        Application.QuitRequested += OnQuitRequested;
    }

    /// <summary>
    /// Called once per frame after the late updates and before the end-of-frame waits: a window host draws here, so
    /// that what waits for the end of the frame sees it drawn.
    /// </summary>
    public event Action? Rendering;

    /// <summary>True once <see cref="Quit"/> has run; later frames do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// One frame: the main-thread queue, asynchronous scene loads, starts, updates, routines, invocations, late
    /// updates, the interface layout, rendering, end-of-frame waits, then the destructions requested during the frame.
    /// </summary>
    public void RunFrame(float unscaledDelta)
    {
        if (_quitRequested)
        {
            Quit();
        }

        if (HasQuit)
        {
            return;
        }

        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "A frame's delta must be a finite value of zero or more.");
        }

        using var running = _world.Run();
        var lifecycle = _world.Lifecycle;

        // What was destroyed between frames (by the host or a test) takes no part in this one.
        lifecycle.RunDestruction();
        _world.Clock.BeginFrame(unscaledDelta);
        MainThreadQueue.Drain();
        _world.SceneLoader.RunFramePass();
        lifecycle.RunStarts();
        lifecycle.RunUpdates();
        _world.Routines.RunFramePass();
        _world.Invokes.RunFramePass();
        lifecycle.RunLateUpdates();
        _world.RaiseAfterLateUpdate();
        Render();
        _world.Routines.RunEndOfFramePass();
        lifecycle.RunDestruction();
        if (_quitRequested)
        {
            Quit();
        }
    }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    public void Pause(bool paused)
    {
        using var running = _world.Run();
        _world.Lifecycle.Broadcast(paused ? Callback.ApplicationPause : Callback.ApplicationResume);
    }

    public void Focus(bool focused)
    {
        using var running = _world.Run();
        _world.Lifecycle.Broadcast(focused ? Callback.ApplicationFocus : Callback.ApplicationBlur);
    }

    /// <summary>Tells every behaviour the application quits, then destroys every object; later frames do nothing.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        using var running = _world.Run();
        var lifecycle = _world.Lifecycle;
        lifecycle.Broadcast(Callback.ApplicationQuit);
        foreach (var scene in _world.Scenes.Searchable.ToList())
        {
            foreach (var root in scene.GetRootObjects())
            {
                lifecycle.DestroyNow(root);
            }
        }

        HasQuit = true;
    }

    /// <summary>Stops listening to the application's quit requests; the host calls it when it ends.</summary>
    public void Dispose() => Application.QuitRequested -= OnQuitRequested;

    private void OnQuitRequested() => _quitRequested = true;

    private void Render()
    {
        try
        {
            Rendering?.Invoke();
        }
        catch (Exception exception)
        {
            Diagnostics.EngineLog.Exception(exception);
        }
    }
}
