using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Lord;

/// <summary>
/// The rank manager's look-ups through its index give what a walk over every held row in arrival order gives, as rows
/// arrive, change target, position or scope, and go; and the index keeps each group in arrival order.
/// </summary>
public sealed class RankIndexTests : IDisposable
{
    private const int KingdomA = 3;
    private const int KingdomB = 4;
    private static readonly DateTime SeasonOne = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime SeasonTwo = SeasonOne.AddDays(14);

    private static readonly OrderByType[] Types = Enum.GetValues<OrderByType>();
    private static readonly long[] Targets = [7, 8, 9, 10, 11];

    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    private RankManager Manager => _host.Managers.RankManager;

    [Fact]
    public void TheLookUps_AgreeWithAWalkOfEveryRow_AsRowsArriveChangeAndGo()
    {
        // Two rankings of one type (world and kingdom, two kingdoms sharing the kingdom positions' objects), another
        // type, festival rows held per target and season, salary rows and an unranked row.
        Manager.Upsert([
            Row(OrderByType.Power, 1, 7), Row(OrderByType.Power, 2, 8), Row(OrderByType.Power, 3, 9),
            Row(OrderByType.Power, 1, 10, KingdomA), Row(OrderByType.Power, 2, 11, KingdomA), Row(OrderByType.Power, 3, 7, KingdomB),
            Row(OrderByType.KillCount, 1, 8), Row(OrderByType.KillCount, 2, 7, KingdomA),
            Festival(OrderByType.BiweeklyFestivalRank, 1, 7, key: 1, SeasonOne), Festival(OrderByType.BiweeklyFestivalRank, 1, 7, key: 1, SeasonTwo),
            Festival(OrderByType.BiweeklyFestivalRank, 2, 8, key: 1, SeasonOne), Festival(OrderByType.PointFestivalPartial, 1, 9, key: 5),
            Festival(OrderByType.PointFestivalPartial, 1, 10, key: 6), Row(OrderByType.SalaryPoint, 0, 11), Row(OrderByType.SalaryPoint, 4, 11),
        ]);
        AssertAgreesWithTheWalk();

        // A new power list moves the targets through the positions' rows; a kingdom row of another kingdom takes a
        // shared position; festival rows change position and scope in their target's row; a row becomes unranked.
        Manager.Upsert([
            Row(OrderByType.Power, 1, 9), Row(OrderByType.Power, 2, 7), Row(OrderByType.Power, 3, 8),
            Row(OrderByType.Power, 1, 11, KingdomB), Festival(OrderByType.PointFestivalPartial, 0, 10, key: 6),
            Festival(OrderByType.BiweeklyFestivalRank, 3, 7, key: 1, SeasonOne, global: false),
            Festival(OrderByType.PointFestivalPartial, 2, 9, key: 5), Festival(OrderByType.PointFestivalPartial, 1, 9, key: 6),
        ]);
        AssertAgreesWithTheWalk();

        // A reset takes every row out; what arrives then is found alone.
        Manager.Reset();
        AssertAgreesWithTheWalk();
        Assert.Empty(Manager.FindAll(OrderByType.Power));
        Manager.Upsert([Row(OrderByType.Power, 1, 8), Festival(OrderByType.BiweeklyFestivalRank, 1, 7, key: 1, SeasonOne)]);
        AssertAgreesWithTheWalk();
        Assert.Equal(8, Manager.FindAll(OrderByType.Power).Single().Record.TargetInstanceId);
    }

