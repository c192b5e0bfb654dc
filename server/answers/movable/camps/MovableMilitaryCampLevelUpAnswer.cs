/*
 * Routes a camp level-up request into the shared movable-building jobs, fixing the target type to
 * military camp.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting a military camp's level-up on the worker.</summary>
internal sealed class MovableMilitaryCampLevelUpAnswer : Answer<MovableMilitaryCampLevelUp>
{
    /// <summary>
    /// A camp still at level 0 is refused as NotOwned.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampLevelUp request, AnswerContext context) =>
        MovableJobs.LevelUp(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
