using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The local player's relation with this player, read on any player's <see cref="User"/>.</summary>
public sealed class UserFriendCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Friend? Active => Managers.FriendManager.FindByTargetUserInstanceId(Owner.Record.InstanceId);

    public bool Friend => Active?.State == FriendType.Friend;

    public bool Following => Active?.State == FriendType.Requesting;

    public bool Accepable => Active?.State == FriendType.Requested;

    public bool Blocking => Active?.State == FriendType.Blocking;

    public bool Requestable => Active is not { } relation || relation.State == FriendType.Nothing;

    /// <summary>True when the local player has any relation with that player.</summary>
    public bool IsFriend(long userInstanceId) => Managers.FriendManager.FindByTargetUserInstanceId(userInstanceId) is not null;
}
