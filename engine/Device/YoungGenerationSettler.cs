namespace Engine.Device;

/// <summary>
/// The runtime's own collections of generations 0 and 1, until generation 1 is nearly empty. One young collection
/// promotes generation 0's survivors only as far as generation 1, and while a background collection runs it may
/// promote nothing into the old generation at all; so the next takes them on. The full heap is left to the runtime.
/// </summary>
public sealed class YoungGenerationSettler : IHeapSettler
{
    private const long SettledBytes = 2 << 20;
    private const int MostCollections = 4;

    public void Settle()
    {
        for (var i = 0; i < MostCollections; i++)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
            if (GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes < SettledBytes)
            {
                return;
            }
        }
    }
}
