using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Numbers every change of a transform in one instance, so that spatial indexes can tell cheaply whether anything
/// moved since they last looked, and which of their entries did.
/// </summary>
internal sealed class TransformChanges
{
    private static readonly InstanceSlot<TransformChanges> Slot = new(static _ => new TransformChanges());

    /// <summary>The number of the latest change; nothing has moved since a reader saw this value.</summary>
    public int Latest { get; private set; }

    public static TransformChanges Of(EngineInstance instance) => Slot.Of(instance);

    public int Next() => ++Latest;
}
