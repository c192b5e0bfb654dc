using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle moves to the reserved seat, and only there, for one alliance move item; the seat is then free.</summary>
internal sealed class AllianceCastleMoveAcceptAnswer : Answer<AllianceCastleMoveAccept>
{
    protected override Packet Reply(AllianceCastleMoveAccept request, AnswerContext context)
    {
        if (context.Player.AllianceCastleSeat is not { } seat || seat != request.TargetHex)
        {
            return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
        }

        var reply = CastleRelocation.WithItem(context, request.StackableInstanceId, StackableEffecType.AllianceCastleMove, seat);
        if (reply is MyGameDataReply { Error: false } moved)
        {
            context.Player.AllianceCastleSeat = null;
            moved.UserDataRecords = [context.Player.User()];
        }

        return reply;
    }
}
