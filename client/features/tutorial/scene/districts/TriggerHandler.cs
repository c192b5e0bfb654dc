/*
 * Keeps the list of armed triggers, ticks them each frame and raises OnTriggered for those that
 * fire. MainController answers the event by playing the trigger's actions, and later passes in the
 * triggers a go-next rule releases. Reset must run before a trigger is armed by name, because
 * FindTrigger searches only the list that Reset copies from ObjectAccessHelper.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict;

/// <summary>Ticks the armed triggers of a district script and reports each one that fires, once.</summary>
[OptionalService("while no tutorial district script plays")]
public sealed class TriggerHandler : Behaviour
{
    private static readonly DistrictSingle<TriggerHandler> Single = new();

    private readonly List<TriggerBase> _activeTriggers = [];
    private readonly List<TriggerBase> _allTriggers = [];

    /// <summary>
    /// Raised synchronously inside Update, while the fired trigger is still in the active list.
    /// </summary>
    public event Action<TriggerBase>? OnTriggered;

    public static TriggerHandler? Instance => Single.Current;

    public IReadOnlyList<TriggerBase> ActiveTriggers => _activeTriggers;

    public IReadOnlyList<TriggerBase> AllTriggers => _allTriggers;

    public void ActivateTrigger(TriggerBase trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        // An armed trigger is left as it is, without a second __Init. This includes one that has
        // fired this frame and is not yet removed.
        if (_activeTriggers.Contains(trigger))
        {
            return;
        }

        EngineLog.Log("!@ Trigger Activate : " + trigger.SceneObject.Name);
        trigger.__Init();
        _activeTriggers.Add(trigger);
    }

    public void SetActiveTrigger(string triggerName)
    {
        if (FindTrigger(triggerName) is { } trigger)
        {
            ActivateTrigger(trigger);
        }
    }

    public void SetActiveTriggers(IEnumerable<TriggerBase> triggers)
    {
        ArgumentNullException.ThrowIfNull(triggers);
        foreach (var trigger in triggers)
        {
            ActivateTrigger(trigger);
        }
    }

    public void SetActiveTriggers(TriggerBase trigger) => ActivateTrigger(trigger);

    public TriggerBase? FindTrigger(string? triggerName)
    {
        // The match is exact and case-sensitive, and the first one wins, so trigger names within a
        // district should be unique.
        foreach (var trigger in _allTriggers)
        {
            if (string.Equals(trigger.SceneObject.Name, triggerName, StringComparison.Ordinal))
            {
                return trigger;
            }
        }

        return null;
    }

    public void Reset()
    {
        _allTriggers.Clear();
        if (ObjectAccessHelper.Instance is { } helper)
        {
            // Copies the items, because the helper refills its own list on the next read.
            _allTriggers.AddRange(helper.AllTriggers);
        }
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        var delta = EngineTime.DeltaTime;
        for (var i = 0; i < _activeTriggers.Count; i++)
        {
            _activeTriggers[i].__FrameUpdate(delta);
        }

        // Firing may arm further triggers: those are appended and wait for the next frame's update.
        var count = _activeTriggers.Count;
        // With two armed triggers count is 2, so a third one armed by a handler is not visited in
        // this pass. The second bound keeps the index valid should a handler shorten the list.
        for (var i = 0; i < count && i < _activeTriggers.Count; i++)
        {
            var trigger = _activeTriggers[i];
            if (trigger.Triggered)
            {
                EngineLog.Log("!@ OnTriggered : " + trigger.SceneObject.Name);
                OnTriggered?.Invoke(trigger);
            }
        }

        // Removal waits until the loop is over, so that no index shifts while triggers are being
        // reported.
        _activeTriggers.RemoveAll(static trigger => trigger.Triggered);
    }
}
