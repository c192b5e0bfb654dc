namespace Engine.Events;

/// <summary>The pointer moved past the drag threshold after a press on this object.</summary>
public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
