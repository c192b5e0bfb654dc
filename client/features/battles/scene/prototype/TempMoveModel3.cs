using System.Numerics;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A test troop moving in a straight line to its target behind a route line, stopping short of it; each
/// acceleration halves the time per world unit and the rest of the way is covered slowing down evenly.
/// </summary>
public sealed class TempMoveModel3 : Behaviour
{
    public const string ObjectName = "TempMoveModel3";

    /// <summary>After an acceleration the speed starts this much above the average and ends as much below.</summary>
    public const float SpeedGapRate = 0.45f;

    private float _a;
    private float _avgValocity;
    private DateTime _beginTime;
    private Vector3 _currentFrom;
    private Vector3 _currentTo;
    private bool _destroyed;
    private Vector3 _direction;
    private DateTime _endTime;
    private float _endVelocity;
    private DateTime _originalBeginTime;
    private DateTime _originalEndTime;
    private Vector3 _originalFrom;
    private Vector3 _originalTo;
    private float _startVelocity;
    private TargetIndicatorBehaviour? _targetIndicator;
    private TroopModelBehaviour? _troopModel;
    private TempTroopModelInfo _ttmi;
    private int _accelCount;
    private float _timePerTile;

    public event Action<TempMoveModel3>? OnArrive;

    public enum State
    {
        Init = 0,
        Go = 1,
        Arrived = 2,
    }

    public State CurrentState { get; private set; }

    public int AccelCount
    {
        get => _accelCount;
        private set => _accelCount = value;
    }

    public float TimePerTile
    {
        get => _timePerTile;
        private set => _timePerTile = value;
    }

    public Vector3 CurrentFrom => _currentFrom;

    public Vector3 CurrentTo => _currentTo;

    public TimeSpan LegDuration => _endTime - _beginTime;

    public TroopModelBehaviour? TroopModelBehaviour => _troopModel;

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public static TempMoveModel3 Create() => new SceneObject(ObjectName).AddComponent<TempMoveModel3>();

    public void Initialize(TempTroopModelInfo ttmi, Vector3 from, Vector3 to)
    {
        AccelCount = 0;
        var way = to - from;
        _direction = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
        _originalFrom = from;
        _originalTo = to;
        TimePerTile = ttmi.TimePerTile;
        _ttmi = ttmi;
        CurrentState = State.Init;
        StartRoutine(TroopModelBehaviour.CreateNew(
            SceneObject,
            _direction,
            ttmi.UseLeader ? ttmi.HeroPrefabPath ?? string.Empty : string.Empty,
            ttmi.HeroIsRanged,
            ttmi.FootmanQuantity >= 1 ? ttmi.FootmanPrefabPath ?? string.Empty : string.Empty,
            ttmi.RangedQuantity >= 1 ? ttmi.RangedPrefabPath ?? string.Empty : string.Empty,
            ttmi.RiderQuantity >= 1 ? ttmi.RiderPrefabPath ?? string.Empty : string.Empty,
            ttmi.SiegeWeaponQuantity >= 1 ? ttmi.SiegeWeaponPrefabPath ?? string.Empty : string.Empty,
            ttmi.UseGuidian ? ttmi.GuardianPrefabPath ?? string.Empty : string.Empty,
            ttmi.TroopQuantity,
            OnTroopModelBuilt,
            immediately: false));
        Go();
    }

    /// <summary>Halves the time per world unit from now on; ignored until the formation exists.</summary>
    public void Accel()
    {
        if (_troopModel is null)
        {
            return;
        }

        AccelCount++;
        TimePerTile *= 0.5f;
        var now = TimeHelper.UtcNow;
        var total = (_endTime - _originalBeginTime).TotalSeconds;
        var remaining = (_endTime - now).TotalSeconds;
        var nominal = Vector3.Lerp(_originalFrom, _originalTo, total > 0 ? (float)(1d - (remaining / total)) : 1f);
        _currentFrom = SceneObject.Position;
        var distance = MathF.Max(0f, Vector3.Distance(_currentTo, _currentFrom));
        _beginTime = now;
        _endTime = now + TimeSpan.FromSeconds(Vector3.Distance(_originalTo, nominal) * TimePerTile);
#if !RELEASE_FLAVOUR
        if (TestDirector.Instance is { } director)
        {
            director.EndTime = _endTime;
        }
#endif

        var seconds = (float)(_endTime - _beginTime).TotalSeconds;
        _troopModel.PlayRun();
        _avgValocity = seconds > 0f ? distance / seconds : 0f;
        _endVelocity = _avgValocity * (1f - SpeedGapRate);
        _startVelocity = _avgValocity * (1f + SpeedGapRate);
        _a = seconds > 0f ? (_endVelocity - _startVelocity) / seconds : 0f;
    }

