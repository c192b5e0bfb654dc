/*
 * Asks for a slice of a ranking: Count entries from StartRank, for one kingdom and one or more
 * orderings.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class RankList : Packet
{
    public int Count { get; set; }

    public long KingdomInstanceId { get; set; }

    public RankDataRecord.OrderByType[]? OrderByTypes { get; set; }

    public long ReferenceDataKey { get; set; }

    public DateTime ReferenceTime { get; set; }

    public int StartRank { get; set; }
}
