/*
 * Builds the action point record for the context's current time, so the reply reports the points
 * as of this request.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The lord's action points as they stand.</summary>
internal sealed class ActionPointRefreshAnswer : Answer<ActionPointRefresh>
{
    protected override Packet Reply(ActionPointRefresh request, AnswerContext context) =>
        new MyGameDataReply { ActionPointDataRecords = [context.Player.LordState.ActionPointRecord(context.UtcNow)] };
}
