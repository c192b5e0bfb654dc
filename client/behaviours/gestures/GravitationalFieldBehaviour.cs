/*
 * Keeps an object within Length of Origin, checking when a drag ends and not while it goes on. An
 * object outside is sent to the nearest point of the sphere, through its ObjectThrowerBehaviour if
 * it has one and by setting its position otherwise.
 */
using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>When a drag ends farther than a length from a point, pulls the object back onto that sphere.</summary>
public sealed class GravitationalFieldBehaviour : Behaviour
{
    private float _interpolationTime = 0.5f;
    private float _length = 10f;
    private Vector3 _origin;

    /// <summary>Seconds of the throw back.</summary>
    public float InterpolationTime { get => _interpolationTime; set => _interpolationTime = value; }

    public float Length { get => _length; set => _length = value; }

    public Vector3 Origin { get => _origin; set => _origin = value; }

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);

    private void InputStateMachine_OnDragEnd(InputStateMouseData data)
    {
        var offset = SceneObject.Position - _origin;
        if (offset.Length() <= _length)
        {
            return;
        }

        // Keeps the direction and shortens the distance: with origin 0 and length 10, an object at
        // (30, 0, 40) is 50 away and goes to (6, 0, 8).
        var target = _origin + (Vector3.Normalize(offset) * _length);
        if (SceneObject.GetComponent<ObjectThrowerBehaviour>() is { } thrower)
        {
            thrower.Throw(target, TimeSpan.FromSeconds(_interpolationTime));
        }
        else
        {
            SceneObject.Position = target;
        }
    }
}
