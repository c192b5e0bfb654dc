using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// Keeps an object below the map's rig at a distance from it that grows, and a tilt that steepens, as the rig moves
/// away from an origin: past 80 % of the length the factor climbs from 1 to 2 at 180 %. It follows every drag step
/// and every glide step of the thrower above it; a zoom on the object takes its new distance as the base.
/// </summary>
public sealed class DistanceMapBehaviour : Behaviour
{
    private float _angle;
    private Vector3 _direction;
    private float _distance;
    private bool _taken;
    private ObjectThrowerBehaviour? _thrower;
    private ObjectZoomBehaviour? _zoom;

    public Vector3 Origin { get; set; }

    public float Length { get; set; } = 40f;

    /// <summary>How far the object stands out for a rig at that distance from the origin.</summary>
    public static float Factor(float distanceFromOrigin, float length) =>
        1f + Math.Clamp((distanceFromOrigin / length) - 0.8f, 0f, 1f);

    protected override void OnEnable()
    {
        Unsubscribe();
        _thrower = SceneObject.Parent?.GetComponentInParent<ObjectThrowerBehaviour>();
        _zoom = SceneObject.GetComponent<ObjectZoomBehaviour>();
        InputStateMachine.OnDrag += OnDrag;
        if (_thrower is not null)
        {
            _thrower.OnThrowing += OnThrowing;
        }

        if (_zoom is not null)
        {
            _zoom.OnZoomed += OnZoomed;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected override void Start() => Take();

    private void Take()
    {
        if (_taken)
        {
            return;
        }

        _taken = true;
        _angle = Euler.FromRotation(SceneObject.LocalRotation).X;
        _distance = SceneObject.LocalPosition.Length();
        _direction = _distance > 0f ? SceneObject.LocalPosition / _distance : Vector3.Zero;
    }

    private void Follow()
    {
        if (SceneObject.Parent is not { } parent)
        {
            return;
        }

        Take();
        var factor = Factor(Vector3.Distance(parent.Position, Origin), Length);
        SceneObject.LocalPosition = _direction * factor * _distance;
        SceneObject.LocalRotation = Euler.ToRotation(new Vector3(factor * _angle, 0f, 0f));
    }

    private void OnDrag(InputStateMouseData data) => Follow();

    private void OnThrowing(ObjectThrowerBehaviour thrower) => Follow();

    private void OnZoomed() => _distance = SceneObject.LocalPosition.Length();

    private void Unsubscribe()
    {
        InputStateMachine.OnDrag -= OnDrag;
        if (_thrower is not null)
        {
            _thrower.OnThrowing -= OnThrowing;
        }

        if (_zoom is not null)
        {
            _zoom.OnZoomed -= OnZoomed;
        }
    }
}
