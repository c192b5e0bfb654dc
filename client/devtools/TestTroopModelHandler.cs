/*
 * Moves a troop object by the clock and plays its formation's animations through a small state
 * machine. Create makes the object and starts building the formation; Move, Patrol and Attack then
 * set up a leg through StartLeg. Update runs Step, which lets Progress place the object between
 * _currentFrom and _to and changes state when a leg or timer ends. An attack passes through
 * GoToTarget, Engage, Battle and Return, while a patrol keeps swapping its ends. Deferred stands
 * before the formation, so its operations use _troopModel without a null test. Points and times of
 * a leg belong together and have to change as a set.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Drives one troop formation without any server record: a one-way leg, an endless patrol between two points,
/// or a leg to a target with a scripted fight there and a leg back, each behind a route line. Legs stop half a
/// tile short of their target. Formation operations are heard only while the object is shown, and wait for the
/// formation (30 s at most) when it is not built yet.
/// </summary>
public sealed class TestTroopModelHandler : Behaviour
{
    public const string RunEffectPath = "effect/common/3d/fx_run_speed_01";
    public const string EffectRootPrefix = "effect_root";
    /// <summary>
    /// The pause between arrival and the attack; with BattleSeconds the troop stays 2 + 4.5 = 6.5 s
    /// at the target before it turns back.
    /// </summary>
    public const float EngageSeconds = 2f;
    public const float BattleSeconds = 4.5f;
    public const float ShortLegSeconds = 0.2f;
    public static readonly TimeSpan FormationWait = TimeSpan.FromMilliseconds(30000);

    private string _archerPrefabPath = string.Empty;
    private string _artilleryPrefabPath = string.Empty;
    private string _attackSfx = string.Empty;
    private float _battleEndTime;
    private float _battleEngageEndTime;
    private string _cavalryPrefabPath = string.Empty;
    /// <summary>
    /// Start of the leg being walked. Accel, the way back and patrol turns move it, while
    /// _originalFrom keeps the start of the whole trip.
    /// </summary>
    private Vector3 _currentFrom;
    private State _currentState = State.Stay;
    private long _heroKey;
    private string _infantryPrefabPath = string.Empty;
    private float _lineSpeed = 1.5f;
    private float _moveBeginTime;
    private float _moveEndTime;
    /// <summary>
    /// Seconds for a stretch of Hex.Size; Accel changes it for later legs until StartLeg sets it
    /// anew.
    /// </summary>
    private float _moveTimePerTile;
    private Vector3 _originalFrom;
    private TargetIndicatorBehaviour? _targetIndicator;
    private TeamType _teamType = TeamType.Neutrality;
    /// <summary>
    /// Where the leg ends, already half a tile short of the target the caller gave.
    /// </summary>
    private Vector3 _to;
    private long _troopCount;
    private TroopModelBehaviour? _troopModel;
    private Action? _step;

    /// <summary>
    /// Raised while the state is still Engage, just before the formation attacks. Its beats come
    /// from a separate call with the same arguments as those the formation plays.
    /// </summary>
    public event Action<TestTroopModelHandler, IEnumerable<BattleData>>? OnBattle;

    public event Action<TestTroopModelHandler>? OnBattleEnd;

    /// <summary>
    /// Raised on arrival, while CurrentState still reads GoToTarget; Engage is set right after it.
    /// </summary>
    public event Action<TestTroopModelHandler>? OnEngage;

    public event Action<TestTroopModelHandler>? OnGoToTarget;

    /// <summary>
    /// Raised once the object is hidden at the end of an attack's way back; one-way legs and
    /// patrols do not raise it.
    /// </summary>
    public event Action<TestTroopModelHandler>? OnReturned;

    public enum State
    {
        Stay = 0,
        OnWayMove = 1,
        GoToTarget = 2,
        Engage = 3,
        Battle = 4,
        Return = 5,
        Patrol = 6,
    }

    public string? TargetName { get; set; }

    public State CurrentState => _currentState;

    public UnitData? HeroData => DataManager.Required.DataCaches.Unit.Find(_heroKey);

    public string Object3dPath => HeroData is { } row ? "hero_3d/" + row.ResourceKey : string.Empty;

    public bool IsRanged => HeroData is { } row && TempBalanceData.IsRanged(row.Key);

    public bool IsBattle => _currentState is State.Engage or State.Battle;

    public string TroopName => SceneObject.Name;

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public long HeroKey => _heroKey;

    public long TroopCount => _troopCount;

    public string InfantryPrefabPath => _infantryPrefabPath;

    public string ArcherPrefabPath => _archerPrefabPath;

    public string CavalryPrefabPath => _cavalryPrefabPath;

    public string ArtilleryPrefabPath => _artilleryPrefabPath;

    public Vector3 From => _currentFrom;

    public Vector3 To => _to;

    public float MoveBeginTime => _moveBeginTime;

    public float MoveEndTime => _moveEndTime;

    public float MoveTimePerTile => _moveTimePerTile;

    public TeamType TeamType => _teamType;

    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator;

    public TroopModelBehaviour? TroopModel => _troopModel;

    public static TestTroopModelHandler Create(
        string modelName,
        long heroKey,
        string infantryPrefabPath,
        string archerPrefabPath,
        string cavalryPrefabPath,
        string artilleryPrefabPath,
        long troopCount)
    {
        var handler = new SceneObject(modelName).AddComponent<TestTroopModelHandler>();
        handler._heroKey = heroKey;
        handler._infantryPrefabPath = infantryPrefabPath;
        handler._archerPrefabPath = archerPrefabPath;
        handler._cavalryPrefabPath = cavalryPrefabPath;
        handler._artilleryPrefabPath = artilleryPrefabPath;
        handler._troopCount = troopCount;
        handler.CreateFormation();
        return handler;
    }

    /// <summary>The point on the line through both points the given distance beyond <paramref name="to"/> (before it when negative).</summary>
    public static Vector3 GetTo(Vector3 from, Vector3 to, float distance)
    {
        // From (0,0,0) to (10,0,0) a distance of -2 gives (8,0,0). Equal points have no direction,
        // so the result is then from itself, whatever the distance.
        var way = to - from;
        return from + (Direction(way) * (way.Length() + distance));
    }

    public void Move(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType) => StartLeg(from, to, moveTimePerTile, teamType, State.OnWayMove);

    public void Patrol(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType) => StartLeg(from, to, moveTimePerTile, teamType, State.Patrol);

    public void Attack(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType) => Attack(from, to, moveTimePerTile, teamType, string.Empty);

    public void Attack(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType, string attackSfx)
    {
        _attackSfx = attackSfx;
        StartLeg(from, to, moveTimePerTile, teamType, State.GoToTarget);
        OnGoToTarget?.Invoke(this);
    }

    /// <summary>Speeds up the rest of the current leg; later legs keep the higher speed.</summary>
    public void Accel(float accelRate) => Deferred(() =>
    {
        // The present place becomes the start of the leg because the begin time below becomes now;
        // with the old start Progress would throw the troop back to it.
        _currentFrom = SceneObject.Position;
        var distance = Vector3.Distance(_currentFrom, _to);
        var now = EngineTime.Time;
        if (_moveEndTime - _moveBeginTime <= ShortLegSeconds || distance == 0f)
        {
            return;
        }

        // Only the time left is divided: for a leg from 0 s to 10 s, at 4 s and with a rate of 2,
        // the new end is 4 + 6 / 2 = 7 s. The rate has to be above zero, and one below 1 slows the
        // troop down.
        var end = now + ((_moveEndTime - now) / accelRate);
        if (end == now)
        {
            return;
        }

        _moveBeginTime = now;
        _moveEndTime = end;
        Run();
        // At a rate of 2, 3 s per tile become 1.5 s, which BeginLeg uses for the way back or the
        // next patrol leg.
        _moveTimePerTile *= 1f / accelRate;
    });

    public void Battle(Battle battle, IEnumerable<BattleData> battleDatas)
    {
        // Worked out at the call, not inside the deferred operation. Battle and EngageBattle drive
        // the formation only: they leave _currentState and its timers alone and raise no event
        // here.
        var target = battle.Hex.World3D.ToEngineForm();
        Deferred(() =>
        {
            _troopModel!.SetPositionEnd(target);
            _troopModel.DoAttack(battleDatas);
        });
    }

    public void EngageBattle() => Deferred(() =>
    {
        _troopModel!.SetPositioning();
        _troopModel.PlayRangeAttack();
    });

    public void Move() => Deferred(() => _troopModel!.PlayMove());

    public void Run() => Deferred(() =>
    {
        _troopModel!.PlayRun();
        ShowRunEffect();
    });

    public void SetDirection(Vector3 direction) => Deferred(() => _troopModel!.SetDirection(direction));

    public void SetUseHeroModel(bool use) => Deferred(() => _troopModel!.Leader?.SceneObject.SetActive(use));

    public void SetUseTroopAni(bool use) => Deferred(() => _troopModel!.SetUseTroopAni(use));

    public void Stay(Vector3 current, Vector3 lookPosition)
    {
        // Set at once, even when the object is hidden and the operation below is dropped. Step has
        // no case for Stay, so the troop stops moving.
        _currentState = State.Stay;
        Deferred(() =>
        {
            SceneObject.Position = current;
            _troopModel!.SetDirection(Direction(lookPosition - current));
            _troopModel.PlayStay();
        });
    }

    public void SetMoveLine(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        if (_targetIndicator is not null && _targetIndicator.IsAlive())
        {
            _targetIndicator.ChangeLine(group, from, to, speed);
            return;
        }

        _targetIndicator = TargetIndicatorBehaviour.CreateNew(group, from, to, speed);
    }

    public void SetUseLine(bool use)
    {
        if (_targetIndicator is not null && _targetIndicator.IsAlive())
        {
            _targetIndicator.SetUseAni(use);
        }
    }

    public void DestroyLine()
    {
        if (_targetIndicator is not null && _targetIndicator.IsAlive())
        {
            _targetIndicator.SceneObject.Destroy();
        }

        _targetIndicator = null;
    }

    public static IEnumerable<BattleData> GetBattleDatas(Vector3 dir) => GetBattleDatas(dir, 0);

    /// <summary>The scripted beats of a fight (<see cref="ScriptedBattleBeats"/>).</summary>
    public static IEnumerable<BattleData> GetBattleDatas(Vector3 dir, long leaderHeroKey) => ScriptedBattleBeats.Of(dir, leaderHeroKey);

    /// <summary>Builds a living or a defeated formation under the parent; it becomes this handler's formation.</summary>
    public IEnumerator OnCreateTroopModel(
        SceneObject parent,
        Vector3 forward,
        string troopLeaderPrefabPath,
        bool isRanged,
        string infantryPrefabPath,
        string archerPrefabPath,
        string cavalryPrefabPath,
        string artilleryPrefabPath,
        long troopCount,
        bool immediately,
        bool lose)
    {
        // A defeated formation is built without isRanged and immediately, which this branch
        // ignores. Both branches only return the routine: the caller has to run it, and
        // _troopModel changes when the callback comes.
        if (lose)
        {
            return TroopModelBehaviour.CreateLoseNew(parent, forward, troopLeaderPrefabPath, infantryPrefabPath, archerPrefabPath, cavalryPrefabPath, artilleryPrefabPath, string.Empty, troopCount, model => _troopModel = model);
        }

        return TroopModelBehaviour.CreateNew(parent, forward, troopLeaderPrefabPath, isRanged, infantryPrefabPath, archerPrefabPath, cavalryPrefabPath, artilleryPrefabPath, string.Empty, troopCount, model => _troopModel = model, immediately);
    }

    protected override void Update() => Deferred(_step ??= Step);

    /// <summary>
    /// The line is made without a link to this object, so it has to be taken away here when the
    /// troop is switched off.
    /// </summary>
    protected override void OnDisable() => DestroyLine();

    /// <summary>
    /// Normalizing a zero vector divides by zero and gives NaN, which would spread into the
    /// positions; equal points therefore give a zero direction.
    /// </summary>
    private static Vector3 Direction(Vector3 way) => way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);

    private void CreateFormation()
    {
        _currentState = State.Stay;
        _to = GetTo(_originalFrom, _to, -0.5f * Hex.Size);
        StartRoutine(TroopModelBehaviour.CreateNew(
            SceneObject,
            Direction(_to - _originalFrom),
            Object3dPath,
            IsRanged,
            _infantryPrefabPath,
            _archerPrefabPath,
            _cavalryPrefabPath,
            _artilleryPrefabPath,
            string.Empty,
            _troopCount,
            model =>
            {
                _troopModel = model;
                // Hidden as soon as the formation is ready; StartLeg shows the object again for a
                // leg.
                SceneObject.SetActive(false);
            },
            immediately: true));
    }

    private void StartLeg(Vector3 from, Vector3 to, float moveTimePerTile, TeamType teamType, State state)
    {
        // Comes first because Deferred drops operations on a hidden object, and the direction and
        // animation below would be lost.
        SceneObject.SetActive(true);
        _originalFrom = _currentFrom = from;
        _to = GetTo(from, to, -0.5f * Hex.Size);
        _moveTimePerTile = moveTimePerTile;
        _moveBeginTime = EngineTime.Time;
        // The time follows the shortened way: a target 3 x Hex.Size away leaves 2.5, and at 2 s
        // per tile the leg lasts 5 s.
        _moveEndTime = _moveBeginTime + (Vector3.Distance(_to, _originalFrom) / Hex.Size * _moveTimePerTile);
        _currentState = state;
        SetDirection(Direction(_to - _originalFrom));
        if (state != State.GoToTarget)
        {
            Move();
        }

        _teamType = teamType;
        SetMoveLine(teamType, _originalFrom, _to, _lineSpeed);
    }

    private void Step()
    {
        var now = EngineTime.Time;
        switch (_currentState)
        {
            case State.OnWayMove:
                if (Progress())
                {
                    // The state stays OnWayMove, but Deferred ignores further steps while the
                    // object is hidden, until StartLeg begins a new leg.
                    Hide();
                }

                break;
            case State.GoToTarget:
                if (Progress())
                {
                    if (_attackSfx.Length > 0)
                    {
                        AudioSystem.Required.PlaySfx(_attackSfx);
                    }

                    OnEngage?.Invoke(this);
                    _currentState = State.Engage;
                    _troopModel!.SetPositioning();
                    _battleEngageEndTime = now + EngageSeconds;
                    DestroyLine();
                }

                break;
            case State.Engage:
                if (now >= _battleEngageEndTime)
                {
                    var dir = Direction(_to - _originalFrom);
                    OnBattle?.Invoke(this, GetBattleDatas(dir, _heroKey));
                    _battleEndTime = now + BattleSeconds;
                    _troopModel!.SetPositionEnd(_to);
                    _troopModel.DoAttack(GetBattleDatas(dir, _heroKey));
                    _currentState = State.Battle;
                }

                break;
            case State.Battle:
                if (now >= _battleEndTime)
                {
                    var fightPoint = _to;
                    _currentFrom = fightPoint;
                    // Shortened again, now on the home side: from a fight 2.5 tiles out, the troop
                    // walks back 2 and stops half a tile from its start.
                    _to = GetTo(fightPoint, _originalFrom, -0.5f * Hex.Size);
                    BeginLeg(now);
                    _troopModel!.PlayMove();
                    _currentState = State.Return;
                    SetDirection(Direction(_to - _currentFrom));
                    OnBattleEnd?.Invoke(this);
                    SetMoveLine(_teamType, fightPoint, _originalFrom, _lineSpeed);
                }

                break;
            case State.Return:
                if (Progress())
                {
                    Hide();
                    OnReturned?.Invoke(this);
                }

                break;
            case State.Patrol:
                if (Progress())
                {
                    DestroyLine();
                    (_currentFrom, _to) = (_to, _currentFrom);
                    // The ends were swapped as they are, without GetTo, so a turn does not take
                    // another half tile off the route.
                    BeginLeg(now);
                    _troopModel!.PlayMove();
                    SetDirection(Direction(_to - _currentFrom));
                    SetMoveLine(_teamType, _currentFrom, _to, _lineSpeed);
                }

                break;
        }
    }

    private void BeginLeg(float now)
    {
        _moveBeginTime = now;
        _moveEndTime = now + (Vector3.Distance(_to, _currentFrom) / Hex.Size * _moveTimePerTile);
    }

    // Moves along the current leg and tells whether it is complete.
    private bool Progress()
    {
        // A leg of no duration counts as complete, which avoids dividing by zero. Otherwise a leg
        // from 4 s to 7 s is half done at 5.5 s.
        var t = _moveEndTime == _moveBeginTime ? 1f : (EngineTime.Time - _moveBeginTime) / (_moveEndTime - _moveBeginTime);
        SceneObject.Position = Vector3.Lerp(_currentFrom, _to, Math.Clamp(t, 0f, 1f));
        return t >= 1f;
    }

    private void Hide()
    {
        if (TutorialFieldCameraBehaviour.Instance?.Followed == SceneObject)
        {
            TutorialFieldCameraBehaviour.Detach();
        }

        SceneObject.SetActive(false);
        DestroyLine();
    }

    private void ShowRunEffect()
    {
        var parent = _troopModel!.SceneObject.FindChildrenLikeRecursively(EffectRootPrefix).FirstOrDefault();
        AssetSystem.Required.LoadAsync<SceneObject>(RunEffectPath, template =>
        {
            // The load may finish after the troop was destroyed or hidden, so both are tested at
            // that point, before the effect is made.
            if (template is not null && !IsDestroyed && SceneObject.ActiveInHierarchy)
            {
                EffectInPlay.CreateNew(parent, template, autoClosing: true);
            }
        });
    }

    // Operations are heard only while the object is shown; before the formation exists they wait for it.
    private void Deferred(Action operation)
    {
        // An operation on a hidden object is lost for good; it is not kept for later.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_troopModel is not null)
        {
            // Runs within the call, so an operation that calls another deferred one, as Accel does
            // with Run, keeps its order.
            operation();
            return;
        }

        StartRoutine(WaitForFormation(operation));
    }

    private IEnumerator WaitForFormation(Action operation)
    {
        var started = EngineStopwatch.StartNew();
        while (_troopModel is null && started.Elapsed <= FormationWait)
        {
            yield return null;
        }

        // The loop also ends at the time limit, and the object may have been hidden during the
        // wait; without both tests an operation could meet a missing formation.
        if (SceneObject.ActiveInHierarchy && _troopModel is not null)
        {
            operation();
        }
    }
}
