using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Levelling a resource field up at once, paid in what is held and gold.</summary>
internal sealed class MovableResourceLevelUpImmediatelyAnswer : Answer<MovableResourceLevelUpImmediately>
{
    protected override Packet Reply(MovableResourceLevelUpImmediately request, AnswerContext context) =>
        MovableJobs.LevelUpImmediately(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
