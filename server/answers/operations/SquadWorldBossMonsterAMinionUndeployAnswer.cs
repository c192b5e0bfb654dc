using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Calls the sender's own march home from the minion it holds; another's march, or one holding no minion, is refused.</summary>
internal sealed class SquadWorldBossMonsterAMinionUndeployAnswer : Answer<SquadWorldBossMonsterAMinionUndeploy>
{
    protected override Packet Reply(SquadWorldBossMonsterAMinionUndeploy request, AnswerContext context)
    {
        var march = context.World.Marches.All.FirstOrDefault(m => m.InstanceId == request.HeroSquadInstanceId);
        if (march is null || march.OwnerUserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (context.World.Bosses.MinionAt(march.Target) is not { } minion || minion.Record.HeroSquadInstanceId != march.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }

        MinionHolders.Release(context, march);
        MarchTimeline.TurnHome(context, march, context.UtcNow, TimeSpan.Zero);
        return context.ChangedRecords();
    }
}
