using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing the running first build of a movable building of any kind, named by its id alone.</summary>
internal sealed class MovableBuildingBuildFinishAnswer : Answer<MovableBuildingBuildFinish>
{
    protected override Packet Reply(MovableBuildingBuildFinish request, AnswerContext context)
    {
        if (context.Player.Construction.FindMovable(request.MovableBuildingInstanceId) is not { } building)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        return BuildingJobs.RunningOn(context, building.TargetType, building.InstanceId) is { Action: ConstructionActionType.Build }
            ? MovableJobs.LevelUpFinish(context, building.TargetType, building.InstanceId)
            : AnswerContext.Refusal(RefusalCodes.NotDoing);
    }
}
