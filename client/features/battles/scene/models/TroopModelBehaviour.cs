using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The 3D formation of one squad on the map: a leader model, an optional guardian and a melee and a ranged row
/// object under one formation object. It is built over several frames, its rows revealed as it walks away from
/// where it was made; commands given before a part exists take effect as soon as it does; pending battle beats
/// play one after another at their delays.
/// </summary>
public sealed partial class TroopModelBehaviour : Behaviour
{
    public const string RootLarge = "troop/troops_01";
    public const string RootSmall = "troop/troops_02";
    public const string MeleeRow = "troop/troops_01_melee";
    public const string RangeRow = "troop/troops_01_range";
    public const string MeleeRowLose = "troop/troops_01_melee_lose";
    public const string RangeRowLose = "troop/troops_01_range_lose";
    public const string EffectRoot = "effect_root";

    private readonly List<BattleData> _battleDatas = [];
    private SceneObject? _positionForGuardian;
    private SceneObject? _positionForLeaderFootmanSkill;
    private SceneObject? _positionForLeaderMarch;
    private SceneObject? _positionForLeaderRangedSkill;
    private SceneObject? _positionForMeleeWithLeader;
    private SceneObject? _positionForMeleeWithoutLeader;
    private SceneObject? _positionForRangeWithLeaderAndMelee;
    private SceneObject? _positionForRangeWithoutFootman;
    private SceneObject? _positionForRangeWithoutLeader;
    private SceneObject? _positionForRangeWithoutLeaderAndFootman;
    private SceneObject? _positionForRangeWithoutLeaderAndMelee;
    private SceneObject? _positionForRangeWithoutLeaderAndRider;
    private SceneObject? _positionForRangeWithoutMelee;
    private SceneObject? _positionForRangeWithoutRider;
    private SceneObject? _positionForTarget;
    private string _heroPrefabPath = string.Empty;
    private string _footmanPrefabPath = string.Empty;
    private string _rangedPrefabPath = string.Empty;
    private string _riderPrefabPath = string.Empty;
    private string _siegeWeaponPrefabPath = string.Empty;
    private string _guardianPrefabPath = string.Empty;
    private FormationBuild? _build;
    private string _leaderPrefabPath = string.Empty;
    private string _rootTemplate = string.Empty;
    private string _meleeRowPath = string.Empty;
    private string _rangeRowPath = string.Empty;
    private Vector3 _madeLocalPosition;
    private Quaternion _madeLocalRotation = Quaternion.Identity;
    private long _troopQuantity;
    private bool _heroIsRanged;
    private bool _immediately;
    private bool _isImportantTroop;
    private Vector3 _direction;
    private Vector3 _startPosition;
    private Vector3 _leaderStartPosition;
    private Vector3 _leaderEndPosition;
    private bool _doPositioning;
    private float _leaderMoveStartTime;
    private bool _created;
    private float _lastMoveDistance;
    private float _preMoveDistance = -1f;
    private float _lastCheckTime;
    private AnimationInPlay? _leader;
    private AnimationInPlay? _guardian;
    private TroopsMelee? _troopsMelee;
    private TroopsRange? _troopsRange;
    private bool _troopsMeleeVisibled;
    private bool _leaderLoad;
    private string _previousTrigger = string.Empty;
    private bool _guardianLoading;

    public AnimationInPlay? Leader => _leader;

    public AnimationInPlay? Guardian => _guardian;

    public TroopsMelee? TroopsMelee => _troopsMelee;

    public TroopsRange? TroopsRange => _troopsRange;

    public bool Created => _created;

    /// <summary>The template the formation object was made from; a formation put aside serves marches of that size.</summary>
    public string RootTemplateName => _rootTemplate;

    /// <summary>True while the leader's model is being loaded.</summary>
    public bool LeaderLoading => _leaderLoad;

    public Vector3 Direction => _direction;

    public bool IsImportantTroop
    {
        get => _isImportantTroop;
        set => _isImportantTroop = value;
    }

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public Vector3 LeaderPosition => Marker(ref _positionForLeaderMarch, "leader_march")?.LocalPosition ?? Vector3.Zero;

    public Vector3 LeaderMeleeAttackPosition => Marker(ref _positionForLeaderFootmanSkill, "leader_footman_skill")?.LocalPosition ?? Vector3.Zero;

