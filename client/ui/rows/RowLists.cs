using Core;
using Engine.Objects;
using Engine.Templates;

namespace Varnis.Client;

/// <summary>What the window's and the row's row lists share: templates of rows, containers, and bringing a list up to date.</summary>
internal static class RowLists
{
    /// <summary>The folder of row templates.</summary>
    public const string SubFolder = UiSystem.RootPath + "/sub/";

    /// <summary>The class's own template name, else its name in snake case.</summary>
    public static string PrefabName<T>(Logging logger)
    {
        var row = WindowClass.Of(typeof(T));
        if (row.PrefabNameCount > 1)
        {
            logger.WriteWarningLine(row.Name + " IS DUPLICATED TO SET <UiPrefabNameAttribute>. USE FIRST VALUE.");
        }

        return row.PrefabName;
    }

    /// <summary>The first object of that name under <paramref name="owner"/> (itself included, inactive ones too).</summary>
    public static SceneObject? Container(SceneObject owner, string name)
    {
        if (owner.Name == name)
        {
            return owner;
        }

        // By index: a foreach over the read-only list boxes an enumerator at every object of the walk, and each
        // row added walks the window again.
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Container(children[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The rows of class <typeparamref name="T"/> of a container, inactive ones included, in hierarchy order.</summary>
    public static List<T> Entries<T>(SceneObject? container)
        where T : SubUiBehaviour => container is null ? [] : container.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>A new row of the template at <paramref name="path"/> as the last child of <paramref name="parent"/>, initialized.</summary>
    public static T? Make<T>(string path, SceneObject parent, Logging logger)
        where T : SubUiBehaviour
    {
        if (!TemplateRegistry.IsRegistered(path))
        {
            logger.WriteExceptionLine(typeof(T).Name + " HAS NO SUB PREFAB.");
            return null;
        }

        var copy = TemplateRegistry.Instantiate(path, parent)!;
        copy.SetAsLastSibling();
        var row = copy.GetComponent<T>() ?? copy.AddComponent<T>();
        row.Initialize(logger.Reporter);
        return row;
    }

    /// <summary>
    /// Takes out the rows of <paramref name="entries"/> the master no longer wants with <paramref name="takeOut"/>,
    /// then adds and opens one row for each value it adds, each given its value before it is opened. New rows go after
    /// those that stay.
    /// </summary>
    public static void Update<TEntry, TValue>(List<TEntry> entries, UiBehaviourList.IMaster<TEntry, TValue> master, Action<SceneObject> takeOut, Func<TEntry?> add)
        where TEntry : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(master);
        var removed = master.GetRemovedEntries(entries).ToList();
        foreach (var entry in removed)
        {
            takeOut(entry.SceneObject);
        }

        // Most redraws remove nothing (the map's HUD redraws after every publishing it hears).
        var staying = removed.Count == 0 ? entries : entries.Except(removed).ToList();
        foreach (var value in master.GetAddedValues(staying).ToList())
        {
            if (add() is not { } row)
            {
                return;
            }

            master.OnAdded(row, value);
            row.Open();
        }
    }
}
