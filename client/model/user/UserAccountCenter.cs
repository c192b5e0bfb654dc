using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's account facts.</summary>
public sealed class UserAccountCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private const long AccountAddRewardKey = 10001;

    // The model also runs in hosts without the tables (the model and packet tests start the basics or less): what needs
    // it is then skipped.
    /// <summary>The one-time reward for linking the account.</summary>
    public OnceOnlyRewardData? AccountAddRewardData => DataManager.Instance?.DataCaches.OnceOnlyReward.Find(AccountAddRewardKey);
}
