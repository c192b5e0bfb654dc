namespace Varnis.Client;

/// <summary>
/// Raises an event subscriber by subscriber, so that one that throws is logged and the rest still hear it. The
/// subscribers are walked without copying them, and the overload with a state lets a caller pass its arguments
/// through a static lambda: a reply dispatched every few seconds then allocates nothing here.
/// </summary>
internal static class GuardedEvent
{
    public static void Raise<T>(T? handlers, Action<T> call)
        where T : Delegate => Raise(handlers, call, static (handler, call) => call(handler));

    public static void Raise<T, TState>(T? handlers, TState state, Action<T, TState> call)
        where T : Delegate
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, state);
            }
            catch (Exception exception)
            {
                Log.WriteException("{0}", exception);
            }
        }
    }
}
