using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's account facts.</summary>
public sealed class UserAccountCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private const long AccountAddRewardKey = 10001;

    /// <summary>The one-time reward for linking the account.</summary>
    public OnceOnlyRewardData? AccountAddRewardData => DataManager.Required.DataCaches.OnceOnlyReward.Find(AccountAddRewardKey);
}
