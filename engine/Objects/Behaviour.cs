using System.Collections;
using Engine.Scheduling;

namespace Engine.Objects;

/// <summary>
/// A component with an <see cref="Enabled"/> flag and the per-frame callbacks. Callbacks run on the main loop; an
/// exception in one is logged to the engine log and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>A disabled behaviour gets no updates; its routines and pending invocations keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLive();
            if (IsAttached && !IsDestroyed)
            {
                SceneObject.World.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && AttachedObject is { ActiveInHierarchy: true };

    internal bool IsEnableNotified { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int RoutineCount { get; set; }

    /// <summary>
    /// Enabled, active in the hierarchy and not destroyed: the test of the update loops, kept on the behaviour itself
    /// (refreshed whenever one of its parts changes) so that a pass over many behaviours never visits their objects.
    /// </summary>
    internal bool IsLive { get; private set; }

    internal void RefreshLive() => IsLive = _enabled && !IsDestroyed && AttachedObject is { IsActiveInHierarchyFlag: true };

    /// <summary>
    /// Runs the iterator to its first yield now, then on later frames as its waits end. The routine stops when this
    /// object is hidden or destroyed (not when the behaviour is disabled). On an inactive object nothing runs and a
    /// warning is logged.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine?.Owner == this)
        {
            SceneObject.World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
        {
            SceneObject.World.Routines.StopAll(this);
        }
    }

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => SceneObject.World.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>
    /// Calls the method first after <paramref name="delay"/> game seconds, then every <paramref name="interval"/>,
    /// at most once per frame (missed slots are skipped).
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        if (!float.IsFinite(interval) || interval <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeat interval must be more than zero.");
        }

        SceneObject.World.Invokes.Schedule(this, methodName, delay, interval);
    }

    public void CancelInvoke() => SceneObject.World.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => SceneObject.World.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => SceneObject.World.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => SceneObject.World.Invokes.IsInvoking(this, methodName);

    /// <summary>Called each time the behaviour becomes enabled on an object active in the hierarchy.</summary>
    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once, in the first frame after the behaviour is first enabled and active, before its first update.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Called after every update, routine and invocation of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
