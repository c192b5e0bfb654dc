namespace Engine.Events;

/// <summary>A drag ended over this object.</summary>
public interface IDropHandler : IEventHandler
{
    void OnDrop(PointerEventData eventData);
}
