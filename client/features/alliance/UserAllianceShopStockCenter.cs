/*
 * Finds the shop stock through the owner's active alliance at each read, passing a null id to the
 * manager when there is no alliance.
 */
using Core;

namespace Varnis.Client;

/// <summary>The shop stock of a player's alliance.</summary>
public sealed class UserAllianceShopStockCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Alliance? Alliance => Owner.AllianceCenter.Active;

    public IEnumerable<AllianceShopStock> All => Managers.AllianceShopStockManager.FindAllByAllianceInstanceId(Alliance?.Record.AllianceInstanceId);
}
