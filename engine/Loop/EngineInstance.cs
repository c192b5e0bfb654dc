using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Loop;

/// <summary>
/// Everything one running game holds: its devices, clock, main-loop queue, scenes, lifecycle queues, schedulers and
/// the values of every <see cref="InstanceSlot{T}"/>. Several instances may live in one process (stepped in turn, or on threads of
/// their own); the static facades of the engine and of the game resolve in <see cref="Current"/>.
/// </summary>
/// <remarks>
/// <see cref="Current"/> is the instance running a frame or draining its queue on this thread; between frames it
/// is the one the calling flow last entered (a host enters its instance when it is made and at every frame, and
/// work started from that flow, on worker threads too, sees the same instance).
/// </remarks>
public sealed class EngineInstance
{
    [ThreadStatic]
    private static EngineInstance? _running;

    private static readonly AsyncLocal<EngineInstance?> Entered = new();

    private readonly object _devicesGate = new();
    private volatile EngineDevices _devices;
    private volatile bool _quitRequested;

    internal EngineInstance(EngineDevices devices)
    {
        _devices = devices;
        Clock = new EngineClock(devices.RealClock);
        Scenes = new SceneSet();
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        SceneLoader = new SceneLoader(this);
    }

    /// <summary>The instance this thread runs, or the one this flow entered; fails clearly when there is none.</summary>
    public static EngineInstance Current =>
        CurrentOrNull ?? throw new InvalidOperationException(
            "No engine instance is running here: make a host (the window host, or HeadlessHost in a test) first.");

    public static EngineInstance? CurrentOrNull => _running ?? Entered.Value;

    /// <summary>The devices the host gave this instance, with whatever the game or a test has replaced since.</summary>
    public EngineDevices Devices => _devices;

    internal InstanceSlots Slots { get; } = new();

    internal MainLoopQueue Queue { get; } = new();

    /// <summary>True once the game asked to quit; the frame loop quits at the end of its frame.</summary>
    internal bool QuitRequested => _quitRequested;

    internal EngineClock Clock { get; }

    internal SceneSet Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    internal SceneLoader SceneLoader { get; }

    /// <summary>Raised once a frame after the late updates; the interface toolkit lays out its canvases here.</summary>
    internal event Action? AfterLateUpdate;

    /// <summary>Makes this the current instance of the calling flow, e.g. for test code between two hosts' frames.</summary>
    public void Enter() => Entered.Value = this;

    /// <summary>Replaces devices of this instance (a facade's setter); concurrent changes are applied one after the other.</summary>
    internal void ChangeDevices(Func<EngineDevices, EngineDevices> change)
    {
        lock (_devicesGate)
        {
            _devices = change(_devices);
        }
    }

    internal void RequestQuit() => _quitRequested = true;

    /// <summary>Makes this the running instance of this thread until the scope ends (a frame, a queue drain).</summary>
    internal RunScope Run()
    {
        var previous = _running;
        _running = this;
        Entered.Value = this;
        return new RunScope(previous);
    }

    internal void RaiseAfterLateUpdate()
    {
        try
        {
            AfterLateUpdate?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal readonly struct RunScope(EngineInstance? previous) : IDisposable
    {
        public void Dispose() => _running = previous;
    }
}
