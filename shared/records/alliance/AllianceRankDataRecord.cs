/*
 * Holds one row of an alliance ranking, a rank and its value, with OrderBy naming the measure.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceRankDataRecord
{
    public OrderByType OrderBy { get; set; }
    public int Rank { get; set; }
    public long TargetInstanceId { get; set; }
    public long TargetAllianceInstanceId { get; set; }
    public long Value { get; set; }

    /// <summary>
    /// An unset OrderBy holds 0 and so reads as AllianceDonationCount; the explicit numbers stay
    /// the same if the members are reordered.
    /// </summary>
    public enum OrderByType
    {
        AllianceDonationCount = 0,
        AllianceDonationExp = 1,
    }
}
