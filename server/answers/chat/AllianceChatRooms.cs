/*
 * Both methods act on the player passed in rather than on the context's own, and pass the changed
 * membership on to the room as well as seeing to that player.
 */
using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>An alliance's room follows its membership: a player who enters the alliance joins it, one who leaves leaves it.</summary>
internal static class AllianceChatRooms
{
    public static void Enter(AnswerContext context, SamplePlayer player, long allianceInstanceId)
    {
        var (room, member) = context.ChatOf(player).EnterAllianceRoom(player.UserId, allianceInstanceId, player.CurrentKingdom.InstanceId);
        context.WholeRoomFor(player, room);
        context.ForRoom(room.InstanceId, member, member.InstanceId);
    }

    public static void Leave(AnswerContext context, SamplePlayer player, long allianceInstanceId)
    {
        var roomId = SampleChat.AllianceRoomId(allianceInstanceId);
        // Without a membership, or with one already marked Leaver, nothing is changed or sent, so
        // a repeated call has no further effect.
        if (context.ChatOf(player).FindMember(roomId, player.UserId) is not { Role: not ChatMemberRoleType.Leaver } member)
        {
            return;
        }

        // The membership is kept and only its role changes, which is what the check above
        // recognises next time.
        member.Role = ChatMemberRoleType.Leaver;
        context.Changed(player, member, member.InstanceId);
        context.ForRoom(roomId, member, member.InstanceId);
    }
}
