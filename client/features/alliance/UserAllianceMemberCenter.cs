using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's membership of their alliance: grade and what it allows, and the donation chances.</summary>
public sealed class UserAllianceMemberCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>Every member of the player's alliance, applicants included.</summary>
    public IEnumerable<AllianceMember> All => Managers.AllianceMemberManager.FindAllByAllianceInstanceId(Owner.Record.AllianceInstanceId);

    /// <summary>The player's own membership, or none.</summary>
    public AllianceMember? Active => All.FirstOrDefault(member => member.Record.UserInstanceId == Owner.Record.InstanceId);

    public AllianceMember? Me => Active;

    /// <summary>The players of the members the client holds, in member order.</summary>
    public IEnumerable<User> AllUsers => All.Select(static member => member.UserCenter.Active).OfType<User>();

    /// <summary>The player's grade; R0 without a membership.</summary>
    public AllianceMemberGrade Grade => Active?.Record.AllianceMemberGrade ?? AllianceMemberGrade.R0;

    public bool BuildAllowed => Grade > AllianceMemberGrade.R4;

    public bool AltarOfBloodStartAllowed => Grade > AllianceMemberGrade.R3;

    public bool ResearchRecommendable => Active is not null && Grade > AllianceMemberGrade.R3;

    /// <summary>The applicants waiting for permission.</summary>
    public IEnumerable<AllianceMember> WaitingJoins => All.Where(static member => member.Record.AllianceMemberGrade == AllianceMemberGrade.R0);

    public int DonationCount => Active?.DonationCenter.DonationCount ?? 0;

    public static int DonationMaxCount => AllianceMemberDonationCenter.DonationMaxCount;

    public bool FullDonationCount => DonationMaxCount == DonationCount;

    /// <summary>The donations of the current UTC day; a count last changed on an earlier day is yesterday's.</summary>
    public int TodayDonationCount =>
        Active is { } membership && membership.Record.LastDonationTime.Date >= TimeHelper.UtcNow.Date ? membership.Record.TodayDonationCount : 0;
}
