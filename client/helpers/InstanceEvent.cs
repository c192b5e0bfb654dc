using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The handler list of a static event, kept per engine instance. Adding and removing replace the list as a whole,
/// so a raise calls the list it read when it began; removing takes out the last occurrence of an equal handler.
/// </summary>
internal sealed class InstanceEvent<T>
    where T : Delegate
{
    private readonly InstanceSlot<Holder> _slot = new(static _ => new Holder());

    /// <summary>The handlers of the current instance; none outside an instance.</summary>
    public T? Handlers => _slot.Peek()?.Handlers;

    public void Add(T? handler)
    {
        if (handler is not null)
        {
            Replace(_slot.Current, list => (T?)Delegate.Combine(list, handler));
        }
    }

    public void Remove(T? handler)
    {
        if (handler is not null && _slot.Peek() is { } holder)
        {
            Replace(holder, list => (T?)Delegate.Remove(list, handler));
        }
    }

    public void Clear()
    {
        if (_slot.Peek() is { } holder)
        {
            holder.Handlers = null;
        }
    }

    private static void Replace(Holder holder, Func<T?, T?> change)
    {
        T? seen;
        do
        {
            seen = holder.Handlers;
        }
        while (Interlocked.CompareExchange(ref holder.Handlers, change(seen), seen) != seen);
    }

    private sealed class Holder
    {
        public T? Handlers;
    }
}
