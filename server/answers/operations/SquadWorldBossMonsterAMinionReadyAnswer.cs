using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Seats the sender in the boss's party that still has a free minion place, or in a new one; refused for a boss that
/// does not stand or a sender already in a party.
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

        if (bosses.MembershipOf(context.Player.UserId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var places = bosses.MinionsOf(boss.InstanceId).Count;
        var party = bosses.Parties.FirstOrDefault(p => p.TargetInstanceId == boss.InstanceId && !p.Deleted && bosses.MembersOf(p.InstanceId).Count() < places);
        if (party is null)
        {
            party = new PartyDataRecord { InstanceId = context.World.NextInstanceId(), Group = SampleWorldBosses.Group, TargetInstanceId = boss.InstanceId };
            bosses.Parties.Add(party);
        }

        bosses.Members.Add(new PartyMemberDataRecord
        {
            InstanceId = context.World.NextInstanceId(), PartyInstanceId = party.InstanceId, UserInstanceId = context.Player.UserId, CreateTime = context.UtcNow,
        });
        return PartyRequests.Reply(context, party, [.. bosses.MembersOf(party.InstanceId)]);
    }
}
