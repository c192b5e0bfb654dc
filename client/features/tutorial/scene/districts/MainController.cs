using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict;

/// <summary>Starts a district script from its first trigger, plays what fired triggers hold and arms what follows.</summary>
public sealed class MainController : Behaviour
{
    public void Restart()
    {
        // The tutorial's own parts are there only while its scenes are loaded: without the district's camera, the
        // district's actions, the district's triggers, the district's next trigger or the district's object finder,
        // that part of the step is skipped.
        CameraHandler.Instance?.Reset();
        ActionHandler.Instance?.Reset();
        TriggerHandler.Instance?.Reset();
        NextTriggerActivatorHandler.Instance?.Reset();
        var helper = ObjectAccessHelper.Instance;
        var rules = helper?.AllGoNextWhenBases.ToArray() ?? [];
        if (TriggerHandler.Instance is { } triggers)
        {
            triggers.OnTriggered -= Instance_OnTriggered;
        }

        foreach (var rule in rules)
        {
            rule.OnActivateNextTriggers -= OnActivateNextTriggers;
        }

        if (TriggerHandler.Instance is { } again)
        {
            again.OnTriggered += Instance_OnTriggered;
        }

        foreach (var rule in rules)
        {
            rule.OnActivateNextTriggers += OnActivateNextTriggers;
        }

        if (helper?.FirstTrigger is { } first)
        {
            TriggerHandler.Instance?.SetActiveTrigger(first.Name);
        }
    }

    public void Instance_OnTriggered(TriggerBase trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (ActionHandler.Instance is not { } actions)
        {
            return;
        }

        foreach (var action in trigger.SceneObject.GetComponentsInChildren<TriggerAction.ActionBase>())
        {
            actions.PlayAction(action);
        }
    }

    public void OnActivateNextTriggers(IEnumerable<TriggerBase> triggers)
    {
        ArgumentNullException.ThrowIfNull(triggers);
        var any = false;
        foreach (var trigger in triggers)
        {
            any = true;
            EngineLog.Log("!@ Next Trigger : " + trigger.SceneObject.Name);
        }

        if (any)
        {
            TriggerHandler.Instance?.SetActiveTriggers(triggers);
        }
    }

    protected override void Start() => Restart();

    protected override void Update()
    {
        // Restarting is a developer's key; a release build never offers it.
        if (!Configuration.ReleaseVersion && Input.GetKeyUp(Key.F5))
        {
            Restart();
            EngineLog.Log("!@ Restart");
        }
    }

    protected override void OnDestroy()
    {
        if (TriggerHandler.Instance is { } triggers)
        {
            triggers.OnTriggered -= Instance_OnTriggered;
        }

        foreach (var rule in ObjectAccessHelper.Instance?.AllGoNextWhenBases ?? [])
        {
            rule.OnActivateNextTriggers -= OnActivateNextTriggers;
        }
    }
}
