using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Numbers every change of a transform in one instance, so that spatial indexes can tell cheaply whether anything
/// moved since they last looked, and which of their entries did.
/// </summary>
internal sealed class TransformChanges : ChangeLog<SceneObject>
{
    private static readonly InstanceSlot<TransformChanges> Slot = new(static _ => new TransformChanges());

    public static TransformChanges Of(EngineInstance instance) => Slot.Of(instance);

    /// <summary>The moves of the objects that stood inside an interface tree as they moved.</summary>
    public InterfaceChanges Interface { get; } = new();

    /// <summary>Numbers a change of the object's transform or of its parent.</summary>
    public long Next(SceneObject moved)
    {
        if (moved.InInterface)
        {
            Interface.Moved(moved);
        }

        return Record(moved);
    }

    /// <summary>The objects that moved after change <paramref name="since"/>; see <see cref="ChangeLog{T}.TryGetChangedSince"/>.</summary>
    public bool TryGetMovedSince(long since, List<SceneObject> into) => TryGetChangedSince(since, into);
}