    [Fact]
    public void ARowFiledAgain_TakesItsPlaceOfArrival_AndARemovedRowLeavesEveryGroup()
    {
        var index = new RankIndex();
        var first = new Rank(Row(OrderByType.Power, 1, 7), null);
        var second = new Rank(Row(OrderByType.Power, 2, 8), null);
        var third = new Rank(Row(OrderByType.Power, 3, 9), null);
        index.Add(first);
        index.Add(second);
        index.Add(third);

        // The first row leaves the world ranking for the kingdom's and comes back: it is first again, not last.
        first.Record = Row(OrderByType.Power, 1, 7, KingdomA);
        index.Update(first);
        Assert.Equal([second, third], index.OfRanking(OrderByType.Power, global: true));
        first.Record = Row(OrderByType.Power, 1, 9);
        index.Update(first);
        Assert.Equal([first, second, third], index.OfRanking(OrderByType.Power, global: true));
        Assert.Equal([first, third], index.OfTarget(OrderByType.Power, 9));
        Assert.Empty(index.OfTarget(OrderByType.Power, 7));

        index.Remove(first);
        index.Remove(first);
        Assert.Equal(2, index.Count);
        Assert.Equal([second, third], index.OfRanking(OrderByType.Power, global: true));
        Assert.Equal([third], index.OfTarget(OrderByType.Power, 9));
        Assert.Empty(index.AtPosition(OrderByType.Power, 1, global: true));

        // Added again, a removed row comes after the rows held.
        index.Add(first);
        Assert.Equal([second, third, first], index.OfRanking(OrderByType.Power, global: true));
    }

    private void AssertAgreesWithTheWalk()
    {
        var all = Manager.All.ToList();
        foreach (var type in Types)
        {
            Assert.Equal(all.Where(rank => rank.Valid && rank.Record.Global && rank.Record.OrderBy == type), Manager.FindAll(type));
            foreach (var kingdom in new[] { KingdomA, KingdomB })
            {
                Assert.Equal(
                    all.Where(rank => rank.Valid && !rank.Record.Global && rank.Record.OrderBy == type && rank.Record.TargetKingdomNumber == kingdom),
                    Manager.FindAll(type, kingdom));
            }

            foreach (var target in Targets)
            {
                Assert.Same(
                    all.FirstOrDefault(rank => rank.Valid && rank.Record.OrderBy == type && rank.Record.TargetInstanceId == target),
                    Manager.FindByTargetIdAndOrderType(target, type));
            }

            // Festival records are matched by target and season (below); the other kinds by position and scope.
            foreach (var (position, kingdom) in new[] { 1, 2, 3, 4 }.SelectMany(static position => new[] { (position, 0), (position, KingdomA) }))
            {
                var walked = all.FirstOrDefault(rank => rank.Record.OrderBy == type && rank.Record.Rank == position && rank.Record.Global == (kingdom == 0));
                if (!IsFestival(type))
                {
                    Assert.Same(walked, Manager.FindByRankDataRecord(Row(type, position, 7, kingdom)));
                }

                // A miss would ask the server, so only held positions are looked up.
                if (walked is not null)
                {
                    Assert.Same(walked, Manager.FindByRank(type, position, kingdom));
                }
            }
        }

        foreach (var target in Targets)
        {
            Assert.Same(all.FirstOrDefault(rank => rank.Record.OrderBy == OrderByType.SalaryPoint && rank.Record.TargetInstanceId == target), Manager.FIndSalaryRankByUserInstanceId(target));
            foreach (var (type, key, season) in new[] { (OrderByType.BiweeklyFestivalRank, 1L, SeasonOne), (OrderByType.BiweeklyFestivalRank, 1L, SeasonTwo), (OrderByType.PointFestivalPartial, 5L, default), (OrderByType.PointFestivalPartial, 6L, SeasonTwo) })
            {
                var record = Festival(type, 1, target, key, season);
                Assert.Same(
                    all.FirstOrDefault(held => held.Record.OrderBy == type && held.Record.TargetDataKey == key && held.Record.TargetInstanceId == target
                        && (type == OrderByType.PointFestivalPartial || held.Record.EventBeginTime == season)),
                    Manager.FindByRankDataRecord(record));
            }
        }
    }

    private static bool IsFestival(OrderByType type) =>
        type is OrderByType.BiweeklyFestivalPartialRank or OrderByType.BiweeklyFestivalRank or OrderByType.PointFestivalPartial;

    private static RankDataRecord Row(OrderByType orderBy, int rank, long target, int kingdom = 0) =>
        new() { OrderBy = orderBy, Rank = rank, TargetInstanceId = target, Global = kingdom == 0, TargetKingdomNumber = (short)kingdom, Value = 1000 - rank };

    private static RankDataRecord Festival(OrderByType orderBy, int rank, long target, long key, DateTime season = default, bool global = true)
    {
        var row = Row(orderBy, rank, target, global ? 0 : KingdomA);
        row.TargetDataKey = key;
        row.EventBeginTime = season;
        return row;
    }
}
