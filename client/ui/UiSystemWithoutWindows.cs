namespace Varnis.Client;

/// <summary>
/// The window registry of a game without windows: it makes none, so every opening answers none and every window
/// reads as closed; the class of each window asked for is kept in <see cref="Asked"/>. The client's notices stay with
/// the log.
/// </summary>
public sealed class UiSystemWithoutWindows : UiSystem
{
    public List<Type> Asked { get; } = [];

    protected override UiBehaviour? Build(Type type, string layer, object? buddy)
    {
        Asked.Add(type);
        return null;
    }

    protected override void ServeClientWindows()
    {
    }
}
