/*
 * Cuts the same rank window out of each requested ranking, then gathers the player and alliance
 * records those rows point to, so that the reply can be shown without further lookups.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A page of each asked ranking, world-wide or of the player's kingdom, with the ranked players' records.</summary>
internal sealed class RankListAnswer : Answer<RankList>
{
    protected override Packet Reply(RankList request, AnswerContext context)
    {
        var global = request.KingdomInstanceId == 0;
        // Ranks start at 1, so lower starts are raised to it, and a negative count becomes 0,
        // which selects no rows.
        var start = Math.Max(1, request.StartRank);
        var count = Math.Clamp(request.Count, 0, 200);
        // The window is half open: start 11 with count 10 keeps ranks 11 to 20.
        var rows = (request.OrderByTypes ?? []).Distinct()
            .SelectMany(orderBy => SampleRankings.Rows(context, orderBy, global, request.ReferenceDataKey, request.ReferenceTime).Where(row => row.Rank >= start && row.Rank < start + count)).ToList();
        var people = context.World.Map.People;
        var targets = rows.Where(row => !SampleRankings.IsAlliance(row.OrderBy)).Select(row => row.TargetInstanceId).Distinct();
        // The asking player's own record is left out, and OfType drops ids for which no user is
        // found.
        var users = targets.Where(id => id != context.Player.UserId).Select(people.FindUser).OfType<Shared.DataRecords.UserDataRecord>().ToArray();
        var ranked = rows.Where(row => SampleRankings.IsAlliance(row.OrderBy)).Select(row => row.TargetInstanceId).ToHashSet();
        var alliances = people.Alliances.Where(pair => ranked.Contains(pair.Alliance.AllianceInstanceId)).ToList();
        return new MyGameDataReply
        {
            RankDataRecords = [.. rows],
            UserDataRecords = users,
            AllianceDataRecords = [.. alliances.Select(pair => pair.Alliance)],
            AllianceMarkDataRecords = [.. alliances.Select(pair => pair.Mark)],
        };
    }
}
