using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Building a military camp in an empty slot at once, paid in what is held and gold.</summary>
internal sealed class MovableMilitaryCampBuildImmediatelyAnswer : Answer<MovableMilitaryCampBuildImmediately>
{
    protected override Packet Reply(MovableMilitaryCampBuildImmediately request, AnswerContext context) =>
        MovableJobs.BuildImmediately(context, MovableBuildingType.MovableMilitaryCamp, request.MovableBuildingDataKey, request.MovableBuildingSlotDataKey);
}
