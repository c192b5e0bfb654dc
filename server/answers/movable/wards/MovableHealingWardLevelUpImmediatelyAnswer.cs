using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Levelling a healing ward up at once, paid in what is held and gold.</summary>
internal sealed class MovableHealingWardLevelUpImmediatelyAnswer : Answer<MovableHealingWardLevelUpImmediately>
{
    protected override Packet Reply(MovableHealingWardLevelUpImmediately request, AnswerContext context) =>
        MovableJobs.LevelUpImmediately(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
