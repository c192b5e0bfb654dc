/*
 * Asks for ranking pages and for the player's own row against the demo seed, which fills the
 * rankings with other players. The checks rest on relations between rows, such as consecutive
 * ranks, falling values and matching player records, and name fixed values only for the sample
 * player. Festival, salary and power rankings go through the same request and differ in the order
 * type it carries. The salary test also changes state, by registering the player between two reads
 * of one page.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Rankings;

public sealed class RankAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => base.Options with { Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// Columns are start, count, kingdom, and the first and last rank expected. Start 5 with count
    /// 3 gives ranks 5 to 7, and a start of 0 is read as 1, so count 2 gives ranks 1 and 2. Kingdom
    /// 0 asks for the global ranking.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0L, 1, 10)]
    [InlineData(5, 3, 1L, 5, 7)]
    [InlineData(0, 2, 0L, 1, 2)]
    public async Task APage_HoldsTheAskedPositions_InOrderOfValue_WithTheirPlayers(int start, int count, long kingdom, int first, int last)
    {
        var reply = await Exchange(new RankList { StartRank = start, Count = count, KingdomInstanceId = kingdom, OrderByTypes = [RankDataRecord.OrderByType.Power] });

        var rows = reply.RankDataRecords;
        Assert.Equal(Enumerable.Range(first, last - first + 1), rows.Select(row => row.Rank));
        Assert.Equal(rows.Select(row => row.Value).OrderDescending(), rows.Select(row => row.Value));
        Assert.All(rows, row => Assert.Equal(kingdom == 0, row.Global));
        // Every ranked player comes with a user record except the sample player, whose id is taken
        // out of the expected list.
        Assert.Equal(rows.Select(row => row.TargetInstanceId).Where(id => id != SamplePlayer.UserInstanceId).Order(), reply.UserDataRecords.Select(user => user.InstanceId).Order());
    }

    /// <summary>
    /// The third row sends a reference and a start time with the power ranking, to show that its
    /// rows ignore both.
    /// </summary>
    [Theory]
    [InlineData(RankDataRecord.OrderByType.PointFestivalPartial, 101L, true)]
    [InlineData(RankDataRecord.OrderByType.BiweeklyFestivalPartialRank, 2001L, true)]
    [InlineData(RankDataRecord.OrderByType.Power, 101L, false)]
    public async Task AFestivalsRows_NameTheFestivalAndItsStart_OtherRankingsDoNot(RankDataRecord.OrderByType orderBy, long reference, bool festival)
    {
        var start = new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);

        var reply = await Exchange(new RankList { StartRank = 1, Count = 5, KingdomInstanceId = 1, OrderByTypes = [orderBy], ReferenceDataKey = reference, ReferenceTime = start });

        Assert.Equal(5, reply.RankDataRecords.Length);
        // Festival rows repeat the key and time asked for; other rows hold 0 and the default time.
        Assert.All(reply.RankDataRecords, row => Assert.Equal(festival ? (reference, start) : (0L, default), (row.TargetDataKey, row.EventBeginTime)));
    }

    [Fact]
    public async Task TheSalaryRanking_IsOfTheRunningSeason_AndHoldsThePlayerOnlyOnceRegistered()
    {
        // The same request is sent before and after registering, so only the registration can
        // account for the player's row. 200 positions leave room for the whole seeded ranking to
        // be searched for the player.
        var page = new RankList { StartRank = 1, Count = 200, KingdomInstanceId = 1, OrderByTypes = [RankDataRecord.OrderByType.SalaryPoint] };

        var before = await Exchange(page);
        await Exchange(new SalaryRankRegister());
        // Registering again must not add a second row; Single below would throw on two.
        await Exchange(new SalaryRankRegister());
        var after = await Exchange(page);

        Assert.All(after.RankDataRecords, row => Assert.Equal(SampleEvents.CurrentSalarySeason, row.Season));
        Assert.DoesNotContain(before.RankDataRecords, static row => row.TargetInstanceId == SamplePlayer.UserInstanceId);
        // Once registered, the player stands first with 1,000 points.
        Assert.Equal((1, 1_000L), after.RankDataRecords.Where(static row => row.TargetInstanceId == SamplePlayer.UserInstanceId).Select(static row => (row.Rank, row.Value)).Single());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheOwnRow_IsThePlayersAlone(bool global)
    {
        var reply = await Exchange(new UserRank { OrderBy = RankDataRecord.OrderByType.Power, Global = global });

        var own = Assert.Single(reply.RankDataRecords);
        Assert.Equal((SamplePlayer.UserInstanceId, 15_840L, global), (own.TargetInstanceId, own.Value, own.Global));
        // The own row comes back even when its rank lies beyond the first ten, so it does not
        // depend on a page that holds it.
        Assert.True(own.Rank > 10);
    }

    // The seeded kingdom's record names no biweekly season yet (0): the history has no season to list, as the
    // client, which offers the history only from the first season on, expects.
    [Fact]
    public async Task BeforeAFirstBiweeklySeason_TheFestivalsHistoryHoldsNoRows()
    {
        Assert.Equal(0, Server.Player.Kingdom().CurrentBiweeklyFestivalSeason);

        var reply = await Exchange(new BiweeklyFestivalRankHistory());

        // An empty history is a successful answer, not a refusal.
        Assert.False(reply.Error, reply.Result);
        Assert.Empty(reply.RankDataRecords);
    }
}
