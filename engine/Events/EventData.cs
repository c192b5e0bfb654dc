namespace Engine.Events;

/// <summary>What every interface event carries: whether a handler has used it.</summary>
public class EventData
{
    public bool IsUsed { get; private set; }

    public void Use() => IsUsed = true;

    internal void Reset() => IsUsed = false;
}
