/*
 * Pairs an alliance's instance id with a 64-bit point count, both 0 until set.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceBoxPointDataRecord
{
    public long AllianceInstanceId { get; set; }
    public long Point { get; set; }
}
