namespace Engine.Events;

/// <summary>The pointer was pressed and released on this object without a drag taking over.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
