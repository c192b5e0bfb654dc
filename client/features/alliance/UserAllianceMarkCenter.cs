using Core;

namespace Varnis.Client;

/// <summary>The mark of a player's alliance.</summary>
public sealed class UserAllianceMarkCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public AllianceMark? Active => Managers.AllianceMarkManager.FindByAllianceInstanceId(Owner.Record.AllianceInstanceId);
}
