using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Readies the sender's march for a world boss: seats the sender in the boss's party that still has a free minion
/// place, or in a new one, unless it holds a seat there already; a march composed with troops then leaves for the
/// minion of the sender's place and waits there for the start. Refused for a boss that does not stand, a sender in
/// another boss's party, a seat whose march is already out, or a march the departure rules refuse; a refusal
/// changes nothing.
/// </summary>
internal sealed class SquadWorldBossMonsterAMinionReadyAnswer : Answer<SquadWorldBossMonsterAMinionReady>
{
    protected override Packet Reply(SquadWorldBossMonsterAMinionReady request, AnswerContext context)
    {
        var bosses = context.World.Bosses;
        if (bosses.Boss(request.BossMonsterAInstanceId) is not { Record.Deleted: false } boss)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var troops = request.TroopsArgument;
        var composed = troops.HeroSquadTroops is { Length: > 0 };
        if (bosses.MembershipOf(context.Player.UserId) is { } seat)
        {
            return Reseat(context, boss.InstanceId, seat, composed, troops);
        }

        var places = bosses.MinionsOf(boss.InstanceId).Count;
        var party = bosses.Parties.FirstOrDefault(p => p.TargetInstanceId == boss.InstanceId && !p.Deleted && bosses.MembersOf(p.InstanceId).Count() < places);
        var founded = party is null;
        party ??= new PartyDataRecord { InstanceId = context.World.NextInstanceId(), Group = SampleWorldBosses.Group, TargetInstanceId = boss.InstanceId };
        var place = bosses.MembersOf(party.InstanceId).Count();
        if (composed && Depart(context, boss.InstanceId, place, party.InstanceId, troops) is { } refused)
        {
            return refused;
        }

        if (founded)
        {
            bosses.Parties.Add(party);
        }

        bosses.Members.Add(new PartyMemberDataRecord
        {
            InstanceId = context.World.NextInstanceId(), PartyInstanceId = party.InstanceId, UserInstanceId = context.Player.UserId, CreateTime = context.UtcNow,
        });
        return PartyRequests.Reply(context, party, [.. bosses.MembersOf(party.InstanceId)]);
    }

    // A member readies again from its place's row: the march leaves for its place, once at a time.
    private static Packet Reseat(AnswerContext context, long bossInstanceId, PartyMemberDataRecord seat, bool composed, TroopsArgument troops)
    {
        var bosses = context.World.Bosses;
        if (bosses.Parties.FirstOrDefault(p => p.InstanceId == seat.PartyInstanceId) is not { } party || party.TargetInstanceId != bossInstanceId
            || !composed || PartyMarches.Of(context, party.InstanceId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var members = bosses.MembersOf(party.InstanceId).ToList();
        return Depart(context, bossInstanceId, members.IndexOf(seat), party.InstanceId, troops) ?? PartyRequests.Reply(context, party, members);
    }

    // The refusal of the march to the minion of the place, or none once it has left.
    private static Packet? Depart(AnswerContext context, long bossInstanceId, int place, long partyInstanceId, TroopsArgument troops)
    {
        if (PartyMarches.MinionOfPlace(context.World, bossInstanceId, place) is not { } minion)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var sent = PartyMarches.Send(context, minion, partyInstanceId, troops);
        return sent is ReplyPacket { Error: true } ? sent : null;
    }
}
