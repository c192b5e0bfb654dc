using Core;

namespace Varnis.Client;

/// <summary>A player's payday salary, looked up on each read; none until the server sent one.</summary>
public sealed class UserSalaryCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public UserSalary? Active => Managers.UserSalaryManager.FindByUserInstanceId(Owner.Record.InstanceId);
}
