namespace Engine.Objects;

/// <summary>
/// One handler added to an event outside its owner's own tree, removed exactly once: when the owner is disabled or
/// destroyed, or when it is disposed earlier.
/// </summary>
public sealed class Subscription : IDisposable
{
    // The removal and its handler are kept apart rather than in a closure: behaviours listen by the thousand as a
    // boot enables them.
    private Delegate? _remove;
    private Delegate? _handler;
    private Action<Delegate, Delegate>? _apply;

    private Subscription(Delegate remove, Delegate handler, Action<Delegate, Delegate> apply)
    {
        _remove = remove;
        _handler = handler;
        _apply = apply;
    }

    public bool IsActive => _remove is not null;

    public void Dispose()
    {
        var remove = _remove;
        var handler = _handler;
        var apply = _apply;
        _remove = null;
        _handler = null;
        _apply = null;
        if (remove is not null)
        {
            apply!(remove, handler!);
        }
    }

    /// <summary>A subscription that ends by passing <paramref name="handler"/> to <paramref name="remove"/>.</summary>
    internal static Subscription Of<TDelegate>(Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate => new(remove, handler, Removal<TDelegate>.Apply);

    private static class Removal<TDelegate>
        where TDelegate : Delegate
    {
        public static readonly Action<Delegate, Delegate> Apply = static (remove, handler) => ((Action<TDelegate>)remove)((TDelegate)handler);
    }
}
