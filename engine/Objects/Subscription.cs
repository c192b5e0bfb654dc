namespace Engine.Objects;

/// <summary>
/// One handler added to an event outside its owner's own tree, removed exactly once: when the owner is disabled or
/// destroyed, or when it is disposed earlier.
/// </summary>
public sealed class Subscription : IDisposable
{
    private Action? _remove;

    internal Subscription(Action remove)
    {
        _remove = remove;
    }

    public bool IsActive => _remove is not null;

    public void Dispose()
    {
        var remove = _remove;
        _remove = null;
        remove?.Invoke();
    }
}
