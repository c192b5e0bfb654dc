using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The stand-in rankings: the sample player and the world's people ranked by one figure each. The player's figure
/// is the power the sample records give it; the others' are made from their ids, so every run ranks them alike.
/// </summary>
internal static class SampleRankings
{
    public const long PlayerPower = 15_840;

    public static List<RankDataRecord> Rows(AnswerContext context, RankDataRecord.OrderByType orderBy, bool global)
    {
        var kingdom = context.Player.KingdomNumber;
        var entries = context.World.Map.People.Users.Select(user => (user.InstanceId, Value: StandIn(user.InstanceId, orderBy)))
            .Append((InstanceId: SamplePlayer.UserInstanceId, Value: orderBy == RankDataRecord.OrderByType.Power ? PlayerPower : StandIn(SamplePlayer.UserInstanceId, orderBy)))
            .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.InstanceId).ToList();
        return [.. entries.Select((entry, index) => new RankDataRecord
        {
            Global = global,
            OrderBy = orderBy,
            Rank = index + 1,
            TargetInstanceId = entry.InstanceId,
            TargetKingdomNumber = kingdom,
            Value = entry.Value,
        })];
    }

    private static long StandIn(long instanceId, RankDataRecord.OrderByType orderBy) =>
        orderBy == RankDataRecord.OrderByType.Power ? 1_000 + (instanceId * 7_919 % 40_000) : 1 + (instanceId * 31 % 25);
}
