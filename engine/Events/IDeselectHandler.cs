namespace Engine.Events;

/// <summary>This object stopped being the selected one.</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(EventData eventData);
}
