using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the group room requests share: the room must be a live group room, and what a member may do to another
/// follows their roles. The owner rules its managers, members and those asking to join, a manager only the members
/// and those asking; no one rules the owner.
/// </summary>
internal static class GroupChatRooms
{
    /// <summary>The most users one invitation names.</summary>
    public const int MaxInvitations = 50;

    public static bool IsGroup(ChatRoomPrivacyType privacy) => privacy is ChatRoomPrivacyType.Public or ChatRoomPrivacyType.Unlisted or ChatRoomPrivacyType.Closed;

    public static bool Joined(ChatMemberDataRecord? member) => member is { Role: ChatMemberRoleType.Owner or ChatMemberRoleType.Manager or ChatMemberRoleType.Member };

    public static bool Rules(ChatMemberDataRecord me, ChatMemberDataRecord other) =>
        me.State == ChatMemberStateType.Normal && me.InstanceId != other.InstanceId && (me.Role, other.Role) switch
        {
            (ChatMemberRoleType.Owner, ChatMemberRoleType.Manager or ChatMemberRoleType.Member or ChatMemberRoleType.Guest) => true,
            (ChatMemberRoleType.Manager, ChatMemberRoleType.Member or ChatMemberRoleType.Guest) => true,
            _ => false,
        };

    /// <summary>A title a group room may carry: at most the cap, with something to show once cleaned.</summary>
    public static bool ValidTitle(string? title) => title is { Length: <= SampleChat.MaxTitleLength } && !TypedText.IsBlank(TypedText.Clean(title));

    /// <summary>The live group room and the sender's membership of it, or the refusal.</summary>
    public static (ChatRoomDataRecord Room, ChatMemberDataRecord? Mine)? Find(AnswerContext context, long roomInstanceId, out Packet refusal)
    {
        var chat = context.Chat();
        refusal = AnswerContext.Refusal(RefusalCodes.NoTarget);
        if (chat.FindRoom(roomInstanceId) is not { Deleted: false } room || !IsGroup(room.Privacy))
        {
            return null;
        }

        return (room, chat.FindMember(roomInstanceId, context.Player.UserId));
    }

    /// <summary>
    /// The room, the sender's membership and the other membership the sender acts on, when its roles let it; else
    /// the refusal.
    /// </summary>
    public static (ChatRoomDataRecord Room, ChatMemberDataRecord Mine, ChatMemberDataRecord Target)? Administered(AnswerContext context, long roomInstanceId, long memberInstanceId, out Packet refusal)
    {
        if (Find(context, roomInstanceId, out refusal) is not var (room, mine))
        {
            return null;
        }

        var target = context.World.Chat.Members.FirstOrDefault(m => m.InstanceId == memberInstanceId && m.RoomInstanceId == room.InstanceId);
        if (!Joined(mine) || target is null)
        {
            refusal = AnswerContext.Refusal(Joined(mine) ? RefusalCodes.NoTarget : RefusalCodes.NotChatMember);
            return null;
        }

        if (!Rules(mine!, target))
        {
            refusal = AnswerContext.Refusal(RefusalCodes.NoRight);
            return null;
        }

        return (room, mine!, target);
    }

    /// <summary>Who may invite into a room or change it: its owner and managers, not muted or otherwise held back.</summary>
    public static bool Hosts(ChatMemberDataRecord? member) =>
        member is { Role: ChatMemberRoleType.Owner or ChatMemberRoleType.Manager, State: ChatMemberStateType.Normal };

    /// <summary>
    /// Why these users cannot be invited into the room, or null when all can: each must exist, not be the sender,
    /// not block or be blocked by the sender, and not belong already nor be banned.
    /// </summary>
    public static string? InvitationRefusal(AnswerContext context, ChatRoomDataRecord? room, IReadOnlyCollection<long> userInstanceIds)
    {
        if (userInstanceIds.Count > MaxInvitations || userInstanceIds.Distinct().Count() != userInstanceIds.Count)
        {
            return RefusalCodes.QuantityOutOfRange;
        }

        var chat = context.World.Chat;
        foreach (var id in userInstanceIds)
        {
            if (id == context.Player.UserId)
            {
                return RefusalCodes.OwnTarget;
            }

            if (SampleChat.UserOf(context.World, id) is null)
            {
                return RefusalCodes.NoTarget;
            }

            if (chat.Blocks(context.Player.UserId, id))
            {
                return RefusalCodes.ChatRestricted;
            }

            if (room is not null && chat.FindMember(room.InstanceId, id) is { } held
                && (Joined(held) || held.Role == ChatMemberRoleType.Invitee || (held.State & ChatMemberStateType.Banned) != 0))
            {
                return RefusalCodes.AlreadyDoing;
            }
        }

        return null;
    }

    /// <summary>
    /// Invites the users (checked before): one asking to join is let in at once, anyone else becomes an invitee,
    /// a kick forgotten. Each invited seeded player's clients are brought the room.
    /// </summary>
    public static void Invite(AnswerContext context, ChatRoomDataRecord room, IEnumerable<long> userInstanceIds)
    {
        var chat = context.World.Chat;
        foreach (var id in userInstanceIds)
        {
            var member = chat.Membership(room.InstanceId, id, ChatMemberRoleType.Invitee);
            member.Role = member.Role == ChatMemberRoleType.Guest ? ChatMemberRoleType.Member : ChatMemberRoleType.Invitee;
            member.State &= ~ChatMemberStateType.Kicked;
            member.Deleted = false;
            context.ForRoom(room.InstanceId, member, member.InstanceId);
            if (context.World.SeededPlayer(id) is { } theirs)
            {
                context.ChatOf(theirs);
                context.WholeRoomFor(theirs, room);
            }
        }
    }

    /// <summary>Tells the room's members of a membership that changed, and its own player when it is not among them any more.</summary>
    public static Packet Changed(AnswerContext context, ChatMemberDataRecord member)
    {
        context.ForRoom(member.RoomInstanceId, member, member.InstanceId);
        if (context.World.SeededPlayer(member.UserInstanceId) is { } theirs && theirs != context.Player)
        {
            context.Changed(theirs, member, member.InstanceId);
        }

        return context.ChangedRecords();
    }
}
