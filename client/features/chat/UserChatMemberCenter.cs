using Core;

namespace Varnis.Client;

/// <summary>The player's chat memberships held by the client.</summary>
public sealed class UserChatMemberCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ChatMember> All => Managers.ChatMemberManager.FindByUserInstanceId(Owner.Record.InstanceId);
}
