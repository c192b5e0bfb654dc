using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A member's march joins a stronghold rally of its alliance.</summary>
internal sealed class RallyStrongholdJoinStartAnswer : Answer<RallyStrongholdJoinStart>
{
    protected override Packet Reply(RallyStrongholdJoinStart request, AnswerContext context) =>
        RallyJoining.Join(context, request.RallyInstanceId, RallyType.StrongholdAttack, SchedulePlayPurposeType.RallyStrongholdJoin, request.TroopsArgument);
}
