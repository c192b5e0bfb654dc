using Varnis.Data;

namespace Varnis.Shared;

/// <summary>A member's grade was changed; the client shows the member and the two grades.</summary>
public sealed class ChatContentAllianceGradeChange
{
    public AllianceMemberGrade AfterGrade { get; set; }
    public AllianceMemberGrade BeforeGrade { get; set; }
    public long ManagerUserInstanceId { get; set; }
    public string? ManagerUserName { get; set; }
    public long MemberUserInstanceId { get; set; }
    public string? MemberUserName { get; set; }
    public string? SystemMessage { get; set; }
}
