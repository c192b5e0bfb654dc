/*
 * Maps a camp's tear-down finish onto the shared jobs, which need a tear-down already running.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing a military camp's running tear-down now for gold.</summary>
internal sealed class MovableMilitaryCampTearDownFinishAnswer : Answer<MovableMilitaryCampTearDownFinish>
{
    /// <summary>
    /// The price passed on is TearDownGold, whatever time remains.
    /// </summary>
    protected override Packet Reply(MovableMilitaryCampTearDownFinish request, AnswerContext context) =>
        MovableJobs.TearDownFinish(context, ConstructionTargetType.MovableMilitaryCamp, request.MovableMilitaryCampInstanceId);
}
