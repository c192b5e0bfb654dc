using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to build a healing ward in an empty slot of an open group, on the worker.</summary>
internal sealed class MovableHealingWardBuildAnswer : Answer<MovableHealingWardBuild>
{
    protected override Packet Reply(MovableHealingWardBuild request, AnswerContext context) =>
        MovableJobs.Build(context, MovableBuildingType.MovableHealingWard, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
