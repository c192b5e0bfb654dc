/*
 * Carries a warehouse's instance id and no owner or contents.
 */
namespace Varnis.Shared.DataRecords;

public sealed class WarehouseDataRecord
{
    public long InstanceId { get; set; }
}
