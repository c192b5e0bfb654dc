using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's guardian: whether it can join a march now, whether it is out, and whether its temple is closed.</summary>
public sealed class UserGuardianCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Guardian? Active => Managers.GuardianManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>The player has a guardian at home, free to join a march.</summary>
    public bool Usable => Active is { Record.GuardianState: GuardianStateType.Reserved };

    /// <summary>No guardian, or one that is out.</summary>
    public bool Used => !Usable;

    /// <summary>The guardian temple is locked.</summary>
    public bool Disable => Owner.BuildingCenter.FindByType(BuildingLevelType.GuardianTemple) is { Enable: false };
}
