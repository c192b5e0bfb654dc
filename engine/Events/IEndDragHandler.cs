namespace Engine.Events;

/// <summary>The drag of this object ended with the release.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
