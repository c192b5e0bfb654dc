using Core;

namespace Varnis.Client;

/// <summary>The player's lord.</summary>
public sealed class UserLordCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's lord; none until its record is held.</summary>
    public Lord? Active => Managers.LordManager.FindByUser(Owner.Record.InstanceId);
}
