using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The member declined the seat: it is freed and the indicated tile points at the castle again.</summary>
internal sealed class AllianceCastleMoveCancelAnswer : Answer<AllianceCastleMoveCancel>
{
    protected override Packet Reply(AllianceCastleMoveCancel request, AnswerContext context)
    {
        if (context.Player.AllianceCastleSeat is null)
        {
            return context.ChangedRecords();
        }

        context.Player.AllianceCastleSeat = null;
        context.Changed(context.Player.User(), context.Player.UserId);
        return context.ChangedRecords();
    }
}
