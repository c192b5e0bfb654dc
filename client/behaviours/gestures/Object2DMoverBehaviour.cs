/*
 * Drags an object by reserving a position in the drag handler and applying it in LateUpdate. Drag
 * begin stores the starting position, which later drag events build on.
 */
using System.Numerics;
using Engine.Device;
using Engine.Objects;

namespace Varnis.Client.Behaviours;

/// <summary>Moves its object opposite to a dragging finger along its own screen-facing axes.</summary>
public sealed class Object2DMoverBehaviour : Behaviour
{
    private const float EditorRate = 0.05f;
    private const float Rate = 0.01f;

    private Vector3 _originalPosition;
    private Vector3? _reservedPosition;

    protected override void OnEnable()
    {
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, InputStateMachine_OnDragBegin);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, InputStateMachine_OnDrag);
    }

    protected override void LateUpdate()
    {
        if (_reservedPosition is { } position)
        {
            SceneObject.Position = position;
            // Cleared once applied, so the object is free to be moved by other code until the next
            // drag event.
            _reservedPosition = null;
        }
    }

    private void InputStateMachine_OnDragBegin(InputStateMouseData data) => _originalPosition = SceneObject.Position;

    private void InputStateMachine_OnDrag(InputStateMouseData data)
    {
        var movement = data.Position - data.StartPosition;
        var rate = Application.IsEditor ? EditorRate : Rate;
        // Computed from the whole travel since the drag began, so steps do not add up errors and
        // the last event before LateUpdate wins. Unrotated, a travel of 100 along X gives -1 at
        // Rate and -5 at EditorRate.
        _reservedPosition = _originalPosition + (Vector3.Transform(-movement, SceneObject.Rotation) * rate);
    }
}
