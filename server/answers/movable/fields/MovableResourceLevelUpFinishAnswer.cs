using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a resource field's running build or level-up now.</summary>
internal sealed class MovableResourceLevelUpFinishAnswer : Answer<MovableResourceLevelUpFinish>
{
    protected override Packet Reply(MovableResourceLevelUpFinish request, AnswerContext context) =>
        MovableJobs.LevelUpFinish(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
