namespace Engine.Device;

/// <summary>
/// One full, blocking, compacting collection in the runtime's aggressive mode, which also hands the emptied memory
/// back to the system: after a burst of work (the kingdom map's entry) the heap keeps far more committed than it
/// holds, as the runtime's own collections give free regions back only over time. Then the runtime's collections of
/// generations 0 and 1, until generation 1 is nearly empty: the full collection leaves its young survivors there, and
/// left to the runtime a young collection would promote them thousands of frames later, in the middle of a pan.
/// Between frames, unless turned off, a young collection once the process has allocated
/// <see cref="YoungCollectionBudget.GameBytes"/> since the last one.
/// </summary>
public sealed class CompactingHeapSettler : IHeapSettler
{
    private const long SettledBytes = 2 << 20;
    private const int MostCollections = 4;

    private readonly YoungCollectionBudget? _young;
    private readonly Action _collectYoung;

    /// <param name="youngCollectionsBetweenFrames">False leaves the young generation to the runtime's own collections.</param>
    public CompactingHeapSettler(bool youngCollectionsBetweenFrames = true)
        : this(youngCollectionsBetweenFrames, static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false))
    {
    }

    /// <summary>As the public one, with the young collection it asks for between frames.</summary>
    internal CompactingHeapSettler(bool youngCollectionsBetweenFrames, Action collectYoung)
    {
        _young = youngCollectionsBetweenFrames ? new YoungCollectionBudget(YoungCollectionBudget.GameBytes) : null;
        _collectYoung = collectYoung;
    }

    public void Settle()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        for (var i = 0; i < MostCollections; i++)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
            if (GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes < SettledBytes)
            {
                return;
            }
        }
    }

    public void FrameEnded()
    {
        if (_young is { } young && young.Due(GC.GetTotalAllocatedBytes(precise: false), GC.CollectionCount(0)))
        {
            _collectYoung();
        }
    }
}
