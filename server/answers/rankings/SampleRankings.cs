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
        var entries = IsAlliance(orderBy)
            ? context.World.Map.People.Alliances.Select(pair => (InstanceId: pair.Alliance.AllianceInstanceId, Value: StandIn(pair.Alliance.AllianceInstanceId, orderBy)))
                .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.InstanceId).ToList()
            : context.World.Map.People.Users.Select(user => (user.InstanceId, Value: StandIn(user.InstanceId, orderBy)))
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

    /// <summary>The rankings of alliances rather than players.</summary>
    public static bool IsAlliance(RankDataRecord.OrderByType orderBy) =>
        orderBy is RankDataRecord.OrderByType.AlliancePower or RankDataRecord.OrderByType.AllianceKillCount;

    private static long StandIn(long instanceId, RankDataRecord.OrderByType orderBy) =>
        orderBy is RankDataRecord.OrderByType.Power or RankDataRecord.OrderByType.AlliancePower ? 1_000 + (instanceId * 7_919 % 40_000) : 1 + (instanceId * 31 % 25);
}
