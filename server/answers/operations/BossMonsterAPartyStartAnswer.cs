using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The party's earliest member starts the fight: the marches waiting at the minions fight them, and the party has
/// done its work and breaks up, each member's march being its own from then on.
/// </summary>
internal sealed class BossMonsterAPartyStartAnswer : Answer<BossMonsterAPartyStart>
{
    protected override Packet Reply(BossMonsterAPartyStart request, AnswerContext context)
    {
        if (PartyRequests.Find(context, earliest: true, out var refusal) is not { } found)
        {
            return refusal!;
        }

        PartyMarches.Start(context, found.Party.InstanceId);
        return PartyRequests.Remove(context, found.Party, [.. context.World.Bosses.MembersOf(found.Party.InstanceId)]);
    }
}
