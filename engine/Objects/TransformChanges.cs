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

    /// <summary>
    /// Changes with every transform change and every change of a parent, logged or not: a world transform computed
    /// at one value holds while it stays.
    /// </summary>
    public int Epoch { get; private set; }

    public int Next(SceneObject moved)
    {
        Epoch++;
        return Record(moved);
    }

    /// <summary>An object changed parents before (or without) a move that the indexes follow.</summary>
    public void Restructured() => Epoch++;

    /// <summary>The objects that moved after change <paramref name="since"/>; see <see cref="ChangeLog{T}.TryGetChangedSince"/>.</summary>
    public bool TryGetMovedSince(int since, List<SceneObject> into) => TryGetChangedSince(since, into);
}
