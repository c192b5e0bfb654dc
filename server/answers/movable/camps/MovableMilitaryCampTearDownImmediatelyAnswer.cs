/*
 * Forwards an instant camp demolition to the shared jobs, which check the gold held before
 * deducting it.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Tearing a military camp down at once for gold.</summary>
internal sealed class MovableMilitaryCampTearDownImmediatelyAnswer : Answer<MovableMilitaryCampTearDownImmediately>
{
    /// <summary>
    /// Refused as AlreadyDoing while any job runs on the camp.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampTearDownImmediately request, AnswerContext context) =>
        MovableJobs.TearDownImmediately(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
