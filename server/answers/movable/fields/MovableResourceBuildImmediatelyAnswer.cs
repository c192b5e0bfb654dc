using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Building a resource field in an empty slot at once, paid in what is held and gold.</summary>
internal sealed class MovableResourceBuildImmediatelyAnswer : Answer<MovableResourceBuildImmediately>
{
    protected override Packet Reply(MovableResourceBuildImmediately request, AnswerContext context) =>
        MovableJobs.BuildImmediately(context, MovableBuildingType.MovableResource, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
