namespace Varnis.Client;

/// <summary>
/// A count of the record merges and removals of every manager, so that a value derived from many records can be kept
/// until the next one. It only ever grows; a change in any game running in the process counts.
/// </summary>
public static class RecordMerges
{
    private static long _count;

    public static long Count => Interlocked.Read(ref _count);

    public static void Note() => Interlocked.Increment(ref _count);
}
