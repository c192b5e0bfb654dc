using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The objects of one tree by name, in hierarchy order (the root first), as <see cref="ControlLookup"/> finds them.
/// A window sets dozens of its controls by name at every redraw; a walk of the whole window for each name was most
/// of a redraw's cost. The index is made again in one walk at the first look-up after the tree was renamed,
/// added to, taken from or reordered anywhere below its root, so it never answers for a shape that has gone.
/// </summary>
public sealed class ControlNameIndex
{
    private readonly SceneObject _root;
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);

    // The lists of names gone at a remake, kept for the next: rows made and destroyed at each redraw bring their
    // names back every time.
    private readonly Stack<List<SceneObject>> _spare = new();
    private int? _madeAt;

    public ControlNameIndex(SceneObject root)
    {
        _root = root ?? throw new ArgumentNullException(nameof(root));
    }

    /// <summary>The objects named <paramref name="name"/>, inactive ones included; read it before the tree changes again.</summary>
    public IReadOnlyList<SceneObject> Named(string name)
    {
        Refresh();
        return _byName.TryGetValue(name, out var found) ? found : [];
    }

    /// <summary>Makes the index again now if the tree changed since it was made, sparing the next look-up the walk.</summary>
    public void Refresh()
    {
        if (_madeAt != _root.ShapeVersion)
        {
            Remake();
        }
    }

    /// <summary>Appends the live controls of that kind on the objects of that name, in hierarchy order.</summary>
    public void Collect<T>(string name, bool includeInactive, List<T> into)
        where T : Component
    {
        var named = Named(name);
        for (var i = 0; i < named.Count; i++)
        {
            if (includeInactive || Reached(named[i]))
            {
                AppendControls(named[i], into);
            }
        }
    }

    /// <summary>The first of <see cref="Collect{T}"/>'s controls, or none.</summary>
    public T? First<T>(string name, bool includeInactive)
        where T : Component
    {
        var named = Named(name);
        for (var i = 0; i < named.Count; i++)
        {
            if ((includeInactive || Reached(named[i])) && named[i].GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void AppendControls<T>(SceneObject owner, List<T> into)
        where T : Component
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !match.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    // As a walk that stops at inactive objects: during a deactivation the children still read active for a moment
    // after their parent does not.
    private bool Reached(SceneObject target)
    {
        for (var current = target; ; current = current.Parent!)
        {
            if (!current.ActiveInHierarchy)
            {
                return false;
            }

            if (current == _root)
            {
                return true;
            }
        }
    }

    private void Remake()
    {
        foreach (var list in _byName.Values)
        {
            list.Clear();
            _spare.Push(list);
        }

        _byName.Clear();
        Add(_root);
        _madeAt = _root.ShapeVersion;
    }

    private void Add(SceneObject target)
    {
        if (!_byName.TryGetValue(target.Name, out var list))
        {
            list = _spare.Count > 0 ? _spare.Pop() : [];
            _byName.Add(target.Name, list);
        }

        list.Add(target);
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Add(children[i]);
        }
    }
}
