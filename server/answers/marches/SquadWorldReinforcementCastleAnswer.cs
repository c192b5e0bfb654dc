using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Troops sent to help defend an ally's castle.</summary>
internal sealed class SquadWorldReinforcementCastleAnswer : Answer<SquadWorldReinforcementCastle>
{
    protected override Packet Reply(SquadWorldReinforcementCastle request, AnswerContext context)
    {
        var (castle, refusal) = AllyCastle.Find(context, request.TargetCastleInstanceId, request.TargetHex);
        return castle is null
            ? AnswerContext.Refusal(refusal!)
            : MarchDeparture.Start(context, SchedulePlayPurposeType.ReinforcementCastle, castle.Hex, castle.InstanceId, request.TroopsArgument);
    }
}
