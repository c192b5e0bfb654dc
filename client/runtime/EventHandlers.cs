using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnis.Client;

/// <summary>
/// The handlers of an event that many owners join and leave between two raises, as every row of a long list listens
/// to the record managers. Joining and leaving take constant time, where a combined delegate copies all its handlers
/// at each change, so a list of n rows that closes does n² work. A raise calls the handlers as they were when it
/// began, in the order they joined; leaving takes out the last occurrence of an equal handler, as removing from a
/// combined delegate does. A combined handler joins and leaves as its handlers one by one.
/// </summary>
/// <remarks>
/// A handler that leaves leaves a hole, and the list closes up once holes are most of it. A raise calls a copy,
/// made again only after a change, so handlers may join and leave while it runs; a steady raise allocates nothing.
/// </remarks>
public sealed class EventHandlers<TArg>
{
    // Below this many holes the list is not worth closing up.
    private const int HolesKept = 16;

    private readonly List<Action<TArg>?> _handlers = [];
    private readonly Dictionary<Action<TArg>, Places> _places = [];
    private Action<TArg>[] _raised = [];
    private int _raisedCount;
    private int _holes;
    private int _raising;
    private bool _changed;

    /// <summary>How many handlers have joined and not left.</summary>
    public int Count => _handlers.Count - _holes;

    public void Add(Action<TArg>? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (!handler.HasSingleTarget)
        {
            foreach (var single in Delegate.EnumerateInvocationList(handler))
            {
                Add(single);
            }

            return;
        }

        ref var places = ref CollectionsMarshal.GetValueRefOrAddDefault(_places, handler, out _);
        places = new Places(_handlers.Count, places.Count + 1);
        _handlers.Add(handler);
        _changed = true;
    }

    public void Remove(Action<TArg>? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (!handler.HasSingleTarget)
        {
            var singles = handler.GetInvocationList();
            for (var i = singles.Length - 1; i >= 0; i--)
            {
                Remove((Action<TArg>)singles[i]);
            }

            return;
        }

        ref var places = ref CollectionsMarshal.GetValueRefOrNullRef(_places, handler);
        if (Unsafe.IsNullRef(ref places))
        {
            return;
        }

        var last = places.Last;
        _handlers[last] = null;
        _holes++;
        _changed = true;
        if (places.Count == 1)
        {
            _places.Remove(handler);
        }
        else
        {
            // Only a handler that joined twice is looked for: its earlier place becomes its last.
            var earlier = last - 1;
            while (!handler.Equals(_handlers[earlier]))
            {
                earlier--;
            }

            places = new Places(earlier, places.Count - 1);
        }

        if (_holes > HolesKept && _holes * 2 > _handlers.Count)
        {
            CloseUp();
        }
    }

    /// <summary>Lets every handler go.</summary>
    public void Clear()
    {
        _handlers.Clear();
        _places.Clear();
        _holes = 0;
        _changed = true;
    }

    /// <summary>Calls the handlers as they are now, in the order they joined; one that throws stops the rest, as a delegate's call does.</summary>
    public void Raise(TArg argument)
    {
        if (_changed)
        {
            TakeCopy();
        }

        var handlers = _raised;
        var count = _raisedCount;
        if (count == 0)
        {
            return;
        }

        _raising++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                handlers[i](argument);
            }
        }
        finally
        {
            _raising--;
        }
    }

    private void TakeCopy()
    {
        var count = Count;

        // A raise under way goes on with its own copy.
        var previous = _raisedCount;
        if (_raising > 0 || _raised.Length < count)
        {
            _raised = count == 0 ? [] : new Action<TArg>[_raising > 0 ? count : Math.Max(count, _raised.Length * 2)];
            previous = 0;
        }

        var at = 0;
        foreach (var handler in _handlers)
        {
            if (handler is not null)
            {
                _raised[at++] = handler;
            }
        }

        // The places past the copy let go of handlers that left.
        Array.Clear(_raised, at, Math.Max(0, previous - at));
        _raisedCount = at;
        _changed = false;
    }

    private void CloseUp()
    {
        var at = 0;
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (_handlers[i] is { } handler)
            {
                _handlers[at] = handler;
                ref var places = ref CollectionsMarshal.GetValueRefOrNullRef(_places, handler);
                places = places with { Last = at };
                at++;
            }
        }

        _handlers.RemoveRange(at, _handlers.Count - at);
        _holes = 0;
    }

    /// <summary>Where a handler last joined, and how many times it is in the list.</summary>
    private readonly record struct Places(int Last, int Count);
}
