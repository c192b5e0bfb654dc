/*
 * Drives components through their callbacks with state flags kept on them and two queues kept
 * here. Activation sets the hierarchy flags of a whole tree first and only then calls into it. A
 * behaviour's first enabling queues it, RunStarts moves it into the update lists, and the two
 * update passes call those that are live. RequestDestroy only queues; RunDestruction later
 * disables, calls OnDestroy, removes from the tree and marks as destroyed, in that order.
 * Callbacks may re-enter these methods, so the awoken, notified and started flags are set before
 * the matching callback, and the queues are walked by index.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Loop;

/// <summary>
/// The lifecycle of the components of one world: wake and enable on activation, disable on deactivation, the start
/// queue, the update lists and end-of-frame destruction. Every callback is guarded: an exception is logged and the
/// caller goes on.
/// </summary>
internal sealed class Lifecycle(EngineInstance world)
{
    /// <summary>
    /// Holds a behaviour once at a time: IsStartQueued guards the add in NotifyEnable, so disabling
    /// and enabling again before RunStarts does not queue it twice.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<EngineObject> _pendingDestroy = [];

    /// <summary>
    /// The position in the list is stored on the behaviour itself, in a field apart from that of
    /// LateUpdaters, because one behaviour can be in both lists.
    /// </summary>
    public BehaviourList Updaters { get; } = new(static b => b.UpdateSlot, static (b, slot) => b.UpdateSlot = slot);

    public BehaviourList LateUpdaters { get; } = new(static b => b.LateUpdateSlot, static (b, slot) => b.LateUpdateSlot = slot);

    public Component AddComponent(SceneObject target, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var kind = ComponentType.Of(type);
        if (target.IsDestroyed)
        {
            throw new InvalidOperationException($"\"{target.Name}\" has been destroyed; no component can be added to it.");
        }

        // Companions go on first, so on an active object they are already awoken when the new
        // component's Awake looks for them. One that is already present is not added again, and a
        // type naming itself would otherwise recurse without end.
        foreach (var companion in kind.Companions)
        {
            if (companion != type && target.GetComponent(companion) is null)
            {
                AddComponent(target, companion);
            }
        }

        var component = kind.Make();
        component.Attach(target);
        target.AppendComponent(component);
        target.MarkEdited();
        (component as Behaviour)?.RefreshLive();
        // On an inactive object the component stays unawoken, and Awaken reaches it when the
        // object is next activated.
        if (target.IsActiveInHierarchyFlag)
        {
            Wake(component);
        }

        return component;
    }

    /// <summary>
    /// Reached from the Enabled setter. Before Awake there is nothing to tell, since Wake reads
    /// Enabled itself once Awake has returned.
    /// </summary>
    public void OnEnabledChanged(Behaviour behaviour)
    {
        var target = behaviour.SceneObject;
        if (!target.IsActiveInHierarchyFlag || !behaviour.IsAwoken)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            NotifyEnable(behaviour);
        }
        else
        {
            NotifyDisable(behaviour);
        }
    }

    /// <summary>Sets the in-hierarchy flag of the object and of its descendants that are active themselves, then calls them.</summary>
    public void ChangeActivation(SceneObject root, bool active)
    {
        SetHierarchyFlag(root, active);
        if (active)
        {
            Awaken(root);
        }
        else
        {
            Quiesce(root);
        }
    }

    /// <summary>Puts detached trees at the root of a scene together, then wakes the active ones in order.</summary>
    public void PlaceRoots(EngineScene scene, IReadOnlyList<SceneObject> roots)
    {
        // Three separate passes, so that an Awake in the first root already finds the later roots
        // attached and flagged active.
        foreach (var root in roots)
        {
            root.AttachToScene(scene);
        }

        foreach (var root in roots)
        {
            if (root.ActiveSelf)
            {
                SetHierarchyFlag(root, true);
            }
        }

        foreach (var root in roots)
        {
            // The flag is tested again rather than ActiveSelf, because callbacks of an earlier
            // root may have deactivated this one.
            if (root.IsActiveInHierarchyFlag)
            {
                Awaken(root);
            }
        }
    }

    public void RunStarts()
    {
        // Count is read on each turn, so behaviours that a Start callback enables are queued
        // behind and started in this same call.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            // Cleared before the test below, so that a behaviour skipped for not being live can be
            // queued again when it is next enabled.
            behaviour.IsStartQueued = false;
            if (behaviour.IsDestroyed || behaviour.IsStarted || !behaviour.IsLive)
            {
                continue;
            }

            // Set before the call, so a Start that throws is logged and not tried again; the
            // behaviour is in its update lists by then and gets its updates all the same.
            behaviour.IsStarted = true;
            var traits = BehaviourTraits.Of(behaviour.GetType());
            if (traits.HasUpdate)
            {
                Updaters.Add(behaviour);
            }

            if (traits.HasLateUpdate)
            {
                LateUpdaters.Add(behaviour);
            }

            Call(behaviour, Callback.Start);
        }

        _pendingStart.Clear();
    }

    public void RunUpdates() => RunPass(Updaters, late: false);

    public void RunLateUpdates() => RunPass(LateUpdaters, late: true);

    public void RequestDestroy(EngineObject target)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        // The flag keeps a second request for the same target out of the queue.
        target.IsDestroyRequested = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>Destroys what was requested this frame, and what those destructions request in turn.</summary>
    public void RunDestruction()
    {
        // Callbacks run here may request more destructions; they land at the end of the list and
        // are reached because Count is read again each turn.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            DestroyNow(_pendingDestroy[i]);
        }

        _pendingDestroy.Clear();
        Updaters.Compact();
        LateUpdaters.Compact();
    }

    /// <summary>
    /// Runs the destruction at once instead of at the end of the frame. An object that is neither a
    /// scene object nor a component is left untouched.
    /// </summary>
    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                DestroyObject(sceneObject);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    /// <summary>Sends an application event to every behaviour on an active object, in hierarchy order.</summary>
    public void Broadcast(Callback callback)
    {
        // Collected in full before the first call, so callbacks may change scenes and trees
        // without disturbing the walk. Enabled is not tested below, and a behaviour destroyed by
        // an earlier callback is skipped.
        var behaviours = new List<Behaviour>();
        foreach (var scene in world.Scenes.Searchable)
        {
            foreach (var root in scene.RootList)
            {
                behaviours.AddRange(root.GetComponentsInChildren<Behaviour>());
            }
        }

        foreach (var behaviour in behaviours)
        {
            if (!behaviour.IsDestroyed && behaviour.IsAwoken)
            {
                Call(behaviour, callback);
            }
        }
    }

    /// <summary>
    /// Calls every live behaviour of the list. The guard sits outside the loop, so the loop itself stays tight; after an
    /// exception the pass goes on with the next behaviour.
    /// </summary>
    // The pass covers the behaviours listed when it began; one that throws is logged and the pass goes on after it.
    private static void RunPass(BehaviourList list, bool late)
    {
        var items = new ReadOnlySpan<Behaviour?>(list.Items, 0, list.Count);
        var next = 0;
        while (next < items.Length)
        {
            try
            {
                if (late)
                {
                    LateUpdateFrom(items, ref next);
                }
                else
                {
                    UpdateFrom(items, ref next);
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
                // Steps past the behaviour that threw. With five entries and a throw at index 2,
                // next is 2 here and becomes 3; the following call covers 3 and 4 and sets next to
                // 5, which ends the loop.
                next++;
            }
        }
    }

    // The calling loops hold no handler of their own, so their index stays in a register and the span drops the
    // bounds checks; next only records the behaviour being called, for the handler to go on after a throw.
    private static void UpdateFrom(ReadOnlySpan<Behaviour?> items, ref int next)
    {
        for (var i = next; i < items.Length; i++)
        {
            // IsLive is read just before the call, so a behaviour disabled, hidden or destroyed
            // earlier in this pass is passed over, as are null entries.
            if (items[i] is { IsLive: true } behaviour)
            {
                next = i;
                behaviour.Update();
            }
        }

        // Ends the loop in RunPass; without it next would still name the last behaviour called,
        // and that one would be called again.
        next = items.Length;
    }

    private static void LateUpdateFrom(ReadOnlySpan<Behaviour?> items, ref int next)
    {
        for (var i = next; i < items.Length; i++)
        {
            if (items[i] is { IsLive: true } behaviour)
            {
                next = i;
                behaviour.LateUpdate();
            }
        }

        next = items.Length;
    }

    /// <summary>
    /// Calls no lifecycle callback, so the whole tree has its new state before Awaken or Quiesce
    /// runs. A child that is not active itself is left out with all below it, since its state does
    /// not change with its parent's.
    /// </summary>
    private static void SetHierarchyFlag(SceneObject target, bool active)
    {
        // Must precede the refresh below, because RefreshLive reads this flag.
        target.IsActiveInHierarchyFlag = active;
        target.MarkEdited();
        foreach (var component in target.ComponentSpan)
        {
            (component as Behaviour)?.RefreshLive();
        }

        // Children holding no component are not visited: they read the state from their parent.
        if (!target.ChildrenHoldComponents)
        {
            return;
        }

        var children = target.ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            if (target.ChildHolds(i) && children[i].ActiveSelf)
            {
                SetHierarchyFlag(children[i], active);
            }
        }
    }

    /// <summary>
    /// Awake and OnDestroy are declared on Component; the other callbacks exist only on Behaviour,
    /// so callers must pass a behaviour for them or the cast throws and is merely logged.
    /// </summary>
    private static void Call(Component component, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    component.Awake();
                    break;
                case Callback.OnDestroy:
                    component.OnDestroy();
                    break;
                default:
                    CallBehaviour((Behaviour)component, callback);
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        // Runs even when OnDestroy threw. NotifyDisable does not cover this case: a behaviour that
        // listened in Awake but was never enabled returns early there, and its subscriptions end
        // only here.
        if (callback == Callback.OnDestroy && component is Behaviour behaviour)
        {
            behaviour.EndSubscriptions();
        }
    }

    private static void CallBehaviour(Behaviour behaviour, Callback callback)
    {
        switch (callback)
        {
            case Callback.OnEnable:
                behaviour.OnEnable();
                break;
            case Callback.Start:
                behaviour.Start();
                break;
            case Callback.OnDisable:
                behaviour.OnDisable();
                break;
            case Callback.ApplicationPause:
                behaviour.OnApplicationPause(true);
                break;
            case Callback.ApplicationResume:
                behaviour.OnApplicationPause(false);
                break;
            case Callback.ApplicationFocus:
                behaviour.OnApplicationFocus(true);
                break;
            case Callback.ApplicationBlur:
                behaviour.OnApplicationFocus(false);
                break;
            case Callback.ApplicationQuit:
                behaviour.OnApplicationQuit();
                break;
        }
    }

    /// <summary>Wakes and enables the components of an object that has just become active, then its children.</summary>
    private void Awaken(SceneObject target)
    {
        // Count and flag are read each turn, because a callback may add components or deactivate
        // the object. A component added meanwhile was already woken by AddComponent, and waking it
        // again does nothing.
        for (var i = 0; i < target.ComponentCount && target.IsActiveInHierarchyFlag; i++)
        {
            Wake(target.ComponentAt(i));
        }

        for (var i = 0; i < target.ChildCount && target.IsActiveInHierarchyFlag; i++)
        {
            if (!target.ChildHolds(i))
            {
                continue;
            }

            var child = target.GetChild(i);
            if (child.IsActiveInHierarchyFlag)
            {
                Awaken(child);
            }
        }
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (!component.IsAwoken)
        {
            // Set before Awake so that Enabled changes made inside it take effect. If Awake
            // switches Enabled off and on, OnEnable runs within Awake, and the NotifyEnable below
            // finds the behaviour already notified.
            component.IsAwoken = true;
            Call(component, Callback.Awake);
        }

        if (component is Behaviour { Enabled: true } behaviour && behaviour.SceneObject.IsActiveInHierarchyFlag)
        {
            NotifyEnable(behaviour);
        }
    }

    /// <summary>Disables the behaviours of an object that has just become inactive and ends their routines, then its children.</summary>
    private void Quiesce(SceneObject target)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            if (target.ComponentAt(i) is Behaviour behaviour)
            {
                NotifyDisable(behaviour);
                // Not left to NotifyDisable, which returns early for a disabled behaviour, whose
                // routines run on until its object is hidden.
                StopRoutines(behaviour);
            }
        }

        for (var i = 0; i < target.ChildCount; i++)
        {
            if (!target.ChildHolds(i))
            {
                continue;
            }

            var child = target.GetChild(i);
            // Children inactive in themselves were quiesced earlier, and one that a callback has
            // made active again must not be disabled.
            if (child.ActiveSelf && !child.IsActiveInHierarchyFlag)
            {
                Quiesce(child);
            }
        }
    }

    private void NotifyEnable(Behaviour behaviour)
    {
        if (behaviour.IsEnableNotified || behaviour.IsDestroyed)
        {
            return;
        }

        // Set before the call so that enable and disable stay paired: if OnEnable switches the
        // behaviour off, NotifyDisable sees the flag and calls OnDisable. The start is still
        // queued below, and RunStarts skips it while it is not live.
        behaviour.IsEnableNotified = true;
        Call(behaviour, Callback.OnEnable);
        if (!behaviour.IsStarted && !behaviour.IsStartQueued)
        {
            behaviour.IsStartQueued = true;
            _pendingStart.Add(behaviour);
        }
    }

    private static void NotifyDisable(Behaviour behaviour)
    {
        if (!behaviour.IsEnableNotified)
        {
            return;
        }

        behaviour.IsEnableNotified = false;
        Call(behaviour, Callback.OnDisable);
        // Comes after OnDisable, so subscriptions are still active during that callback and any
        // made in it end too.
        behaviour.EndSubscriptions();
    }

    private void DestroyObject(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // An already inactive tree had its disable callbacks and its routines ended when it was
        // hidden.
        if (target.IsActiveInHierarchyFlag)
        {
            ChangeActivation(target, false);
        }

        // OnDestroy runs while the tree is still attached and unmarked, so callbacks can reach
        // their object, parent and siblings.
        CallDestroyOnTree(target);
        target.Detach();
        MarkTreeDestroyed(target);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed || component.AttachedObject is not { } owner)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            NotifyDisable(behaviour);
            StopRoutines(behaviour);
        }

        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (component.IsAwoken)
        {
            Call(component, Callback.OnDestroy);
        }

        owner.RemoveComponent(component);
        Retire(component);
    }

    /// <summary>
    /// Parents come before children, and inactive children are visited too, since they may have
    /// been awoken earlier.
    /// </summary>
    private static void CallDestroyOnTree(SceneObject target)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.ComponentAt(i);
            if (component.IsAwoken && !component.IsDestroyed)
            {
                Call(component, Callback.OnDestroy);
            }
        }

        for (var i = 0; i < target.ChildCount; i++)
        {
            CallDestroyOnTree(target.GetChild(i));
        }
    }

    private void MarkTreeDestroyed(SceneObject target)
    {
        target.MarkDestroyed();
        foreach (var component in target.ComponentSpan)
        {
            Retire(component);
        }

        foreach (var child in target.ChildSpan)
        {
            MarkTreeDestroyed(child);
        }
    }

    private void StopRoutines(Behaviour behaviour)
    {
        if (behaviour.FirstRoutine is not null)
        {
            world.Routines.StopAll(behaviour);
        }
    }

    private void Retire(Component component)
    {
        component.MarkDestroyed();
        component.AttachedObject?.MarkEdited();
        if (component is Behaviour behaviour)
        {
            // Must follow MarkDestroyed: it turns IsLive off, so an update pass under way skips
            // the behaviour even if its entry is still in the span.
            behaviour.RefreshLive();
            Updaters.Remove(behaviour);
            LateUpdaters.Remove(behaviour);
        }
    }
}
