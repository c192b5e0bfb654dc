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

    /// <summary>The test of the update loops: cheaper than <see cref="IsActiveAndEnabled"/> on an attached behaviour.</summary>
    internal bool IsLive => _enabled && AttachedObject!.IsActiveInHierarchyFlag;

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
