namespace Varnis.Client;

/// <summary>One waiting window request of the window and announcement queue.</summary>
public sealed record UiActor(int Priority, Type Type, object? Buddy)
{
    public static UiActor CreateFrom(int priority, Type type, object? buddy) => new(priority, type, buddy);
}
