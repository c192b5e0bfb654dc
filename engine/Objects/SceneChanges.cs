using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Numbers every change of one instance's scenes that is not a move: parents and sibling order, activation,
/// components added or destroyed, enabled flags, and the settings that interface components report. With
/// <see cref="TransformChanges"/> it lets a reader that works from the whole tree (the canvas walk, the layout) tell
/// that nothing it read can have changed since it last looked.
/// </summary>
internal sealed class SceneChanges
{
    private static readonly InstanceSlot<SceneChanges> Slot = new(static _ => new SceneChanges());

    /// <summary>The number of the latest change; nothing has changed since a reader saw this value.</summary>
    public int Latest { get; private set; }

    public static SceneChanges Of(EngineInstance instance) => Slot.Of(instance);

    public void Next() => Latest++;
}
