using Varnis.Data;

namespace Varnis.Client;

/// <summary>The members of one alliance, applicants (grade R0) included, and which of them are connected now.</summary>
public sealed class AllianceAllianceMemberCenter(Alliance owner)
{
    /// <summary>A member counts as connected while the server saw its player less than this long ago.</summary>
    public static readonly TimeSpan ConnectingTime = TimeSpan.FromMinutes(2);

    public long AllianceInstanceId => owner.Record.AllianceInstanceId;

    public IEnumerable<AllianceMember> All =>
        GameManager.Required.Managers.AllianceMemberManager.FindAllByAllianceInstanceId(AllianceInstanceId) ?? [];

    public IEnumerable<AllianceMember> AllMembersR0 => OfGrade(AllianceMemberGrade.R0);

    public IEnumerable<AllianceMember> AllMembersR1 => OfGrade(AllianceMemberGrade.R1);

    public IEnumerable<AllianceMember> AllMembersR2 => OfGrade(AllianceMemberGrade.R2);

    public IEnumerable<AllianceMember> AllMembersR3 => OfGrade(AllianceMemberGrade.R3);

    public IEnumerable<AllianceMember> AllMembersR4 => OfGrade(AllianceMemberGrade.R4);

    public IEnumerable<AllianceMember> AllMembersR5 => OfGrade(AllianceMemberGrade.R5);

    /// <summary>The regular members, applicants left out.</summary>
    public IEnumerable<AllianceMember> AllRegulars => All.Where(static member => member.Record.AllianceMemberGrade > AllianceMemberGrade.R0);

    public int Count => All.Count();

    /// <summary>The applicants waiting for permission to join.</summary>
    public int R0Count => AllMembersR0.Count();

    public int JointWaitingCount => R0Count;

    public int JoinedCount => Count - JointWaitingCount;

    public long CurrentMaxMemeber => owner.Record.MaxMemberCount;

    /// <summary>The leader's membership, found by the alliance's leader id; none while it is not held.</summary>
    public AllianceMember? Master => FindByUserInstanceId(owner.Record.LeaderUserInstanceId);

    public AllianceMember? Creator => FindByUserInstanceId(owner.Record.CreatorUserInstanceId);

    /// <summary>The local player belongs to this alliance.</summary>
    public bool Member => GameManager.Required.Managers.UserManager.CheckSameAlliance(AllianceInstanceId) == true;

    public int ConnectingR0Count => ConnectingCount(AllianceMemberGrade.R0);

    public int ConnectingR1Count => ConnectingCount(AllianceMemberGrade.R1);

    public int ConnectingR2Count => ConnectingCount(AllianceMemberGrade.R2);

    public int ConnectingR3Count => ConnectingCount(AllianceMemberGrade.R3);

    public int ConnectingR4Count => ConnectingCount(AllianceMemberGrade.R4);

    public int ConnectingR5Count => ConnectingCount(AllianceMemberGrade.R5);

    public AllianceMember? FindByUserInstanceId(long userInstanceId) =>
        All.FirstOrDefault(member => member.Record.UserInstanceId == userInstanceId);

    /// <summary>The member's player was seen by the server less than two minutes ago; a player not held is not connected.</summary>
    public bool Connecting(AllianceMember member)
    {
        if (member.UserCenter.Active is not { } user)
        {
            return false;
        }

        return (TimeHelper.UtcNow - user.Record.LatestPingTime).TotalMinutes < ConnectingTime.TotalMinutes;
    }

    private IEnumerable<AllianceMember> OfGrade(AllianceMemberGrade grade) => All.Where(member => member.Record.AllianceMemberGrade == grade);

    private int ConnectingCount(AllianceMemberGrade grade) => OfGrade(grade).Count(Connecting);
}
