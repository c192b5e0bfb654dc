using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march against the minion standing on the tile named: refused when no minion stands there or the sender's own
/// march holds it; the fight is played when the march arrives.
/// </summary>
internal sealed class SquadWorldBossMonsterAMinionAttackAnswer : Answer<SquadWorldBossMonsterAMinionAttack>
{
    protected override Packet Reply(SquadWorldBossMonsterAMinionAttack request, AnswerContext context)
    {
        if (context.World.Bosses.MinionAt(request.TargetHex) is not { } minion)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if (minion.Record.HeroSquadInstanceId != 0 && context.World.Marches.All.Any(m => m.InstanceId == minion.Record.HeroSquadInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }

        return MarchDeparture.Start(context, SchedulePlayPurposeType.BossMonsterAMinionBattle, minion.Hex, minion.InstanceId, request.TroopsArgument);
    }
}
