using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout sent to another player's unshielded castle on the tile named.</summary>
internal sealed class SquadWorldCastleScoutAnswer : Answer<SquadWorldCastleScout>
{
    protected override Packet Reply(SquadWorldCastleScout request, AnswerContext context)
    {
        if (MarchTargets.On(context, request.TargetHex).FirstOrDefault(static s => s.Family == MapFamilies.Castle) is not { } site)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (site.InstanceId == SamplePlayer.CastleInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        return site is CastleSite castle && castle.Record.ShieldExpireTime > context.UtcNow
            ? AnswerContext.Refusal(RefusalCodes.ShieldedTarget)
            : MarchDeparture.StartScout(context, site.Hex, site.InstanceId);
    }
}
