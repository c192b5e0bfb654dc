using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A pooled map from model objects to the view components shown for them. The pool makes its scene objects itself,
/// each named after the view type and carrying the view, under the given parent, in pages of the chunk size; it grows
/// by a page when no object is free and never shrinks. Taking a view switches its object on, giving it back off.
/// Given the kind of an object and the kind a view shows (its model's path, say), a free view already showing the
/// object's kind is taken first, so that it keeps its model.
/// </summary>
public sealed class BehaviourContainer<TObject, TBehaviour>
    where TObject : class
    where TBehaviour : Behaviour
{
    private readonly ObjectPool<TBehaviour> _pool;
    private readonly Dictionary<TObject, TBehaviour> _values = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TObject, string>? _kindOf;
    private readonly Func<TBehaviour, string?>? _shownKind;

    public BehaviourContainer(SceneObject parent, int chunkSize, Action<TBehaviour>? onCreate = null, Func<TObject, string>? kindOf = null, Func<TBehaviour, string?>? shownKind = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _kindOf = kindOf;
        _shownKind = shownKind;
        _pool = new ObjectPool<TBehaviour>(() => Make(parent, onCreate), static view => view.SceneObject.Destroy(), chunkSize);
    }

    /// <summary>The free pooled objects (none before the first page).</summary>
    public int Left => _pool.Count - _pool.AllocatedCount;

    /// <summary>Every pooled object, mapped or free.</summary>
    public int Count => _pool.Count;

    // The collection's own type, so that a foreach over it takes its struct enumerator.
    public Dictionary<TObject, TBehaviour>.ValueCollection Behaviours => _values.Values;

    public Dictionary<TObject, TBehaviour>.KeyCollection Objects => _values.Keys;

    public int MappedCount => _values.Count;

    /// <summary>A view taken from the pool for the object; none when the object already has one.</summary>
    public TBehaviour? Add(TObject o)
    {
        if (_values.ContainsKey(o))
        {
            return null;
        }

        var view = _kindOf is { } kindOf && _shownKind is { } shownKind
            ? _pool.GetObject(static (candidate, wanted) => wanted.Shown(candidate) == wanted.Kind, (Shown: shownKind, Kind: kindOf(o)))
            : _pool.GetObject();
        view.SceneObject.SetActive(true);
        _values[o] = view;
        return view;
    }

    public TBehaviour? Find(TObject o) => _values.GetValueOrDefault(o);

    public void Remove(IEnumerable<TObject> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values.ToList())
        {
            Remove(value);
        }
    }

    public void Remove(TObject o)
    {
        if (_values.Remove(o, out var view))
        {
            GiveBack(view);
        }
    }

    public void Clear()
    {
        foreach (var view in _values.Values)
        {
            GiveBack(view);
        }

        _values.Clear();
    }

    // Switches a view's object off and frees it in the pool.
    private void GiveBack(TBehaviour view)
    {
        if (!view.SceneObject.IsDestroyed)
        {
            view.SceneObject.SetActive(false);
        }

        _pool.ReleaseObject(view);
    }

    private static TBehaviour Make(SceneObject parent, Action<TBehaviour>? onCreate)
    {
        var made = new SceneObject(typeof(TBehaviour).Name, parent);
        var view = made.AddComponent<TBehaviour>();
        onCreate?.Invoke(view);
        made.SetActive(false);
        return view;
    }
}
