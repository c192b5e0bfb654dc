using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>A row's own row lists: as a window's, but rows are made new each time and destroyed when removed.</summary>
public sealed class SubUiBehaviourList
{
    private readonly SubUiBehaviour _owner;

    // Rows made by a row's list log nowhere: they are made without a reporter.
    private readonly Logging _logger = new();

    public SubUiBehaviourList(SubUiBehaviour owner)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
    }

    public static string MakePath(string fileName) => RowLists.SubFolder + fileName;

    public static string MakePath(string layer, string subFolderName, string fileName) => UiSystem.RootPath + "/" + layer + "/" + subFolderName + "/" + fileName;

    public T? Find<T>(string name)
        where T : Component
    {
        var found = _owner.Find<T>(name);
        if (found is null)
        {
            _logger.WriteWarningLine("NOT FOUND : " + typeof(T).Name + ":" + name);
        }

        return found;
    }

    public IReadOnlyList<T> GetAllEntries<T>()
        where T : SubUiBehaviour => RowLists.Entries<T>(_owner.SceneObject);

    public IReadOnlyList<T> GetAllEntries<T>(string name)
        where T : SubUiBehaviour => RowLists.Entries<T>(RowLists.Container(_owner.SceneObject, name));

    public string GetPrefabName<T>() => RowLists.PrefabName<T>(_logger);

    public T? Add<T>(Action<T>? onAdded = null)
        where T : SubUiBehaviour => Add(_owner.SceneObject, onAdded);

    public T? Add<T>(string name, Action<T>? onAdded = null)
        where T : SubUiBehaviour => RowLists.Container(_owner.SceneObject, name) is { } container ? Add(container, onAdded) : null;

    /// <summary>A new row from the standard template under <paramref name="parent"/>, initialized, not opened.</summary>
    public T? Add<T>(SceneObject parent, Action<T>? onAdded = null)
        where T : SubUiBehaviour
    {
        if (RowLists.Make<T>(MakePath(GetPrefabName<T>()), parent, _logger) is not { } row)
        {
            return null;
        }

        onAdded?.Invoke(row);
        return row;
    }

    public T? Add<T>(string name, string layer, string subFolderName, Action<T>? onAdded = null)
        where T : SubUiBehaviour
    {
        if (RowLists.Container(_owner.SceneObject, name) is not { } container
            || RowLists.Make<T>(MakePath(layer, subFolderName, UiSystem.SnakeCase(typeof(T).Name)), container, _logger) is not { } row)
        {
            return null;
        }

        onAdded?.Invoke(row);
        return row;
    }

    public void Clear<T>()
        where T : SubUiBehaviour => DestroyAll(GetAllEntries<T>());

    public void Clear<T>(string name)
        where T : SubUiBehaviour => DestroyAll(GetAllEntries<T>(name));

    public void UpdateEntries<TEntry, TValue>(string name, UiBehaviourList.IMaster<TEntry, TValue> master)
        where TEntry : SubUiBehaviour
    {
        var container = RowLists.Container(_owner.SceneObject, name);
        RowLists.Update(RowLists.Entries<TEntry>(container), master, Destroy, () => container is null ? null : Add<TEntry>(container));
    }

    private static void Destroy(SceneObject row) => row.Destroy();

    private static void DestroyAll<T>(IEnumerable<T> rows)
        where T : SubUiBehaviour
    {
        foreach (var row in rows)
        {
            row.SceneObject.Destroy();
        }
    }
}
