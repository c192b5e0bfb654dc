/*
 * Drives one scripted group through march, engage, battle and return on a clock kept in the
 * handler. Create fills the fields and, if the object is shown, starts building the formation;
 * Move or Attack then sets up a leg through StartMarch, and Update moves the object along it and
 * switches the state when a leg or a timed phase ends. Formation calls go through the gate, which
 * drops them while the object is hidden, so the object must be shown first. Both legs share
 * _currentFrom, _to and the begin and end times, while _originalFrom keeps the start for the way
 * back.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using EngineHelper;
using Varnis.Client.Tutorials;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One marching group of the tutorial field: a hero with a formation that walks between two points, fights a
/// scripted battle and walks back, drawing its route line. The march clock, state, position and events run on the
/// handler itself; only what the formation shows waits for it to be built.
/// </summary>
public sealed class TutorialTroopModelHandler : Behaviour
{
    public const float LineSpeed = 1.5f;
    public const float EngageSeconds = 2f;
    public const float BattleSeconds = 4.5f;
    public const string RunEffectPath = "effect/common/3d/fx_run_speed_01";

    private readonly TutorialModelGate<TroopModelBehaviour> _gate;
    private string _archerPrefabPath = string.Empty;
    private string _artilleryPrefabPath = string.Empty;
    private string _attackSfx = string.Empty;
    private float _battleEndTime;
    private float _battleEngageEndTime;
    private string _cavalryPrefabPath = string.Empty;
    /// <summary>
    /// Start of the leg under way; Accel moves it to the present position, while _originalFrom
    /// stays at the march's start for the way back.
    /// </summary>
    private Vector3 _currentFrom;
    private State _currentState = State.Stay;
    private long _heroKey;
    private string _infantryPrefabPath = string.Empty;
    private float _lineSpeed = LineSpeed;
    private float _moveBeginTime;
    private float _moveEndTime;
    private float _moveTimePerTile;
    private Vector3 _originalFrom;
    private TargetIndicatorBehaviour? _targetIndicator;
    private TeamType _teamType;
    private Vector3 _to;
    private long _troopCount;
    /// <summary>
    /// Set by the first march and never cleared; it keeps OnCreateTroopModel from hiding a group
    /// that set off before its formation was ready.
    /// </summary>
    private bool _started;

    public TutorialTroopModelHandler() => _gate = new TutorialModelGate<TroopModelBehaviour>(this);

    public event Action<TutorialTroopModelHandler, IEnumerable<BattleData>>? OnBattle;

    public event Action<TutorialTroopModelHandler>? OnBattleEnd;

    public event Action<TutorialTroopModelHandler>? OnEngage;

    public event Action<TutorialTroopModelHandler>? OnGoToTarget;

    public event Action<TutorialTroopModelHandler>? OnReturned;

    public enum State
    {
        Stay = 0,
        OnWayMove = 1,
        GoToTarget = 2,
        Engage = 3,
        Battle = 4,
        Return = 5,
    }

    /// <summary>The object this group attacks; the scripted battle sets it and picks its next move by it.</summary>
    public string TargetName { get; set; } = string.Empty;

    public long HeroKey => _heroKey;

    public string InfantryPrefabPath => _infantryPrefabPath;

    public string ArcherPrefabPath => _archerPrefabPath;

    public string CavalryPrefabPath => _cavalryPrefabPath;

    public string ArtilleryPrefabPath => _artilleryPrefabPath;

    public long TroopCount => _troopCount;

    public State CurrentState => _currentState;

    public TroopModelBehaviour? TroopModel => _gate.Model;

    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator;

    public float MoveTimePerTile => _moveTimePerTile;

    public float MoveEndTime => _moveEndTime;

    public Vector3 To => _to;

    // The tutorial's director is there only while its scenes are loaded: without it, the models go under no parent
    // and move at the default pace.
    public UnitData? HeroData => _heroKey == 0 ? null : DataManager.Required.DataCaches.Unit.Find(_heroKey);

    public string Object3dPath => HeroData is { } row ? "hero_3d/" + row.ResourceKey : string.Empty;

    public bool IsRanged => HeroData is not null && TempBalanceData.IsRanged(_heroKey);

    public bool IsBattle => _currentState is State.Engage or State.Battle;

    public string TroopName => SceneObject.Name;

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    /// <summary>Makes the group's object under the tutorial's named objects and starts building its formation.</summary>
    public static TutorialTroopModelHandler Create(string modelName, long heroKey, string infantryPrefabPath, string archerPrefabPath, string cavalryPrefabPath, string artilleryPrefabPath, long troopCount)
    {
        var parent = NamedTutorialDirector.Instance?.Objects?.SceneObject;
        var handler = new SceneObject(modelName, parent).AddComponent<TutorialTroopModelHandler>();
        // The key must be set before the routine is made below, since Object3dPath and IsRanged
        // look the hero up by it.
        handler._heroKey = heroKey;
        handler._infantryPrefabPath = infantryPrefabPath;
        handler._archerPrefabPath = archerPrefabPath;
        handler._cavalryPrefabPath = cavalryPrefabPath;
        handler._artilleryPrefabPath = artilleryPrefabPath;
        handler._troopCount = troopCount;
        if (handler.SceneObject.ActiveInHierarchy)
        {
            handler.StartRoutine(handler.OnCreateTroopModel(handler.SceneObject, Vector3.Zero, handler.Object3dPath, handler.IsRanged, infantryPrefabPath, archerPrefabPath, cavalryPrefabPath, artilleryPrefabPath, troopCount, immediately: true, lose: false));
        }
        else
        {
            // Under a hidden parent no build starts, and the object's own flag goes off too, so
            // that showing the parent alone doesn't show the group.
            handler.SceneObject.SetActive(false);
        }

        return handler;
    }

    /// <summary>The point <paramref name="distance"/> beyond <paramref name="to"/> on the way from <paramref name="from"/>; a negative distance stops short.</summary>
    public static Vector3 GetTo(Vector3 from, Vector3 to, float distance)
    {
        var along = to - from;
        var length = along.Length();
        // Equal points give no direction to divide by, so from comes back unchanged. From (0,0,0)
        // to (10,0,0) with distance -0.5, the length 10 becomes 9.5 and the result is (9.5,0,0).
        return length == 0f ? from : from + (along / length * (length + distance));
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN parts, so zero is passed through as no direction.
    /// </summary>
    public static Vector3 Unit(Vector3 v) => v.LengthSquared() == 0f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>A march that ends by disappearing at its target.</summary>
    public void Move(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType) => StartMarch(from, to, moveTimePerTile, teamType, State.OnWayMove);

    public void Attack(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType) => Attack(from, to, moveTimePerTile, teamType, string.Empty);

    /// <summary>A march to a target, a battle there and a march back.</summary>
    public void Attack(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType, string attackSfx)
    {
        _attackSfx = attackSfx ?? string.Empty;
        StartMarch(from, to, moveTimePerTile, teamType, State.GoToTarget);
        // Raised after the march is set up, so listeners find the GoToTarget state, the end time
        // and the route line in place; Move raises no such event.
        OnGoToTarget?.Invoke(this);
    }

    public void Stay(Vector3 current, Vector3 loockPosition)
    {
        _currentState = State.Stay;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Position = current;
        var facing = Unit(loockPosition - current);
        _gate.Run(model =>
        {
            model.SetDirection(facing);
            model.PlayStay();
        });
    }

    /// <summary>Speeds up the leg under way: the rest of it lasts 1/<paramref name="accelRate"/> of its time.</summary>
    public void Accel(float accelRate)
    {
        // Written as a negated test so that NaN is refused along with zero and negative rates.
        if (!(accelRate > 0f))
        {
            Log.Warning("TutorialTroopModelHandler> ACCEL IGNORED, RATE {0} : [{1}]", accelRate, SceneObject.Name);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The leg restarts from here: with the begin time set to now below, Update's Lerp would
        // otherwise jump back to the old start.
        _currentFrom = Position;
        var remaining = (_to - _currentFrom).Length();
        if (_moveEndTime - _moveBeginTime <= 0.2f || remaining == 0f)
        {
            return;
        }

        var now = EngineTime.Time;
        // Only the time still left is scaled: 4 s left at rate 2 become 2 s, and at rate 0.5 they
        // become 8 s.
        var newEnd = now + ((_moveEndTime - now) * (1f / accelRate));
        if (newEnd == now)
        {
            return;
        }

        _moveBeginTime = now;
        _moveEndTime = newEnd;
        Run();
        _moveTimePerTile *= 1f / accelRate;
    }

    /// <summary>Ends every pending formation operation and hides the group; its state stays.</summary>
    public void Stop()
    {
        // StopAllRoutines knows nothing of the gate's queue and its handle on the waiting routine,
        // so the gate is cleared as well.
        _gate.Clear();
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    public void Battle(Battle battle, IEnumerable<BattleData> battleDatas)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var end = battle.Hex.World3D.ToEngineForm();
        _gate.Run(model =>
        {
            model.SetPositionEnd(end);
            model.DoAttack(battleDatas);
        });
    }

    public void EngageBattle() => _gate.Run(static model =>
    {
        model.SetPositioning();
        model.PlayRangeAttack();
    });

    public IEnumerable<BattleData> GetBattleDatas(Vector3 dir) => GetBattleDatas(dir, 0);

    /// <summary>The scripted battle's beats (<see cref="ScriptedBattleBeats"/>).</summary>
    public static IEnumerable<BattleData> GetBattleDatas(Vector3 dir, long leaderHeroKey) => ScriptedBattleBeats.Of(dir, leaderHeroKey);

    public void Move() => _gate.Run(static model => model.PlayMove());

    /// <summary>Runs, with the speed trail under the formation's effect root once it has loaded.</summary>
    public void Run() => _gate.Run(model =>
    {
        model.PlayRun();
        // The load can finish after the group was hidden, so the callback checks again that it is
        // shown and takes the gate's present model rather than the one Run was given.
        StartRoutine(AssetLoader.LoadAsync<SceneObject>(RunEffectPath, effect =>
        {
            if (effect is not null && SceneObject.ActiveInHierarchy && _gate.Model is { } formation
                && formation.SceneObject.FindChildrenLikeRecursively(TroopModelBehaviour.EffectRoot).FirstOrDefault() is { } root)
            {
                EffectInPlay.CreateNew(root, effect, autoClosing: true);
            }
        }));
    });

    public void SetDirection(Vector3 direction) => _gate.Run(model => model.SetDirection(direction));

    public void SetMoveLine(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        if (_targetIndicator is { IsDestroyed: false })
        {
            _targetIndicator.ChangeLine(group, from, to, speed);
        }
        else
        {
            _targetIndicator = TargetIndicatorBehaviour.CreateNew(group, from, to, speed);
        }
    }

    public void DestroyLine()
    {
        if (_targetIndicator is { IsDestroyed: false })
        {
            _targetIndicator.SceneObject.Destroy();
        }

        _targetIndicator = null;
    }

    /// <summary>Builds a formation for this group, a defeated one when <paramref name="lose"/> is set, and keeps it as the group's model.</summary>
    public IEnumerator OnCreateTroopModel(SceneObject parent, Vector3 forward, string troopLeaderPrefabPath, bool isRanged, string infantryPrefabPath, string archerPrefabPath, string cavalryPrefabPath, string artilleryPrefabPath, long troopCount, bool immediately, bool lose)
    {
        // Filled by the callback of the creation routine; if that is not called it stays null, and
        // queued operations go on waiting for the gate's time limit.
        TroopModelBehaviour? built = null;
        if (lose)
        {
            yield return TroopModelBehaviour.CreateLoseNew(parent, forward, troopLeaderPrefabPath, infantryPrefabPath, archerPrefabPath, cavalryPrefabPath, artilleryPrefabPath, string.Empty, troopCount, model => built = model);
        }
        else
        {
            yield return TroopModelBehaviour.CreateNew(parent, forward, troopLeaderPrefabPath, isRanged, infantryPrefabPath, archerPrefabPath, cavalryPrefabPath, artilleryPrefabPath, string.Empty, troopCount, model => built = model, immediately);
        }

        // A group already sent on its way while the formation was built stays shown.
        if (!_started)
        {
            SceneObject.SetActive(false);
        }

        // Set after the hiding above, so the setter runs the queued operations only for a group
        // that is on its way; a hidden one just keeps the model for its next march.
        _gate.Model = built;
    }

    protected override void Update()
    {
        var now = EngineTime.Time;
        var t = 0f;
        if (_currentState is State.OnWayMove or State.GoToTarget or State.Return)
        {
            // A leg whose begin and end times are equal counts as finished, which avoids 0/0. With
            // begin 10, end 14 and now 11, t is 0.25; it can pass 1 after a long frame, so the
            // Lerp gets a clamped share.
            t = _moveEndTime == _moveBeginTime ? 1f : (now - _moveBeginTime) / (_moveEndTime - _moveBeginTime);
            Position = Vector3.Lerp(_currentFrom, _to, Math.Clamp(t, 0f, 1f));
        }

        switch (_currentState)
        {
            case State.OnWayMove when t >= 1f:
                TutorialFieldCameraBehaviour.Detach(SceneObject);
                SceneObject.SetActive(false);
                DestroyLine();
                break;
            case State.GoToTarget when t >= 1f:
                if (_attackSfx.Length > 0)
                {
                    AudioSystem.Required.PlaySfx(_attackSfx);
                }

                // Listeners run before the state changes and still read GoToTarget; a state they
                // set is overwritten by Engage.
                OnEngage?.Invoke(this);
                _currentState = State.Engage;
                _gate.Run(static model => model.SetPositioning());
                _battleEngageEndTime = now + EngageSeconds;
                DestroyLine();
                break;
            case State.Engage when now >= _battleEngageEndTime:
                BeginBattle(now);
                break;
            case State.Battle when now >= _battleEndTime:
                BeginReturn(now);
                break;
            case State.Return when t >= 1f:
                TutorialFieldCameraBehaviour.Detach(SceneObject);
                SceneObject.SetActive(false);
                DestroyLine();
                // Raised last, when the group is already hidden, so a listener can send it off
                // again at once without this step hiding it.
                OnReturned?.Invoke(this);
                break;
        }
    }

    protected override void OnDisable()
    {
        // Orders queued before the group was hidden must not play when it is shown again, so they
        // go together with the line.
        _gate.Clear();
        DestroyLine();
    }

    private void StartMarch(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType, State state)
    {
        // This and the next line come before the formation calls: _started keeps a build that ends
        // later from hiding the group, and the gate drops operations while the object is hidden.
        _started = true;
        SceneObject.SetActive(true);
        _originalFrom = _currentFrom = from;
        // The march stops half a Hex.Size short of the target. A target 3 sizes away leaves 2.5 to
        // walk, which at 0.4 s a tile takes 1 s.
        _to = GetTo(from, to, -Hex.Size * 0.5f);
        _moveTimePerTile = moveTimePerTile;
        _moveBeginTime = EngineTime.Time;
        _moveEndTime = _moveBeginTime + ((_to - _originalFrom).Length() / Hex.Size * _moveTimePerTile);
        _currentState = state;
        SetDirection(Unit(_to - _originalFrom));
        if (state == State.OnWayMove)
        {
            Move();
        }

        _teamType = teamType;
        SetMoveLine(_teamType, _originalFrom, _to, _lineSpeed);
    }

    private void BeginBattle(float now)
    {
        if (OnBattle is { } battle)
        {
            battle(this, GetBattleDatas(Unit(_to - _originalFrom), _heroKey));
        }

        _battleEndTime = now + BattleSeconds;
        // Copied because the gate may run the operation later, when BeginReturn has already put
        // the way back's end into _to.
        var end = _to;
        var beats = GetBattleDatas(Unit(_to - _originalFrom), _heroKey);
        _gate.Run(model =>
        {
            model.SetPositionEnd(end);
            model.DoAttack(beats);
        });
        _currentState = State.Battle;
    }

    private void BeginReturn(float now)
    {
        var target = _to;
        // Takes the old end before _to is overwritten. The way back also stops half a size short,
        // of _originalFrom this time, so after a march of 2.5 sizes it covers 2.
        _currentFrom = _to;
        _to = GetTo(target, _originalFrom, -Hex.Size * 0.5f);
        _moveBeginTime = now;
        // The way back goes at the director's pace, or 1 s a tile without one, whatever pace the
        // march had; 2 sizes then take 2 s.
        var perTile = NamedTutorialDirector.Instance?.DefaultMoveTimePerTile ?? 1f;
        _moveEndTime = now + ((_to - _currentFrom).Length() / Hex.Size * perTile);
        Move();
        _currentState = State.Return;
        SetDirection(Unit(_to - _currentFrom));
        // Listeners see the Return state and the new leg's times; the line back is drawn after
        // them, over the full way to _originalFrom.
        OnBattleEnd?.Invoke(this);
        SetMoveLine(_teamType, target, _originalFrom, _lineSpeed);
    }
}
