using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The handlers a pooled map view holds from its binding to its release. They stay while the view's object is
/// hidden with the map (in the city, say), which the engine's owner-bound listening would end.
/// </summary>
public sealed class ViewBindings
{
    private readonly List<Action> _undo = [];

    public void Add<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(remove);
        add(handler);
        _undo.Add(() => remove(handler));
    }

    public void Add<TDelegate>(IListenable<TDelegate> source, TDelegate handler)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(source);
        Add<TDelegate>(source.Add, source.Remove, handler);
    }

    /// <summary>Puts a view's kept binding on the source; nothing is allocated once the list has room.</summary>
    public void Add<TSource, TDelegate>(ViewBinding<TSource, TDelegate> binding, TSource source)
        where TSource : class
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(binding);
        binding.To(source);
        _undo.Add(binding.Undo);
    }

    /// <summary>Removes every handler, once.</summary>
    public void Clear()
    {
        foreach (var undo in _undo)
        {
            undo();
        }

        _undo.Clear();
    }
}
