using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Tearing a resource field down at once for gold.</summary>
internal sealed class MovableResourceTearDownImmediatelyAnswer : Answer<MovableResourceTearDownImmediately>
{
    protected override Packet Reply(MovableResourceTearDownImmediately request, AnswerContext context) =>
        MovableJobs.TearDownImmediately(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
