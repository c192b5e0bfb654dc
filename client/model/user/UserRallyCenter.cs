using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The rallies that concern the player: his alliance's, his own, and every stronghold rally.</summary>
public sealed class UserRallyCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Rally> AllianceAll => Managers.RallyManager.FindAllByAllianceInstanceId(Owner.Record.AllianceInstanceId);

    public IEnumerable<Rally> LeaderMeAll => Managers.RallyManager.FindAllByUserInstanceId(Owner.Record.InstanceId);

    public IEnumerable<Rally> AllStrongholds => Managers.RallyManager.All.Where(static rally => rally.Record.Type == RallyType.StrongholdAttack);
}
