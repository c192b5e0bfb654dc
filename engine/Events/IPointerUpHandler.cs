namespace Engine.Events;

/// <summary>The pointer pressed on this object was released (anywhere).</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