    /// <summary>The point of the accelerated leg now: the speed falls evenly and the leg ends on its end point.</summary>
    public Vector3 CalculationPosition(Vector3 from, Vector3 to)
    {
        var distance = Vector3.Distance(from, to);
        if (distance <= 0.001f || _beginTime == _endTime)
        {
            return to;
        }

        var elapsed = (TimeHelper.UtcNow - _beginTime).TotalSeconds;
#if !RELEASE_FLAVOUR
        if (TestDirector.Instance is { } director)
        {
            var total = (_endTime - _beginTime).TotalSeconds;
            director.Speed = float.Lerp(_startVelocity, _endVelocity, (float)Math.Clamp(elapsed / total, 0d, 1d));
        }
#endif

        var covered = (elapsed * _startVelocity) + (elapsed * elapsed * _a * 0.5d);
        return Vector3.Lerp(from, to, Math.Clamp((float)(covered / distance), 0f, 1f));
    }

    /// <summary>Once only: the formation, the route line and the model go, and nobody hears of its arrival.</summary>
    public new void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        OnArrive = null;
        StopAllRoutines();
        _troopModel?.SceneObject.Destroy();
        _troopModel = null;
        _targetIndicator?.SceneObject.Destroy();
        _targetIndicator = null;
        SceneObject.Destroy();
    }

    protected override void Update()
    {
        if (_destroyed || CurrentState != State.Go)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        if (AccelCount == 0)
        {
            SceneObject.Position = Vector3.Lerp(_currentFrom, _currentTo, Ratio(now, _originalBeginTime, _originalEndTime));
        }
        else
        {
            SceneObject.Position = CalculationPosition(_currentFrom, _currentTo);
        }

        if (Ratio(now, _beginTime, _endTime) >= 1f)
        {
            CurrentState = State.Arrived;
            OnArrive?.Invoke(this);
        }
    }

    private static float Ratio(DateTime now, DateTime begin, DateTime end) =>
        end <= begin ? 1f : Math.Clamp((float)((now - begin).TotalSeconds / (end - begin).TotalSeconds), 0f, 1f);

    // The leg is timed on the whole way although it stops short of the target.
    private void Go()
    {
        var length = Vector3.Distance(_originalFrom, _originalTo);
        _currentFrom = _originalFrom + (_direction * Hex.Size * 0.5f);
        _currentTo = _originalFrom + (_direction * (length - (Hex.Size * _ttmi.ArrivalDistance)));
        _beginTime = _originalBeginTime = TimeHelper.UtcNow;
        _endTime = _originalEndTime = _beginTime + TimeSpan.FromSeconds(length * TimePerTile);
        var seconds = (float)(_endTime - _beginTime).TotalSeconds;
        _avgValocity = seconds > 0f ? (length - (Hex.Size * _ttmi.ArrivalDistance)) / seconds : 0f;
        _startVelocity = _avgValocity * (1f + SpeedGapRate);
        _endVelocity = _avgValocity * (1f - SpeedGapRate);
#if !RELEASE_FLAVOUR
        if (TestDirector.Instance is { } director)
        {
            director.EndTime = _endTime;
            director.Speed = _avgValocity;
        }
#endif

        _targetIndicator = TargetIndicatorBehaviour.CreateNew(_ttmi.IndicatorType, _currentFrom, _currentTo, 1f);
        if (!string.IsNullOrEmpty(_ttmi.IndicatorLayerName))
        {
            LayerHelper.ChangeLayerRecursive(_targetIndicator.SceneObject, _ttmi.IndicatorLayerName);
        }

        CurrentState = State.Go;
        SceneObject.Position = _currentFrom;
    }

    private void OnTroopModelBuilt(TroopModelBehaviour model)
    {
        _troopModel = model;
        if (!string.IsNullOrEmpty(_ttmi.TroopLayerName))
        {
            LayerHelper.ChangeLayerRecursive(model.SceneObject, _ttmi.TroopLayerName);
        }

        model.PlayMove();
        model.SetDirection(_direction);
    }
}
