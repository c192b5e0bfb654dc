using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Finishing a running level-up now: free once no more than the free-finish seconds are left, otherwise for the gold
/// the shared rule asks for the time beyond them. The building goes one level up and the worker is idle.
/// </summary>
internal sealed class BuildingLevelUpFinishAnswer : Answer<BuildingLevelUpFinish>
{
    protected override Packet Reply(BuildingLevelUpFinish request, AnswerContext context)
    {
        if (context.Player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.WorkerOn(context, ConstructionTargetType.Building, request.BuildingInstanceId) is not { } worker)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        return ConstructionSteps.Finish(context, worker) ?? context.ChangedRecords();
    }
}
