using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march against the minion standing on the tile named: refused when no minion stands there or a march of the
/// sender's own side holds it; the fight, against the holding march when another player's holds it, is played when
/// the march arrives.
/// </summary>
internal sealed class SquadWorldBossMonsterAMinionAttackAnswer : Answer<SquadWorldBossMonsterAMinionAttack>
{
    protected override Packet Reply(SquadWorldBossMonsterAMinionAttack request, AnswerContext context)
    {
        if (context.World.Bosses.MinionAt(request.TargetHex) is not { } minion)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if (MinionHolders.Of(context.World, minion) is { } holder && OwnSide.Refusal(context, holder.OwnerUserInstanceId) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        return MarchDeparture.Start(context, SchedulePlayPurposeType.BossMonsterAMinionBattle, minion.Hex, minion.InstanceId, request.TroopsArgument);
    }
}
