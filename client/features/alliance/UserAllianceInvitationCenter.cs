using Core;

namespace Varnis.Client;

/// <summary>The alliance invitations addressed to a player.</summary>
public sealed class UserAllianceInvitationCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<AllianceInvitation> All => Managers.AllianceInvitationManager.FindAllByUser(Owner.Record.InstanceId);
}
