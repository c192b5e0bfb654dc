using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Numbers every change of a transform in one instance, so that spatial indexes can tell cheaply whether anything
/// moved since they last looked, and which of their entries did. The latest changes are kept by object in a short
/// ring, so that a reader who is not too far behind visits only what moved; one further behind walks everything.
/// </summary>
internal sealed class TransformChanges
{
    public const int LogLength = 1024;

    private static readonly InstanceSlot<TransformChanges> Slot = new(static _ => new TransformChanges());

    private readonly SceneObject?[] _log = new SceneObject?[LogLength];

    /// <summary>The number of the latest change; nothing has moved since a reader saw this value.</summary>
    public int Latest { get; private set; }

    public static TransformChanges Of(EngineInstance instance) => Slot.Of(instance);

    public int Next(SceneObject moved)
    {
        Latest++;
        _log[Latest % LogLength] = moved;
        return Latest;
    }

    /// <summary>
    /// The objects that moved after change <paramref name="since"/>, one per change (an object may come more than
    /// once); false when some of those changes have already left the ring.
    /// </summary>
    public bool TryGetMovedSince(int since, List<SceneObject> into)
    {
        if (since < 0 || Latest - since > LogLength)
        {
            return false;
        }

        for (var change = since + 1; change <= Latest; change++)
        {
            into.Add(_log[change % LogLength]!);
        }

        return true;
    }
}
