using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>The scene object of one battle on the map: stands on the battle's tile and runs its timeline.</summary>
[RequireComponent(typeof(BattleScheduler))]
public sealed class BattleBehaviour : Behaviour
{
    private Battle? _battle;
    private Logging _logger = new(nameof(BattleBehaviour));

    public Battle? Value => _battle;

    public BattleScheduler Scheduler => SceneObject.GetComponent<BattleScheduler>()!;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public void Initialize(Battle battle, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(battle);
        SceneObject.Name = "battle" + battle.Hex.Coordinate2D;
        _battle = battle;
        _logger = new Logging(SceneObject.Name, reporter);
        Scheduler.Initialize(battle, reporter);
        SceneObject.Position = battle.Hex.World3D.ToEngineForm();
    }

    public void Release()
    {
        StopAllRoutines();
        Scheduler.Release();
        _battle = null;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);
}
