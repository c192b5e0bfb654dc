using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Client.ModelStates;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A test troop fighting in front of its target without a server battle: its formation stands at the attack point
/// behind a route line from home and plays a fixed script of beats, while a queue of model states ends the attack.
/// The outcome it is given is only kept: whatever it is, the hero comes back and the attack ends.
/// </summary>
public sealed class TempAttackModel3 : Behaviour
{
    public const string ObjectName = "TempAttackModel3";
    public const string EffectRootName = "effect_root";

    /// <summary>More soldiers than this stand in position before the beats.</summary>
    public const long PositioningQuantity = 50;

    private readonly Queue<ModelState> _modelStates = new();
    private ModelState? _currentModelState;
    private bool _destroyed;
    private SceneObject? _effectRoot;
    private float _moraleRate;
    private Vector3 _originalDirection;
    private Vector3 _originalPosition;
    private TargetIndicatorBehaviour? _targetIndicator;
    private TroopModelBehaviour? _troopModel;
    private TempTroopModelInfo _ttmi;
    private bool _win;

    public event Action<TempAttackModel3>? OnAttackEnd;

    public event Action<TempAttackModel3, int>? OnAttackFail;

    public event Action<TempAttackModel3, int>? OnAttackSuccess;

    /// <summary>The leader uses its skill in the attack of that count.</summary>
    public event Action<TempAttackModel3, int>? OnHeroSkill;

    /// <summary>The troops strike, at the end of their forward lunge.</summary>
    public event Action<TempAttackModel3>? OnTroopAttack;

    public Vector3 OriginalPosition => _originalPosition;

    public TempTroopModelInfo TempTroopModelInfo => _ttmi;

    public TroopModelBehaviour? TroopModelBehaviour => _troopModel;

    public SceneObject? EffectRoot => _effectRoot;

    public float MoraleRate => _moraleRate;

    public bool Win => _win;

    public ModelState? CurrentModelState => _currentModelState;

    /// <summary>Where the formation stands; the owners read it once the attack has ended.</summary>
    public Vector3 Position
    {
        get => _troopModel?.SceneObject.Position ?? _originalPosition;
        set
        {
            if (_troopModel is { } model)
            {
                model.SceneObject.Position = value;
            }
        }
    }

    public static TempAttackModel3 Create() => new SceneObject(ObjectName).AddComponent<TempAttackModel3>();

    /// <summary>
    /// The fixed script of beats: hit-point rates fall by the table's steps, halved for a loss; every beat twinkles
    /// and only the first knocks back, along the attack.
    /// </summary>
    public static IReadOnlyList<BattleData> GetBattleDatas(bool win, Vector3 direction)
    {
        (string Key, float Delay, float Impact, float Damage, float Step)[] beats =
        [
            ("melee_attack", 0.03f, 0.03f, 1f, 0f),
            ("range_attack", 0.7f, 1f, 1f, 0.2f),
            ("hero_skill", 1f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.1f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.08f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.12f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.09f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.1f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.14f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.08f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.12f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.09f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.1f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.12f, 0.03f, 0.03f, 0.05f),
            (string.Empty, 0.09f, 0.03f, 1f, 0.05f),
        ];
        var rate = win ? 1f : 0.5f;
        var hp = 0.7f;
        var datas = new List<BattleData>(beats.Length);
        for (var i = 0; i < beats.Length; i++)
        {
            var (key, delay, impact, damage, step) = beats[i];
            hp -= step;
            var knockback = i == 0 ? direction : Vector3.Zero;
            datas.Add(BattleData.Create(key, delay, impact, true, damage, rate * hp, knockback.X, knockback.Y, knockback.Z, i == 0 ? 1f : 0f));
        }

        return datas;
    }

    public static bool NeedsPositioning(TempTroopModelInfo ttmi) => ttmi.TroopQuantity > PositioningQuantity;

    public void Initialize(TempTroopModelInfo ttmi, Vector3 from, Vector3 to, float moraleRate, bool win)
    {
        Initialize(ttmi, from, to);
        SetResult(moraleRate, win);
    }

