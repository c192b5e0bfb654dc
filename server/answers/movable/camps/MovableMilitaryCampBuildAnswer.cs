using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to build a military camp in an empty slot of an open group, on the worker.</summary>
internal sealed class MovableMilitaryCampBuildAnswer : Answer<MovableMilitaryCampBuild>
{
    protected override Packet Reply(MovableMilitaryCampBuild request, AnswerContext context) =>
        MovableJobs.Build(context, MovableBuildingType.MovableMilitaryCamp, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
