namespace Engine.Loop;

/// <summary>
/// The values of one instance's slots, by slot index. Reads take no lock; a value is made under the lock so that
/// a worker thread and the main loop never make two.
/// </summary>
internal sealed class InstanceSlots
{
    private static int _count;

    private readonly object _gate = new();
    private volatile object?[] _values = new object?[Math.Max(16, Volatile.Read(ref _count))];

    public static int NextIndex() => Interlocked.Increment(ref _count) - 1;

    public object? Peek(int index)
    {
        var values = _values;
        return index < values.Length ? values[index] : null;
    }

    public object Get<T>(int index, EngineInstance instance, Func<EngineInstance, T> create)
        where T : class
    {
        if (Peek(index) is { } found)
        {
            return found;
        }

        lock (_gate)
        {
            if (Peek(index) is { } raced)
            {
                return raced;
            }

            var made = create(instance) ?? throw new InvalidOperationException($"The factory of a {typeof(T).Name} slot made nothing.");
            Store(index, made);
            return made;
        }
    }

    public void Set(int index, object? value)
    {
        lock (_gate)
        {
            Store(index, value);
        }
    }

    private void Store(int index, object? value)
    {
        var values = _values;
        if (index >= values.Length)
        {
            var grown = new object?[Math.Max(index + 1, values.Length * 2)];
            Array.Copy(values, grown, values.Length);
            values = grown;
        }

        values[index] = value;
        _values = values;
    }
}
