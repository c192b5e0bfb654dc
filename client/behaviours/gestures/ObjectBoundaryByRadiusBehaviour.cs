/*
 * Checks the object's distance from the world origin when a drag ends and, beyond the radius, has
 * its ObjectThrowerBehaviour bring it back. Without a thrower the object stays where it was
 * dropped.
 */
using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>When a drag ends beyond a radius from the world origin, throws the object back onto the circle.</summary>
public sealed class ObjectBoundaryByRadiusBehaviour : Behaviour
{
    private static readonly TimeSpan ThrowBack = TimeSpan.FromSeconds(0.5);

    private float _radius = 500f;

    public float BoundaryForRadius { get => _radius; set => _radius = value; }

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);

    private void InputStateMachine_OnDragEnd(InputStateMouseData data)
    {
        if (SceneObject.GetComponent<ObjectThrowerBehaviour>() is not { } thrower)
        {
            return;
        }

        var position = SceneObject.Position;
        // The length takes in height as well as X and Z. With radius 500, (600, 0, 800) is 1000
        // away and is thrown to (300, 0, 400).
        if (position.Length() > _radius)
        {
            thrower.Throw(Vector3.Normalize(position) * _radius, ThrowBack);
        }
    }
}
