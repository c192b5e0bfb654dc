using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The world boss nearest to the sender's castle with its minions; an empty reply when none stands.</summary>
internal sealed class NearestBossMonsterAGetAnswer : Answer<NearestBossMonsterAGet>
{
    protected override Packet Reply(NearestBossMonsterAGet request, AnswerContext context)
    {
        context.World.Bosses.Refresh(context);
        return context.World.Bosses.Nearest(context.Player.CastleTile) is { } boss
            ? BossAnswers.Records(context.World, boss).ToReply()
            : new MyGameDataReply();
    }
}
