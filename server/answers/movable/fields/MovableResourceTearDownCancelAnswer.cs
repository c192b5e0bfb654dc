/*
 * Ties a field's tear-down cancel to the shared jobs, which leave the field's level and slot as
 * they are.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a resource field's running tear-down.</summary>
internal sealed class MovableResourceTearDownCancelAnswer : Answer<MovableResourceTearDownCancel>
{
    /// <summary>
    /// Without a running tear-down the reply is NotDoing.
    /// </summary>
    protected override Packet Reply(MovableResourceTearDownCancel request, AnswerContext context) =>
        MovableJobs.TearDownCancel(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
