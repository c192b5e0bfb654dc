using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A scout of the march holding the minion on the tile named: refused when no minion stands there, nobody holds it,
/// or the sender's own march does.
/// </summary>
internal sealed class SquadWorldBossMonsterAMinionScoutAnswer : Answer<SquadWorldBossMonsterAMinionScout>
{
    protected override Packet Reply(SquadWorldBossMonsterAMinionScout request, AnswerContext context)
    {
        if (context.World.Bosses.MinionAt(request.TargetHex) is not { Record.HeroSquadInstanceId: not 0 } minion)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if (MinionHolders.Of(context.World, minion)?.OwnerUserInstanceId == context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }

        return ScoutDeparture.Start(context, minion.Hex, minion.InstanceId, 0);
    }
}
