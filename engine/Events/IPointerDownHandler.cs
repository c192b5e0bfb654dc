namespace Engine.Events;

/// <summary>The pointer was pressed on this object.</summary>
public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
