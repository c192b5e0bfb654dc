using System.Numerics;
using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Stages a test of the tutorial's monster fight: the player's march goes from the castle to the monster while a crowd
/// of other marches starts from tiles around the monster, more joining every half second and random ones speeding up.
/// Nothing in the game creates it; whoever drives the test calls <see cref="Go()"/>.
/// </summary>
public sealed class TutorialTestDirector : Behaviour
{
    public const string RootPrefabPath = "troop/troops_04";
    public const string IndicatorLayer = "TutorialDecal";
    public const string TroopLayer = "TutorialObject";
    public const string MyHeroPrefabPath = "hero_2d/hero_17";

    /// <summary>No other march starts this near the monster's tile, in world units.</summary>
    public const float ClearRadius = 10f;

    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    private static readonly string[] HeroPaths =
    [
        "hero_3d/hero_01", "hero_3d/hero_02", "hero_3d/hero_06", "hero_3d/hero_08", "hero_3d/hero_09", "hero_3d/hero_10",
        "hero_3d/hero_12", "hero_3d/hero_13", "hero_3d/hero_14", "hero_3d/hero_15", "hero_3d/hero_16", "hero_3d/hero_17",
        "hero_3d/hero_18", "hero_3d/hero_21", "hero_3d/hero_25", "hero_3d/hero_27", "hero_3d/hero_28",
    ];

    private readonly List<TroopInstance> _troopInstances = [];
    private TempMonster? _monster;
    private SceneObject? _myCastle;
    private Camera? _uiCamera;
    private int _firstOtherCount = 15;
    private int _otherMaxCount = 50;
    private float _timePerTile = 7f;
    private TempTroopModelInfo _tempTroopModelInfo;
    private TroopInstance _myTroopInstance = new();
    private List<Hex>? _createTargetTiles;

    public event Action<int>? OnAttackTry;

    public event Action<int>? OnAttackSuccess;

    public event Action<int>? OnAttackFail;

    /// <summary>The first director that woke in this engine instance, while it lives.</summary>
    public static TutorialTestDirector? Instance => Slot.Peek()?.Director is { } director && director.IsAlive() ? director : null;

    public TempMonster? Monster { get => _monster; set => _monster = value; }

    public SceneObject? MyCastle { get => _myCastle; set => _myCastle = value; }

    public Camera? UiCamera { get => _uiCamera; set => _uiCamera = value; }

    public int FirstOtherCount { get => _firstOtherCount; set => _firstOtherCount = value; }

    public int OtherMaxCount { get => _otherMaxCount; set => _otherMaxCount = value; }

    public float TimePerTile { get => _timePerTile; set => _timePerTile = value; }

    public TroopInstance MyTroopInstance => _myTroopInstance;

    public TempTroopModelInfo TempTroopModelInfo => _tempTroopModelInfo;

    public IReadOnlyList<TroopInstance> TroopInstances => _troopInstances;

    public IReadOnlyList<Hex>? CreateTargetTiles => _createTargetTiles;

    private Vector3 MonsterPosition => Monster?.Position ?? Vector3.Zero;

    private Vector3 CastlePosition => MyCastle?.Position ?? Vector3.Zero;

    private Vector3 MonsterDirection => TestMarchModels.Facing(CastlePosition, MonsterPosition);

    /// <summary>Starts the test again: the last run's marches go, the monster is reset, and the crowd gathers anew.</summary>
    public void Go()
    {
        StopAllRoutines();
        ResetAll();
        Monster?.Init(180f, MonsterDirection);
        _tempTroopModelInfo = _tempTroopModelInfo with { TimePerTile = TimePerTile };
        _myTroopInstance = CreateTroopInstance(Monster, _tempTroopModelInfo, CastlePosition, MonsterPosition, immediately: false);
        _createTargetTiles = CrowdStartTiles.Around(MonsterPosition, ClearRadius);
        for (var i = 0; i < FirstOtherCount; i++)
        {
            AddTroopInstance();
        }

        // Each run adds its own pair of repetitions to those of the earlier runs.
        InvokeRepeating(nameof(RandomAccel), 1f, 0.4f);
        InvokeRepeating(nameof(AddTroopInstance), 1f, 0.5f);
    }

    /// <summary>Only the player's march, with the given make-up between the given points; nothing reset, nothing repeated.</summary>
    public TroopInstance Go(TempMonster target, TempTroopModelInfo info, Vector3 createPosition, Vector3 targetPosition)
    {
        Monster?.Init(180f, MonsterDirection);
        _tempTroopModelInfo = info;
        _myTroopInstance = CreateTroopInstance(target, info, createPosition, targetPosition, immediately: false);
        return _myTroopInstance;
    }

    public void Accel() => Accel(_myTroopInstance);

    public static void Accel(TroopInstance? instance) => instance?.MoveTroopModel?.Accel();

    public void RandomAccel()
    {
        var marching = _troopInstances.Where(troop => troop != _myTroopInstance && troop.MoveTroopModel is not null).ToList();
        if (marching.Count > 0)
        {
            Accel(marching[MyRandom.Range(0, marching.Count)]);
        }
    }

