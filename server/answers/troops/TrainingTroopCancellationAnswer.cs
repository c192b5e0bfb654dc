using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a running training of new soldiers: both ids name the same barracks of the player; half the cost comes back.</summary>
internal sealed class TrainingTroopCancellationAnswer : Answer<TrainingTroopCancellation>
{
    protected override Packet Reply(TrainingTroopCancellation request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOf(request.BarracksInstanceId) is not { } barracks || barracks.BuildingInstanceId != request.BuildingInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (barracks.Idle || barracks.OldKey > 0 || barracks.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var points = TroopJobs.RefundHalf(context, barracks.Paid);
        barracks.Clear();
        return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [], points);
    }
}
