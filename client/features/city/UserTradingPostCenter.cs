/*
 * Finds one player's trading post by asking TradingPostManager with the record's id at each read.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player's trading post.</summary>
public sealed class UserTradingPostCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public TradingPost? Active => Managers.TradingPostManager.FindByUser(Owner.Record.InstanceId);
}
