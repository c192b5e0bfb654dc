using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a healing ward's running build or level-up now.</summary>
internal sealed class MovableHealingWardLevelUpFinishAnswer : Answer<MovableHealingWardLevelUpFinish>
{
    protected override Packet Reply(MovableHealingWardLevelUpFinish request, AnswerContext context) =>
        MovableJobs.LevelUpFinish(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
