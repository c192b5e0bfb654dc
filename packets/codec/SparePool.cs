namespace Varnis.Packets;

/// <summary>
/// The spare records of one type by the hash of their bytes. Merges add on the main thread; reads take on the network
/// workers. A spare is handed out once and leaves the pool, so no two readers share one.
/// </summary>
internal static class SparePool<T>
{
    // Bounds what records gone from view keep alive; the pool starts again when full.
    private const int MaxSpares = 4096;

    private static readonly object Gate = new();
    private static readonly Dictionary<int, T> Spares = [];
    private static volatile bool _inUse;

    /// <summary>False until a first spare of the type: every other type reads as before.</summary>
    public static bool InUse => _inUse;

    public static int Count
    {
        get
        {
            lock (Gate)
            {
                return Spares.Count;
            }
        }
    }

    public static void Add(ReadOnlySpan<byte> body, T record)
    {
        var hash = Hash(body);
        lock (Gate)
        {
            if (Spares.Count >= MaxSpares)
            {
                Spares.Clear();
            }

            Spares[hash] = record;
            _inUse = true;
        }
    }

    /// <summary>
    /// The spare whose body is the next value of <paramref name="reader"/>, which then stands past it; else false,
    /// with the reader where it was.
    /// </summary>
    public static bool TryTake(PacketReader reader, out T spare)
    {
        var mark = reader.Mark();
        try
        {
            ValueSkipper<T>.Skip(reader);
        }
        catch (PacketFormatException)
        {
            // Left for the reading to report.
            reader.Rewind(mark);
            spare = default!;
            return false;
        }

        var body = reader.ReadSince(mark);
        var hash = Hash(body);
        T? found;
        lock (Gate)
        {
            Spares.Remove(hash, out found);
        }

        // Checked against the spare's own bytes now: another body with the same hash, or a spare changed since.
        if (found is not null && Encodes(found, body))
        {
            spare = found;
            return true;
        }

        reader.Rewind(mark);
        spare = default!;
        return false;
    }

    private static bool Encodes(T record, ReadOnlySpan<byte> body)
    {
        var writer = RecordCopy.RentWriter();
        try
        {
            BodyCodec<T>.Write(writer, record);
            return writer.Written.SequenceEqual(body);
        }
        finally
        {
            RecordCopy.ReturnWriter(writer);
        }
    }

    private static int Hash(ReadOnlySpan<byte> body)
    {
        var hash = default(HashCode);
        hash.AddBytes(body);
        return hash.ToHashCode();
    }
}
