using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Numbers every change of one instance's scenes that is not a move: parents and sibling order, activation,
/// components added or destroyed, enabled flags, and the settings that interface components report. With
/// <see cref="TransformChanges"/> it lets a reader that works from the whole tree (the canvas walk, the layout) tell
/// that nothing it read can have changed since it last looked, and, from the latest changes' objects, where.
/// </summary>
internal sealed class SceneChanges : ChangeLog<SceneObject>
{
    private static readonly InstanceSlot<SceneChanges> Slot = new(static _ => new SceneChanges());

    public static SceneChanges Of(EngineInstance instance) => Slot.Of(instance);

    private readonly bool[] _forLayout = new bool[LogLength];
    private long _layoutOnly;

    /// <summary>
    /// The count of the changes the canvas walk reads: all but those that only layouts read, as a label's text, whose
    /// look the kept draw lists follow by themselves. Nothing the walk reads has changed while it stays.
    /// </summary>
    public long LatestWalked => Latest - _layoutOnly;

    public void Next(SceneObject changed) => _forLayout[Record(changed) % LogLength] = false;

    /// <summary>A change that only layouts read: logged as any other, and left out of <see cref="LatestWalked"/>.</summary>
    public void NextForLayout(SceneObject changed)
    {
        _forLayout[Record(changed) % LogLength] = true;
        _layoutOnly++;
    }

    /// <summary>
    /// As <see cref="ChangeLog{T}.TryGetChangedSince(long, List{T})"/>, without the changes only layouts read: a
    /// label's new text leaves every box the canvas walk keeps where it was.
    /// </summary>
    public bool TryGetWalkedChangedSince(long since, List<SceneObject> into) => TryGetChangedSince(since, into, _forLayout);
}
