using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the combat squads' scene objects. Every squad the client holds gets a pooled object
/// in the closest view layer, one per worker step; the middle layer keeps the objects it has and adds none, the
/// farthest gives them all back. A squad the server removed keeps its object for a while, time to act and end.
/// </summary>
[RequireComponent(typeof(BackgroundWorker))]
public sealed class CombatSquadsRootBehaviour : Behaviour, IMapViewMaker
{
    public const int PoolingCount = 32;

    /// <summary>How long a removed squad's object stays before it goes back to the pool.</summary>
    public static readonly TimeSpan ReleaseDelay = TimeSpan.FromSeconds(10);

    private readonly List<Subscription> _hub = [];
    private readonly HashSet<CombatSquad> _held = new(ReferenceEqualityComparer.Instance);
    private readonly List<CombatSquad> _gone = [];
    private readonly HashSet<CombatSquad> _queued = new(ReferenceEqualityComparer.Instance);
    private BehaviourContainer<CombatSquad, CombatSquadBehaviour>? _container;
    private Queue<CombatSquad>? _candidates;
    private Core.Logging _logger = new(nameof(CombatSquadsRootBehaviour));
    private BackgroundWorker? _worker;

    /// <summary>The squads with a scene object now.</summary>
    public IEnumerable<CombatSquad> Shown => Container.Objects;

    /// <summary>The squads waiting for a scene object.</summary>
    public int Waiting => _candidates?.Count ?? 0;

    public bool MakingViews => Waiting > 0 || _worker is { Working: true };

    /// <summary>Every pooled scene object, mapped or free.</summary>
    public int Pooled => Container.Count;

    private static ListView<CombatSquad> AllSquads => GameManager.Required.Managers.CombatSquadManager.All;

    private BehaviourContainer<CombatSquad, CombatSquadBehaviour> Container => _container ??= new(SceneObject, PoolingCount, static view =>
    {
        view.SceneObject.AddComponent<MovingObjectPickerBehaviour>();
        view.SceneObject.AddComponent<ObjectLerpBehaviour>();
    });

    public CombatSquadBehaviour? Find(CombatSquad squad) => Container.Find(squad);

    /// <summary>Queues the squads after those already waiting, each once, and starts the worker.</summary>
    public void Create(IEnumerable<CombatSquad> squads)
    {
        var queue = Queue();
        foreach (var squad in squads)
        {
            if (_queued.Add(squad))
            {
                queue.Enqueue(squad);
            }
        }

        _worker?.RunAsync();
    }

    /// <summary>
    /// Lets the squads' objects finish what they show, then gives them back after <see cref="ReleaseDelay"/>. An
    /// object that serves another squad by then (the farthest layer gave everything back meanwhile) is left alone.
    /// </summary>
    public void Remove(IEnumerable<CombatSquad> squads)
    {
        var leaving = squads.ToList();
        var views = leaving.Select(squad => (squad, view: Container.Find(squad))).Where(static pair => pair.view is not null).ToList();
        FieldCameraBehaviour.DetachIfAttaching(views.Select(static pair => pair.view!.SceneObject));
        Reserver.Add(leaving, () =>
        {
            var released = new List<CombatSquadBehaviour>();
            foreach (var (squad, view) in views)
            {
                if (ReferenceEquals(Container.Find(squad), view))
                {
                    view!.Release();
                    Container.Remove(squad);
                    released.Add(view);
                }
            }

            KingdomBehaviourBroadcaster.Remove(released);
        }, ReleaseDelay);
    }

    public void RemoveAll()
    {
        var views = Container.Behaviours.ToList();
        FieldCameraBehaviour.DetachIfAttaching(views.Select(static view => view.SceneObject));
        foreach (var view in views)
        {
            view.Release();
        }

        Container.Clear();
        KingdomBehaviourBroadcaster.Remove(views);
    }

    protected override void Awake()
    {
        _logger = new Core.Logging(SceneObject.Name, Log.Instance);
        _worker = SceneObject.GetComponent<BackgroundWorker>();
        if (_worker is not null)
        {
            _worker.OnDoing += CombatSquadsRootBehaviour_OnDoing;
        }
    }

