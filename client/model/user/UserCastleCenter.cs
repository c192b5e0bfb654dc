using Core;

namespace Varnis.Client;

/// <summary>The player's castle on the map.</summary>
public sealed class UserCastleCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's castle, or none while the client does not hold it.</summary>
    public Castle? Active => Managers.CastleManager.FindByUser(Owner.Record.InstanceId);
}