    public Vector3 LeaderRangedAttackPosition => Marker(ref _positionForLeaderRangedSkill, "leader_ranged_skill")?.LocalPosition ?? Vector3.Zero;

    /// <summary>Sprite units per row group: 2 below 10 soldiers, 4 below 50, 6 below 100, 8 from 100 on.</summary>
    public static int GetModelCount(long troopQuantity) => troopQuantity switch
    {
        < 10 => 2,
        < 50 => 4,
        < 100 => 6,
        _ => 8,
    };

    public static string RootTemplate(long troopQuantity) => GetModelCount(troopQuantity) > 4 ? RootLarge : RootSmall;

    /// <summary>
    /// Builds a living formation under the parent, or shows again one put aside with <see cref="PutAside"/> when it
    /// is of the needed size; the caller hears of it before its parts are built.
    /// </summary>
    public static IEnumerator CreateNew(
        SceneObject parent,
        Vector3 forward,
        string heroPrefabPath,
        bool heroIsRanged,
        string footmanPrefabPath,
        string rangedPrefabPath,
        string riderPrefabPath,
        string siegeWeaponPrefabPath,
        string guardianPrefabPath,
        long troopQuantity,
        Action<TroopModelBehaviour>? onFinish,
        bool immediately,
        TroopModelBehaviour? putAside = null)
    {
        if (Prepare(parent, forward, heroPrefabPath, heroIsRanged, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, guardianPrefabPath, troopQuantity, onFinish, immediately, putAside) is not { } formation)
        {
            yield break;
        }

        yield return formation.Create();
    }

    /// <summary>What <see cref="CreateNew"/> does before it runs the build: the formation made or taken up, told to the caller.</summary>
    internal static TroopModelBehaviour? Prepare(
        SceneObject parent,
        Vector3 forward,
        string heroPrefabPath,
        bool heroIsRanged,
        string footmanPrefabPath,
        string rangedPrefabPath,
        string riderPrefabPath,
        string siegeWeaponPrefabPath,
        string guardianPrefabPath,
        long troopQuantity,
        Action<TroopModelBehaviour>? onFinish,
        bool immediately,
        TroopModelBehaviour? putAside)
    {
        var formation = putAside is not null && putAside.Fits(troopQuantity) ? putAside.TakeUp(parent) : Instantiate(parent, troopQuantity);
        if (formation is null)
        {
            return null;
        }

        if (forward != Vector3.Zero)
        {
            Facing.Face(formation.SceneObject, forward);
        }

        formation._doPositioning = false;
        formation._previousTrigger = string.Empty;
        formation._direction = forward;
        formation.SetPaths(heroPrefabPath, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, guardianPrefabPath, troopQuantity);
        formation.KeepLeaderOf(heroPrefabPath);
        formation._immediately = immediately;
        formation._startPosition = formation.SceneObject.Position;
        formation._heroIsRanged = heroIsRanged;
        formation._leaderStartPosition = formation.LeaderPosition;
        formation._leaderEndPosition = heroIsRanged ? formation.LeaderRangedAttackPosition : formation.LeaderMeleeAttackPosition;
        if (formation.SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            formation.SetCollier(box);
        }

        onFinish?.Invoke(formation);
        formation._created = false;
        return formation;
    }

    /// <summary>Builds the defeated formation left on the map: rows at once, animations slowed.</summary>
    public static IEnumerator CreateLoseNew(
        SceneObject parent,
        Vector3 forward,
        string heroPrefabPath,
        string footmanPrefabPath,
        string rangedPrefabPath,
        string riderPrefabPath,
        string siegeWeaponPrefabPath,
        string guardianPrefabPath,
        long troopQuantity,
        Action<TroopModelBehaviour>? onFinish)
    {
        if (Instantiate(parent, troopQuantity) is not { } formation)
        {
            yield break;
        }

        Facing.Face(formation.SceneObject, forward);
        formation.SetPaths(heroPrefabPath, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, guardianPrefabPath, troopQuantity);
        formation._immediately = true;
        formation._startPosition = formation.SceneObject.Position;
        if (formation.SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            formation.SetCollier(box);
        }

        onFinish?.Invoke(formation);
        yield return formation.CreateLose();
        foreach (var player in formation.SceneObject.GetComponentsInChildren<AnimationInPlay>())
        {
            player.AniSpeed = 0.6f;
        }
    }

