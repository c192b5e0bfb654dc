/*
 * Stores one statistic of a user as a count and an optional text, told apart by its type.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class StatisticsDataRecord
{
    public long Count { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public StatisticsType Type { get; set; }
    public long UserInstanceId { get; set; }
    public string? Value { get; set; }
}
