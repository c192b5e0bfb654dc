using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting a building's level-up (a build for a building at level 0): the level-up checks, an idle worker, and the
/// resources and items of its cost row, which are taken. The worker then runs for the shared rule's build time.
/// </summary>
internal sealed class BuildingLevelUpAnswer : Answer<BuildingLevelUp>
{
    protected override Packet Reply(BuildingLevelUp request, AnswerContext context)
    {
        if (LevelUpCheck.Refusal(context, request.BuildingInstanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        var action = building.Level == 0 ? ConstructionActionType.Build : ConstructionActionType.LevelUp;
        return ConstructionSteps.Start(context, ConstructionTargetType.Building, building.InstanceId, action, JobCost.Of(cost)) ?? context.ChangedRecords();
    }
}
