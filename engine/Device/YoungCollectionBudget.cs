namespace Engine.Device;

/// <summary>
/// How much the process may allocate after a young collection before the frame loop, between two frames, collects the
/// young generation itself. Every thread's allocation counts (the embedded server's answers, the workers'), since every
/// thread's fills the young generation and brings on the runtime's own collection, wherever in a frame it falls: the
/// count the runtime goes by is the one that lets the frame loop's collection come first. A young collection's pause
/// grows with what survives it and with the old objects written to since the last one; coming often, each finds
/// little of either. This budget is the frame loop's, apart from the runtime's own young-generation budget that the
/// app caps (<c>System.GC.Gen0MaxBudget</c> in the app's project), which still bounds what one frame may allocate
/// before the runtime collects inside it.
/// </summary>
public sealed class YoungCollectionBudget
{
    /// <summary>The game's budget: some thirty frames of a crowd of marches being bound; a frame that binds nothing allocates nothing.</summary>
    public const long GameBytes = 128 * 1024;

    private readonly long _bytes;
    private long _allocatedAtCollection;
    private int _collectionsSeen = -1;

    public YoungCollectionBudget(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        _bytes = bytes;
    }

    /// <summary>
    /// Whether a collection is due, given the bytes the process has allocated so far and the young collections run so
    /// far. A collection seen since the last look, the runtime's or one asked for, starts the budget again.
    /// </summary>
    public bool Due(long allocatedBytes, int youngCollections)
    {
        if (youngCollections != _collectionsSeen)
        {
            _collectionsSeen = youngCollections;
            _allocatedAtCollection = allocatedBytes;
            return false;
        }

        return allocatedBytes - _allocatedAtCollection >= _bytes;
    }
}
