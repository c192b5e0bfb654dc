using Core;

namespace Varnis.Client;

/// <summary>The player's party membership, or none.</summary>
public sealed class UserPartyMemberCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public PartyMember? Active => Managers.PartyMemberManager.FindByUser(Owner.Record.InstanceId);
}
