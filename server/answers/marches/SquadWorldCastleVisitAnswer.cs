using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An attack on another player's castle: the castle named stands on the tile named, is not the player's own and is not shielded.</summary>
internal sealed class SquadWorldCastleVisitAnswer : Answer<SquadWorldCastleVisit>
{
    protected override Packet Reply(SquadWorldCastleVisit request, AnswerContext context)
    {
        if (request.TargetCastleInstanceId == context.Player.CastleId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        if (context.World.Map.Find(MapFamilies.Castle, request.TargetCastleInstanceId) is not CastleSite castle || castle.Hex != request.TargetHex)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (castle.Record.ShieldExpireTime > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.ShieldedTarget);
        }
        return MarchDeparture.Start(context, SchedulePlayPurposeType.CastleBattle, castle.Hex, castle.InstanceId, request.TroopsArgument);
    }
}
