/*
 * Delegates to MovableJobs.TearDownFinish, naming MovableHealingWard as the target type so the
 * instance id is taken as a ward's; the resulting packet is the reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a healing ward's running tear-down now for gold.</summary>
internal sealed class MovableHealingWardTearDownFinishAnswer : Answer<MovableHealingWardTearDownFinish>
{
    protected override Packet Reply(MovableHealingWardTearDownFinish request, AnswerContext context) =>
        MovableJobs.TearDownFinish(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
