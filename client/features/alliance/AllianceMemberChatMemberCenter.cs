namespace Varnis.Client;

/// <summary>A member's place in the local player's alliance chat room.</summary>
public sealed class AllianceMemberChatMemberCenter(AllianceMember owner)
{
    /// <summary>The member's chat membership of the alliance room; none while the local player has no alliance.</summary>
    public ChatMember? Active => GameManager.Required.Managers.ChatMemberManager.FindByUserInstanceId(owner.Record.UserInstanceId)
        .FirstOrDefault(static member => member.ChatRoomCenter.Active is { AllianceChatRoom: true });
}
