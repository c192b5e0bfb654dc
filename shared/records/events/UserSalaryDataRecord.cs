/*
 * Holds a user's salary points and season numbers, keeping the earlier season's rank and reward
 * key beside the current values.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserSalaryDataRecord
{
    public int BeforeRank { get; set; }
    public long BeforeRewardKey { get; set; }
    public long BeforeSalarySeason { get; set; }
    public long CurrentSalarySeason { get; set; }
    public long InstanceId { get; set; }
    public long SalaryPoint { get; set; }
    public long SalarySeason { get; set; }
    public long UserInstanceId { get; set; }
}
