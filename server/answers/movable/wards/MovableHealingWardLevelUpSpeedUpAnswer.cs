using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a healing ward's running build or level-up with speed-up items.</summary>
internal sealed class MovableHealingWardLevelUpSpeedUpAnswer : Answer<MovableHealingWardLevelUpSpeedUp>
{
    protected override Packet Reply(MovableHealingWardLevelUpSpeedUp request, AnswerContext context) =>
        MovableJobs.LevelUpSpeedUp(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId, request.StackableInstanceId, request.UseQuantity);
}
