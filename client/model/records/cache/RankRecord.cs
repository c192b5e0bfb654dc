using Varnis.Shared.DataRecords;

namespace Varnis.Client.Records;

/// <summary>The cached copy of a rank row, keyed by its order type, rank and scope (not by season).</summary>
public sealed class RankRecord : CachedRecord<RankDataRecord>
{
    /// <summary>Bits 0–7 the rank, bit 16 the global scope, bits 32–63 a hash of the order type's name.</summary>
    public static long GetId(RankDataRecord.OrderByType orderBy, int rank, bool global)
    {
        var hash = (long)(uint)StableHash(orderBy.ToString());
        return (hash << 32) | (global ? 1L << 16 : 0L) | (uint)(rank & 0xFF);
    }

    public static long GetId(RankDataRecord record) => GetId(record.OrderBy, record.Rank, record.Global);

    public override long IdOf(RankDataRecord record) => GetId(record);

    // FNV-1a: the same for the life of the process and beyond, unlike string.GetHashCode.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }
}
