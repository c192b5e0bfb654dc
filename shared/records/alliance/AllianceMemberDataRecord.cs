/*
 * Holds one user's membership of an alliance, with grade, join time and donation counters.
 * TodayDonationCount does not reset by itself when the day changes; it keeps the number last
 * assigned.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceMemberDataRecord
{
    public long AllianceInstanceId { get; set; }
    public DateTime AllianceJoinTime { get; set; }
    public AllianceMemberGrade AllianceMemberGrade { get; set; }
    public bool Anonymous { get; set; }
    public int CheatMultiple { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public int DonationCount { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Kept apart from LastDonationTime, so a counter update and a donation can bear different
    /// times.
    /// </summary>
    public DateTime LastDonationCountUpdateTime { get; set; }
    public DateTime LastDonationTime { get; set; }
    public int TodayDonationCount { get; set; }
    public long UserInstanceId { get; set; }
}
