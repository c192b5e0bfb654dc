/*
 * Covers how RankManager turns missed look-ups into list requests and how arriving rows replace
 * held ones. FindByRank notes a miss, Shout sends what is due through OnListRequested, and Upsert
 * delivers the rows that answer it. The tests record each request in _sent and move the host's
 * clock to get past the waiting time.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class RankTests : IDisposable
{
    private readonly LordHost _host = new();
    private readonly List<RankList> _sent = [];

    public RankTests() => Manager.OnListRequested += _sent.Add;

    public void Dispose() => _host.Dispose();

    private RankManager Manager => _host.Managers.RankManager;

    private static RankDataRecord Row(OrderByType orderBy, int rank, long target, bool global = true) =>
        new() { OrderBy = orderBy, Rank = rank, TargetInstanceId = target, Global = global, Value = 1000 - rank };

    /// <summary>
    /// Writes the requests as scope, colon and order types, joined by bars; scope 0 is the world,
    /// as in "0:Power,KillCount".
    /// </summary>
    private string Sent() => string.Join(" | ", _sent.Select(list => $"{list.KingdomInstanceId}:{string.Join(",", list.OrderByTypes!)}"));

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void APositionOfZeroOrLess_IsUnranked_AndAsksNothing(int rank)
    {
        Assert.Null(Manager.FindByRank(OrderByType.Power, rank, 0));
        Manager.Shout();
        Assert.Empty(_sent);
        Assert.False(new Rank(Row(OrderByType.Power, rank, 7), null).Valid);
    }

    [Fact]
    public void MissingRows_AreAskedForOncePerScope_WorldFirstThenTheKingdom_AndNotAgainWithinThirtySeconds()
    {
        // Two world misses share one request, while the kingdom miss waits for the next Shout,
        // since one Shout sends one scope.
        Manager.FindByRank(OrderByType.Power, 1, 0);
        Manager.FindByRank(OrderByType.KillCount, 2, 0);
        Manager.FindByRank(OrderByType.Power, 1, 12);
        Manager.Shout();
        Assert.Equal("0:Power,KillCount", Sent());
        Manager.Shout();
        Assert.Equal($"0:Power,KillCount | {LordHost.KingdomId}:Power", Sent());

        // Redraws that miss again, and a ranking too short to fill the position, ask nothing more.
        Manager.Upsert([Row(OrderByType.Power, 1, 7)]);
        // The world list has been answered, but KillCount was asked for moments ago, so its
        // repeated misses stay silent until the clock moves.
        for (var redraw = 0; redraw < 5; redraw++)
        {
            Manager.FindByRank(OrderByType.KillCount, 2, 0);
            Manager.Shout();
        }

        Assert.Equal(2, _sent.Count);
        _host.Advance(TimeSpan.FromSeconds(31));
        Manager.FindByRank(OrderByType.KillCount, 2, 0);
        Manager.Shout();
        Assert.Equal(3, _sent.Count);
    }

    [Fact]
    public void AScopeWithAListOut_WaitsForItsRows_BeforeAskingForAnotherRanking()
    {
        Manager.FindByRank(OrderByType.Power, 1, 0);
        Manager.Shout();
        Manager.FindByRank(OrderByType.LordLevel, 1, 0);
        Manager.Shout();
        Assert.Single(_sent);

        // Any arriving row of the scope ends the wait, and the LordLevel miss noted earlier goes
        // out without being looked up again.
        Manager.Upsert([Row(OrderByType.Power, 1, 7)]);
        Manager.Shout();
        Assert.Equal("0:Power | 0:LordLevel", Sent());
    }

    [Fact]
    public void ANewListMovesTargetsThroughThePositionsRows_WhileFestivalRowsStayWithTheirTarget()
    {
        Manager.Upsert([Row(OrderByType.Power, 1, 7), Row(OrderByType.Power, 2, 8)]);
        var first = Manager.FindByRank(OrderByType.Power, 1, 0)!;
        Manager.Upsert([Row(OrderByType.Power, 1, 8), Row(OrderByType.Power, 2, 7)]);
        // The Rank object fetched earlier now carries target 8: position 1 kept its object and
        // took the new record, so there are still two rows and not four.
        Assert.Equal((8L, 2), (first.Record.TargetInstanceId, Manager.FindAll(OrderByType.Power).Count()));

        // Both rows claim position 1. Matching by position would leave one of them, but festival
        // rows are matched by target, so both stay.
        Manager.Upsert([Row(OrderByType.PointFestivalPartial, 1, 7), Row(OrderByType.PointFestivalPartial, 1, 8)]);
        Assert.Equal(2, Manager.All.Count(rank => rank.Record.OrderBy == OrderByType.PointFestivalPartial));
        Assert.Equal(1, Manager.FindByTargetIdAndOrderType(8, OrderByType.PointFestivalPartial)!.Record.Rank);
    }
}
