using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a resource field's running build or level-up with speed-up items.</summary>
internal sealed class MovableResourceLevelUpSpeedUpAnswer : Answer<MovableResourceLevelUpSpeedUp>
{
    protected override Packet Reply(MovableResourceLevelUpSpeedUp request, AnswerContext context) =>
        MovableJobs.LevelUpSpeedUp(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId, request.StackableInstanceId, request.UseQuantity);
}
