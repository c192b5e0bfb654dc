using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a military camp's running build or level-up with speed-up items.</summary>
internal sealed class MovableMilitaryCampLevelUpSpeedUpAnswer : Answer<MovableMilitaryCampLevelUpSpeedUp>
{
    protected override Packet Reply(MovableMilitaryCampLevelUpSpeedUp request, AnswerContext context) =>
        MovableJobs.LevelUpSpeedUp(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId, request.StackableInstanceId, request.UseQuantity);
}
