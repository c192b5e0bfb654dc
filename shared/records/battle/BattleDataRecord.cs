/*
 * Places one battle at a hex and a moment of impact; ImpactTime is plain data, and its passing
 * triggers nothing here.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class BattleDataRecord
{
    public BattleType BattleType { get; set; }
    public bool Deleted { get; set; }
    public DateTime ImpactTime { get; set; }
    public long InstanceId { get; set; }
    public Hex TargetHex { get; set; }
}
