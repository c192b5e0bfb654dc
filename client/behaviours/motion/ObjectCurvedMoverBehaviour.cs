using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>Flies its object from an origin to a moving target along the fraction its curve plays.</summary>
[RequireComponent(typeof(SingleCurve))]
public sealed class ObjectCurvedMoverBehaviour : Behaviour
{
    private SingleCurve _curve = null!;
    private SceneObject? _origin;
    private Vector3 _originPosition;
    private SceneObject? _target;

    /// <summary>Raised at the end of every flight with origin and target, whether the target still exists or not.</summary>
    public event Action<SceneObject?, SceneObject?>? OnArrived;

    public SingleCurve Curve => _curve;

    public void Play(SceneObject origin, SceneObject target, TimeSpan duration)
    {
        _origin = origin;
        _target = target;
        _curve.Play(duration);
    }

    protected override void Awake()
    {
        _curve = SceneObject.GetComponent<SingleCurve>()!;
        _curve.OnBegin += Curve_OnBegin;
        _curve.OnEnd += Curve_OnEnd;
        _curve.OnValueChanged += Curve_OnValueChanged;
    }

    private void Curve_OnBegin()
    {
        if (_origin.IsAlive())
        {
            SceneObject.Position = _origin.Position;
        }

        _originPosition = SceneObject.Position;
    }

    private void Curve_OnValueChanged(float value)
    {
        if (_target.IsAlive())
        {
            SceneObject.Position = Lerp.Position(_originPosition, _target.Position, value);
        }
    }

    private void Curve_OnEnd()
    {
        if (_target.IsAlive())
        {
            SceneObject.Position = _target.Position;
        }

        OnArrived?.Invoke(_origin, _target);
    }
}
