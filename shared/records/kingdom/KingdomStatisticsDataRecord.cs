/*
 * Holds one statistic of a kingdom, where Type says which, with a number and an optional text
 * value.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class KingdomStatisticsDataRecord
{
    public long Count { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public KingdomStatisticsType Type { get; set; }
    public string? Value { get; set; }
}
