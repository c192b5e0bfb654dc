using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Cancelling a running level-up: the worker is idle, the building stays at its level, and what the start took is
/// given back in full.
/// </summary>
internal sealed class BuildingLevelUpCancelAnswer : Answer<BuildingLevelUpCancel>
{
    protected override Packet Reply(BuildingLevelUpCancel request, AnswerContext context)
    {
        if (context.Player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.WorkerOn(context, ConstructionTargetType.Building, request.BuildingInstanceId) is not { } worker)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        ConstructionSteps.Cancel(context, worker);
        return context.ChangedRecords();
    }
}
