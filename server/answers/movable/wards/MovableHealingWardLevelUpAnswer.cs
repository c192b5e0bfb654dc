/*
 * Brings a ward level-up request to the shared jobs under the healing ward target type.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting a healing ward's level-up on the worker.</summary>
internal sealed class MovableHealingWardLevelUpAnswer : Answer<MovableHealingWardLevelUp>
{
    /// <summary>
    /// At the kind's highest level the reply is MaxLevel.
    /// </summary>
    protected override Packet Reply(MovableHealingWardLevelUp request, AnswerContext context) =>
        MovableJobs.LevelUp(context, ConstructionTargetType.MovableHealingWard, request.MovableHealingWardInstanceId);
}
