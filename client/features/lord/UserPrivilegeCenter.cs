using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's privileges that have not expired, asked against the clock each time.</summary>
public sealed class UserPrivilegeCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Privilege> All => Managers.PrivilegeManager.FindAllByUser(Owner.Record.InstanceId).Where(privilege => privilege.Valid);

    public bool ExistPrivilege(long privilegeKey) => All.Any(privilege => privilege.Record.PrivilegeKey == privilegeKey);

    /// <summary>A valid one-day bank right; a privilege without its row is none.</summary>
    public bool BankOneDay => All.Any(privilege => privilege.Data?.PrivilegeType == PrivilegeType.BankOneDay);
}
