using System.Numerics;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>Pans its object on the ground plane opposite to a dragging finger.</summary>
public sealed class ObjectMoverBehaviour : Behaviour
{
    private Vector3 _original;
    private float _rate = 0.01f;
    private Vector3? _value;
    private float _yCorrect = 1f;

    /// <summary>World units per screen pixel.</summary>
    public float Rate { set => _rate = value; }

    /// <summary>Factor of vertical finger movement (1 / sin of the camera's pitch on the map).</summary>
    public float YCorrect { set => _yCorrect = value; }

    protected override void OnEnable()
    {
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, InputStateMachine_OnDrag);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, InputStateMachine_OnDragBegin);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);
    }

    /// <summary>The pending position is applied in the frame after the drag event.</summary>
    protected override void Update()
    {
        if (_value is { } value)
        {
            SceneObject.Position = value;
            _value = null;
        }
    }

    private void InputStateMachine_OnDragBegin(InputStateMouseData data) => _original = SceneObject.Position;

    private void InputStateMachine_OnDrag(InputStateMouseData data)
    {
        var travel = data.StartPosition - data.Position;
        _value = _original + (new Vector3(travel.X, 0f, travel.Y * _yCorrect) * _rate);
    }

    private void InputStateMachine_OnDragEnd(InputStateMouseData data) => _value = null;
}
