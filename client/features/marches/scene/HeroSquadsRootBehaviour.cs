using Engine.Objects;
using Engine.Timing;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the marches' scene objects. In the closest view layer it brings them in line with the
/// marches near the camera in the frame after the march manager published, when the camera centre moved more than
/// 3 tiles, and once a second for the marches that walk into view; in the farther layers it releases them all. Where
/// a refresh left marches in view without their objects (a crowd arriving in one reply), the next frame refreshes again;
/// the objects of marches that left, hidden at once, are released a bounded number each frame.
/// </summary>
public sealed class HeroSquadsRootBehaviour : Behaviour
{
    private const float RefreshSeconds = 1f;
    private const float RefreshLineDistance = 3f;

    private HeroSquadSpawner? _spawner;
    private bool _changed;
    private Hex _refreshedAt;
    private float _lastRefresh = float.NegativeInfinity;

    public HeroSquadSpawner? Spawner => _spawner;

    /// <summary>Brings the objects in line with the marches now.</summary>
    public void Refresh()
    {
        if (_spawner is null)
        {
            return;
        }

        _changed = false;
        _lastRefresh = EngineTime.Time;
        if (FieldCameraBehaviour.ViewLayer > _spawner.ViewableLayer)
        {
            if (_spawner.Container.MappedCount > 0 || _spawner.Hidden > 0)
            {
                _spawner.Clear();
            }

            return;
        }

        _refreshedAt = FieldCameraBehaviour.ScreenCenter;
        _spawner.OnUpdate(_refreshedAt);
    }

    protected override void Awake() => _spawner = new HeroSquadSpawner(SceneObject, GameManager.Required.Managers.HeroSquadManager.Logger.Reporter);

    protected override void OnEnable()
    {
        if (GameManager.Required.Managers.HeroSquadManager is { } manager)
        {
            Listen<Action<IReadOnlyList<HeroSquad>>>(h => manager.OnUpsert += h, h => manager.OnUpsert -= h, _ => _changed = true);
            Listen<Action<IReadOnlyList<HeroSquad>>>(h => manager.OnRemove += h, h => manager.OnRemove -= h, _ => _changed = true);
        }

        Listen(GameStateHelper.ViewLayerChangeEndEvent, _ => _changed = true);
        Listen(GameStateHelper.SceneChangeStartEvent, scene =>
        {
            if (scene is LoginSecondScene)
            {
                _spawner?.Clear();
            }
        });
        _changed = true;
    }

    protected override void OnDisable() => _spawner?.Clear();

    protected override void Update()
    {
        if (_spawner?.Hidden > 0)
        {
            _spawner.ContinueRelease();
        }

        if (_changed
            || _spawner?.HasPending == true
            || EngineTime.Time - _lastRefresh >= RefreshSeconds
            || Hex.GetLineDistance(FieldCameraBehaviour.ScreenCenter, _refreshedAt) > RefreshLineDistance)
        {
            Refresh();
        }
    }
}
