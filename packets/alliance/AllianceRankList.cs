/*
 * Asks for a slice of an alliance ranking: orderings, start rank, row count and alliance id.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class AllianceRankList : Packet
{
    public int Count { get; set; }

    public long AllianceInstanceId { get; set; }

    public AllianceRankDataRecord.OrderByType[]? OrderByTypes { get; set; }

    public int StartRank { get; set; }
}
