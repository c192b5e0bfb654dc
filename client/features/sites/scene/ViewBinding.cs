namespace Varnis.Client;

/// <summary>
/// One handler a pooled view holds on whichever source it shows now. It is made once with the view, and its add and
/// remove routines take the source as an argument (so they can be static), so binding the view to the next source
/// allocates nothing. A static event's binding takes the view itself as its source.
/// </summary>
public sealed class ViewBinding<TSource, TDelegate>
    where TSource : class
    where TDelegate : Delegate
{
    private readonly Action<TSource, TDelegate> _add;
    private readonly Action<TSource, TDelegate> _remove;
    private readonly TDelegate _handler;

    public ViewBinding(Action<TSource, TDelegate> add, Action<TSource, TDelegate> remove, TDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(remove);
        ArgumentNullException.ThrowIfNull(handler);
        _add = add;
        _remove = remove;
        _handler = handler;
        Undo = Unbind;
    }

    /// <summary>The source the handler is on; none while unbound.</summary>
    public TSource? Source { get; private set; }

    /// <summary>Takes the handler off its source, once: made with the binding, for a list of bindings to undo.</summary>
    public Action Undo { get; }

    /// <summary>Puts the handler on the source, after taking it off the one before.</summary>
    public void To(TSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Unbind();
        _add(source, _handler);
        Source = source;
    }

    private void Unbind()
    {
        if (Source is { } source)
        {
            Source = null;
            _remove(source, _handler);
        }
    }
}
