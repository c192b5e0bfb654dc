/*
 * Runs a mock battle with troop models that walk to the monster, fight with a random result and
 * walk home. Go clears the last run, sets up the monster, creates the player's troop and the first
 * of the crowd, then leaves two repeating steps to add others and speed them up. A TroopInstance
 * ties a troop's models together: arrival swaps its march model for an attack model, and the end
 * of the attack swaps that for a march home. The model events pass the model, so their handlers
 * look the troop up in _troopInstances and ignore a model that is no longer there.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using EngineHelper;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The battle test scene's director: the player's troop marches from the castle object to the test monster, fights
/// it and marches home, while up to 50 other troops of random make-up start from tiles around the monster. Each
/// run starts with <see cref="Go"/>; the test overlay shows the marching troop's speed and time left.
/// </summary>
[OptionalService("while the battle test scene is not loaded")]
public sealed class TestDirector : Behaviour
{
    public const string RootPrefabPath = "troop/troops_04";
    public const string IndicatorLayer = "Decal2";
    public const string TroopLayer = "SpriteRenderers2";

    /// <summary>No other troop starts this near the monster's tile, in world units.</summary>
    public const float ClearRadius = 10f;

    /// <summary>
    /// Holds the director per engine instance instead of in a plain static. Nothing empties the
    /// slot when a director goes, so Instance and Awake both test IsAlive before they count its
    /// content.
    /// </summary>
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());
    private static readonly string[] HeroPaths = ["hero_3d/hero_08", "hero_3d/hero_13", "hero_3d/hero_17", "hero_3d/hero_18"];

    private readonly List<TroopInstance> _troopInstances = [];
    private int _firstOtherCount = 15;
    private TempMonster? _monster;
    private SceneObject? _myCastle;
    /// <summary>
    /// A limit for the others alone, though it is compared with the whole list, the player's troop
    /// included: at 50 the list can still grow from 50 to 51, which is the player's troop and 50
    /// others.
    /// </summary>
    private int _otherMaxCount = 50;
    private float _timePerTile = 7f;
    private Camera? _uiCamera;
    private float _zoomRate = 1.25f;
    private float _attackStartTime;
    /// <summary>
    /// Start tiles still free in this run. It is null until the first Go, which makes
    /// AddTroopInstance do nothing, and each tile used is taken out.
    /// </summary>
    private List<Hex>? _createTargetTiles;
    private float _goTime;
    private TroopInstance _myTroopInstance = new();
    private TempTroopModelInfo _tempTroopModelInfo;

    /// <summary>
    /// Raised for the player's troop only, with the count the attack model reports; attacks of the
    /// crowd are filtered out before it.
    /// </summary>
    public event Action<int>? OnAttackFail;

    public event Action<int>? OnAttackSuccess;

    /// <summary>The first director that woke in this engine instance, while it lives.</summary>
    public static TestDirector? Instance => Slot.Peek()?.Director is { } director && director.IsAlive() ? director : null;

    public int FirstOtherCount { get => _firstOtherCount; set => _firstOtherCount = value; }

    public TempMonster? Monster { get => _monster; set => _monster = value; }

    public SceneObject? MyCastle { get => _myCastle; set => _myCastle = value; }

    public int OtherMaxCount { get => _otherMaxCount; set => _otherMaxCount = value; }

    public float TimePerTile { get => _timePerTile; set => _timePerTile = value; }

    public float ZoomRate { get => _zoomRate; set => _zoomRate = value; }

    public Camera? UiCamera { get => _uiCamera; set => _uiCamera = value; }

    /// <summary>End of the last march started or sped up; the march model writes it.</summary>
    public DateTime EndTime { get; set; }

    /// <summary>The marching model's current speed; the march model writes it.</summary>
    public float Speed { get; set; }

    public float GoTime => _goTime;

    public TroopInstance MyTroopInstance => _myTroopInstance;

    public TempTroopModelInfo TempTroopModelInfo => _tempTroopModelInfo;

    public IReadOnlyList<TroopInstance> TroopInstances => _troopInstances;

    private Vector3 MonsterPosition => Monster?.Position ?? Vector3.Zero;

    private Vector3 CastlePosition => MyCastle?.Position ?? Vector3.Zero;

    private Vector3 MonsterDirection => TestMarchModels.Facing(CastlePosition, MonsterPosition);

    /// <summary>Starts a new run: every troop of the last one goes, the monster is reset, and troops come again.</summary>
    public void Go()
    {
        // Has to come before the new troops are created, since it destroys the models of all
        // listed troops and empties the list.
        ResetAll();
        Monster?.Init(180f, MonsterDirection);
        // The with expression keeps the drawn make-up and fills in the layer names that
        // RandomTroopModelInfo leaves empty; the crowd's troops keep them empty.
        _tempTroopModelInfo = RandomTroopModelInfo() with { IndicatorLayerName = IndicatorLayer, TroopLayerName = TroopLayer, TimePerTile = TimePerTile };
        _myTroopInstance = CreateTroopInstance(_tempTroopModelInfo, CastlePosition, MonsterPosition);
        _createTargetTiles = CrowdStartTiles.Around(MonsterPosition, ClearRadius);
        for (var i = 0; i < FirstOtherCount; i++)
        {
            AddTroopInstance();
        }

        _goTime = EngineTime.Time;

        // Every run adds its own pair of schedules to those of the earlier runs.
        InvokeRepeating(nameof(RandomAccel), 1f, 0.4f);
        // With the default counts 15 others stand after the loop, and a single schedule needs 35
        // more calls to reach 50: the first at 1 s, the last at 1 + 34 x 0.5 = 18 s, if the tiles
        // last. Later calls return at the limit check.
        InvokeRepeating(nameof(AddTroopInstance), 1f, 0.5f);
    }

    public void Accel() => Accel(_myTroopInstance);

    public static void Accel(TroopInstance? instance) => instance?.MoveTroopModel?.Accel();

    public void RandomAccel()
    {
        // Counted, then found by its place, so that the repeating step allocates nothing.
        var count = 0;
        foreach (var troop in _troopInstances)
        {
            if (Marching(troop))
            {
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        // A place among the marching troops, counted from 0. The upper bound must be exclusive, as
        // it must for the index draws elsewhere in this class.
        var pick = MyRandom.Range(0, count);
        foreach (var troop in _troopInstances)
        {
            // The short circuit lowers pick for marching troops only. With pick at 1 the first
            // marching troop compares 1 and leaves 0; the second compares 0 and is sped up.
            if (Marching(troop) && pick-- == 0)
            {
                Accel(troop);
                return;
            }
        }
    }

    /// <summary>
    /// The player's troop is left to Accel. A troop sent home counts as well, since the return
    /// march fills MoveTroopModel again; one in its attack does not.
    /// </summary>
    private bool Marching(TroopInstance troop) => troop != _myTroopInstance && troop.MoveTroopModel is not null;

    public void AddTroopInstance()
    {
        if (_createTargetTiles is null || _troopInstances.Count > OtherMaxCount)
        {
            return;
        }

        if (_createTargetTiles.Count == 0)
        {
            EngineLog.Error("TestDirector: no start tile left");
            return;
        }

        var index = MyRandom.Range(0, _createTargetTiles.Count);
        var tile = _createTargetTiles[index];
        // Taking the tile out keeps a later draw in this run from starting another troop from the
        // same list entry.
        _createTargetTiles.RemoveAt(index);
        CreateTroopInstance(RandomTroopModelInfo() with { IndicatorType = TeamType.Neutrality }, tile.World3D.ToEngineForm(), MonsterPosition);
    }

    public void ResetAll()
    {
        foreach (var troop in _troopInstances)
        {
            troop.MoveTroopModel?.Destroy();
            if (troop.AttackTroopModel is { } attack)
            {
                Unsubscribe(attack);
                attack.Destroy();
            }
        }

        Monster?.ResetMonster();
        // Cleared after the loop that needs it. From here Find returns null for a model of the old
        // run, so a late arrival is ignored.
        _troopInstances.Clear();
    }

    /// <summary>One random make-up: a hero, and riders, ranged and siege weapons each half the time, with infantry beside any of them.</summary>
    public TempTroopModelInfo RandomTroopModelInfo()
    {
        // The 4 is the length of HeroPaths written out: a path added there is not drawn until this
        // bound grows too.
        var hero = HeroPaths[MyRandom.Range(0, 4)];
        var (rider, riderPath) = TestMarchModels.Maybe(TroopCategory.Rider);
        var (ranged, rangedPath) = TestMarchModels.Maybe(TroopCategory.Ranged);
        var (siege, siegePath) = TestMarchModels.Maybe(TroopCategory.SiegeWeapon);
        // The coin is tossed only when riders, ranged and siege weapons are all zero. If it fails
        // as well, no infantry is drawn and the hero marches alone.
        var infantry = siege > 0 || rider > 0 || ranged > 0 || MyRandom.Range(0, 2) == 1;
        var (footman, footmanPath) = infantry ? TestMarchModels.Draw(TroopCategory.Infantry) : (0L, string.Empty);
        return new TempTroopModelInfo
        {
            ArrivalDistance = Hex.Size * 0.5f,
            HeroPrefabPath = hero,
            FootmanPrefabPath = footmanPath,
            FootmanQuantity = footman,
            RiderPrefabPath = riderPath,
            RiderQuantity = rider,
            RangedPrefabPath = rangedPath,
            RangedQuantity = ranged,
            SiegeWeaponPrefabPath = siegePath,
            SiegeWeaponQuantity = siege,
            RootPrefabPath = RootPrefabPath,
            UseLeader = true,
            GuardianPrefabPath = string.Empty,
            IndicatorLayerName = string.Empty,
            TroopLayerName = string.Empty,
            IndicatorType = TeamType.Me,
            TimePerTile = TimePerTile,
        };
    }

    public TroopInstance CreateTroopInstance(TempTroopModelInfo info, Vector3 createPosition, Vector3 targetPosition)
    {
        // CastlePosition is this troop's own start point: the castle for the player's troop, the
        // drawn tile for one of the crowd.
        var troop = new TroopInstance { TempTroopModelInfo = info, CastlePosition = createPosition };
        _troopInstances.Add(troop);
        troop.MoveTroopModel = CreateMoveTroop(info, createPosition, targetPosition);
        troop.MoveTroopModel.OnArrive += _moveTroopModel_OnArrive;
        return troop;
    }

    public static TempMoveModel3 CreateMoveTroop(TempTroopModelInfo info, Vector3 from, Vector3 to) => TestMarchModels.Move(info, from, to);

    public static TempAttackModel3 CreateAttackTroop(TempTroopModelInfo info, Vector3 from, Vector3 to) => TestMarchModels.Attack(info, from, to);

    public static TempAttackModel3 CreateAttackTroop(TempTroopModelInfo info, Vector3 from, Vector3 to, float moraleRate, bool win)
    {
        var model = CreateAttackTroop(info, from, to);
        model.SetResult(moraleRate, win);
        return model;
    }

    /// <summary>The world point of a screen position through the interface camera; the screen position itself without one.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => UiCamera?.ScreenToWorldPoint(position) ?? position;

    public TroopInstance? Find(TempAttackModel3 attackModel) => _troopInstances.Find(t => t.AttackTroopModel == attackModel);

    public TroopInstance? Find(TempMoveModel3 moveModel) => _troopInstances.Find(t => t.MoveTroopModel == moveModel);

    protected override void Awake()
    {
        var holder = Slot.Of(SceneObject.Instance);
        // A living director keeps its place; a second one still wakes and runs, but Instance does
        // not return it.
        if (holder.Director is not { } existing || !existing.IsAlive())
        {
            holder.Director = this;
        }

        _tempTroopModelInfo = new TempTroopModelInfo
        {
            UseLeader = true,
            HeroPrefabPath = "hero_3d/hero_17",
            FootmanQuantity = 100,
            RootPrefabPath = RootPrefabPath,
            FootmanPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Infantry),
            IndicatorType = TeamType.Me,
            TimePerTile = TimePerTile,
        };
    }

    protected override void Start()
    {
        _myTroopInstance = new TroopInstance();
        FieldCameraBehaviour.SetActive(true);
        FieldCameraBehaviour.MoveImmediately(Vector3.Lerp(CastlePosition, MonsterPosition, 0.5f));
        FieldCameraBehaviour.SetZoom(ZoomRate);
        UiSystem.Required.Open<TroopTempUi>();
        Monster?.Init(180f, MonsterDirection);
    }

    /// <summary>
    /// Set in each frame, so a change of ZoomRate takes effect at the next update, and a zoom set
    /// elsewhere lasts only until then.
    /// </summary>
    protected override void Update() => FieldCameraBehaviour.SetZoom(ZoomRate);

    private void _moveTroopModel_OnArrive(TempMoveModel3 model)
    {
        if (Find(model) is not { } troop)
        {
            return;
        }

        if (troop == _myTroopInstance)
        {
            _attackStartTime = EngineTime.Time;
        }

        // Read before the model is destroyed; the attack model gets the point where the march
        // ended as its target.
        var p = model.Position;
        model.Destroy();
        troop.MoveTroopModel = null;
        var morale = MyRandom.Range(0, 11) / 10f;
        var win = MyRandom.Range(0, 2) == 1;
        var attack = CreateAttackTroop(troop.TempTroopModelInfo, troop.CastlePosition, p);
        troop.AttackTroopModel = attack;
        attack.OnAttackEnd += _attackTroopModel_OnAttackEnd;
        attack.OnAttackSuccess += _attackTroopModel_OnAttackSuccess;
        attack.OnAttackFail += _attackTroopModel_OnAttackFail;
        // Comes after the handlers are attached, so that an event raised within SetResult would
        // still be heard.
        attack.SetResult(morale, win);
    }

    private void _attackTroopModel_OnAttackEnd(TempAttackModel3 model)
    {
        if (Find(model) is not { } troop)
        {
            return;
        }

        var p = model.Position;
        Unsubscribe(model);
        model.Destroy();
        troop.AttackTroopModel = null;

        // Home with no arrival handler: the troop stays there until the next run.
        troop.MoveTroopModel = CreateMoveTroop(troop.TempTroopModelInfo, p, troop.CastlePosition);
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture, "Attack Time : {0}", EngineTime.Time - _attackStartTime));
    }

    private void _attackTroopModel_OnAttackSuccess(TempAttackModel3 model, int count)
    {
        // Find gives null for a model that is no longer listed, and null differs from the player's
        // troop too, so this one test drops both cases.
        if (Find(model) != _myTroopInstance)
        {
            return;
        }

        OnAttackSuccess?.Invoke(count);
        // The monster dies at a count of exactly 3; other counts only reach the subscribers.
        if (count == 3)
        {
            Monster?.SetDeath();
        }
    }

    private void _attackTroopModel_OnAttackFail(TempAttackModel3 model, int count)
    {
        if (Find(model) != _myTroopInstance)
        {
            return;
        }

        OnAttackFail?.Invoke(count);
        Monster?.SetCounter();
    }

    /// <summary>
    /// Mirrors the three handlers attached on arrival; a handler added there has to be taken off
    /// here too.
    /// </summary>
    private void Unsubscribe(TempAttackModel3 model)
    {
        model.OnAttackEnd -= _attackTroopModel_OnAttackEnd;
        model.OnAttackSuccess -= _attackTroopModel_OnAttackSuccess;
        model.OnAttackFail -= _attackTroopModel_OnAttackFail;
    }

    /// <summary>One troop of a run.</summary>
    public sealed class TroopInstance
    {
        private TempAttackModel3? attackTroopModel;
        private Vector3 castlePosition;
        private TempMoveModel3? moveTroopModel;
        private TempTroopModelInfo tempTroopModelInfo;

        public TempAttackModel3? AttackTroopModel
        {
            get => attackTroopModel;
            set => attackTroopModel = value;
        }

        /// <summary>Where the troop started, and returns to.</summary>
        public Vector3 CastlePosition
        {
            get => castlePosition;
            set => castlePosition = value;
        }

        public TempMoveModel3? MoveTroopModel
        {
            get => moveTroopModel;
            set => moveTroopModel = value;
        }

        public TempTroopModelInfo TempTroopModelInfo
        {
            get => tempTroopModelInfo;
            set => tempTroopModelInfo = value;
        }
    }

    private sealed class Holder
    {
        public TestDirector? Director { get; set; }
    }
}
