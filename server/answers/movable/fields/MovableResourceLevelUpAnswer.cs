/*
 * Directs a field level-up request to the shared jobs under the resource target type.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Starting a resource field's level-up on the worker.</summary>
internal sealed class MovableResourceLevelUpAnswer : Answer<MovableResourceLevelUp>
{
    /// <summary>
    /// Unmet building requisites are refused before a worker starts.
    /// </summary>
    protected override Packet Reply(MovableResourceLevelUp request, AnswerContext context) =>
        MovableJobs.LevelUp(context, ConstructionTargetType.MovableResource, request.MovableResourceInstanceId);
}
