namespace Varnis.Client;

/// <summary>
/// The order in which requests went out, and the one whose reply is being handled now. Two lanes may bring their
/// replies in another order than their requests left; a record manager keeps, per record, the order of the reply that
/// last merged it and lets no reply of an earlier request put an older record back. Merges outside a reply (the
/// record cache, the client's own objects, tests) have no order and always merge.
/// </summary>
public static class ReplyOrder
{
    /// <summary>The order of a merge outside any reply.</summary>
    public const long None = 0;

    private static long _sent;

    // The main loop of each game handles its replies on its own thread, one at a time.
    [ThreadStatic]
    private static long _handling;

    /// <summary>The order of the request whose reply is being handled, or <see cref="None"/>.</summary>
    public static long Handling => _handling;

    /// <summary>The next request's order, as it goes out: it only grows, across games and restarts alike.</summary>
    public static long Next() => Interlocked.Increment(ref _sent);

    /// <summary>Runs <paramref name="handle"/> as the handling of the reply to the request of that order.</summary>
    public static void Handle<TState>(long order, TState state, Action<TState> handle)
    {
        var outer = _handling;
        _handling = order;
        try
        {
            handle(state);
        }
        finally
        {
            _handling = outer;
        }
    }
}