    public void AddTroopInstance()
    {
        if (_createTargetTiles is not { Count: > 0 } tiles || _troopInstances.Count > OtherMaxCount)
        {
            return;
        }

        var index = MyRandom.Range(0, tiles.Count);
        var tile = tiles[index];
        tiles.RemoveAt(index);
        CreateTroopInstance(Monster, RandomTroopModelInfo() with { IndicatorType = TeamType.Neutrality }, tile.World3D.ToEngineForm(), MonsterPosition, immediately: true);
    }

    public void ResetAll()
    {
        foreach (var troop in _troopInstances)
        {
            troop.MoveTroopModel?.Destroy();
            if (troop.AttackTroopModel is { } attack)
            {
                Detach(attack);
                attack.Destroy();
            }
        }

        Monster?.ResetMonster();
        _troopInstances.Clear();
    }

    /// <summary>The world point of a screen position through the interface camera; the position itself without one.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => UiCamera?.ScreenToWorldPoint(position) ?? position;

    /// <summary>A fresh random make-up: one of 17 heroes, riders and ranged troops each half the time, then siege weapons with footmen half the time, else footmen beside riders or ranged troops (or half the time alone).</summary>
    public TempTroopModelInfo RandomTroopModelInfo()
    {
        var hero = HeroPaths[MyRandom.Range(0, HeroPaths.Length)];
        var (rider, riderPath) = TestMarchModels.Maybe(TroopCategory.Rider);
        var (ranged, rangedPath) = TestMarchModels.Maybe(TroopCategory.Ranged);
        (long, string) siege = (0L, string.Empty);
        (long, string) footman = (0L, string.Empty);
        if (MyRandom.Range(0, 2) == 1)
        {
            siege = TestMarchModels.Draw(TroopCategory.SiegeWeapon);
            footman = TestMarchModels.Draw(TroopCategory.Infantry);
        }
        else if (rider > 0 || ranged > 0 || MyRandom.Range(0, 2) == 1)
        {
            footman = TestMarchModels.Draw(TroopCategory.Infantry);
        }

        return new TempTroopModelInfo
        {
            HeroPrefabPath = hero,
            FootmanQuantity = footman.Item1,
            FootmanPrefabPath = footman.Item2,
            RiderQuantity = rider,
            RiderPrefabPath = riderPath,
            RangedQuantity = ranged,
            RangedPrefabPath = rangedPath,
            SiegeWeaponQuantity = siege.Item1,
            SiegeWeaponPrefabPath = siege.Item2,
            RootPrefabPath = RootPrefabPath,
            UseLeader = true,
            GuardianPrefabPath = string.Empty,
            HeroIsRanged = false,
            IndicatorType = TeamType.Me,
            TimePerTile = TimePerTile,
            IndicatorLayerName = string.Empty,
            TroopLayerName = string.Empty,
            ArrivalDistance = 0f,
        };
    }

    /// <summary>A march on its way to the target; its arrival starts its fight.</summary>
    /// <remarks>The march model has no immediate start: both kinds of march start the same way.</remarks>
    public TroopInstance CreateTroopInstance(TempMonster? target, TempTroopModelInfo info, Vector3 from, Vector3 to, bool immediately)
    {
        var troop = new TroopInstance { Target = target, TempTroopModelInfo = info, CastlePosition = from };
        _troopInstances.Add(troop);
        troop.SetMoveToTargetModel(CreateMoveTroop(info, from, to, immediately));
        troop.OnArriveToTarget += OnArrived;
        return troop;
    }

    public static TempMoveModel3 CreateMoveTroop(TempTroopModelInfo info, Vector3 from, Vector3 to, bool immediately) => TestMarchModels.Move(info, from, to);

    public static TempAttackModel3 CreateAttackTroop(TempTroopModelInfo info, Vector3 from, Vector3 to, float moraleRate, bool win)
    {
        var model = TestMarchModels.Attack(info, from, to);
        model.SetResult(moraleRate, win);
        return model;
    }

    public TroopInstance? Find(TempAttackModel3 attackModel) => _troopInstances.Find(t => t.AttackTroopModel == attackModel);

    public TroopInstance? Find(TempMoveModel3 moveModel) => _troopInstances.Find(t => t.MoveTroopModel == moveModel);

