using Core;

namespace Varnis.Client;

/// <summary>The outposts a player has set up.</summary>
public sealed class UserOutpostCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Outpost> All => Managers.OutpostManager.FindAllByUserInstanceId(Owner.Record.InstanceId);
}
