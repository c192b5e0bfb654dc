/*
 * Passes a camp's cancel request to the shared jobs, which answer NotDoing when the running job is
 * a tear-down.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a military camp's running build or level-up.</summary>
internal sealed class MovableMilitaryCampLevelUpCancelAnswer : Answer<MovableMilitaryCampLevelUpCancel>
{
    /// <summary>
    /// At level 0 the camp itself is removed too.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampLevelUpCancel request, AnswerContext context) =>
        MovableJobs.LevelUpCancel(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
