/*
 * Hands the request's ward id to MovableJobs.TearDownCancel with the target type fixed to
 * MovableHealingWard and returns its packet unchanged, adding no check here.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a healing ward's running tear-down.</summary>
internal sealed class MovableHealingWardTearDownCancelAnswer : Answer<MovableHealingWardTearDownCancel>
{
    protected override Packet Reply(MovableHealingWardTearDownCancel request, AnswerContext context) =>
        MovableJobs.TearDownCancel(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
