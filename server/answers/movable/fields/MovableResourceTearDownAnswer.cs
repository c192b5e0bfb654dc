using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to tear a resource field down on the worker.</summary>
internal sealed class MovableResourceTearDownAnswer : Answer<MovableResourceTearDown>
{
    protected override Packet Reply(MovableResourceTearDown request, AnswerContext context) =>
        MovableJobs.TearDown(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
