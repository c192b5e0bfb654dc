using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Finding controls below an object by the exact name of their object, inactive ones included, in hierarchy
/// order (the object itself first). Windows, rows and display blocks all address their controls this way.
/// </summary>
public static class ControlLookup
{
    public static List<T> FindControls<T>(this SceneObject root, string name, bool includeInactive = true)
        where T : Component
    {
        var found = new List<T>();
        Collect(root, name, includeInactive, found);
        return found;
    }

    public static T? FindControl<T>(this SceneObject root, string name, bool includeInactive = true)
        where T : Component
    {
        if (!includeInactive && !root.ActiveInHierarchy)
        {
            return null;
        }

        if (root.Name == name && root.GetComponent<T>() is { } own)
        {
            return own;
        }

        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].FindControl<T>(name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The name is checked before the components: most objects of a window are not the one asked for.
    private static void Collect<T>(SceneObject from, string name, bool includeInactive, List<T> found)
        where T : Component
    {
        if (!includeInactive && !from.ActiveInHierarchy)
        {
            return;
        }

        if (from.Name == name)
        {
            var components = from.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && !match.IsDestroyed)
                {
                    found.Add(match);
                }
            }
        }

        var children = from.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], name, includeInactive, found);
        }
    }
}
