/*
 * Connects a field's cancel request to the shared jobs, which first confirm a build or level-up is
 * running.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a resource field's running build or level-up.</summary>
internal sealed class MovableResourceLevelUpCancelAnswer : Answer<MovableResourceLevelUpCancel>
{
    /// <summary>
    /// A level 0 field is removed afterwards.
    /// </summary>
    protected override Packet Reply(MovableResourceLevelUpCancel request, AnswerContext context) =>
        MovableJobs.LevelUpCancel(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
