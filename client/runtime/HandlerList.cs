namespace Varnis.Client;

/// <summary>Taking a handler off an event that is changed on one thread only.</summary>
internal static class HandlerList
{
    /// <summary>
    /// The handlers without the last run of <paramref name="handler"/>, as removing from a combined delegate gives; the
    /// handler that is all of them is taken off without reading it.
    /// </summary>
    public static T? Without<T>(T? handlers, T? handler)
        where T : Delegate => ReferenceEquals(handlers, handler) ? null : (T?)Delegate.Remove(handlers, handler);
}
