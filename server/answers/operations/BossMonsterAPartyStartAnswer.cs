using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The party's earliest member starts the fight: the party has done its work and breaks up, each member's march
/// being its own from then on.
/// </summary>
internal sealed class BossMonsterAPartyStartAnswer : Answer<BossMonsterAPartyStart>
{
    protected override Packet Reply(BossMonsterAPartyStart request, AnswerContext context) =>
        PartyRequests.Find(context, earliest: true, out var refusal) is { } found
            ? PartyRequests.Remove(context, found.Party, [.. context.World.Bosses.MembersOf(found.Party.InstanceId)])
            : refusal!;
}
