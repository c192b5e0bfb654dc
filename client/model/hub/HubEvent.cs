using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// One event of the game state hub: a per-instance handler list that the hub's reset may empty.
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
internal sealed class HubEvent<T>(bool keptOnReset = false) : HubEvent(keptOnReset), IListenable<T>
    where T : Delegate
{
    private readonly InstanceEvent<T> _handlers = new();

    public T? Handlers => _handlers.Handlers;

    public void Add(T? handler) => _handlers.Add(handler);

    public void Remove(T? handler) => _handlers.Remove(handler);

    protected override void Clear() => _handlers.Clear();
}
