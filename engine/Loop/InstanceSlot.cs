namespace Engine.Loop;

/// <summary>
/// One value per engine instance, made on first use by the factory and dropped with its instance. Every service
/// that looks process-wide from its static facade keeps its state in a slot, so two instances (two clients, or a
/// client beside a server's loop) run side by side in one process:
/// <code>
/// private static readonly InstanceSlot&lt;State&gt; Slot = new(_ =&gt; new State());
/// public static int Count =&gt; Slot.Current.Count;
/// </code>
/// </summary>
public sealed class InstanceSlot<T>
    where T : class
{
    private readonly Func<EngineInstance, T> _create;

    /// <summary>A slot whose value is made on first use in each instance.</summary>
    public InstanceSlot(Func<EngineInstance, T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
        Index = InstanceSlots.NextIndex();
    }

    internal int Index { get; }

    /// <summary>The value in the current instance, made now if it has none.</summary>
    public T Current => Of(EngineInstance.Current);

    public T Of(EngineInstance instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return (T)instance.Slots.Get(Index, instance, _create);
    }

    /// <summary>The value in the current instance, or null when no instance is current or it has none yet.</summary>
    public T? Peek() => EngineInstance.CurrentOrNull is { } instance ? (T?)instance.Slots.Peek(Index) : null;

    /// <summary>Replaces the value of an instance; the next read of an emptied slot makes a new one.</summary>
    public void Set(EngineInstance instance, T? value)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.Slots.Set(Index, value);
    }
}