    /// <summary>Sets the attack up at <paramref name="to"/>, facing along the way from <paramref name="from"/>.</summary>
    public void Initialize(TempTroopModelInfo ttmi, Vector3 from, Vector3 to)
    {
        _ttmi = ttmi;
        var way = to - from;
        _originalDirection = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
        _originalPosition = to;
        StartRoutine(TroopModelBehaviour.CreateNew(
            SceneObject,
            _originalDirection,
            ttmi.HeroPrefabPath ?? string.Empty,
            ttmi.HeroIsRanged,
            PathIf(ttmi.FootmanQuantity, ttmi.FootmanPrefabPath),
            PathIf(ttmi.RangedQuantity, ttmi.RangedPrefabPath),
            PathIf(ttmi.RiderQuantity, ttmi.RiderPrefabPath),
            PathIf(ttmi.SiegeWeaponQuantity, ttmi.SiegeWeaponPrefabPath),
            ttmi.UseGuidian ? ttmi.GuardianPrefabPath ?? string.Empty : string.Empty,
            ttmi.TroopQuantity,
            OnTroopModelBuilt,
            immediately: true));
        _targetIndicator = TargetIndicatorBehaviour.CreateNew(ttmi.IndicatorType, from, to, 1f);
        SetLayer(_targetIndicator.SceneObject, ttmi.IndicatorLayerName);
        SetLayer(SceneObject, ttmi.TroopLayerName);
        _currentModelState = new Positioning();
    }

    /// <summary>Keeps the outcome and queues what plays it: for every outcome, the hero's return.</summary>
    public void SetResult(float moraleRate, bool win)
    {
        _moraleRate = moraleRate;
        _win = win;
        _modelStates.Enqueue(new HeroReturn());
        _currentModelState = _modelStates.TryDequeue(out var next) ? next : null;
    }

    public Vector3 GetForwardPosition(Vector3 from, float distance) => from + (_originalDirection * distance);

    public Vector3 GetBackPosition(Vector3 from, float distance) => from - (_originalDirection * distance);

    public void AttackSuccess(int count) => OnAttackSuccess?.Invoke(this, count);

    public void AttackFail(int count) => OnAttackFail?.Invoke(this, count);

    public void DoAttackEnd() => OnAttackEnd?.Invoke(this);

    public void HeroSkill(int count)
    {
        _troopModel?.SetSkill();
        OnHeroSkill?.Invoke(this, count);
    }

    /// <summary>Calls back with the formation once it stands, at once when it already does.</summary>
    public IEnumerator GetModel(Action<TroopModelBehaviour>? onModelReady)
    {
        yield return new WaitUntil(() => _troopModel is not null);
        onModelReady?.Invoke(_troopModel!);
    }

    public static void SetLayerRecursively(SceneObject obj, string layer) => LayerHelper.ChangeLayerRecursive(obj, layer);

    public void TroopAttack() => OnTroopAttack?.Invoke(this);

    /// <summary>Once only: the formation, the route line and the model itself go; subscriptions stay.</summary>
    public new void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        StopAllRoutines();
        _troopModel?.SceneObject.Destroy();
        _troopModel = null;
        _targetIndicator?.SceneObject.Destroy();
        _targetIndicator = null;
        SceneObject.Destroy();
    }

    protected override void Update()
    {
        if (_destroyed || _currentModelState is not { } state)
        {
            return;
        }

        if (!state.Update(this) && !_destroyed && ReferenceEquals(state, _currentModelState))
        {
            _currentModelState = _modelStates.TryDequeue(out var next) ? next : null;
        }
    }

    private static string PathIf(long quantity, string? path) => quantity >= 1 ? path ?? string.Empty : string.Empty;

    private static void SetLayer(SceneObject target, string? layer)
    {
        if (!string.IsNullOrEmpty(layer))
        {
            SetLayerRecursively(target, layer);
        }
    }

    private void OnTroopModelBuilt(TroopModelBehaviour model)
    {
        _troopModel = model;
        _effectRoot = model.SceneObject.Find(EffectRootName);
        SetLayer(model.SceneObject, _ttmi.TroopLayerName);
        model.SceneObject.Position = _originalPosition;
        model.SetDirection(_originalDirection);
        if (NeedsPositioning(_ttmi))
        {
            model.SetPositioning();
        }

        model.DoAttack(GetBattleDatas(true, _originalDirection));
    }
}
