using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a resource field's running tear-down now for gold.</summary>
internal sealed class MovableResourceTearDownFinishAnswer : Answer<MovableResourceTearDownFinish>
{
    protected override Packet Reply(MovableResourceTearDownFinish request, AnswerContext context) =>
        MovableJobs.TearDownFinish(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
