using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Buying a level-up at once, with no worker: the level-up checks, then the price of the step paid at once (what is
/// held of the cost taken, the rest and the time in gold); the building goes one level up.
/// </summary>
internal sealed class BuildingLevelUpImmediatelyAnswer : Answer<BuildingLevelUpImmediately>
{
    protected override Packet Reply(BuildingLevelUpImmediately request, AnswerContext context)
    {
        if (LevelUpCheck.Refusal(context, request.BuildingInstanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        if (BuildingJobs.RunningOn(context, building.InstanceId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (ConstructionSteps.PayImmediately(context, JobCost.Of(cost)) is { } unpaid)
        {
            return unpaid;
        }
        BuildingJobs.Raise(context, building.InstanceId);
        return context.ChangedRecords();
    }
}
