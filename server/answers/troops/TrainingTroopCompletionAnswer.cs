using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Collecting a finished job of a barracks of the player: its troops (trained or upgraded) join the player's and the barracks stand idle.</summary>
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
        barracks.Clear();
        return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [troop], []);
    }
}
