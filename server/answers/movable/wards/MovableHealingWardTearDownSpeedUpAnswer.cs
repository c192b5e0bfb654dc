/*
 * Forwards the ward's id, the item stack's id and the quantity to use, as the client sent them, to
 * MovableJobs.TearDownSpeedUp, whose packet is the reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shortening a healing ward's running tear-down with speed-up items.</summary>
internal sealed class MovableHealingWardTearDownSpeedUpAnswer : Answer<MovableHealingWardTearDownSpeedUp>
{
    protected override Packet Reply(MovableHealingWardTearDownSpeedUp request, AnswerContext context) =>
        MovableJobs.TearDownSpeedUp(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId, request.StackableInstanceId, request.UseQuantity);
}
