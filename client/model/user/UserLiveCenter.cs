using Core;

namespace Varnis.Client;

/// <summary>Where players are present: the owner's presence in its own kingdom, and every presence known.</summary>
public sealed class UserLiveCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public UserLive? Active => Managers.UserLiveManager.FindByUserInstanceId(Owner.Record.KingdomInstanceId, Owner.Record.InstanceId);

    public IReadOnlyList<UserLive> All => Managers.UserLiveManager.All;
}
