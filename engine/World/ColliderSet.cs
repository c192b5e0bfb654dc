/*
 * Keeps one list of colliders per world instance, reached through Of for a collider's own world or
 * Current; Enabled exposes the live list, so later changes show through it.
 */
using Engine.Loop;
namespace Engine.World;

/// <summary>The enabled colliders of one world, in the order they were enabled.</summary>
internal sealed class ColliderSet
{
    private static readonly InstanceSlot<ColliderSet> Slot = new(static _ => new ColliderSet());

    private readonly List<Collider> _enabled = [];

    public static ColliderSet Current => Slot.Current;

    public IReadOnlyList<Collider> Enabled => _enabled;

    public static ColliderSet Of(Collider collider) => Slot.Of(collider.SceneObject.Instance);

    public void Add(Collider collider)
    {
        // Adding a collider twice keeps its first place.
        if (!_enabled.Contains(collider))
        {
            _enabled.Add(collider);
        }
    }

    public void Remove(Collider collider) => _enabled.Remove(collider);
}
