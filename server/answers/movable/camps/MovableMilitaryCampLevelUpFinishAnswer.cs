/*
 * Hands a camp's finish request to the shared jobs, which cover first builds and level-ups alike.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a military camp's running build or level-up now.</summary>
internal sealed class MovableMilitaryCampLevelUpFinishAnswer : Answer<MovableMilitaryCampLevelUpFinish>
{
    /// <summary>
    /// A running tear-down is refused here as NotDoing.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampLevelUpFinish request, AnswerContext context) =>
        MovableJobs.LevelUpFinish(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
