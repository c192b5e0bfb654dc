using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting to tear a healing ward down on the worker.</summary>
internal sealed class MovableHealingWardTearDownAnswer : Answer<MovableHealingWardTearDown>
{
    protected override Packet Reply(MovableHealingWardTearDown request, AnswerContext context) =>
        MovableJobs.TearDown(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
