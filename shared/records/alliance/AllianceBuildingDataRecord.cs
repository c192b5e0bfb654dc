/*
 * Holds an alliance building's place, durability and state; Built and Deleted are independent
 * flags, both false at first, and no setter ties Durability to either.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceBuildingDataRecord
{
    public long AllianceInstanceId { get; set; }
    public bool Built { get; set; }
    public DateTime CreateTime { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public int Durability { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    public long MaxGarrisonCount { get; set; }
}
