/*
 * Gathers an alliance's profile, membership, progress and current research in one mutable object.
 * The setters derive nothing, so related values such as Level and Exp have to be kept in step by
 * whoever fills it.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceDataRecord
{
    public long AllianceBoxLevelDataKey { get; set; }
    public long AllianceInstanceId { get; set; }
    public long AlliancePower { get; set; }
    public DateTime AllianceResearchEndTime { get; set; }
    public long AllianceResearchInstanceId { get; set; }
    public DateTime AllianceResearchRecommendTime { get; set; }
    public DateTime AllianceResearchStartTime { get; set; }
    public long BoxPoint { get; set; }
    public long ChatRoomInstanceId { get; set; }
    public string? Code { get; set; }
    public long CreatorUserInstanceId { get; set; }
    public bool Deleted { get; set; }
    public double Exp { get; set; }
    /// <summary>
    /// Null until assigned, so test it before reading its length or elements.
    /// </summary>
    public string[]? GradeNickName { get; set; }
    public long KingdomInstanceId { get; set; }
    public string? LanguageCode { get; set; }
    public long LeaderUserInstanceId { get; set; }
    public int Level { get; set; }
    public long MaxMemberCount { get; set; }
    /// <summary>
    /// An int beside a long maximum: comparing the two widens this one, while assigning the maximum
    /// here needs a cast.
    /// </summary>
    public int MemberCount { get; set; }
    public string? Motto { get; set; }
    public string? Name { get; set; }
    public string? Notice { get; set; }
    public long Point { get; set; }
    public AllianceRecruitType RecruitType { get; set; }
}
