namespace Engine.Events;

/// <summary>This object became the selected one.</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(EventData eventData);
}
