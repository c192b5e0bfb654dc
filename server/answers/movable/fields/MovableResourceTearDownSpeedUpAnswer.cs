/*
 * Carries a field's tear-down speed-up to the shared jobs, which find the worker from target type
 * and instance id.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a resource field's running tear-down with speed-up items.</summary>
internal sealed class MovableResourceTearDownSpeedUpAnswer : Answer<MovableResourceTearDownSpeedUp>
{
    /// <summary>
    /// The running job is checked before the items are used.
    /// </summary>
    protected override Packet Reply(MovableResourceTearDownSpeedUp request, AnswerContext context) =>
        MovableJobs.TearDownSpeedUp(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId, request.StackableInstanceId, request.UseQuantity);
}
