using Varnis.Packets;

namespace Varnis.Client;

/// <summary>How a merge hands a held model object its new record.</summary>
public static class RecordHolderRefresh
{
    /// <summary>
    /// Gives <paramref name="held"/> the merged record, unless it equals the one held (every property that travels):
    /// then the held record stays and the new copy is dropped, as a spare for the next reply that carries the same
    /// bytes. A refresh resends every record in view, and each new copy kept by a long-lived object would outlive the
    /// next young collection, which then copied them all again.
    /// </summary>
    public static void Refresh<TRecord>(this IRecordHolder<TRecord> held, TRecord record)
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(held);
        if (held.Record is null || !SpareRecords.SpareIfSame(held.Record, record))
        {
            held.Record = record;
        }
    }
}
