using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal static class SenderChat
{
    /// <summary>The kingdom's chat, with the sender's share of it filled at first use.</summary>
    public static SampleChat Chat(this AnswerContext context) => context.ChatOf(context.Player);

    /// <summary>The kingdom's chat, with that player's share of it filled at first use.</summary>
    public static SampleChat ChatOf(this AnswerContext context, SamplePlayer player)
    {
        context.World.Chat.Seed(context.World, player, context.UtcNow);
        return context.World.Chat;
    }

    /// <summary>
    /// Notes a record of a room as changed for the sender and for every other seeded player who belongs to the room,
    /// so that each member's clients bring it at their next sync; one who has left it is told no more.
    /// </summary>
    public static void ForRoom<TRecord>(this AnswerContext context, long roomInstanceId, TRecord record, long instanceId)
        where TRecord : class
    {
        context.Changed(record, instanceId);
        var chat = context.World.Chat;
        foreach (var player in context.World.Players)
        {
            if (player != context.Player && chat.FindMember(roomInstanceId, player.UserId) is { Role: not ChatMemberRoleType.Leaver })
            {
                context.Changed(player, record, instanceId);
            }
        }
    }

    /// <summary>
    /// Brings a player whose place in a room changed everything its client holds of the room: the room, its
    /// memberships, their users and the newest lines.
    /// </summary>
    public static void WholeRoomFor(this AnswerContext context, SamplePlayer player, ChatRoomDataRecord room)
    {
        var chat = context.World.Chat;
        context.Changed(player, room, room.InstanceId);
        foreach (var member in chat.Members.Where(member => member.RoomInstanceId == room.InstanceId))
        {
            context.Changed(player, member, member.InstanceId);
            if (member.UserInstanceId != player.UserId && SampleChat.UserOf(context.World, member.UserInstanceId) is { } user)
            {
                context.Changed(player, user, user.InstanceId);
            }
        }

        foreach (var line in chat.LinesOf(room.InstanceId))
        {
            context.Changed(player, line, line.InstanceId);
        }
    }
}
