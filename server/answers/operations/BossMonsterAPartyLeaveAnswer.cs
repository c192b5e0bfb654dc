using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender leaves its party; the members after it move up a place.</summary>
internal sealed class BossMonsterAPartyLeaveAnswer : Answer<BossMonsterAPartyLeave>
{
    protected override Packet Reply(BossMonsterAPartyLeave request, AnswerContext context) =>
        PartyRequests.Find(context, earliest: false, out var refusal) is { } found ? PartyRequests.Remove(context, found.Party, [found.Member]) : refusal!;
}
