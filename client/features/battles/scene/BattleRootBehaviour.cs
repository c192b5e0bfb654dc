using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the battles shown on the map: a pooled object for every battle when it is enabled and
/// for each new battle within 15 tiles (times the zoom) of the screen centre, given back when the battle goes.
/// </summary>
public sealed class BattleRootBehaviour : Behaviour
{
    public const float NearTiles = 15f;
    private const int PageSize = 10;

    private BehaviourContainer<Battle, BattleBehaviour>? _container;

    public BehaviourContainer<Battle, BattleBehaviour>? Container => _container;

    protected override void Awake() => _container = new BehaviourContainer<Battle, BattleBehaviour>(SceneObject, PageSize);

    protected override void OnEnable()
    {
        if (GameManager.Instance?.Managers.BattleManager is not { } battles)
        {
            return;
        }

        foreach (var battle in battles.All)
        {
            Show(battle);
        }

        Listen<Action<IReadOnlyList<Battle>>>(h => battles.OnUpsert += h, h => battles.OnUpsert -= h, OnUpsert);
        Listen<Action<IReadOnlyList<Battle>>>(h => battles.OnRemove += h, h => battles.OnRemove -= h, OnRemove);
    }

    protected override void OnDisable()
    {
        if (_container is null)
        {
            return;
        }

        foreach (var view in _container.Behaviours)
        {
            view.Release();
        }

        _container.Clear();
    }

    private void OnUpsert(IReadOnlyList<Battle> battles)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        foreach (var battle in battles)
        {
            if (battle.Hex.GetCubeDistance(center) <= FieldCameraBehaviour.ZoomRate * NearTiles)
            {
                Show(battle);
            }
        }
    }

    private void OnRemove(IReadOnlyList<Battle> battles)
    {
        foreach (var battle in battles)
        {
            if (_container?.Find(battle) is { } view)
            {
                view.Release();
                _container.Remove(battle);
            }
        }
    }

    private void Show(Battle battle)
    {
        if (_container?.Add(battle) is not { } view)
        {
            return;
        }

        view.Initialize(battle, GameManager.Instance?.Managers.BattleManager.Logger.Reporter);
        view.SetVisible(true);
    }
}
