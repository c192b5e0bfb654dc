namespace Engine.Objects;

/// <summary>
/// Numbers changes of one kind in one instance and keeps the latest ones' objects in a short ring, so that a reader
/// can tell cheaply whether anything changed since it last looked, and, when not too far behind, which objects did;
/// one further behind walks everything.
/// </summary>
internal abstract class ChangeLog<T>
    where T : class
{
    public const int LogLength = 1024;

    private readonly T?[] _log = new T?[LogLength];

    /// <summary>The number of the latest change; nothing has changed since a reader saw this value.</summary>
    public long Latest { get; private set; }

    /// <summary>
    /// The objects changed after change <paramref name="since"/>, one per change (an object may come more than
    /// once); false when some of those changes have already left the ring.
    /// </summary>
    public bool TryGetChangedSince(long since, List<T> into) => TryGetChangedSince(since, into, leftOut: null);

    /// <summary>As <see cref="TryGetChangedSince(long, List{T})"/>, without the changes whose place in the ring <paramref name="leftOut"/> marks.</summary>
    protected bool TryGetChangedSince(long since, List<T> into, bool[]? leftOut)
    {
        if (since < 0 || Latest - since > LogLength)
        {
            return false;
        }

        for (var change = since + 1; change <= Latest; change++)
        {
            var slot = change % LogLength;
            if (leftOut is null || !leftOut[slot])
            {
                into.Add(_log[slot]!);
            }
        }

        return true;
    }

    protected long Record(T changed)
    {
        Latest++;
        _log[Latest % LogLength] = changed;
        return Latest;
    }
}
