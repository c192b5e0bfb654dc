using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.Timing;

namespace Engine.Loop;

/// <summary>
/// Everything one running game holds: its clock, scenes, lifecycle queues and schedulers. Each frame loop makes a
/// world of its own and makes it current, so a new host starts from nothing. The engine runs on one thread.
/// </summary>
internal sealed class EngineInstance
{
    private static EngineInstance? _current;

    public EngineInstance(IRealClock realClock)
    {
        Clock = new EngineClock(realClock);
        Scenes = new SceneSet();
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        SceneLoader = new SceneLoader(this);
    }

    /// <summary>The world of the last frame loop made; a world of its own, never stepped, when there is none yet.</summary>
    public static EngineInstance Current => _current ??= new EngineInstance(new ManualRealClock());

    public EngineClock Clock { get; }

    public SceneSet Scenes { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public SceneLoader SceneLoader { get; }

    /// <summary>Raised once a frame after the late updates; the interface toolkit lays out its canvases here.</summary>
    public event Action? AfterLateUpdate;

    public static void MakeCurrent(EngineInstance world) => _current = world;

    public void RaiseAfterLateUpdate()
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
}
