using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's action points as they stand now.</summary>
internal sealed class ActionPointRefreshAnswer : Answer<ActionPointRefresh>
{
    protected override Packet Reply(ActionPointRefresh request, AnswerContext context) =>
        new MyGameDataReply { ActionPointDataRecords = [SampleLordRecords.ActionPoint(context.UtcNow)] };
}
