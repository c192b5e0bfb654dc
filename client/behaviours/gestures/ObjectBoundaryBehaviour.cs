using System.Numerics;
using Engine.Graphics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>
/// When a drag ends outside the kingdom, brings the object back into a rectangle turned about the vertical:
/// thrown over half a second when the object has a thrower, placed at once otherwise.
/// </summary>
public sealed class ObjectBoundaryBehaviour : Behaviour
{
    private static readonly TimeSpan ThrowBack = TimeSpan.FromSeconds(0.5);

    private float _angle = 45f;
    private Rect _boundary = new(-590f, -590f, 1180f, 1180f);

    /// <summary>Degrees from world axes to the rectangle's axes.</summary>
    public float Angle { get => _angle; set => _angle = value; }

    public Rect Boundary { get => _boundary; set => _boundary = value; }

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);

    private void InputStateMachine_OnDragEnd(InputStateMouseData data)
    {
        var position = SceneObject.Position;
        var radians = _angle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var x = (position.X * cos) - (position.Z * sin);
        var y = (position.X * sin) + (position.Z * cos);

        // The test is the kingdom's square whatever the boundary holds; the boundary only decides where to return.
        if (KingdomBoundaryHelper.Valid(new Vector3(x, y, 0f)))
        {
            return;
        }

        x = Math.Clamp(x, _boundary.XMin, _boundary.XMax);
        y = Math.Clamp(y, _boundary.YMin, _boundary.YMax);
        var back = new Vector3((x * cos) + (y * sin), 0f, (-x * sin) + (y * cos));
        if (SceneObject.GetComponent<ObjectThrowerBehaviour>() is { } thrower)
        {
            thrower.Throw(back, ThrowBack);
        }
        else
        {
            SceneObject.Position = back;
        }
    }
}
