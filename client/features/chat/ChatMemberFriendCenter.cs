using Varnis.Data;

namespace Varnis.Client;

/// <summary>The local player's relation with the member's user.</summary>
public sealed class ChatMemberFriendCenter(ChatMember owner)
{
    public Friend? Active => GameManager.Required.Managers.FriendManager.FindByTargetUserInstanceId(owner.Record.UserInstanceId);

    /// <summary>The member's user blocks the local player.</summary>
    public bool Blocked => Active?.State == FriendType.Blocked;

    /// <summary>The local player blocks the member's user.</summary>
    public bool Blocking => Active?.State == FriendType.Blocking;
}