    protected override void Awake()
    {
        var holder = Slot.Of(SceneObject.Instance);
        if (holder.Director is not { } existing || !existing.IsAlive())
        {
            holder.Director = this;
        }

        _tempTroopModelInfo = new TempTroopModelInfo
        {
            HeroPrefabPath = MyHeroPrefabPath,
            FootmanQuantity = 100,
            FootmanPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Infantry),
            RootPrefabPath = RootPrefabPath,
            UseLeader = true,
            IndicatorType = TeamType.Me,
            TimePerTile = TimePerTile,
            IndicatorLayerName = IndicatorLayer,
            TroopLayerName = TroopLayer,
        };
    }

    private void OnArrived(TroopInstance troop)
    {
        if (troop.MoveTroopModel is not { } move)
        {
            return;
        }

        var arrival = move.Position;
        move.Destroy();
        troop.SetAttackModel((TempMoveModel3?)null);
        var attack = CreateAttackTroop(troop.TempTroopModelInfo, troop.CastlePosition, arrival, MyRandom.Range(0, 11) / 10f, MyRandom.Range(0, 2) == 1);
        troop.SetAttackModel(attack);
        attack.OnAttackEnd += OnAttackEnded;
        attack.OnAttackSuccess += OnAttackSucceeded;
        attack.OnAttackFail += OnAttackFailed;
    }

    private void OnAttackEnded(TempAttackModel3 attack)
    {
        if (Find(attack) is not { } troop)
        {
            return;
        }

        var position = attack.Position;
        Detach(attack);
        attack.Destroy();
        troop.AttackTroopModel = null;
        troop.SetMoveToHomeModel(CreateMoveTroop(troop.TempTroopModelInfo, position, troop.CastlePosition, immediately: true));
    }

    private void OnAttackSucceeded(TempAttackModel3 attack, int count)
    {
        if (Find(attack) == _myTroopInstance)
        {
            OnAttackSuccess?.Invoke(count);
        }
    }

    private void OnAttackFailed(TempAttackModel3 attack, int count)
    {
        if (Find(attack) == _myTroopInstance)
        {
            OnAttackFail?.Invoke(count);
            Monster?.SetCounter();
        }
    }

    /// <summary>An attack try of a march: the player's is announced, and every one pushes the monster back a little.</summary>
    /// <remarks>The fight model raises no attack try, so nothing calls this yet.</remarks>
    public void AttackTried(TroopInstance troop, int count)
    {
        if (troop == _myTroopInstance)
        {
            OnAttackTry?.Invoke(count);
        }

        var push = MonsterPosition - troop.CastlePosition;
        if (push != Vector3.Zero)
        {
            Monster?.SetKnockback(Vector3.Normalize(push) * Hex.Size * 0.3f);
        }
    }

    private void Detach(TempAttackModel3 attack)
    {
        attack.OnAttackEnd -= OnAttackEnded;
        attack.OnAttackSuccess -= OnAttackSucceeded;
        attack.OnAttackFail -= OnAttackFailed;
    }

    /// <summary>
    /// One march of the test, forwarding its models' events as its own. The fight model tells of no attack try and
    /// no damage, so there are no such events to forward.
    /// </summary>
    public sealed class TroopInstance
    {
        private TempMoveModel3? _moveTroopModel;
        private TempAttackModel3? _attackTroopModel;
        private Vector3 castlePosition;
        private TempMonster? target;
        private TempTroopModelInfo tempTroopModelInfo;

        public event Action<TroopInstance>? OnArriveToTarget;

        public event Action<TroopInstance>? OnReturned;

        public event Action<TroopInstance>? OnAttackEnd;

        public event Action<TroopInstance, int>? OnAttackSuccess;

        public event Action<TroopInstance, int>? OnAttackFail;

        /// <summary>Where the march started, and returns to.</summary>
        public Vector3 CastlePosition
        {
            get => castlePosition;
            set => castlePosition = value;
        }

        public TempMonster? Target
        {
            get => target;
            set => target = value;
        }

        public TempTroopModelInfo TempTroopModelInfo
        {
            get => tempTroopModelInfo;
            set => tempTroopModelInfo = value;
        }

        public TempMoveModel3? MoveTroopModel
        {
            get => _moveTroopModel;
            set => _moveTroopModel = value;
        }

        public TempAttackModel3? AttackTroopModel
        {
            get => _attackTroopModel;
            set => _attackTroopModel = value;
        }

        public void SetMoveToTargetModel(TempMoveModel3 move)
        {
            _moveTroopModel = move;
            move.OnArrive += _ => ArriveToTarget();
        }

        public void SetMoveToHomeModel(TempMoveModel3 move)
        {
            _moveTroopModel = move;
            move.OnArrive += _ => Returned();
        }

        public void SetAttackModel(TempAttackModel3 attack)
        {
            _attackTroopModel = attack;
            attack.OnAttackEnd += _ => OnAttackEnd?.Invoke(this);
            attack.OnAttackSuccess += (_, count) => OnAttackSuccess?.Invoke(this, count);
            attack.OnAttackFail += (_, count) => OnAttackFail?.Invoke(this, count);
        }

        /// <summary>Stores a march model without listening to it.</summary>
        public void SetAttackModel(TempMoveModel3? move) => _moveTroopModel = move;

        public void ArriveToTarget() => OnArriveToTarget?.Invoke(this);

        public void Returned() => OnReturned?.Invoke(this);

        public void AttackEnd()
        {
        }
    }

    private sealed class Holder
    {
        public TutorialTestDirector? Director { get; set; }
    }
}
