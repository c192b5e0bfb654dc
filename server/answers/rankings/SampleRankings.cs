using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The stand-in rankings: the sample player and the world's people ranked by one figure each. The player's figure
/// is the power the sample records give it; the others' are made from their ids, so every run ranks them alike.
/// </summary>
internal static class SampleRankings
{
    public const long PlayerPower = 15_840;

    /// <remarks>A festival's ranking names the festival or rule it ranks by <paramref name="referenceDataKey"/>, and its start by <paramref name="referenceTime"/>.</remarks>
    public static List<RankDataRecord> Rows(AnswerContext context, RankDataRecord.OrderByType orderBy, bool global, long referenceDataKey = 0, DateTime referenceTime = default)
    {
        var kingdom = context.Player.KingdomNumber;
        var entries = IsAlliance(orderBy)
            ? context.World.Map.People.Alliances.Select(pair => (InstanceId: pair.Alliance.AllianceInstanceId, Value: StandIn(pair.Alliance.AllianceInstanceId, orderBy)))
                .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.InstanceId).ToList()
            : context.World.Map.People.Users.Select(user => (user.InstanceId, Value: StandIn(user.InstanceId, orderBy)))
            .Concat(PlayerEntry(context, orderBy, referenceDataKey))
            .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.InstanceId).ToList();
        var season = orderBy == RankDataRecord.OrderByType.SalaryPoint ? SampleEvents.CurrentSalarySeason : 0;
        var festival = orderBy is RankDataRecord.OrderByType.PointFestivalPartial or RankDataRecord.OrderByType.BiweeklyFestivalPartialRank or RankDataRecord.OrderByType.BiweeklyFestivalRank;
        return [.. entries.Select((entry, index) => new RankDataRecord
        {
            Global = global,
            OrderBy = orderBy,
            Rank = index + 1,
            Season = season,
            EventBeginTime = festival ? referenceTime : default,
            TargetDataKey = festival ? referenceDataKey : 0,
            TargetInstanceId = entry.InstanceId,
            TargetKingdomNumber = kingdom,
            Value = entry.Value,
        })];
    }

    /// <summary>The player's figure: its sample power, its salary points once registered for the running payday season, its points in a point festival it earned in, a made one else.</summary>
    private static IEnumerable<(long InstanceId, long Value)> PlayerEntry(AnswerContext context, RankDataRecord.OrderByType orderBy, long referenceDataKey)
    {
        var events = context.Player.Events;
        return orderBy switch
        {
            RankDataRecord.OrderByType.Power => [(context.Player.UserId, PlayerPower)],
            RankDataRecord.OrderByType.SalaryPoint when events.RegisteredSeason != SampleEvents.CurrentSalarySeason => [],
            RankDataRecord.OrderByType.SalaryPoint => [(context.Player.UserId, events.SalaryPoint)],
            RankDataRecord.OrderByType.PointFestivalPartial when events.FestivalPoints.TryGetValue(referenceDataKey, out var points) => [(context.Player.UserId, points)],
            _ => [(context.Player.UserId, StandIn(context.Player.UserId, orderBy))],
        };
    }

    /// <summary>The player's own place in every point festival the world runs, which the game holds from the start.</summary>
    public static List<RankDataRecord> OwnFestivalRows(AnswerContext context) =>
    [
        .. context.World.Festival.PointFestivals.SelectMany(festival =>
            Rows(context, RankDataRecord.OrderByType.PointFestivalPartial, global: false, festival.Key).Where(row => row.TargetInstanceId == context.Player.UserId)),
    ];

    /// <summary>The rankings of alliances rather than players.</summary>
    public static bool IsAlliance(RankDataRecord.OrderByType orderBy) =>
        orderBy is RankDataRecord.OrderByType.AlliancePower or RankDataRecord.OrderByType.AllianceKillCount;

    private static long StandIn(long instanceId, RankDataRecord.OrderByType orderBy) =>
        orderBy is RankDataRecord.OrderByType.Power or RankDataRecord.OrderByType.AlliancePower ? 1_000 + (instanceId * 7_919 % 40_000) : 1 + (instanceId * 31 % 25);
}
