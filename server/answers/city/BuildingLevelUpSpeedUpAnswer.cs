using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Shortening a running level-up with speed-up items of building (or of everything) the player holds: each takes its
/// minutes off the end, by the shared rule; an end brought to now or before completes the level-up.
/// </summary>
internal sealed class BuildingLevelUpSpeedUpAnswer : Answer<BuildingLevelUpSpeedUp>
{
    protected override Packet Reply(BuildingLevelUpSpeedUp request, AnswerContext context)
    {
        if (context.Player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.WorkerOn(context, ConstructionTargetType.Building, request.BuildingInstanceId) is not { } worker)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        return ConstructionSteps.SpeedUp(context, worker, request.StackableInstanceId, request.UseQuantity) ?? context.ChangedRecords();
    }
}