    /// <summary>Builds the leader, the rows and the guardian, placing the rows of an earlier build anew.</summary>
    /// <remarks>The formation's own build is run again once no routine steps it; while one still does, another is made.</remarks>
    public IEnumerator Create()
    {
        if (_build is not { Free: true })
        {
            _build = new FormationBuild(this);
        }

        return _build.Begin();
    }

    public IEnumerator CreateLose()
    {
        OnLeader(this, static (leader, formation) => leader.SceneObject.LocalPosition = formation._leaderStartPosition);
        yield return CreateMelee(GetMeleeRoot(), MeleeRowLose, immediately: true);
        yield return CreateRange(GetRangeRoot(), RangeRowLose, immediately: true);
        GetGuardian(guardian => guardian.SceneObject.LocalPosition = Vector3.Zero);
        SwitchAnimations();
    }

    public IEnumerator CreateMelee(SceneObject parent, string path, bool immediately)
    {
        if (RowFor(ref _troopsMelee, ref _meleeRowPath, parent, path) is not { } row)
        {
            yield break;
        }

        yield return Place(row, _footmanPrefabPath.Length > 0, _riderPrefabPath.Length > 0, immediately);
    }

    public IEnumerator CreateRange(SceneObject parent, string path, bool immediately)
    {
        if (RowFor(ref _troopsRange, ref _rangeRowPath, parent, path) is not { } row)
        {
            yield break;
        }

        yield return Place(row, _rangedPrefabPath.Length > 0, _siegeWeaponPrefabPath.Length > 0, immediately);
    }

    public SceneObject GetMeleeRoot() => (_heroPrefabPath.Length > 0
        ? Marker(ref _positionForMeleeWithLeader, "melee_with_leader")
        : Marker(ref _positionForMeleeWithoutLeader, "melee_without_leader")) ?? SceneObject;

    public SceneObject GetRangeRoot()
    {
        var (footmen, riders) = (_footmanPrefabPath.Length > 0, _riderPrefabPath.Length > 0);
        var root = (_heroPrefabPath.Length > 0, footmen, riders) switch
        {
            (true, true, true) => Marker(ref _positionForRangeWithLeaderAndMelee, "range_with_leader_and_melee"),
            (true, false, true) => Marker(ref _positionForRangeWithoutFootman, "range_without_footman"),
            (true, true, false) => Marker(ref _positionForRangeWithoutRider, "range_without_rider"),
            (true, false, false) => Marker(ref _positionForRangeWithoutMelee, "range_without_melee"),
            (false, true, true) => Marker(ref _positionForRangeWithoutLeader, "range_without_leader"),
            (false, false, true) => Marker(ref _positionForRangeWithoutLeaderAndFootman, "range_without_leader_and_footman"),
            (false, true, false) => Marker(ref _positionForRangeWithoutLeaderAndRider, "range_without_leader_and_rider"),
            _ => Marker(ref _positionForRangeWithoutLeaderAndMelee, "range_without_leader_and_melee"),
        };
        return root ?? SceneObject;
    }

