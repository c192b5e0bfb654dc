namespace Varnis.Client;

/// <summary>Raises an event subscriber by subscriber, so that one that throws is logged and the rest still hear it.</summary>
internal static class GuardedEvent
{
    public static void Raise<T>(T? handlers, Action<T> call)
        where T : Delegate
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((T)handler);
            }
            catch (Exception exception)
            {
                Log.WriteException("{0}", exception);
            }
        }
    }
}
