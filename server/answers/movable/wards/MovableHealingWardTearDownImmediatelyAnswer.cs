/*
 * Delegates to MovableJobs.TearDownImmediately with the ward's id and the MovableHealingWard type;
 * unlike the finish request, it does not presuppose a tear-down already running.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Tearing a healing ward down at once for gold.</summary>
internal sealed class MovableHealingWardTearDownImmediatelyAnswer : Answer<MovableHealingWardTearDownImmediately>
{
    protected override Packet Reply(MovableHealingWardTearDownImmediately request, AnswerContext context) =>
        MovableJobs.TearDownImmediately(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