    /// <summary>Runs the action with the leader, loading it first when needed; nothing while the formation is hidden.</summary>
    public void GetLeader(Action<AnimationInPlay>? onEnd)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_leader is not null)
        {
            onEnd?.Invoke(_leader);
            return;
        }

        if (_heroPrefabPath.Length == 0 || _leaderLoad)
        {
            return;
        }

        _leaderLoad = true;
        var path = _heroPrefabPath;
        StartRoutine(Load(path, template =>
        {
            // A missing model ends the load as well, so the formation does not wait for it for good.
            _leaderLoad = false;
            if (template is null)
            {
                new Core.Logging(nameof(TroopModelBehaviour), Log.Instance).WriteWarningLine("NO LEADER MODEL : {0}", path);
            }
            else if (_leader is null && path == _heroPrefabPath)
            {
                var name = template.Name;
                var caches = DataManager.Required;
                _leader = AnimationInPlay.CreateNew3d(SceneObject, template, caches.Hero3dEffectDataCache.Find(name), caches.Hero3dSoundDataCache.Find(name));
                _leaderPrefabPath = path;
                _leader.SceneObject.SetParent(Marker(ref _positionForLeaderMarch, "leader_march") ?? SceneObject, worldPositionStays: true);
            }

            if (_leader is not null)
            {
                onEnd?.Invoke(_leader);
            }
        }));
    }

    public void GetGuardian(Action<AnimationInPlay>? onEnd)
    {
        if (_guardian is not null)
        {
            onEnd?.Invoke(_guardian);
            return;
        }

        if (_guardianPrefabPath.Length == 0 || !SceneObject.ActiveInHierarchy || _guardianLoading)
        {
            return;
        }

        _guardianLoading = true;
        var path = _guardianPrefabPath;
        GuardianModel.RegisterOnField(path);
        StartRoutine(Load(path, template =>
        {
            _guardianLoading = false;
            if (template is not null && _guardian is null && path == _guardianPrefabPath)
            {
                _guardian = AnimationInPlay.CreateNew(SceneObject, template);
                _guardian.SceneObject.SetParent(Marker(ref _positionForGuardian, "guardian") ?? SceneObject, worldPositionStays: true);
            }

            if (_guardian is not null)
            {
                onEnd?.Invoke(_guardian);
            }
        }));
    }

    public void GetTroopsMelee(Action<TroopsMelee>? action)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(GetTroopsMeleeAsyn(action));
        }
    }

    public void GetTroopsRange(Action<TroopsRange>? action)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(GetTroopsRangeAsyn(action));
        }
    }

    public IEnumerator GetTroopsMeleeAsyn(Action<TroopsMelee>? action)
    {
        while (_troopsMelee is null)
        {
            yield return null;
        }

        action?.Invoke(_troopsMelee);
    }

    public IEnumerator GetTroopsRangeAsyn(Action<TroopsRange>? action)
    {
        while (_troopsRange is null)
        {
            yield return null;
        }

        action?.Invoke(_troopsRange);
    }

    public void PlayMove() => PlayWalk("move", static row => row.SetMove());

    public void PlayRun() => PlayWalk("run", static row => row.SetRun());

    public void PlayStay() => PlayWalk("stay", static row => row.SetStay());

    /// <summary>Once per engagement: the leader walks from its march spot to its attack spot while the melee forms up.</summary>
    public void SetPositioning()
    {
        if (_doPositioning)
        {
            return;
        }

        _doPositioning = true;
        _leaderMoveStartTime = EngineTime.Time;
        GetLeader(leader =>
        {
            leader.SceneObject.LocalPosition = _leaderStartPosition;
            var march = Marker(ref _positionForLeaderMarch, "leader_march")?.Position ?? SceneObject.Position;
            FaceLeader(leader, Vector3.Transform(_leaderEndPosition, SceneObject.Rotation) + SceneObject.Position - march);
            leader.Trigger = "formation";
        });
        GetTroopsMelee(static row => row.SetFormation());
    }

    public void PlayMeleeAttack() => GetTroopsMelee(static row => row.SetAttack());

    public void PlayRangeAttack() => GetTroopsRange(static row => row.SetAttack());

    public void StopRangeAttack() => GetTroopsRange(static row => row.SetAttack());

    public void PlayHeroSkill() => GetLeader(static leader => leader.Trigger = "skill_01");

    public void SetSkill() => GetLeader(static leader => leader.Trigger = "skill");

    /// <summary>The leader stands at its attack spot, faces the target and attacks.</summary>
    public void SetPositionEnd(Vector3 targetPosition) => GetLeader(leader =>
    {
        leader.SceneObject.LocalPosition = _leaderEndPosition;
        FaceLeader(leader, targetPosition - leader.SceneObject.Position);
        leader.Trigger = "attack_1";
    });

    public void SetDirection(Vector3 direction)
    {
        _direction = direction;
        if (direction != Vector3.Zero)
        {
            Facing.Face(SceneObject, direction);
        }

        OnLeader(direction, static (leader, d) =>
        {
            if (d != Vector3.Zero)
            {
                FaceLeader(leader, d);
            }
        });
        OnRows(direction, static (row, d) => row.SetDirection(d));
    }

    /// <summary>The beats to play from now on, replacing any still pending.</summary>
    public void DoAttack(IEnumerable<BattleData>? beats)
    {
        _battleDatas.Clear();
        _battleDatas.AddRange(beats ?? []);
        _lastCheckTime = EngineTime.Time;
    }

    public void ClearBattleData() => _battleDatas.Clear();

    public int PendingBeats => _battleDatas.Count;

    public void AttachGuardian(string guardianPrefabPath)
    {
        _guardianPrefabPath = guardianPrefabPath ?? string.Empty;
        GetGuardian(static guardian => guardian.SceneObject.LocalPosition = Vector3.Zero);
    }

    public void DestroyGuardian()
    {
        if (_guardian is not null)
        {
            _guardian.SceneObject.Destroy();
            _guardian = null;
        }
    }

    /// <summary>
    /// Hides the formation for another march of its size: its units go back to their pools, its guardian, pending
    /// beats and paths are dropped; the formation object, its row objects and its leader stay to be shown again.
    /// </summary>
    public void PutAside()
    {
        StopAllRoutines();
        _battleDatas.Clear();
        DestroyGuardian();
        _troopsMelee?.Clear();
        _troopsRange?.Clear();
        SetPaths(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, 0);
        _created = false;
        SceneObject.SetActive(false);
    }

    public void SetUseHeroAni(bool use) => _leader?.SetUseEffect(use);

    public void SetUseHeroModel(bool use) => _leader?.SceneObject.SetActive(use);

    /// <summary>Sets the root's own collider, if any, to a plain cube about its centre.</summary>
    public void SetColliderSize()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            (box.Center, box.Size) = (Vector3.Zero, new Vector3(2f, 2f, 2f));
        }
    }

    /// <summary>Sends the trigger to every animated part under the formation, unless it is the one sent last.</summary>
    public void UpdateTrigger(string trigger)
    {
        if (trigger == _previousTrigger)
        {
            return;
        }

        _previousTrigger = trigger;
        foreach (var part in SceneObject.GetComponentsInChildren<AnimationInPlay>())
        {
            part.Trigger = trigger;
        }
    }

    /// <summary>Turns the root and gives every animated part the facing of the direction; a 3D formation leaves its hero to the leader's own turn.</summary>
    public void UpdateDirection(Vector3 dir, bool is3d)
    {
        var parts = SceneObject.GetComponentsInChildren<AnimationInPlay>()
            .Where(part => !is3d || !part.SceneObject.Name.Contains("hero", StringComparison.Ordinal))
            .ToList();
        Facing.Face(SceneObject, dir);
        var facing = TroopRowsBehaviour.GetDirection(TroopRowsBehaviour.AngleOf(dir));
        foreach (var part in parts)
        {
            part.Direction = facing;
        }
    }

    public void SetUseGuardianAni(bool use)
    {
        if (_guardian is null)
        {
            return;
        }

        foreach (var animator in _guardian.SceneObject.GetComponentsInChildren<Engine.Animation.Animator>())
        {
            animator.Enabled = use;
        }

        _guardian.SetUseEffect(use);
    }

    public void SetUseTroopAni(bool useTroopAni) => OnRows(useTroopAni, static (row, use) => row.SetUseAni(use));

    protected override void OnEnable()
    {
        if (!_created && _heroPrefabPath.Length + _footmanPrefabPath.Length + _riderPrefabPath.Length + _rangedPrefabPath.Length + _siegeWeaponPrefabPath.Length > 0)
        {
            StartRoutine(Create());
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _leaderLoad = false;
        _guardianLoading = false;
    }

    protected override void Update()
    {
        PlayDueBeat();
        MoveLeaderToAttack();
        FeedDistance();
    }

    private static TroopModelBehaviour? Instantiate(SceneObject parent, long troopQuantity)
    {
        var path = RootTemplate(troopQuantity);
        if (AssetLoader.Load<SceneObject>(path) is not { } template)
        {
            return null;
        }

        var instance = SceneObject.Instantiate(template, parent);
        if (instance.GetComponentInChildren<TroopModelBehaviour>(includeInactive: true) is not { } formation)
        {
            return null;
        }

        formation._rootTemplate = path;
        formation._madeLocalPosition = formation.SceneObject.LocalPosition;
        formation._madeLocalRotation = formation.SceneObject.LocalRotation;
        return formation;
    }

    // A leader kept from an earlier march stays only when the new march is led by the same model.
    private void KeepLeaderOf(string heroPrefabPath)
    {
        if (_leader is null)
        {
            return;
        }

        if (_leaderPrefabPath == heroPrefabPath && !_leader.SceneObject.IsDestroyed)
        {
            _leader.SceneObject.SetActive(true);
            return;
        }

        if (!_leader.SceneObject.IsDestroyed)
        {
            _leader.SceneObject.Destroy();
        }

        _leader = null;
        _leaderPrefabPath = string.Empty;
    }

    private bool Fits(long troopQuantity) => !IsDestroyed && !SceneObject.IsDestroyed && _rootTemplate == RootTemplate(troopQuantity);

    // Shown again as a new formation would stand: placed as made, nothing walked, no beat or trigger remembered. Its
    // paths are still empty while it wakes, so waking starts no build of its own.
    private TroopModelBehaviour TakeUp(SceneObject parent)
    {
        SceneObject.SetParent(parent, worldPositionStays: false);
        SceneObject.LocalPosition = _madeLocalPosition;
        SceneObject.LocalRotation = _madeLocalRotation;
        _lastMoveDistance = 0f;
        _preMoveDistance = -1f;
        _lastCheckTime = 0f;
        _isImportantTroop = false;
        SceneObject.SetActive(true);
        return this;
    }

    private static IEnumerator Load(string path, Action<SceneObject?> done)
    {
        SceneObject? loaded = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, template => loaded = template);
        done(loaded);
    }

    private static void FaceLeader(AnimationInPlay leader, Vector3 direction)
    {
        if ((direction.X * direction.X) + (direction.Z * direction.Z) >= 1e-12f)
        {
            leader.Direction = TroopRowsBehaviour.GetDirection(TroopRowsBehaviour.AngleOf(direction));
            Facing.Face(leader.SceneObject, direction);
        }
    }

    private static void DropRow<T>(ref T? row)
        where T : TroopRowsBehaviour
    {
        if (row is null)
        {
            return;
        }

        row.Release();
        row.SceneObject.Destroy();
        row = null;
    }

    // The markers are children of the template, found by name once and kept while they live.
    private SceneObject? Marker(ref SceneObject? marker, string name) =>
        marker is { IsDestroyed: false } ? marker : marker = global::EngineHelper.TransformExtends.GetChildRecursively(SceneObject, name);

    private void SetPaths(string hero, string footman, string ranged, string rider, string siege, string guardian, long troopQuantity)
    {
        _heroPrefabPath = hero ?? string.Empty;
        _footmanPrefabPath = footman ?? string.Empty;
        _rangedPrefabPath = ranged ?? string.Empty;
        _riderPrefabPath = rider ?? string.Empty;
        _siegeWeaponPrefabPath = siege ?? string.Empty;
        _guardianPrefabPath = guardian ?? string.Empty;
        _troopQuantity = troopQuantity;
    }

    /// <summary>Sizes the collider to the formation's length: the more kinds of member, the longer.</summary>
    public void SetCollier(BoxCollider boxCollider)
    {
        ArgumentNullException.ThrowIfNull(boxCollider);
        var parts = Given(_heroPrefabPath) + Given(_footmanPrefabPath) + Given(_riderPrefabPath) + Given(_rangedPrefabPath) + Given(_siegeWeaponPrefabPath);
        (boxCollider.Center, boxCollider.Size) = parts switch
        {
            >= 4 => (new Vector3(0f, 0.25f, -1.5f), new Vector3(0.79f, 0.52f, 3f)),
            3 => (new Vector3(0f, 0.25f, -0.8f), new Vector3(0.79f, 0.52f, 1.5f)),
            _ => (new Vector3(0f, 0.25f, -0.5f), new Vector3(0.79f, 0.52f, 1f)),
        };
    }

    private static int Given(string path) => path.Length > 0 ? 1 : 0;

    // The row object made earlier from the same template is kept, its units given back, under the anchor now wanted.
    private T? RowFor<T>(ref T? row, ref string rowPath, SceneObject parent, string path)
        where T : TroopRowsBehaviour
    {
        if (row is { IsDestroyed: false, SceneObject.IsDestroyed: false } kept && rowPath == path)
        {
            kept.Clear();
            kept.SceneObject.SetParent(parent, worldPositionStays: false);
            return kept;
        }

        DropRow(ref row);
        row = MakeRow<T>(parent, path);
        rowPath = row is null ? string.Empty : path;
        return row;
    }

    private T? MakeRow<T>(SceneObject parent, string path)
        where T : TroopRowsBehaviour
    {
        if (AssetLoader.Load<SceneObject>(path) is not { } template)
        {
            return null;
        }

        var player = AnimationInPlay.CreateNew3d(parent, template, DataManager.Required.TroopEffectDataCache.Find(Path.GetFileName(path)));
        return player.SceneObject.GetComponent<T>();
    }

    private IEnumerator Place(TroopRowsBehaviour row, bool first, bool second, bool immediately)
    {
        var count = GetModelCount(_troopQuantity);
        if (immediately)
        {
            row.Create(first, second, count);
            yield break;
        }

        yield return row.CreateAsync(first, second, count);
    }

    private void PlayWalk(string trigger, Action<TroopRowsBehaviour> rows)
    {
        _battleDatas.Clear();
        _doPositioning = false;
        OnLeader((Formation: this, Trigger: trigger), static (leader, walk) =>
        {
            leader.SceneObject.LocalPosition = walk.Formation._leaderStartPosition;
            leader.Trigger = walk.Trigger;
        });
        OnRows(rows, static (row, walk) => walk(row));
    }

    // As GetLeader, GetTroopsMelee and GetTroopsRange, with the value passed along: once the formation is built a
    // static lambda is called at once, as the routine's first step would be, so a patrol's turn makes no closure.
    private void OnLeader<TState>(TState state, Action<AnimationInPlay, TState> action)
    {
        // GetLeader does nothing while the formation is hidden, and drops the call when it has no leader to load or
        // one is loading already: no closure is made for those.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_leader is not null)
        {
            action(_leader, state);
        }
        else if (_heroPrefabPath.Length > 0 && !_leaderLoad)
        {
            WhenLeader(state, action);
        }
    }

    // The waits apart: their closures would otherwise be made at every call, the quick ones too.
    private void WhenLeader<TState>(TState state, Action<AnimationInPlay, TState> action) => GetLeader(leader => action(leader, state));

    private void WhenMelee<TState>(TState state, Action<TroopRowsBehaviour, TState> action) => StartRoutine(GetTroopsMeleeAsyn(row => action(row, state)));

    private void WhenRange<TState>(TState state, Action<TroopRowsBehaviour, TState> action) => StartRoutine(GetTroopsRangeAsyn(row => action(row, state)));

    private void OnRows<TState>(TState state, Action<TroopRowsBehaviour, TState> action)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_troopsMelee is { } melee)
        {
            action(melee, state);
        }
        else
        {
            WhenMelee(state, action);
        }

        if (_troopsRange is { } range)
        {
            action(range, state);
        }
        else
        {
            WhenRange(state, action);
        }
    }

    private void SwitchAnimations()
    {
        var use = _isImportantTroop || GameManager.Required.QualityLevel is QualityLevelType.Highest or QualityLevelType.High;
        SetUseHeroAni(use);
        SetUseTroopAni(use);
        SetUseGuardianAni(use);
    }

    private void PlayDueBeat()
    {
        if (_battleDatas.Count == 0 || EngineTime.Time - _lastCheckTime < _battleDatas[0].DelayTime)
        {
            return;
        }

        var beat = _battleDatas[0];
        _battleDatas.RemoveAt(0);
        _lastCheckTime = EngineTime.Time;
        switch (beat.ActionKey)
        {
            case "melee_attack": PlayMeleeAttack(); break;
            case "range_attack": PlayRangeAttack(); break;
            case "hero_skill": PlayHeroSkill(); break;
        }
    }

    private void MoveLeaderToAttack()
    {
        if (!_doPositioning || _leader is null)
        {
            return;
        }

        var rate = 2f * (EngineTime.Time - _leaderMoveStartTime);
        _leader.SceneObject.LocalPosition = Vector3.Lerp(_leaderStartPosition, _leaderEndPosition, Math.Clamp(rate, 0f, 1f));
        var target = Marker(ref _positionForTarget, "target")?.Position ?? SceneObject.Position;
        if (rate < 1f)
        {
            FaceLeader(_leader, _leader.SceneObject.Position - target);
            return;
        }

        _doPositioning = false;
        FaceLeader(_leader, target - _leader.SceneObject.Position);
        _leader.Trigger = "attack_1";
    }

    // The melee rows see the distance walked since the formation was made; once they all stand, the ranged rows see
    // the distance walked since then.
    private void FeedDistance()
    {
        if (_troopsMelee is not { } melee)
        {
            return;
        }

        var distance = Vector3.Distance(SceneObject.Position, _startPosition);
        if (distance == _preMoveDistance)
        {
            return;
        }

        melee.UpdateDistance(distance);
        if (!_troopsMeleeVisibled)
        {
            _lastMoveDistance = distance;
        }

        if (melee.TotalVisibled)
        {
            _troopsMeleeVisibled = true;
            _troopsRange?.UpdateDistance(distance - _lastMoveDistance);
        }

        _preMoveDistance = distance;
    }
}
