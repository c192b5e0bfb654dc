/*
 * One entry of HospitalDataRecord.Records, giving a troop kind and its quantity.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TreatmentRecord
{
    public long InstanceId { get; set; }
    public int Quantity { get; set; }
    public long TroopDataKey { get; set; }
}
