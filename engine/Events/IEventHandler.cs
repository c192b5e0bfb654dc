namespace Engine.Events;

/// <summary>Marks a component that takes interface events.</summary>
public interface IEventHandler
{
}
