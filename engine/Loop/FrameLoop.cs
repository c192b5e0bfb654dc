using Engine.Device;
using Engine.Hosting;

namespace Engine.Loop;

/// <summary>
/// Runs frames of one engine instance. A host owns it, hands it the instance's devices and supplies each frame's
/// delta: the window host from the machine's clock, <see cref="HeadlessHost"/> from the test. Making a loop starts a
/// new instance and makes it current in the calling flow. <see cref="Application.Quit"/> in that instance makes the
/// loop quit at the end of the current frame (or before the next one).
/// </summary>
public sealed class FrameLoop : IDisposable
{
    private readonly EngineInstance _instance;

    public FrameLoop(EngineDevices devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        _instance = new EngineInstance(devices);
        _instance.Enter();
    }

    public EngineInstance Instance => _instance;

    /// <summary>
    /// Called once per frame after the late updates and before the end-of-frame waits: a window host draws here, so
    /// that what waits for the end of the frame sees it drawn.
    /// </summary>
    public event Action? Rendering;

    /// <summary>True once <see cref="Quit"/> has run; later frames do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Whether the last frame moved anything on: work handed back from another thread ran, a routine stepped, or a
    /// scene load is under way. A host that need not show the next frame yet may rest after one that did not.
    /// </summary>
    public bool LastFrameWorked { get; private set; }

    /// <summary>
    /// One frame: the main-thread queue, asynchronous scene loads, starts, updates, routines, invocations, late
    /// updates, the interface layout, rendering, end-of-frame waits, the destructions requested during the frame,
    /// then the preferences changed during it are saved, so that a run that is killed keeps them.
    /// </summary>
    public void RunFrame(float unscaledDelta)
    {
        if (_instance.QuitRequested)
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

        using var running = _instance.Run();
        var lifecycle = _instance.Lifecycle;

        // What was destroyed between frames (by the host or a test) takes no part in this one.
        lifecycle.RunDestruction();
        _instance.Clock.BeginFrame(unscaledDelta);
        var steps = _instance.Routines.Steps;
        var handedBack = _instance.Queue.Drain();
        _instance.SceneLoader.RunFramePass();
        lifecycle.RunStarts();
        lifecycle.RunUpdates();
        _instance.Routines.RunFramePass();
        _instance.Invokes.RunFramePass();
        lifecycle.RunLateUpdates();
        _instance.RaiseAfterLateUpdate();
        Render();
        _instance.Routines.RunEndOfFramePass();
        lifecycle.RunDestruction();
        LastFrameWorked = handedBack > 0 || _instance.Routines.Steps != steps || _instance.SceneLoader.Pending;
        SavePreferences();
        if (!_instance.SceneLoader.Pending)
        {
            _instance.Devices.HeapSettler.FrameEnded();
        }

        if (_instance.QuitRequested)
        {
            Quit();
        }
    }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    public void Pause(bool paused)
    {
        using var running = _instance.Run();
        _instance.Lifecycle.Broadcast(paused ? Callback.ApplicationPause : Callback.ApplicationResume);
    }

    public void Focus(bool focused)
    {
        using var running = _instance.Run();
        _instance.Lifecycle.Broadcast(focused ? Callback.ApplicationFocus : Callback.ApplicationBlur);
    }

    /// <summary>Tells every behaviour the application quits, then destroys every object; later frames do nothing.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        using var running = _instance.Run();
        var lifecycle = _instance.Lifecycle;
        lifecycle.Broadcast(Callback.ApplicationQuit);
        foreach (var scene in _instance.Scenes.Searchable.ToList())
        {
            foreach (var root in scene.GetRootObjects())
            {
                lifecycle.DestroyNow(root);
            }
        }

        HasQuit = true;
    }

    /// <summary>Drops the work still queued for the main loop; the host calls it when it ends.</summary>
    public void Dispose() => _instance.Queue.Clear();

    // A store saves only when something changed, so a frame that changed nothing costs nothing here.
    private void SavePreferences()
    {
        try
        {
            _instance.Devices.Preferences.Save();
        }
        catch (Exception exception)
        {
            Diagnostics.EngineLog.Exception(exception);
        }
    }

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
