using Core;

namespace Varnis.Client;

/// <summary>The player's guardian.</summary>
public sealed class UserGuardianCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Guardian? Active => Managers.GuardianManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>The player has a guardian at home, free to join a march.</summary>
    public bool Usable => Active is { Record.GuardianState: Varnis.Data.GuardianStateType.Reserved };
}
