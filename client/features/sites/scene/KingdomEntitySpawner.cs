using Engine.Objects;
using Varnis.Client.EntitySpawners;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Drives the site spawners of the kingdom map: they refresh in the frame after their managers published changes,
/// once the camera centre has moved more than 3 line units, at every end of a move, on entering the map, and around
/// the camera's centre after a zoom-layer change, which clears the kinds not shown in the new layer.
/// </summary>
public sealed class KingdomEntitySpawner : Behaviour, IMapViewMaker
{
    private const float RefreshLineDistance = 3f;

    private readonly List<Subscription> _hub = [];
    private IEntitySpawner[] _values = [];
    private Hex _currenthex;
    private Hex _preUpdatehex;
    private bool _changed;

    public CastleSpawner? Castle { get; private set; }

    public OutpostSpawner? Outpost { get; private set; }

    public StrongholdSpawner? Stronghold { get; private set; }

    public TreasureSpawner? Treasure { get; private set; }

    public MonsterSquadSpawner? MonsterSquad { get; private set; }

    /// <summary>The spawners in their fixed order: castles, outposts, strongholds, resource sites, monster squads.</summary>
    public IReadOnlyList<IEntitySpawner> Values => _values;

    /// <summary>True while published changes wait for the next frame's refresh.</summary>
    public bool MakingViews => _changed;

    /// <summary>Refreshes every spawner whose kind the current view layer shows, around the last reported centre.</summary>
    public void Refresh()
    {
        var layer = FieldCameraBehaviour.ViewLayer;
        foreach (var spawner in _values)
        {
            if (spawner.ViewableLayer >= layer)
            {
                spawner.OnUpdate(_currenthex);
            }
        }
    }

    protected override void Awake()
    {
        var reporter = GameManager.Required.Managers.CastleManager.Logger.Reporter;
        Castle = new CastleSpawner(SceneObject, reporter);
        Outpost = new OutpostSpawner(SceneObject, reporter);
        Stronghold = new StrongholdSpawner(SceneObject, reporter);
        Treasure = new TreasureSpawner(SceneObject, reporter);
        MonsterSquad = new MonsterSquadSpawner(SceneObject, reporter);
        _values = [Castle, Outpost, Stronghold, Treasure, MonsterSquad];
    }

    protected override void OnEnable()
    {
        _currenthex = _preUpdatehex = FieldCameraBehaviour.ScreenCenter;
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
    }

    protected override void Update()
    {
        if (_changed)
        {
            _changed = false;
            Refresh();
        }
    }

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        if (GameManager.Required.Managers is { } managers)
        {
            Watch<Castle>(h => managers.CastleManager.OnUpsert += h, h => managers.CastleManager.OnUpsert -= h);
            Watch<Outpost>(h => managers.OutpostManager.OnUpsert += h, h => managers.OutpostManager.OnUpsert -= h);
            Watch<Outpost>(h => managers.OutpostManager.OnRemove += h, h => managers.OutpostManager.OnRemove -= h);
            Watch<Stronghold>(h => managers.StrongholdManager.OnUpsert += h, h => managers.StrongholdManager.OnUpsert -= h);
            Watch<Stronghold>(h => managers.StrongholdManager.OnRemove += h, h => managers.StrongholdManager.OnRemove -= h);
            Watch<Treasure>(h => managers.TreasureManager.OnUpsert += h, h => managers.TreasureManager.OnUpsert -= h);
            Watch<MonsterSquad>(h => managers.MonsterSquadManager.OnUpsert += h, h => managers.MonsterSquadManager.OnUpsert -= h);
            Watch<MonsterSquad>(h => managers.MonsterSquadManager.OnRemove += h, h => managers.MonsterSquadManager.OnRemove -= h);
        }

        _hub.Add(Listen(GameStateHelper.ChangeFieldCameraCenterEvent, (_, current, _, _) =>
        {
            _currenthex = current;
            if (Hex.GetLineDistance(current, _preUpdatehex) > RefreshLineDistance)
            {
                _changed = true;
                _preUpdatehex = current;
            }
        }));
        _hub.Add(Listen(GameStateHelper.FieldMoveEndEvent, (center, _) =>
        {
            _currenthex = center;
            Refresh();
        }));
        _hub.Add(Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (subScene is FieldSubScene)
            {
                _currenthex = FieldCameraBehaviour.ScreenCenter;
                Refresh();
            }
        }));
        _hub.Add(Listen(GameStateHelper.SceneChangeStartEvent, scene =>
        {
            if (scene is LoginSecondScene)
            {
                Clear();
            }
        }));
        _hub.Add(Listen(GameStateHelper.ViewLayerChangeEndEvent, OnViewLayerChangeEnd));
    }

    private void Watch<T>(Action<Action<IReadOnlyList<T>>> add, Action<Action<IReadOnlyList<T>>> remove) =>
        _hub.Add(Listen(add, remove, _ => _changed = true));

    // Around the camera's centre, where the player looks, whatever tile the own castle stands on.
    private void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        _currenthex = FieldCameraBehaviour.ScreenCenter;
        foreach (var spawner in _values)
        {
            if (spawner.ViewableLayer < layer)
            {
                spawner.Clear();
            }
            else
            {
                spawner.OnUpdate(_currenthex);
            }
        }
    }

    private void Clear()
    {
        foreach (var spawner in _values)
        {
            spawner.Clear();
        }
    }
}
