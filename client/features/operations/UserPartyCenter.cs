using Core;

namespace Varnis.Client;

/// <summary>The party the player is a member of, or none.</summary>
public sealed class UserPartyCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Party? Active => Managers.PartyManager.FindByInstanceId(Owner.PartyMemberCenter.Active?.Record.PartyInstanceId ?? 0);
}
