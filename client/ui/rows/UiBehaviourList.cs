using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A window's row lists, each addressed by the name of its container object: rows made from row templates, a pool of
/// cleared rows reused before new ones are made, opening, ordering, and bringing a list up to date against a master.
/// A window subscribes to a row's reports in the callback of <see cref="Add{T}(string, Action{T}?)"/>, which runs for
/// a new row and a reused one alike: a row given back to the pool drops the subscriptions of the window that had it.
/// </summary>
public sealed class UiBehaviourList
{
    private readonly UiBehaviour _owner;
    private readonly Action<SceneObject> _toPool;
    private readonly List<SceneObject> _pool = [];
    private Logging _logger = new();

    public UiBehaviourList(UiBehaviour owner)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _toPool = Remove;
    }

    /// <summary>What decides which rows a list shows: a window, a row or a small object of its own.</summary>
    public interface IMaster<TEntry, TValue>
    {
        /// <summary>Given the rows that stay, the values that need a new row, in the order their rows are added.</summary>
        IEnumerable<TValue> GetAddedValues(IEnumerable<TEntry> entries);

        /// <summary>Given every row of the list, those that no longer belong.</summary>
        IEnumerable<TEntry> GetRemovedEntries(IEnumerable<TEntry> entries);

        /// <summary>Gives a new or reused row its value.</summary>
        void OnAdded(TEntry entry, TValue value);
    }

    /// <summary>The pooled rows of every container of the window, oldest first.</summary>
    public IReadOnlyList<SceneObject> PoolRoot => _pool;

    public void Initialize(IReporter? reporter) => _logger = new Logging(_owner.SceneObject.Name + ":List", reporter);

    public T? Find<T>(string name)
        where T : Component => _owner.Find<T>(name);

    public IReadOnlyList<T> GetAllEntries<T>(string name)
        where T : SubUiBehaviour => RowLists.Entries<T>(RowLists.Container(_owner.SceneObject, name));

    /// <summary>The rows of the class the container lists, shown or hidden by their owner; pooled and destroyed rows are not.</summary>
    public IReadOnlyList<T> GetListedEntries<T>(string name)
        where T : SubUiBehaviour => [.. GetAllEntries<T>(name).Where(static row => !row.SceneObject.IsDestroyed && !row.InPool)];

    public string GetPrefabName<T>() => RowLists.PrefabName<T>(_logger);

    /// <summary>A row under the container: the oldest pooled row of the class when it lies in this container, else a new one. Not opened.</summary>
    public T? Add<T>(string name, Action<T>? onAdded = null)
        where T : SubUiBehaviour
    {
        if (RowLists.Container(_owner.SceneObject, name) is not { } container)
        {
            return null;
        }

        // Alone, a pooled row stays where it is only when it is the last child already.
        var notTrailing = container.ChildCount - 1;
        var row = AddTo<T>(container, ref notTrailing);
        if (row is not null)
        {
            onAdded?.Invoke(row);
        }

        return row;
    }

    /// <summary>A row from "ui/prefabs/&lt;layer&gt;/&lt;folder&gt;/&lt;class in snake case&gt;", pooled ones reused wherever they lie; opened.</summary>
    public T? Add<T>(string name, string layer, string subFolderName, Action<T>? onAdded = null)
        where T : SubUiBehaviour
    {
        if (RowLists.Container(_owner.SceneObject, name) is not { } container)
        {
            return null;
        }

        var path = UiSystem.RootPath + "/" + layer + "/" + subFolderName + "/" + UiSystem.SnakeCase(typeof(T).Name);
        if ((Pop<T>() ?? RowLists.Make<T>(path, container, _logger)) is not { } row)
        {
            return null;
        }

        row.Open();
        onAdded?.Invoke(row);
        return row;
    }

    /// <summary>Takes the oldest live pooled row of the class out of the pool, shown and moved to the end of its container.</summary>
    public T? Pop<T>()
        where T : SubUiBehaviour
    {
        if (OldestPooled<T>(parent: null) is not { } index)
        {
            return null;
        }

        var pooled = TakeOut(index);
        pooled.SetAsLastSibling();
        return pooled.GetComponent<T>();
    }

    /// <summary>Hides the row's object and keeps it for reuse; the handlers its borrower gave its reports go.</summary>
    public void Remove(SceneObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.SetActive(false);
        foreach (var behaviour in SubUiBehaviour.OfRowObject(row))
        {
            behaviour.ReturnToPool();
            behaviour.InPool = true;
        }

        _pool.Add(row);
    }

    /// <summary>Pools every shown row of the class in the container; rows already hidden stay where they are.</summary>
    public void Clear<T>(string name)
        where T : SubUiBehaviour
    {
        foreach (var row in GetAllEntries<T>(name))
        {
            if (row.IsActiveAndEnabled)
            {
                Remove(row.SceneObject);
            }
        }
    }

    /// <summary>Opens every row of the class in the container and shows exactly those that opened.</summary>
    public void Open<T>(string name)
        where T : SubUiBehaviour
    {
        foreach (var row in GetAllEntries<T>(name))
        {
            row.SceneObject.SetActive(row.Open());
        }
    }

    /// <summary>Moves the rows, in the order <paramref name="onSorting"/> gives, one by one to the end of their container.</summary>
    public void Sort<T>(string name, Func<IEnumerable<T>, IEnumerable<T>> onSorting)
        where T : SubUiBehaviour => Reorder(onSorting(GetAllEntries<T>(name)));

    /// <summary>As <see cref="Sort{T}"/> over the shown rows only; hidden rows stay ahead of them.</summary>
    public void Sort2<T>(string name, Func<IEnumerable<T>, IEnumerable<T>> onSorting)
        where T : SubUiBehaviour => Reorder(onSorting(GetAllEntries<T>(name).Where(static r => r.SceneObject.ActiveSelf)));

    /// <summary>
    /// Pools the rows the master removes and adds, gives values to and opens a row per value it adds, pooled rows
    /// first. The master is asked about the listed rows only: a pooled row shows nothing.
    /// </summary>
    /// <remarks>
    /// A list that follows a changing set (the map's marches, a shop's offers) would otherwise make every row anew
    /// each time its values come back, and its young rows would outlive the next collection.
    /// </remarks>
    public void UpdateEntries<TEntry, TValue>(string name, IMaster<TEntry, TValue> master)
        where TEntry : SubUiBehaviour
    {
        var container = RowLists.Container(_owner.SceneObject, name);

        // The rows handed out by this update follow one another in the container; see AddTo.
        var notTrailing = -1;
        RowLists.Update(Listed(RowLists.Entries<TEntry>(container)), master, _toPool, () => container is null ? null : AddTo<TEntry>(container, ref notTrailing));
    }

    /// <summary>Refills the existing rows in order with every value of the master; rows beyond the values stay hidden.</summary>
    public void UpdateEntries2<TEntry, TValue>(string name, IMaster<TEntry, TValue> master)
        where TEntry : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(master);
        var entries = GetAllEntries<TEntry>(name);
        foreach (var entry in entries)
        {
            if (entry.SceneObject.ActiveSelf)
            {
                entry.SceneObject.SetActive(false);
            }
        }

        using var values = master.GetAddedValues([]).GetEnumerator();
        foreach (var entry in entries)
        {
            if (!values.MoveNext())
            {
                return;
            }

            entry.SceneObject.SetActive(true);
            master.OnAdded(entry, values.Current);
            entry.Open();
        }
    }

    /// <summary>
    /// The oldest pooled row of the class in the container, else a new row made last in it. A pooled row that every
    /// listed sibling already precedes stays where it is: only pooled rows, hidden, lie after it, so it shows as if it
    /// were moved to the end, without the move and its re-sort of the container.
    /// </summary>
    /// <param name="notTrailing">
    /// The first child of the container after which only pooled rows lie, given back for the next row of the same
    /// update; below 0 when not yet known.
    /// </param>
    private T? AddTo<T>(SceneObject container, ref int notTrailing)
        where T : SubUiBehaviour
    {
        if (OldestPooled<T>(container) is not { } index)
        {
            var made = RowLists.Make<T>(RowLists.SubFolder + GetPrefabName<T>(), container, _logger);
            notTrailing = container.ChildCount;
            return made;
        }

        var children = container.Children;
        if (notTrailing < 0)
        {
            notTrailing = TrailingPooledStart(children);
        }

        var pooled = TakeOut(index);
        var place = IndexFrom(children, notTrailing, pooled);
        if (place < 0)
        {
            pooled.SetAsLastSibling();
            notTrailing = children.Count;
        }
        else
        {
            notTrailing = place + 1;
        }

        return pooled.GetComponent<T>();
    }

    /// <summary>Takes the pooled row at that place of the pool out of it, shown.</summary>
    private SceneObject TakeOut(int index)
    {
        var pooled = _pool[index];
        _pool.RemoveAt(index);
        foreach (var behaviour in SubUiBehaviour.OfRowObject(pooled))
        {
            behaviour.InPool = false;
        }

        pooled.SetActive(true);
        return pooled;
    }

    /// <summary>
    /// The place in the pool of the oldest pooled row object with a component of the class (under that parent, when
    /// one is given); the destroyed rows met before it leave the pool.
    /// </summary>
    private int? OldestPooled<T>(SceneObject? parent)
        where T : SubUiBehaviour
    {
        var i = 0;
        while (i < _pool.Count)
        {
            var row = _pool[i];
            if (row.IsDestroyed || row.IsDestroyRequested)
            {
                _pool.RemoveAt(i);
                continue;
            }

            if (row.GetComponent<T>() is not null)
            {
                // Only the oldest of the class is handed out: one lying in another container means a new row here.
                return parent is null || row.Parent == parent ? i : null;
            }

            i++;
        }

        return null;
    }

    /// <summary>Where the run of pooled rows that ends the children starts.</summary>
    private static int TrailingPooledStart(IReadOnlyList<SceneObject> children)
    {
        var start = children.Count;
        while (start > 0 && children[start - 1].GetComponent<SubUiBehaviour>() is { InPool: true })
        {
            start--;
        }

        return start;
    }

    private static int IndexFrom(IReadOnlyList<SceneObject> children, int start, SceneObject child)
    {
        for (var i = start; i < children.Count; i++)
        {
            if (children[i] == child)
            {
                return i;
            }
        }

        return -1;
    }

    private static List<T> Listed<T>(List<T> rows)
        where T : SubUiBehaviour => rows.Exists(static row => row.InPool) ? rows.FindAll(static row => !row.InPool) : rows;

    private static void Reorder<T>(IEnumerable<T> rows)
        where T : SubUiBehaviour
    {
        var ordered = rows.ToList();
        if (EndTheirParent(ordered))
        {
            return;
        }

        foreach (var row in ordered)
        {
            row.SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>The rows are the last children of one parent, in their order: moving each to the end changes nothing.</summary>
    private static bool EndTheirParent<T>(List<T> rows)
        where T : SubUiBehaviour
    {
        if (rows.Count == 0 || rows[0].SceneObject.Parent is not { } parent)
        {
            return rows.Count == 0;
        }

        var children = parent.Children;
        var start = children.Count - rows.Count;
        if (start < 0)
        {
            return false;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            if (children[start + i] != rows[i].SceneObject)
            {
                return false;
            }
        }

        return true;
    }
}
