using Core;
using System.Collections;
using Engine.Timing;
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.World;

namespace Varnis.Client.Buildings;

/// <summary>
/// Makes the scene objects of one kind of closed slot group over frames, a bounded slice of work per frame, and
/// releases an object when its group is announced open.
/// </summary>
public abstract class MovableBuildingGroupRootBehaviour<TGroup, TComponent> : Behaviour
    where TGroup : MovableBuildingStaticGroup<TGroup>
    where TComponent : Behaviour, IMovableBuildingGroupComponent<TGroup>
{
    public const double FrameBudgetMilliseconds = 30;

    private readonly List<TComponent> _values = [];
    private Queue<TGroup>? _candidates;
    private Routine? _routine;
    private Logging? _logger;

    public IReadOnlyList<TComponent> Values => _values;

    public bool Creating { get; private set; }

    public Logging Logger => _logger ??= new Logging(SceneObject.Name, Log.Instance);

    protected abstract MovableBuildingStaticGroupManager<TGroup>? Manager { get; }

    /// <summary>Queues <paramref name="groups"/> after those already waiting (none twice) and starts making them.</summary>
    public void Create(IEnumerable<TGroup> groups)
    {
        // The managers drop their listeners when they reset, so the root hears their unlocks anew with each batch.
        HearUnlocks(true);
        _candidates = new Queue<TGroup>((_candidates ?? Enumerable.Empty<TGroup>()).Concat(groups).Distinct());
        if (_routine is not { IsRunning: true } && SceneObject.ActiveInHierarchy)
        {
            _routine = StartRoutine(Creation());
        }
    }

    public void Remove(TComponent? component)
    {
        if (component is null || !component.IsAlive())
        {
            return;
        }

        component.Release();
        _values.Remove(component);
    }

    public void Unlock(TComponent? component) => Remove(component);

    /// <summary>Queues every group of the manager that has no object yet.</summary>
    protected void CreateMissing()
    {
        if (Manager is { } manager)
        {
            Create(manager.All.Where(group => !_values.Exists(made => made.Group == group)));
        }
    }

    protected void Stop()
    {
        StopRoutine(_routine);
        _routine = null;
        Creating = false;
        _candidates?.Clear();
    }

    protected void HearUnlocks(bool on)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        manager.OnUnlock -= OnUnlock;
        if (on)
        {
            manager.OnUnlock += OnUnlock;
        }
    }

    /// <summary>Whether an announced open group loses its object.</summary>
    protected virtual bool Removes(TGroup group) => true;

    /// <summary>Keeps a freshly made component, or releases it at once.</summary>
    protected virtual void Made(TComponent component) => _values.Add(component);

    protected abstract void Initialize(TComponent component, TGroup group);

    private void OnUnlock(IReadOnlyList<TGroup> groups)
    {
        foreach (var group in groups.Where(Removes))
        {
            Remove(_values.Find(made => made.Group?.Data.Key == group.Data.Key));
        }
    }

    private IEnumerator Creation()
    {
        Creating = true;
        yield return null;

        var watch = EngineStopwatch.StartNew();
        while (_candidates is { Count: > 0 } candidates)
        {
            var made = new SceneObject(typeof(TComponent).Name);
            made.SetParent(SceneObject, false);
            // A closed plot the city camera's ray can pick.
            SceneShapes.Shape(made.AddComponent<ShapeRenderer>(), PrimitiveShape.Box, string.Empty, new Vector3(2.8f, 0.3f, 2.2f), new Color(0.35f, 0.3f, 0.28f));
            var component = made.AddComponent<TComponent>();
            Initialize(component, candidates.Dequeue());
            Made(component);
            if (watch.Elapsed.TotalMilliseconds > FrameBudgetMilliseconds)
            {
                watch.Restart();
                yield return null;
            }
        }

        Creating = false;
    }
}
