using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a running tier upgrade of a barracks of the player: the soldiers come back at their old tier, with half the cost.</summary>
internal sealed class TroopTierUpgradeCancellationAnswer : Answer<TroopTierUpgradeCancellation>
{
    protected override Packet Reply(TroopTierUpgradeCancellation request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOf(request.BarracksInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (barracks.Idle || barracks.OldKey <= 0 || barracks.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var points = TroopJobs.RefundHalf(context, barracks.Paid);
        var back = TroopJobs.AddTroops(context, barracks.OldKey, barracks.Quantity);
        barracks.Clear();
        return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [back], points);
    }
}
