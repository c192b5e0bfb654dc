using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A member's march joins a castle rally of its alliance.</summary>
internal sealed class RallyCastleJoinStartAnswer : Answer<RallyCastleJoinStart>
{
    protected override Packet Reply(RallyCastleJoinStart request, AnswerContext context) =>
        RallyJoining.Join(context, request.RallyInstanceId, RallyType.UserAttack, SchedulePlayPurposeType.RallyCastleJoin, request.TroopsArgument);
}
