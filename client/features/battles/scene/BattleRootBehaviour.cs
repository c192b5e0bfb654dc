using System.Collections;
using Core;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the battles shown on the map: a pooled object for every battle when it is enabled and
/// for each new battle within 15 tiles (times the zoom) of the screen centre, given back when the battle goes. Views
/// are made by a routine a frame later, a few per frame, so that a burst of battles does not stall one frame.
/// </summary>
public sealed class BattleRootBehaviour : Behaviour
{
    public const float NearTiles = 15f;
    private const int PageSize = 26;
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private readonly List<Battle> _candidates = [];
    private readonly List<BattleBehaviour> _created = [];
    private readonly List<BattleBehaviour> _released = [];
    private BehaviourContainer<Battle, BattleBehaviour>? _container;
    private Routine? _creation;
    private Logging _logger = new(nameof(BattleRootBehaviour));
    private Subscription? _upserts;
    private Subscription? _removals;

    public BehaviourContainer<Battle, BattleBehaviour>? Container => _container;

    /// <summary>True while the routine that makes the waiting battles' views runs.</summary>
    public bool Creating => _creation is not null;

    /// <summary>The battles waiting for a view, in the order they asked.</summary>
    public IReadOnlyList<Battle> Candidates => _candidates;

    protected override void Awake()
    {
        _container = new BehaviourContainer<Battle, BattleBehaviour>(SceneObject, PageSize);
        _logger = new Logging(SceneObject.Name, GameManager.Required.Managers.BattleManager.Logger.Reporter);
    }

    protected override void OnEnable()
    {
        var battles = GameManager.Required.Managers.BattleManager;

        Create(battles.All);
        Listen(GameStateHelper.RestartEvent, ListenToBattles);
        ListenToBattles();
    }

    protected override void OnDisable()
    {
        StopRoutine(_creation);
        _creation = null;
        _candidates.Clear();
        _upserts = null;
        _removals = null;
        if (_container is not null)
        {
            Remove([.. _container.Objects]);
        }
    }

    // A restart resets the managers and their subscriber lists, so the root listens to them afresh.
    private void ListenToBattles()
    {
        var battles = GameManager.Required.Managers.BattleManager;

        _upserts?.Dispose();
        _removals?.Dispose();
        _upserts = Listen<Action<IReadOnlyList<Battle>>>(h => battles.OnUpsert += h, h => battles.OnUpsert -= h, OnUpsert);
        _removals = Listen<Action<IReadOnlyList<Battle>>>(h => battles.OnRemove += h, h => battles.OnRemove -= h, Remove);
    }

    private void OnUpsert(IReadOnlyList<Battle> battles)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var sight = FieldCameraBehaviour.ZoomRate * NearTiles;
        Create(battles.Where(battle => _container?.Find(battle) is null && battle.Hex.GetCubeDistance(center) <= sight));
    }

    private void Create(IEnumerable<Battle> battles)
    {
        foreach (var battle in battles)
        {
            if (!_candidates.Contains(battle))
            {
                _candidates.Add(battle);
            }
        }

        if (_creation is null && _candidates.Count > 0)
        {
            _creation = StartRoutine(CreateRoutine());
        }
    }

    private IEnumerator CreateRoutine()
    {
        yield return null;
        // On the engine's real clock, so that a test's host decides how long the work took, not the machine's load.
        var spent = EngineStopwatch.StartNew();
        _created.Clear();
        while (_candidates.Count > 0)
        {
            var battle = _candidates[0];
            _candidates.RemoveAt(0);
            if (_container?.Add(battle) is not { } view)
            {
                _logger.WriteWarningLine("FAILED TO CREATE : {0}", battle.Hex.Coordinate2D);
                continue;
            }

            view.Initialize(battle, GameManager.Required.Managers.BattleManager.Logger.Reporter);
            view.SetVisible(true);
            _created.Add(view);
            if (spent.Elapsed > FrameBudget)
            {
                spent.Restart();
                yield return null;
            }
        }

        _creation = null;
        KingdomBehaviourBroadcaster.Add(_created);
    }

    private void Remove(IReadOnlyList<Battle> battles)
    {
        _released.Clear();
        foreach (var battle in battles)
        {
            _candidates.Remove(battle);
            if (_container?.Find(battle) is { } view)
            {
                _released.Add(view);
            }
        }

        if (_released.Count == 0)
        {
            return;
        }

        KingdomBehaviourBroadcaster.Remove(_released);
        foreach (var view in _released)
        {
            view.Release();
        }

        _container!.Remove(battles);
    }
}
