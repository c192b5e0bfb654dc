/*
 * GroupChatRooms.Administered yields the sender's and the target's memberships or a refusal; a
 * table of role pairs then decides, and records change only after it allows the request.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Changes a member's role: the owner hands the room over (becoming a manager), appoints or releases managers; a
/// manager only appoints a member manager.
/// </summary>
internal sealed class ChatMemberRoleChangingAnswer : Answer<ChatMemberRoleChanging>
{
    protected override Packet Reply(ChatMemberRoleChanging request, AnswerContext context)
    {
        if (GroupChatRooms.Administered(context, request.RoomInstanceId, request.MemberInstanceId, out var refusal) is not var (_, mine, target))
        {
            return refusal;
        }

        var owner = mine.Role == ChatMemberRoleType.Owner;
        // Pairs read (role asked for, role held now). A manager asking Member for a Manager gets
        // false; asking for the role already held, or changing an Invitee, is refused even to the
        // owner.
        var allowed = (request.Role, target.Role) switch
        {
            (ChatMemberRoleType.Owner, ChatMemberRoleType.Manager or ChatMemberRoleType.Member) => owner,
            (ChatMemberRoleType.Manager, ChatMemberRoleType.Member) => true,
            (ChatMemberRoleType.Member, ChatMemberRoleType.Manager) => owner,
            _ => false,
        };
        if (!allowed)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        target.Role = request.Role;
        if (request.Role == ChatMemberRoleType.Owner)
        {
            // The old owner steps down in the same request, so ownership moves instead of being
            // duplicated.
            mine.Role = ChatMemberRoleType.Manager;
            context.ForRoom(mine.RoomInstanceId, mine, mine.InstanceId);
        }

        return GroupChatRooms.Changed(context, target);
    }
}
