using System.Runtime.InteropServices;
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

    // Each name's objects lie side by side in one array, so a remake keeps its storage: a window's index holds
    // hundreds of names, most of them for one object, and a list for each was a quarter of a first opening's bytes.
    private readonly Dictionary<string, Group> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _walk = [];
    private SceneObject[] _grouped = [];
    private int? _madeAt;

    public ControlNameIndex(SceneObject root)
    {
        _root = root ?? throw new ArgumentNullException(nameof(root));
    }

    /// <summary>The objects named <paramref name="name"/>, inactive ones included; read it before the tree changes again.</summary>
    public ReadOnlySpan<SceneObject> Named(string name)
    {
        Refresh();
        return _byName.TryGetValue(name, out var group) ? _grouped.AsSpan(group.Start, group.Count) : [];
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
        for (var i = 0; i < named.Length; i++)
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
        for (var i = 0; i < named.Length; i++)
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

    // One walk counts the objects of each name; each name then takes its place in the array in the order its first
    // object was met, and its objects follow in hierarchy order.
    private void Remake()
    {
        _byName.Clear();
        _walk.Clear();
        Walk(_root);
        if (_grouped.Length < _walk.Count)
        {
            _grouped = new SceneObject[Math.Max(_walk.Count, _grouped.Length * 2)];
        }
        else
        {
            Array.Clear(_grouped, _walk.Count, _grouped.Length - _walk.Count);
        }

        var next = 0;
        foreach (var target in _walk)
        {
            ref var group = ref CollectionsMarshal.GetValueRefOrNullRef(_byName, target.Name);
            if (!group.Placed)
            {
                group.Place(next);
                next += group.Count;
                group.Count = 0;
            }

            _grouped[group.Start + group.Count++] = target;
        }

        _walk.Clear();
        _madeAt = _root.ShapeVersion;
    }

    private void Walk(SceneObject target)
    {
        _walk.Add(target);
        CollectionsMarshal.GetValueRefOrAddDefault(_byName, target.Name, out _).Count++;
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i]);
        }
    }

    // Eight bytes, as a list reference was: a group counts its objects, then counts them again as they are placed.
    private struct Group
    {
        private int _startAfterOne;

        public int Count;

        public readonly bool Placed => _startAfterOne > 0;

        public readonly int Start => _startAfterOne - 1;

        public void Place(int start) => _startAfterOne = start + 1;
    }
}
