using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to build a resource field in an empty slot of an open group, on the worker.</summary>
internal sealed class MovableResourceBuildAnswer : Answer<MovableResourceBuild>
{
    protected override Packet Reply(MovableResourceBuild request, AnswerContext context) =>
        MovableJobs.Build(context, MovableBuildingType.MovableResource, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
