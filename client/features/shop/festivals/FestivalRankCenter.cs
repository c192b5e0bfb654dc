using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// The local player's points and places in a festival's rankings, read at each call from the ranking rows the
/// rank manager holds; the first of several rows of the player is the first in the manager's order.
/// </summary>
public sealed class FestivalRankCenter(Festival owner)
{
    public Festival Owner { get; } = owner;

    public IEnumerable<Rank> RanksForPointFestival
    {
        get
        {
            var key = Owner.Data?.FestivalTypeDataKeys is [var first, ..] ? first : 0;
            return Ranks.Where(rank => rank.Record.OrderBy == OrderByType.PointFestivalPartial && rank.Record.TargetDataKey == key);
        }
    }

    /// <summary>Today's day ranking of the biweekly season.</summary>
    public IEnumerable<Rank> RanksForBiweeklyPointFestival
    {
        get
        {
            var begin = Owner.FestivalBeginTime;
            var rule = Owner.FestivalPointRuleData?.Key ?? 0;
            return Ranks.Where(rank => rank.Record.OrderBy == OrderByType.BiweeklyFestivalPartialRank && rank.Record.EventBeginTime == begin && rank.Record.TargetDataKey == rule);
        }
    }

    public IEnumerable<Rank> RanksForTotalBiweeklyPointFestival
    {
        get
        {
            var begin = Owner.FestivalBeginTime;
            return Ranks.Where(rank => rank.Record.OrderBy == OrderByType.BiweeklyFestivalRank && rank.Record.EventBeginTime == begin);
        }
    }

    /// <summary>The total rankings of every season held.</summary>
    public IEnumerable<Rank> BiweeklyRankHistories => Ranks.Where(static rank => rank.Record.OrderBy == OrderByType.BiweeklyFestivalRank);

    public Rank? MyRank => Owner.Data?.FestivalType switch
    {
        FestivalType.PointFestival => Mine(RanksForPointFestival),
        FestivalType.BiweeklyPointFestival => Mine(RanksForTotalBiweeklyPointFestival),
        var type => Invalid(type),
    };

    public int MyRanking => MyRank?.Record.Rank ?? 0;

    public string MyRankingText => FestivalTexts.Ranking(MyRanking);

    public long MyPointBiweeklyStep => Mine(RanksForBiweeklyPointFestival)?.Record.Value ?? 0;

    public long MyRankingBiweeklyStep => Mine(RanksForBiweeklyPointFestival)?.Record.Rank ?? 0;

    public string MyRankingBiweeklyStepText => FestivalTexts.Ranking(MyRankingBiweeklyStep);

    /// <summary>The player's first total biweekly row, of any season.</summary>
    public Rank? MyTotalRankInBiweeklyPointFestival => Mine(BiweeklyRankHistories);

    public int MyTotalRankingInBiweeklyPointFestival => MyTotalRankInBiweeklyPointFestival?.Record.Rank ?? 0;

    /// <summary>The player's day ranking row of a weekday of this season; Sunday has no ranking of its own.</summary>
    public Rank? MyRankByDayOfWeek(DayOfWeek dayOfWeek)
    {
        if (dayOfWeek == DayOfWeek.Sunday || Owner.FestivalByTpe is not BiweeklyPointFestival biweekly)
        {
            return null;
        }

        var key = biweekly.RuleKeyOf(dayOfWeek);
        var begin = Owner.FestivalBeginTime;
        return Mine(Ranks.Where(rank => rank.Record.OrderBy == OrderByType.BiweeklyFestivalPartialRank && rank.Record.EventBeginTime == begin && rank.Record.TargetDataKey == key));
    }

    public long MyPoint(OrderByType orderByType)
    {
        switch (orderByType)
        {
            case OrderByType.BiweeklyFestivalPartialRank:
                return MyValue(orderByType, Owner.FestivalPointRuleData?.Key ?? 0);
            case OrderByType.PointFestivalPartial:
                return Owner.PointFestivalData is { } point ? MyValue(orderByType, point.Key) : 0;
        }

        return MyOtherPoint(orderByType);
    }

    // Apart from the hot kinds above, so that their calls make no closure for this query.
    private static long MyOtherPoint(OrderByType orderByType)
    {
        var mine = Ranks.Where(rank => rank.Record.OrderBy == orderByType && rank.Record.TargetInstanceId == My.UserInstanceId);
        return orderByType switch
        {
            OrderByType.BiweeklyFestivalRank => mine.Sum(static rank => rank.Record.Value),
            _ => mine.FirstOrDefault()?.Record.Value ?? 0,
        };
    }

    private static IEnumerable<Rank> Ranks => GameManager.Required.Managers.RankManager.All;

    // Read at every tick of the calendar and the HUD: a plain walk, so a steady tick allocates nothing.
    private static long MyValue(OrderByType orderByType, long targetDataKey)
    {
        var ranks = GameManager.Required.Managers.RankManager;

        var me = My.UserInstanceId;
        foreach (var rank in ranks.All)
        {
            var record = rank.Record;
            if (record.OrderBy == orderByType && record.TargetInstanceId == me && record.TargetDataKey == targetDataKey)
            {
                return record.Value;
            }
        }

        return 0;
    }

    private static Rank? Mine(IEnumerable<Rank> ranks) => ranks.FirstOrDefault(static rank => rank.Record.TargetInstanceId == My.UserInstanceId);

    private Rank? Invalid(FestivalType? type)
    {
        Owner.Logger.WriteDebugLine("Invalid FestivalType: {0}", type?.ToString() ?? "none");
        return null;
    }
}
