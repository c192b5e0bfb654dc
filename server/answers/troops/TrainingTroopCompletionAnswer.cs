using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Collecting a finished training: the player's barracks, a training whose end has come; its troops join the player's and the barracks stand idle.</summary>
internal sealed class TrainingTroopCompletionAnswer : Answer<TrainingTroopCompletion>
{
    protected override Packet Reply(TrainingTroopCompletion request, AnswerContext context)
    {
        var player = context.Player;
        if (request.BarracksInstanceId != SamplePlayer.BarracksInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        var barracks = player.Barracks();
        if (barracks.TrainingTroopKey == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (barracks.TrainingTroopEndTime > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }
        player.CollectTraining();
        var troops = player.Troops();
        var idle = player.Barracks();
        context.Changed(idle, idle.InstanceId);
        foreach (var troop in troops)
        {
            context.Changed(troop, troop.InstanceId);
        }
        return new MyGameDataReply { BarracksDataRecords = [idle], TroopDataRecords = troops };
    }
}
