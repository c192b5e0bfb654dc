using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>When a drag ends farther than a length from a point, pulls the object back onto that sphere.</summary>
public sealed class GravitationalFieldBehaviour : Behaviour
{
    /// <summary>Seconds of the throw back.</summary>
    public float InterpolationTime { get; set; } = 0.5f;

    public float Length { get; set; } = 10f;

    public Vector3 Origin { get; set; }

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);

    private void InputStateMachine_OnDragEnd(InputStateMouseData data)
    {
        var offset = SceneObject.Position - Origin;
        if (offset.Length() <= Length)
        {
            return;
        }

        var target = Origin + (Vector3.Normalize(offset) * Length);
        if (SceneObject.GetComponent<ObjectThrowerBehaviour>() is { } thrower)
        {
            thrower.Throw(target, TimeSpan.FromSeconds(InterpolationTime));
        }
        else
        {
            SceneObject.Position = target;
        }
    }
}
