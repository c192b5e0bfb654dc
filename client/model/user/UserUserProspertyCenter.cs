using Core;

namespace Varnis.Client;

/// <summary>The prosperity of the player's castle.</summary>
public sealed class UserUserProspertyCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public UserProsperity? Active => Managers.UserProsperityManager.FindByUser(Owner.Record.InstanceId);
}
