using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting a finished job of a barracks of the player: its troops (trained or upgraded) join the player's, the
/// barracks stand idle and the lord's power grows by what the troops add.
/// </summary>
internal sealed class TrainingTroopCompletionAnswer : Answer<TrainingTroopCompletion>
{
    protected override Packet Reply(TrainingTroopCompletion request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOf(request.BarracksInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (barracks.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (barracks.End > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        var troop = TroopJobs.AddTroops(context, barracks.Key, barracks.Quantity);
        var gained = barracks.Quantity * ((TroopJobs.Row(barracks.Key)?.Power ?? 0) - (barracks.OldKey > 0 ? TroopJobs.Row(barracks.OldKey)?.Power ?? 0 : 0));
        barracks.Clear();
        var reply = TroopJobs.Reply(TroopJobs.Changed(context, barracks), [troop], []);
        if (gained != 0)
        {
            var power = context.Player.LordState.GainTroopPower(gained);
            context.Changed(power, power.UserInstanceId);
            reply.PowerDataRecords = [power];
        }

        return reply;
    }
}
