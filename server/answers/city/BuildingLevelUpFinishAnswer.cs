using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a running level-up free, once no more than the free-complete time is left: the building one level up and the worker idle.</summary>
internal sealed class BuildingLevelUpFinishAnswer : Answer<BuildingLevelUpFinish>
{
    protected override Packet Reply(BuildingLevelUpFinish request, AnswerContext context)
    {
        var player = context.Player;
        if (player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (player.Construction.Job?.BuildingInstanceId != request.BuildingInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (player.Construction.Job.EndTime - context.UtcNow > BuildingJobs.FreeCompleteTime(SampleTables.Realm(SamplePlayer.RealmDataKey)))
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }
        BuildingJobs.Complete(context);
        return new MyGameDataReply { BuildingDataRecord = [player.Building(request.BuildingInstanceId)!], ConstructionWorkerDataRecords = [player.Worker()] };
    }
}
