using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Makes the private room of the sender and another player of the kingdom: not with oneself, not with a player
/// either of them blocks, and never a second room for the same two.
/// </summary>
internal static class PrivateChatRooms
{
    public static Packet Make(AnswerContext context, long other)
    {
        if (other == context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }

        if (SampleChat.UserOf(context.World, other) is not { } user)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var chat = context.Chat();
        if (chat.Blocks(context.Player.UserId, other))
        {
            return AnswerContext.Refusal(RefusalCodes.ChatRestricted);
        }

        if (chat.FindPrivateRoom(context.Player.UserId, other) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var (room, members) = chat.AddPrivateRoom(context.Player.UserId, user, context.Player.CurrentKingdom.InstanceId);
        context.Changed(room, room.InstanceId);
        foreach (var member in members)
        {
            context.Changed(member, member.InstanceId);
        }

        context.Changed(user, user.InstanceId);
        if (context.World.SeededPlayer(other) is { } theirs)
        {
            context.ChatOf(theirs);
            context.WholeRoomFor(theirs, room);
        }

        return context.ChangedRecords();
    }
}
