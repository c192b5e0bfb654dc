namespace Engine.Device;

/// <summary>
/// The runtime's own collection of generations 0 and 1, twice: a young collection promotes generation 0's survivors
/// only as far as generation 1 (and no further while a background collection runs), so the second takes them on to
/// the old generation. The full heap is left to the runtime.
/// </summary>
public sealed class YoungGenerationSettler : IHeapSettler
{
    public void Settle()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
