using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Building a healing ward in an empty slot at once, paid in what is held and gold.</summary>
internal sealed class MovableHealingWardBuildImmediatelyAnswer : Answer<MovableHealingWardBuildImmediately>
{
    protected override Packet Reply(MovableHealingWardBuildImmediately request, AnswerContext context) =>
        MovableJobs.BuildImmediately(context, MovableBuildingType.MovableHealingWard, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
