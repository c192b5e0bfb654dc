using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender's party and membership as the party requests check them.</summary>
internal static class PartyRequests
{
    /// <summary>The sender's party and membership, or the refusal: not in a party, or not its earliest member when that is asked.</summary>
    public static (PartyDataRecord Party, PartyMemberDataRecord Member)? Find(AnswerContext context, bool earliest, out Packet? refusal)
    {
        var bosses = context.World.Bosses;
        refusal = null;
        if (bosses.MembershipOf(context.Player.UserId) is not { } member || bosses.Parties.FirstOrDefault(p => p.InstanceId == member.PartyInstanceId) is not { } party)
        {
            refusal = AnswerContext.Refusal(RefusalCodes.NotDoing);
            return null;
        }

        if (earliest && !ReferenceEquals(bosses.MembersOf(party.InstanceId).First(), member))
        {
            refusal = AnswerContext.Refusal(RefusalCodes.NoRight);
            return null;
        }

        return (party, member);
    }

    /// <summary>Takes members out (and the party with its last member), giving their records marked deleted.</summary>
    public static MyGameDataReply Remove(AnswerContext context, PartyDataRecord party, IReadOnlyList<PartyMemberDataRecord> leaving)
    {
        var bosses = context.World.Bosses;
        PartyMarches.Dismiss(context, party.InstanceId, leaving);
        foreach (var member in leaving)
        {
            bosses.Members.Remove(member);
            member.Deleted = true;
        }

        var left = bosses.MembersOf(party.InstanceId).ToList();
        if (left.Count == 0)
        {
            bosses.Parties.Remove(party);
            party.Deleted = true;
        }

        return Reply(context, party, [.. leaving, .. left]);
    }

    /// <summary>
    /// The sender's reply with the party and its members, and with what else the answer changed for it (its marches);
    /// every other seeded player among them, one leaving too, hears of the same party records, so that its party
    /// panel follows who joined, left or started.
    /// </summary>
    public static MyGameDataReply Reply(AnswerContext context, PartyDataRecord party, IReadOnlyList<PartyMemberDataRecord> members)
    {
        var told = members.Select(static member => member.UserInstanceId).Where(user => user != context.Player.UserId).Distinct()
            .Select(context.World.SeededPlayer).OfType<SamplePlayer>().Append(context.Player);
        foreach (var player in told)
        {
            context.Changed(player, party, party.InstanceId);
            foreach (var member in members)
            {
                context.Changed(player, member, member.InstanceId);
            }
        }

        return context.ChangedRecords();
    }
}