    protected override void OnEnable()
    {
        CreateMissing(AllSquads);
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _candidates = null;
        RemoveAll();
    }

    private static bool AtClosestLayer => FieldCameraBehaviour.ViewLayer == ViewLayerType.Layer1;

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.FieldSyncedEvent, GameStateHelper_OnFieldSynced));
        _hub.Add(Listen(GameStateHelper.ViewLayerChangeEndEvent, GameStateHelper_OnViewLayerChangeEnd));
        if (GameManager.Required.Managers.CombatSquadManager is { } manager)
        {
            _hub.Add(Listen<Action<IReadOnlyList<CombatSquad>>>(h => manager.OnUpsert += h, h => manager.OnUpsert -= h, CombatSquadManager_OnUpsert));
            _hub.Add(Listen<Action<IReadOnlyList<CombatSquad>>>(h => manager.OnRemove += h, h => manager.OnRemove -= h, CombatSquadManager_OnRemove));
        }
    }

    private void CombatSquadManager_OnUpsert(IReadOnlyList<CombatSquad> squads) => CreateMissing(squads);

    // Generic over the list, so the manager's own view is walked without boxing; a run starts only for new squads.
    private void CreateMissing<TSquads>(TSquads squads)
        where TSquads : IReadOnlyList<CombatSquad>
    {
        if (!AtClosestLayer)
        {
            return;
        }

        var queue = Queue();
        var waiting = queue.Count;
        for (var i = 0; i < squads.Count; i++)
        {
            if (Container.Find(squads[i]) is null && _queued.Add(squads[i]))
            {
                queue.Enqueue(squads[i]);
            }
        }

        if (queue.Count > waiting)
        {
            _worker?.RunAsync();
        }
    }

    // The queue is kept between runs, and its set of members rebuilt from it, so a queued squad keeps its place.
    private Queue<CombatSquad> Queue()
    {
        var queue = _candidates ??= new Queue<CombatSquad>();
        _queued.Clear();
        foreach (var squad in queue)
        {
            _queued.Add(squad);
        }

        return queue;
    }

    private void CombatSquadManager_OnRemove(IReadOnlyList<CombatSquad> squads)
    {
        Remove(squads);
        if (_candidates is { } queue)
        {
            var leaving = squads.ToHashSet(ReferenceEqualityComparer.Instance);
            _candidates = new Queue<CombatSquad>(queue.Where(squad => !leaving.Contains(squad)));
        }
    }

    private void GameStateHelper_OnFieldSynced(Hex center, float zoomRate)
    {
        if (!AtClosestLayer)
        {
            return;
        }

        _held.Clear();
        foreach (var squad in AllSquads)
        {
            _held.Add(squad);
        }

        _gone.Clear();
        foreach (var squad in Container.Objects)
        {
            if (!_held.Contains(squad))
            {
                _gone.Add(squad);
            }
        }

        if (_gone.Count > 0)
        {
            Remove(_gone);
        }

        _candidates?.Clear();
        CreateMissing(AllSquads);
    }

    // The farthest layer also drops the waiting squads, so the worker makes no object there.
    private void GameStateHelper_OnViewLayerChangeEnd(ViewLayerType layer)
    {
        if (layer == ViewLayerType.Layer3)
        {
            _candidates = null;
            RemoveAll();
            return;
        }

        GameStateHelper_OnFieldSynced(FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate);
    }

    private void CombatSquadsRootBehaviour_OnDoing()
    {
        if (_candidates is not { Count: > 0 } queue)
        {
            _worker?.CompleteAsync();
            return;
        }

        var squad = queue.Dequeue();
        if (Container.Add(squad) is { } view)
        {
            view.Initialize(squad);
            squad.ScheduleCenter.Initialize();
            KingdomBehaviourBroadcaster.Add([view]);
        }
        else
        {
            _logger.WriteWarningLine("FAILED TO CREATE : {0}", squad.Record.InstanceId);
        }
    }
}
