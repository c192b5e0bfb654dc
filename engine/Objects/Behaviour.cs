using System.Collections;
using Engine.Scheduling;
using Engine.UI;

namespace Engine.Objects;

/// <summary>
/// A component with an <see cref="Enabled"/> flag and the per-frame callbacks. Callbacks run on the main loop; an
/// exception in one is logged to the engine log and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Subscription>? _subscriptions;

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
            AttachedObject?.MarkEdited();
            OnEnabledSet();
            if (IsAttached && !IsDestroyed)
            {
                SceneObject.Instance.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && AttachedObject is { ActiveInHierarchy: true };

    internal bool IsEnableNotified { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>The first of the behaviour's running routines, the others chained after it (see <see cref="Routine.NextOfOwner"/>); none while none runs.</summary>
    internal Routine? FirstRoutine { get; set; }

    /// <summary>The last of the behaviour's calls to leave the invoke schedule, for its next call of that method.</summary>
    internal PendingInvoke? SpareInvoke { get; set; }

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
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Instance.Routines.Start(this, routine);

    /// <summary>
    /// Runs a routine of this behaviour that has ended once more, from the start of its iterator (reset first), as
    /// <see cref="StartRoutine"/> would; a running one is left as it is. Returns the routine that runs, which is the
    /// same one unless the ended one is still listed in this frame's pass.
    /// </summary>
    public Routine RestartRoutine(Routine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (routine.Owner != this)
        {
            throw new ArgumentException("the routine belongs to another behaviour", nameof(routine));
        }

        return SceneObject.Instance.Routines.Restart(routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine?.Owner == this)
        {
            SceneObject.Instance.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines()
    {
        if (FirstRoutine is not null)
        {
            SceneObject.Instance.Routines.StopAll(this);
        }
    }

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => SceneObject.Instance.Invokes.Schedule(this, methodName, delay, 0f);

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

        SceneObject.Instance.Invokes.Schedule(this, methodName, delay, interval);
    }

    public void CancelInvoke() => SceneObject.Instance.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => SceneObject.Instance.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => SceneObject.Instance.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => SceneObject.Instance.Invokes.IsInvoking(this, methodName);

    /// <summary>
    /// Adds <paramref name="handler"/> to an event outside this object's tree until the behaviour is next disabled or
    /// destroyed, whichever comes first; a pooled object is disabled as it goes back, so listening again in
    /// <see cref="OnEnable"/> never doubles a handler:
    /// <code>Listen&lt;Action&gt;(h =&gt; Hub.Changed += h, h =&gt; Hub.Changed -= h, Redraw);</code>
    /// </summary>
    public Subscription Listen<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(remove);
        ArgumentNullException.ThrowIfNull(handler);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{GetType().Name} has been destroyed; it cannot listen to anything.");
        }

        add(handler);
        var subscription = Subscription.Of(remove, handler);

        // Those disposed early (renewed on each restart) would otherwise pile up until the next disable; they are
        // dropped whenever the list is full, so that a behaviour listening to many events does not scan it each time.
        _subscriptions ??= [];
        if (_subscriptions.Count == _subscriptions.Capacity)
        {
            _subscriptions.RemoveAll(static ended => !ended.IsActive);
        }

        _subscriptions.Add(subscription);
        return subscription;
    }

    /// <summary>
    /// Adds <paramref name="handler"/> to an event source until the behaviour is next disabled or destroyed:
    /// <code>Listen(GameStateHelper.RestartEvent, OnRestart);</code>
    /// </summary>
    public Subscription Listen<TDelegate>(IListenable<TDelegate> source, TDelegate handler)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(source);
        return Listen<TDelegate>(source.Add, source.Remove, handler);
    }

    /// <summary>
    /// Adds <paramref name="listener"/> to a control's event until the behaviour is next disabled or destroyed:
    /// <code>Listen(closeButton.OnClick, Close);</code>
    /// </summary>
    public Subscription Listen<TListener>(UiListeners<TListener> uiEvent, TListener listener)
        where TListener : Delegate
    {
        ArgumentNullException.ThrowIfNull(uiEvent);
        return Listen<TListener>(uiEvent.AddListener, uiEvent.RemoveListener, listener);
    }

    /// <summary>Ends every subscription made through <see cref="Listen{TDelegate}"/> (on disable and on destroy).</summary>
    internal void EndSubscriptions()
    {
        if (_subscriptions is not { Count: > 0 } subscriptions)
        {
            return;
        }

        _subscriptions = null;
        foreach (var subscription in subscriptions)
        {
            try
            {
                subscription.Dispose();
            }
            catch (Exception exception)
            {
                Diagnostics.EngineLog.Exception(exception);
            }
        }

        // A behaviour enabled again listens as much again: its list is kept for that, unless a removal listened anew.
        subscriptions.Clear();
        _subscriptions ??= subscriptions;
    }

    /// <summary>Called each time the behaviour becomes enabled on an object active in the hierarchy.</summary>
    /// <summary>The behaviour itself was switched on or off (not its object): before its enable or disable callback.</summary>
    internal virtual void OnEnabledSet()
    {
    }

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
