using Engine.Objects;

namespace Engine.World;

/// <summary>The components of one kind in one world that are enabled on active objects, in the order they were enabled.</summary>
internal sealed class EnabledSet<T>
    where T : Component
{
    private readonly List<T> _enabled = [];

    public IReadOnlyList<T> Enabled => _enabled;

    public static EnabledSet<T> Current => WorldLocal<EnabledSet<T>>.Current;

    public static EnabledSet<T> Of(Component component) => WorldLocal<EnabledSet<T>>.Of(component.SceneObject.World);

    public void Add(T component)
    {
        if (!_enabled.Contains(component))
        {
            _enabled.Add(component);
        }
    }

    public void Remove(T component) => _enabled.Remove(component);
}
