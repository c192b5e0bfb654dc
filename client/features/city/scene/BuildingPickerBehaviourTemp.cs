using Engine.Events;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Catches the pointer on a city object that must not turn the wheel into a zoom of its own and hands its drags and
/// taps to the input state machine; wheel turns pass on to whatever lies behind it.
/// </summary>
public sealed class BuildingPickerBehaviourTemp : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public void OnBeginDrag(PointerEventData eventData) => InputStateMachine.BeginDrag(eventData, onField: false);

    public void OnDrag(PointerEventData eventData) => InputStateMachine.Drag(eventData, onField: false);

    public void OnEndDrag(PointerEventData eventData) => InputStateMachine.EndDrag(eventData, onField: false);

    public void OnPointerClick(PointerEventData eventData) => InputStateMachine.ClickPointer(eventData, onField: false);
}
