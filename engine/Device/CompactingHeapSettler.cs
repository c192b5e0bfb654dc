namespace Engine.Device;

/// <summary>
/// One full, blocking, compacting collection in the runtime's aggressive mode, which also hands the emptied memory
/// back to the system: after a burst of work (the kingdom map's entry) the heap kept some 15 MB more committed than
/// it held, as the runtime's own collections give free regions back only over time. Then the runtime's collections of
/// generations 0 and 1, until generation 1 is nearly empty: the full collection leaves its young survivors there, and
/// left to the runtime a young collection would promote them thousands of frames later, in the middle of a pan.
/// Between frames, a young collection once the young generation has taken in <see cref="YoungCollectionBudget.GameBytes"/>.
/// </summary>
public sealed class CompactingHeapSettler : IHeapSettler
{
    private const long SettledBytes = 2 << 20;
    private const int MostCollections = 4;

    private readonly YoungCollectionBudget _young = new(YoungCollectionBudget.GameBytes);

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
        if (_young.Due(GC.GetTotalAllocatedBytes(precise: false), GC.CollectionCount(0)))
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
    }
}
