using Core;

namespace Varnis.Client;

/// <summary>A player's membership of their alliance and its donation chances.</summary>
public sealed class UserAllianceMemberCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>Every member of the player's alliance, applicants included.</summary>
    public IEnumerable<AllianceMember> All => Managers.AllianceMemberManager.FindAllByAllianceInstanceId(Owner.Record.AllianceInstanceId);

    /// <summary>The player's own membership, or none.</summary>
    public AllianceMember? Active => All.FirstOrDefault(member => member.Record.UserInstanceId == Owner.Record.InstanceId);

    public int DonationCount => Active?.DonationCenter.DonationCount ?? 0;

    public static int DonationMaxCount => AllianceMemberDonationCenter.DonationMaxCount;

    public bool FullDonationCount => DonationMaxCount == DonationCount;
}
