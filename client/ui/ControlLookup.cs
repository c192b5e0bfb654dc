using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Finding controls below an object by the exact name of their object, inactive ones included, in hierarchy
/// order (the object itself first). Windows, rows and display blocks all address their controls this way.
/// </summary>
public static class ControlLookup
{
    public static List<T> FindControls<T>(this SceneObject root, string name, bool includeInactive = true)
        where T : Component => root.GetComponentsInChildren<T>(includeInactive).FindAll(c => c.SceneObject.Name == name);

    public static T? FindControl<T>(this SceneObject root, string name, bool includeInactive = true)
        where T : Component => root.GetComponentsInChildren<T>(includeInactive).Find(c => c.SceneObject.Name == name);
}
