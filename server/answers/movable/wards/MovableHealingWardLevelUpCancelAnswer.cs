/*
 * Takes a ward's cancel request to the shared jobs, which read the ward before its worker's job is
 * cancelled.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a healing ward's running build or level-up.</summary>
internal sealed class MovableHealingWardLevelUpCancelAnswer : Answer<MovableHealingWardLevelUpCancel>
{
    /// <summary>
    /// A ward at level 1 or above stays standing.
    /// </summary>
    protected override Packet Reply(MovableHealingWardLevelUpCancel request, AnswerContext context) =>
        MovableJobs.LevelUpCancel(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
