using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// Makes an actor's object tappable: a box around its model takes the tap, which the actor reports as its click.
/// The map's pointer reaches the world through the interface's screen-wide input element, so the map's picker hands
/// the tap to the box (see <see cref="MapTap"/>) and falls back to the tapped tile when no listened actor is under the
/// pointer; a tall model is thus picked by its own shape, not by the tile behind it. Pointer events that reach the box itself (where
/// no interface covers the world) are handled the same way, drags being handed on to the input state machine.
/// </summary>
[RequireComponent(typeof(BoxCollider))]
public sealed class ActorPickerBehaviour : Behaviour, IMapTapTaker, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    private bool _dragging;

    /// <summary>
    /// Makes the actor tappable through a box of <paramref name="size"/> standing on the ground at <paramref name="foot"/>
    /// from its object's origin (a model of a wider site stands in the middle of its block).
    /// </summary>
    public static ActorPickerBehaviour Attach(ModelActor actor, Vector3 size, Vector3 foot = default)
    {
        ArgumentNullException.ThrowIfNull(actor);
        var picker = actor.SceneObject.GetComponent<ActorPickerBehaviour>() ?? actor.SceneObject.AddComponent<ActorPickerBehaviour>();
        var box = actor.SceneObject.GetComponent<BoxCollider>()!;
        box.Size = size;
        box.Center = foot + new Vector3(0f, size.Y / 2f, 0f);
        return picker;
    }

    /// <summary>Reports the tap as the actor's click; an actor nobody listens to lets it through.</summary>
    public bool Take(Vector3 point) => Raise(point);

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        InputStateMachine.BeginDrag(eventData, OnField(eventData));
    }

    public void OnDrag(PointerEventData eventData)
    {
        _dragging = true;
        InputStateMachine.Drag(eventData, OnField(eventData));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        InputStateMachine.EndDrag(eventData, OnField(eventData));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragging)
        {
            Raise(eventData.PressRaycast.WorldPosition);
        }
    }

    private bool OnField(PointerEventData eventData) => eventData.CurrentRaycast.Target?.Name == SceneObject.Name;

    private bool Raise(Vector3 point) =>
        (SceneObject.GetComponent<Actor>() is { } actor && actor.OnClicked())
        | (SceneObject.GetComponent<ActorUsingAnimationInPlay>() is { } animated && animated.OnClicked(point));
}
