/*
 * Asks for alliance records of one category, bounded by count and pivot time.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceRecordList : Packet
{
    public AllianceRecordCategoryType CategoryType { get; set; }

    public int Count { get; set; }

    public DateTime PivotTime { get; set; }
}
