/*
 * Looks for a castle on the tile through MapTargets.Castle, then MapTargets.SeededCastle, and
 * passes an unshielded one's tile, id and level to ScoutDeparture.Start.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout of another player's castle on the tile named, a generated lord's or a seeded player's; a shielded castle cannot be scouted.</summary>
internal sealed class SquadWorldCastleScoutAnswer : Answer<SquadWorldCastleScout>
{
    protected override Packet Reply(SquadWorldCastleScout request, AnswerContext context)
    {
        if (MapTargets.Castle(context, request.TargetHex) is { } castle)
        {
            // The comparison is strict, so a shield that expires exactly now no longer blocks the
            // scout.
            return castle.Record.ShieldExpireTime > context.UtcNow
                ? AnswerContext.Refusal(RefusalCodes.ShieldedTarget)
                : ScoutDeparture.Start(context, castle.Hex, castle.InstanceId, castle.Record.Level);
        }

        // The player's own castle is passed over here, so that its tile reaches the last return
        // and is refused as OwnTarget.
        if (MapTargets.SeededCastle(context, request.TargetHex) is { } seeded && seeded.Site.OwnerUserInstanceId != context.Player.UserId)
        {
            // Shield and level come from the owner's castle record, not from the site.
            var record = seeded.Owner.Castle();
            return record.ShieldExpireTime > context.UtcNow
                ? AnswerContext.Refusal(RefusalCodes.ShieldedTarget)
                : ScoutDeparture.Start(context, seeded.Site.Hex, seeded.Site.InstanceId, record.Level);
        }

        return AnswerContext.Refusal(request.TargetHex == context.Player.CastleTile ? RefusalCodes.OwnTarget : RefusalCodes.NoTarget);
    }
}
