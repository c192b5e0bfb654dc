using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout of another player's castle on the tile named; a shielded castle cannot be scouted.</summary>
internal sealed class SquadWorldCastleScoutAnswer : Answer<SquadWorldCastleScout>
{
    protected override Packet Reply(SquadWorldCastleScout request, AnswerContext context)
    {
        if (MapTargets.Castle(context, request.TargetHex) is not { } castle)
        {
            return AnswerContext.Refusal(request.TargetHex == context.Player.CastleTile ? RefusalCodes.OwnTarget : RefusalCodes.NoTarget);
        }
        if (castle.Record.ShieldExpireTime > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.ShieldedTarget);
        }
        return ScoutDeparture.Start(context, castle.Hex, castle.InstanceId, castle.Record.Level);
    }
}
