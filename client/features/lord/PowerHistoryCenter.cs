using Core;

namespace Varnis.Client;

/// <summary>A player's power history; a player makes none of these itself, a reader makes one for the player it asks about.</summary>
public sealed class PowerHistoryCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public PowerHistory? Active => Managers.PowerHistoryManager.FindByUser(Owner.Record.InstanceId);
}
