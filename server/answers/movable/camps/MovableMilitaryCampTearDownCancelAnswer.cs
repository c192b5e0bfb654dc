/*
 * Sends a camp's tear-down cancel to the shared jobs, which look the camp up by type and instance
 * id.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling a military camp's running tear-down.</summary>
internal sealed class MovableMilitaryCampTearDownCancelAnswer : Answer<MovableMilitaryCampTearDownCancel>
{
    /// <summary>
    /// A running level-up gets NotDoing.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampTearDownCancel request, AnswerContext context) =>
        MovableJobs.TearDownCancel(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
