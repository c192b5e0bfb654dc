using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The party's earliest member breaks it up: every membership and the party go.</summary>
internal sealed class BossMonsterAPartyDisbandAnswer : Answer<BossMonsterAPartyDisband>
{
    protected override Packet Reply(BossMonsterAPartyDisband request, AnswerContext context) =>
        PartyRequests.Find(context, earliest: true, out var refusal) is { } found
            ? PartyRequests.Remove(context, found.Party, [.. context.World.Bosses.MembersOf(found.Party.InstanceId)])
            : refusal!;
}
