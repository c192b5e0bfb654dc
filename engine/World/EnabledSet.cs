using Engine.Loop;
using Engine.Objects;

namespace Engine.World;

/// <summary>The components of one kind in one world that are enabled on active objects, in the order they were enabled.</summary>
internal sealed class EnabledSet<T>
    where T : Component
{
    private static readonly InstanceSlot<EnabledSet<T>> Slot = new(static _ => new EnabledSet<T>());

    private readonly List<T> _enabled = [];

    public IReadOnlyList<T> Enabled => _enabled;

    public static EnabledSet<T> Current => Slot.Current;

    public static EnabledSet<T> Of(Component component) => Slot.Of(component.SceneObject.Instance);

    public void Add(T component)
    {
        if (!_enabled.Contains(component))
        {
            _enabled.Add(component);
        }
    }

    public void Remove(T component) => _enabled.Remove(component);
}
