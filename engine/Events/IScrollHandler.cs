namespace Engine.Events;

/// <summary>The wheel moved over this object.</summary>
public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData eventData);
}
