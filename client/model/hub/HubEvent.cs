using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// One event of the game state hub, with its handler list kept per engine instance. Adding and removing
/// replace the list as a whole, so a raise calls the list it read when it began.
/// </summary>
internal abstract class HubEvent
{
    private static readonly List<HubEvent> Registered = [];

    protected HubEvent(bool keptOnReset)
    {
        KeptOnReset = keptOnReset;
        lock (Registered)
        {
            Registered.Add(this);
        }
    }

    /// <summary>True for the few events whose handlers survive <see cref="GameStateHelper.Reset"/>.</summary>
    public bool KeptOnReset { get; }

    /// <summary>Drops the handlers of every event that is not kept on reset, in the current instance.</summary>
    public static void ClearAllButKept()
    {
        HubEvent[] events;
        lock (Registered)
        {
            events = [.. Registered];
        }

        foreach (var hubEvent in events)
        {
            if (!hubEvent.KeptOnReset)
            {
                hubEvent.Clear();
            }
        }
    }

    protected abstract void Clear();
}

/// <inheritdoc />
internal sealed class HubEvent<T>(bool keptOnReset = false) : HubEvent(keptOnReset)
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

    /// <summary>Takes out the last occurrence of an equal handler; an absent one changes nothing.</summary>
    public void Remove(T? handler)
    {
        if (handler is not null && _slot.Peek() is { } holder)
        {
            Replace(holder, list => (T?)Delegate.Remove(list, handler));
        }
    }

    protected override void Clear()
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
