using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A rally against another player's castle: the castle named stands on the tile named, is neither the player's own
/// nor an ally's, and is not shielded. The leader's march waits at home while the rally gathers.
/// </summary>
internal sealed class RallyCastleAttackStartAnswer : Answer<RallyCastleAttackStart>
{
    protected override Packet Reply(RallyCastleAttackStart request, AnswerContext context)
    {
        if (request.TargetCastleInstanceId == context.Player.CastleId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        if (RallyStart.Refusal(context) is { } refused)
        {
            return refused;
        }
        if (context.World.Map.Find(MapFamilies.Castle, request.TargetCastleInstanceId) is not CastleSite castle || castle.Hex != request.TargetHex)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (context.World.AllianceOf(castle.OwnerUserInstanceId) == context.Player.Alliance.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        if (castle.Record.ShieldExpireTime > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.ShieldedTarget);
        }
        if (RallyStart.Gathering(request.ExpiredTime) is not { } gathering)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        // A castle rally names the castle's owner as its target.
        var rally = RallyStart.Record(context, RallyType.UserAttack, castle.Hex, castle.OwnerUserInstanceId, castle.Record.DataKey, gathering);
        return MarchDeparture.Start(context, SchedulePlayPurposeType.RallyCastleBattle, castle.Hex, castle.InstanceId, request.TroopsArgument, rally);
    }
}
