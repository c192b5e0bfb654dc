using System.Collections;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The base of the roots that keep the views of one kind of map object after each synchronisation with the server:
/// the entities in view get a pooled view, one per worker step so that a large reply never stalls a frame (and none
/// in a frame a refresh's merge or publishing has taken), and those out of view give theirs back. A kind with a level
/// filter shows nothing from that view layer outwards, and gives back every view it holds when the camera reaches it.
/// A synchronisation that changes nothing allocates
/// nothing: the lists and the queue are kept, and no run starts while nothing waits.
/// </summary>
[RequireComponent(typeof(BackgroundWorker))]
public abstract class GenericRootBehaviour<TEntity, TBehaviour> : Behaviour, IMapViewMaker
    where TEntity : class
    where TBehaviour : Behaviour
{
    private readonly List<TBehaviour> _newcomers = [];
    private readonly List<TBehaviour> _staying = [];
    private readonly List<TEntity> _gone = [];
    private readonly List<TEntity> _leaving = [];
    private readonly List<TBehaviour> _leavingViews = [];
    private readonly HashSet<TEntity> _unqueued = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TEntity> _inView = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TEntity> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly List<Subscription> _hub = [];
    private Queue<TEntity>? _candidates;
    private BehaviourContainer<TEntity, TBehaviour>? _container;
    private BackgroundWorker? _worker;
    private bool _quitting;

    /// <summary>Every entity the root may show: its manager's values.</summary>
    public abstract IEnumerable<TEntity> AllEntities { get; }

    /// <summary>With a value, nothing is shown while the camera's view layer is that one or farther.</summary>
    public abstract ViewLayerType? FilterLevel { get; }

    /// <summary>The chunk size of the root's pool.</summary>
    public abstract int PoolingCount { get; }

    public Core.Logging Logger { get; private set; } = new(nameof(GenericRootBehaviour<TEntity, TBehaviour>));

    /// <summary>The entities with a view now.</summary>
    public IEnumerable<TEntity> Shown => Container.Objects;

    /// <summary>The entities waiting for a view.</summary>
    public int Waiting => _candidates?.Count ?? 0;

    /// <summary>True until the run has made every waiting view and announced them.</summary>
    public bool MakingViews => Waiting > 0 || _worker is { Working: true };

    /// <summary>The kind of an entity (its model's path, say): a free view showing it is bound first. None by default.</summary>
    protected virtual Func<TEntity, string>? KindOf => null;

    /// <summary>The kind a view shows now, for <see cref="KindOf"/>.</summary>
    protected virtual Func<TBehaviour, string?>? ShownKind => null;

    private BehaviourContainer<TEntity, TBehaviour> Container => _container ??= new BehaviourContainer<TEntity, TBehaviour>(SceneObject, PoolingCount, kindOf: KindOf, shownKind: ShownKind);

    public TBehaviour? Find(TEntity entity) => Container.Find(entity);

    /// <summary>Queues the entities without a view (each once, a queued one keeping its place) and starts the worker.</summary>
    public void Create(IEnumerable<TEntity> entities)
    {
        ArgumentNullException.ThrowIfNull(entities);
        if (Filtered())
        {
            return;
        }

        var queue = Queue();
        foreach (var entity in entities)
        {
            Enqueue(queue, entity);
        }

        _queued.Clear();
        Run(queue);
    }

    // The entities and their views are copied into kept lists, so a refresh taking views away allocates nothing;
    // the subclasses' announcements copy what they keep.
    public void Remove(IEnumerable<TEntity> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        _leaving.Clear();
        _leaving.AddRange(values);
        _leavingViews.Clear();
        foreach (var entity in _leaving)
        {
            if (Container.Find(entity) is { } view)
            {
                _leavingViews.Add(view);
            }
        }

        OnRemove(_leavingViews);
        foreach (var view in _leavingViews)
        {
            FieldCameraBehaviour.DetachIfAttaching(view.SceneObject);
        }

        foreach (var entity in _leaving)
        {
            Container.Remove(entity);
        }

        Unqueue(_leaving);

        // The kept lists let the entities go: a deleted crowd is not held until the next removal.
        _leaving.Clear();
        _leavingViews.Clear();
    }

    /// <summary>As <see cref="Remove"/>, but each view goes back to the pool only once it reports its exit finished.</summary>
    public void DelayedRemove(IEnumerable<TEntity> values)
    {
        var leaving = values.ToList();
        var views = leaving.Select(Container.Find).OfType<TBehaviour>().ToList();
        OnRemove(views);
        FieldCameraBehaviour.DetachIfAttaching(views.Select(static view => view.SceneObject));
        Unqueue(leaving);
        StartRoutine(ReturnWhenTerminated(leaving));
    }

    public void RemoveAll()
    {
        var views = Container.Behaviours.ToList();
        OnRemove(views);
        FieldCameraBehaviour.DetachIfAttaching(views.Select(static view => view.SceneObject));
        Container.Clear();
    }

    /// <summary>The entities to show around the centre at the zoom rate.</summary>
    protected abstract IEnumerable<TEntity> GetAllEntitiesInViewport(Hex center, float zoomRate);

    /// <summary>True once a view removed with <see cref="DelayedRemove"/> may go back to the pool.</summary>
    protected abstract bool IsTerminated(TBehaviour behaviour);

    /// <summary>Announces the views made in one creation run.</summary>
    protected abstract void OnAdd(IReadOnlyList<TBehaviour> added);

    /// <summary>Binds a fresh view to its entity and restores its selection and focus marks.</summary>
    protected abstract void OnInitialize(TEntity entity, TBehaviour behaviour);

    /// <summary>Releases views about to go back to the pool, and announces it.</summary>
    protected abstract void OnRemove(IReadOnlyList<TBehaviour> removed);

    /// <summary>Refreshes the views that stay, before each synchronised refresh.</summary>
    protected abstract void OnUpdateActive(IEnumerable<TBehaviour> staying);

    protected abstract void OnEnabled();

    protected abstract void OnDisabled();

    protected override void Awake()
    {
        Logger = new Core.Logging(SceneObject.Name);
        _worker = SceneObject.GetComponent<BackgroundWorker>();
        if (_worker is not null)
        {
            _worker.OnDoing += Step;
            _worker.OnEnd += EndRun;
        }
    }

    protected override void OnEnable()
    {
        Create(GetAllEntitiesInViewport(FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate));
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
        OnEnabled();
    }

    protected override void OnDisable()
    {
        OnDisabled();
        base.OnDisable();
        _candidates = null;
        if (!_quitting)
        {
            RemoveAll();
        }
    }

    protected override void OnApplicationQuit() => _quitting = true;

    private bool Filtered() => FilterLevel is { } filter && FieldCameraBehaviour.ViewLayer >= filter;

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.FieldSyncedEvent, OnFieldSynced));
        _hub.Add(Listen(GameStateHelper.SceneChangeStartEvent, scene =>
        {
            if (scene is LoginSecondScene)
            {
                RemoveAll();
            }
        }));
        _hub.Add(Listen(GameStateHelper.ViewLayerChangeEndEvent, OnViewLayerChangeEnd));
    }

    /// <summary>Refreshes the views for the entities in view around the centre, as after a synchronisation.</summary>
    protected void OnFieldSynced(Hex center, float zoomRate)
    {
        if (Filtered())
        {
            return;
        }

        _staying.Clear();
        foreach (var view in Container.Behaviours)
        {
            _staying.Add(view);
        }

        OnUpdateActive(_staying);
        _staying.Clear();
        _inView.Clear();
        var inViewport = GetAllEntitiesInViewport(center, zoomRate);
        if (inViewport is List<TEntity> kept)
        {
            // A root's own kept list, walked without boxing its enumerator at every sync.
            foreach (var entity in kept)
            {
                _inView.Add(entity);
            }
        }
        else
        {
            foreach (var entity in inViewport)
            {
                _inView.Add(entity);
            }
        }

        _gone.Clear();
        foreach (var entity in Container.Objects)
        {
            if (!_inView.Contains(entity))
            {
                _gone.Add(entity);
            }
        }

        if (_gone.Count > 0)
        {
            Remove(_gone);
            _gone.Clear();
        }

        _candidates?.Clear();
        var queue = Queue();
        foreach (var entity in _inView)
        {
            Enqueue(queue, entity);
        }

        _inView.Clear();
        _queued.Clear();
        Run(queue);
    }

    // The queue is kept between runs, and its set of members is rebuilt from it for each filling, so a queued entity
    // keeps its place.
    private Queue<TEntity> Queue()
    {
        var queue = _candidates ??= new Queue<TEntity>();
        _queued.Clear();
        foreach (var entity in queue)
        {
            _queued.Add(entity);
        }

        return queue;
    }

    private void Enqueue(Queue<TEntity> queue, TEntity entity)
    {
        if (Container.Find(entity) is null && _queued.Add(entity))
        {
            queue.Enqueue(entity);
        }
    }

    // A run that would find nothing to make is not started; one going on takes the new entities in.
    private void Run(Queue<TEntity> queue)
    {
        if (queue.Count > 0)
        {
            _worker?.RunAsync();
        }
    }

    // Reaching the filtered layers gives back every view, not only those of the entities in view.
    private void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        if (FilterLevel is not { } filter)
        {
            return;
        }

        if (layer < filter)
        {
            OnFieldSynced(FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate);
        }
        else
        {
            _candidates = null;
            RemoveAll();
        }
    }

    // No view is made in a frame that a refresh's merge or a share of its publishing has taken.
    private void Step()
    {
        if (_candidates is not { Count: > 0 } queue)
        {
            _worker?.CompleteAsync();
            return;
        }

        if (GameManager.Required.ReplySteps.Taken)
        {
            return;
        }

        var entity = queue.Dequeue();
        if (Container.Add(entity) is { } view)
        {
            _newcomers.Add(view);
            OnInitialize(entity, view);
        }
        else
        {
            Logger.WriteWarningLine("FAILED TO CREATE");
        }
    }

    private void EndRun()
    {
        OnAdd([.. _newcomers]);
        _newcomers.Clear();
    }

    // The queue is turned round once in place, so the entities that stay keep their order.
    private void Unqueue(List<TEntity> values)
    {
        if (_candidates is not { Count: > 0 } queue)
        {
            return;
        }

        _unqueued.Clear();
        foreach (var entity in values)
        {
            _unqueued.Add(entity);
        }

        for (var left = queue.Count; left > 0; left--)
        {
            var entity = queue.Dequeue();
            if (!_unqueued.Contains(entity))
            {
                queue.Enqueue(entity);
            }
        }

        _unqueued.Clear();
    }

    private IEnumerator ReturnWhenTerminated(List<TEntity> pending)
    {
        while (pending.Count > 0)
        {
            pending.RemoveAll(entity =>
            {
                if (Container.Find(entity) is { } view && !IsTerminated(view))
                {
                    return false;
                }

                Container.Remove(entity);
                return true;
            });
            if (pending.Count > 0)
            {
                yield return null;
            }
        }
    }
}
