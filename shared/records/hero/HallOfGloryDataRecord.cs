/*
 * Carries the instance id of a hall of glory and nothing else.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HallOfGloryDataRecord
{
    public long InstanceId { get; set; }
}
