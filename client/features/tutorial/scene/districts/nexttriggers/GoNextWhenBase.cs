using Engine.Diagnostics;
using Engine.Objects;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict.NextTriggerActivator;

/// <summary>
/// Arms the triggers that follow once its condition holds: at most once each time it is enabled or the script
/// restarts, whether or not its own trigger has fired.
/// </summary>
public abstract class GoNextWhenBase : Behaviour
{
    private readonly List<TriggerBase> _watingTriggers = [];
    private SceneObject?[] _nextTriggers = [];

    public event Action<IEnumerable<TriggerBase>>? OnActivateNextTriggers;

    /// <summary>The scene objects of the triggers that follow, as the scene's author lists them.</summary>
    public SceneObject?[] NextTriggers { get => _nextTriggers; set => _nextTriggers = value; }

    public IReadOnlyList<TriggerBase> WaitingTriggers => _watingTriggers;

    public TriggerBase? Owner => SceneObject.GetComponent<TriggerBase>();

    public abstract bool ActivateNextTrigger { get; }

    public virtual void FrameUpdate(float deltaTime)
    {
    }

    public virtual void Init()
    {
    }

    public virtual void Reset()
    {
    }

    public void _Reset()
    {
        _watingTriggers.Clear();
        foreach (var next in _nextTriggers)
        {
            if (next is not null && next.GetComponent<TriggerBase>() is { } trigger)
            {
                _watingTriggers.Add(trigger);
            }
        }

        Reset();
        Init();
    }

    protected override void OnEnable() => _Reset();

    protected override void OnDisable() => _watingTriggers.Clear();

    protected override void Update()
    {
        FrameUpdate(Engine.Timing.EngineTime.DeltaTime);
        if (_watingTriggers.Count == 0 || !ActivateNextTrigger)
        {
            return;
        }

        foreach (var trigger in _watingTriggers)
        {
            EngineLog.Log("!@ Next Trigger Activate : " + trigger.SceneObject.Name);
        }

        // The handlers get their own copy: the list is emptied as they return.
        var armed = _watingTriggers.ToArray();
        _watingTriggers.Clear();
        OnActivateNextTriggers?.Invoke(armed);
    }
}
