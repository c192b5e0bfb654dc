using Engine.Events;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Catches the pointer on a surface over the city (a hover icon's bubble) and hands its drags, taps and wheel turns
/// to the input state machine, so that the city still pans, zooms and selects under it. A button inside keeps its
/// own taps: the catcher only hears what no nearer control takes.
/// </summary>
public sealed class BuildingPickerBehaviour : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, IScrollHandler
{
    public void OnBeginDrag(PointerEventData eventData) => InputStateMachine.BeginDrag(eventData, onField: false);

    public void OnDrag(PointerEventData eventData) => InputStateMachine.Drag(eventData, onField: false);

    public void OnEndDrag(PointerEventData eventData) => InputStateMachine.EndDrag(eventData, onField: false);

    public void OnPointerClick(PointerEventData eventData) => InputStateMachine.ClickPointer(eventData, onField: false);

    public void OnScroll(PointerEventData eventData) => InputStateMachine.Scroll(eventData, onField: false);
}
