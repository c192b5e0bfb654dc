using Core;

namespace Varnis.Client;

/// <summary>The vendor products of which the server has sent the player a record.</summary>
public sealed class UserVendorProductCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<VendorProduct> All => Managers.VendorProductManager.FindAllByUser(Owner.Record.InstanceId);
}
