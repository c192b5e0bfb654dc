using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Levelling a military camp up at once, paid in what is held and gold.</summary>
internal sealed class MovableMilitaryCampLevelUpImmediatelyAnswer : Answer<MovableMilitaryCampLevelUpImmediately>
{
    protected override Packet Reply(MovableMilitaryCampLevelUpImmediately request, AnswerContext context) =>
        MovableJobs.LevelUpImmediately(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
