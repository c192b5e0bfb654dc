using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's action points.</summary>
public sealed class UserActionPointCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ActionPoint> All => Managers.ActionPointManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The lord's action points, or none while they are not held.</summary>
    public ActionPoint? LordAp => All.FirstOrDefault(point => point.Record.Type == ActionPointType.LordAp);
}
