/*
 * Stores an alliance's progress in one research; raising Exp does not change Level here.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceResearchDataRecord
{
    public long AllianceInstanceId { get; set; }
    public long DataKey { get; set; }
    public int Exp { get; set; }
    public long InstanceId { get; set; }
    public int Level { get; set; }
    public bool Recommended { get; set; }
}
