/*
 * Looks the player's power up by instance id on each read, keeping no copy.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player's power.</summary>
public sealed class UserPowerCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Power? Active => Managers.PowerManager.FindByUser(Owner.Record.InstanceId);
}
