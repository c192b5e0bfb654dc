namespace Varnis.Packets;

/// <summary>
/// Records that a merge dropped because the copy held has the same body. A later read of the same bytes gives such a
/// record back instead of a new one: a map refresh resends every record in view, mostly unchanged, and reading each
/// again made most of a refresh's garbage.
/// </summary>
public static class SpareRecords
{
    /// <summary>
    /// True when <paramref name="record"/> has the body of <paramref name="held"/>: <paramref name="record"/> is then
    /// kept as a spare, which the caller lets go of, and which one later read of the same bytes takes.
    /// </summary>
    public static bool SpareIfSame<T>(T held, T record)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(held);
        ArgumentNullException.ThrowIfNull(record);
        if (ReferenceEquals(held, record))
        {
            // Never a spare: the holder keeps it.
            return true;
        }

        var writer = RecordCopy.RentWriter();
        try
        {
            BodyCodec<T>.Write(writer, held);
            var split = writer.Length;
            BodyCodec<T>.Write(writer, record);
            var both = writer.Written;
            if (!both[..split].SequenceEqual(both[split..]))
            {
                return false;
            }

            SparePool<T>.Add(both[split..], record);
            return true;
        }
        finally
        {
            RecordCopy.ReturnWriter(writer);
        }
    }
}
