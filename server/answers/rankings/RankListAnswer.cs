using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A page of each asked ranking, world-wide or of the player's kingdom, with the ranked players' records.</summary>
internal sealed class RankListAnswer : Answer<RankList>
{
    protected override Packet Reply(RankList request, AnswerContext context)
    {
        var global = request.KingdomInstanceId == 0;
        var start = Math.Max(1, request.StartRank);
        var count = Math.Clamp(request.Count, 0, 200);
        var rows = (request.OrderByTypes ?? []).Distinct()
            .SelectMany(orderBy => SampleRankings.Rows(context, orderBy, global).Where(row => row.Rank >= start && row.Rank < start + count)).ToList();
        var people = context.World.Map.People;
        var users = rows.Select(row => row.TargetInstanceId).Distinct().Where(id => id != SamplePlayer.UserInstanceId)
            .Select(people.FindUser).OfType<Shared.DataRecords.UserDataRecord>().ToArray();
        return new MyGameDataReply { RankDataRecords = [.. rows], UserDataRecords = users };
    }
}
