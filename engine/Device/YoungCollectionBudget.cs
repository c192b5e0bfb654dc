namespace Engine.Device;

/// <summary>
/// How much the young generation may take in between two collections before the frame loop collects it itself.
/// The pause of a young collection follows the old objects written to since the last one more than what survives
/// it, so collections that come often and between frames stay short where the runtime's own, a megabyte apart,
/// landed inside a frame and stalled it for some milliseconds on the map with a crowd of marches being bound.
/// </summary>
public sealed class YoungCollectionBudget
{
    /// <summary>The game's budget: some thirty frames of a crowd being bound, nothing in a frame that binds nothing.</summary>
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
