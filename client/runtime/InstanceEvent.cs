using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The handler list of a static event, kept per engine instance. A raise calls the handlers as they were when it
/// read them; removing takes out the last occurrence of an equal handler (of a combined one, the last run of its
/// handlers in order), as removing from a combined delegate does.
/// </summary>
/// <remarks>
/// Windows and buildings subscribe and unsubscribe far more often than most events are raised, so the handlers are
/// a list changed in place, and the combined delegate a raise calls is made again only after a change.
/// </remarks>
internal sealed class InstanceEvent<T>
    where T : Delegate
{
    private readonly InstanceSlot<Holder> _slot = new(static _ => new Holder());

    /// <summary>The handlers of the current instance; none outside an instance.</summary>
    public T? Handlers => _slot.Peek()?.Combined();

    public void Add(T? handler)
    {
        if (handler is not null)
        {
            _slot.Current.Add(handler);
        }
    }

    public void Remove(T? handler)
    {
        if (handler is not null && _slot.Peek() is { } holder)
        {
            holder.Remove(handler);
        }
    }

    public void Clear() => _slot.Peek()?.Clear();

    private sealed class Holder
    {
        private readonly Lock _gate = new();
        private readonly List<T> _handlers = [];
        private T? _combined;
        private bool _changed;

        public T? Combined()
        {
            lock (_gate)
            {
                if (_changed)
                {
                    _combined = (T?)Delegate.Combine([.. _handlers]);
                    _changed = false;
                }

                return _combined;
            }
        }

        public void Add(T handler)
        {
            lock (_gate)
            {
                foreach (var single in Delegate.EnumerateInvocationList(handler))
                {
                    _handlers.Add(single);
                }

                _changed = true;
            }
        }

        public void Remove(T handler)
        {
            lock (_gate)
            {
                if (handler.HasSingleTarget)
                {
                    // Telling handlers apart by their targets first spares the costly comparison of methods.
                    var target = handler.Target;
                    for (var i = _handlers.Count - 1; i >= 0; i--)
                    {
                        if (ReferenceEquals(handler, _handlers[i]) || (ReferenceEquals(target, _handlers[i].Target) && handler.Equals(_handlers[i])))
                        {
                            _handlers.RemoveAt(i);
                            _changed = true;
                            return;
                        }
                    }

                    return;
                }

                var run = handler.GetInvocationList();
                for (var start = _handlers.Count - run.Length; start >= 0; start--)
                {
                    if (RunAt(start, run))
                    {
                        _handlers.RemoveRange(start, run.Length);
                        _changed = true;
                        return;
                    }
                }
            }
        }

        public void Clear()
        {
            lock (_gate)
            {
                _handlers.Clear();
                _changed = true;
            }
        }

        private bool RunAt(int start, Delegate[] run)
        {
            for (var i = 0; i < run.Length; i++)
            {
                if (!run[i].Equals(_handlers[start + i]))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
