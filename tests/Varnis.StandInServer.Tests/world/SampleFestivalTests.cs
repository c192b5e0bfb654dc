/*
 * Checks when the sample festival runs, how a world can delay it, and that its XML tables and
 * records agree with it. Most tests build a SampleFestival from a fixed start time; the delay test
 * starts a server, because the delay is one of the server's options.
 */
using Varnis.Data;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

public sealed class SampleFestivalTests
{
    /// <summary>
    /// Eight minutes before midnight, so a begin time taken from the wrong day or by plain
    /// subtraction of hours shows up.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 29, 23, 52, 0, DateTimeKind.Utc);

    /// <summary>
    /// With this start the term opens at 00:00 on 28 December, the day before the start's own date,
    /// and ends 15 days later at 00:00 on 12 January. Both end points are outside it.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28T00:00:00Z", false)] // the term's first instant is not in it
    [InlineData("2026-12-28T00:00:01Z", true)]
    [InlineData("2026-12-29T23:52:00Z", true)]
    [InlineData("2027-01-11T23:59:59Z", true)]
    [InlineData("2027-01-12T00:00:00Z", false)]
    public void TheFestival_RunsFromTheMidnightBeforeTheWorldsStart_ForFifteenDays(string at, bool running)
    {
        var festival = new SampleFestival(Start);
        // AdjustToUniversal keeps the parsed time in UTC; without it a Z time would be converted
        // to the machine's local time.
        var now = DateTime.Parse(at, null, System.Globalization.DateTimeStyles.AdjustToUniversal);

        Assert.Equal(running ? [500001L, 500002L, 500003L] : [], festival.EventMonsterKeys(now));
    }

    /// <summary>
    /// Without a delay the usual midnight applies. A delay counts from the exact start and is not
    /// rounded to midnight: 23:52 on the 29th plus 36 hours is 11:52 on the 31st.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-12-28T00:00:00Z")]
    [InlineData(36.0, "2026-12-31T11:52:00Z")]
    public async Task A_world_may_hold_its_festival_back_to_begin_a_while_after_its_start(double? hoursAfter, string begins)
    {
        var after = hoursAfter is { } hours ? TimeSpan.FromHours(hours) : (TimeSpan?)null;
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Start), FestivalBeginsAfter = after });
        var festival = server.World.Festival;
        var begin = DateTime.Parse(begins, null, System.Globalization.DateTimeStyles.AdjustToUniversal);

        // A missing row turns into the default pair, which can't equal the expected times, so the
        // assertion fails instead of throwing.
        Assert.Equal((begin, begin + SampleFestival.Term), festival.PointFestival(1) is { } row ? (row.BeginTime, row.EndTime) : default);
        Assert.All(festival.Monsters, monster => Assert.Equal(begin, monster.BeginTime));
        // At the world's start the undelayed festival already has monsters, while the delayed one
        // has none yet.
        Assert.Equal(after is null, festival.EventMonsterKeys(Start).Count > 0);
    }

    [Fact]
    public void ItsTables_ReadBackAsTheRowsTheWorldRuns()
    {
        var tables = new SampleFestival(Start).Tables();
        Assert.Equal(["BaseData/Festival/FestivalMonsterList.xml", "BaseData/Festival/PointFestivalList.xml"], tables.Keys.Order(StringComparer.Ordinal));

        var rows = XmlTableReader.ReadArray<FestivalMonsterData>(tables["BaseData/Festival/FestivalMonsterList.xml"]);
        var festival = Assert.Single(XmlTableReader.ReadArray<PointFestivalData>(tables["BaseData/Festival/PointFestivalList.xml"]));

        Assert.Equal(
            [(1L, 500001L), (2L, 500002L), (3L, 500003L)],
            rows.Select(static r => (r.Key, r.MonsterSquadKey)));
        // The kind is compared separately because DateTime equality looks at the ticks alone and
        // would accept a local or unspecified time.
        Assert.All(rows, row => Assert.Equal(
            (new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc), new DateTime(2027, 1, 12, 0, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc),
            (row.BeginTime, row.EndTime, row.BeginTime.Kind)));
        Assert.Equal((1L, rows[0].BeginTime, rows[0].EndTime, 1L), (festival.Key, festival.BeginTime, festival.EndTime, festival.FestivalPointRuleKey));
    }

    // The biweekly festival is dated by the kingdom record and has none of its own; a kind without its weekly or
    // dated row would list a festival the client cannot open.
    [Theory]
    [InlineData(false, new[] { 8301L })]
    [InlineData(true, new[] { 8301L, 8303L })]
    public void ItsRecords_AreThePointFestival_AndTheWeeklyBossRaidWhenTheWorldRunsIt(bool bossRaid, long[] records)
    {
        // The flag adds record 8303 after 8301; the table rows checked below are read statically
        // and don't depend on it.
        var festival = new SampleFestival(Start) { RunsBossRaid = bossRaid };

        Assert.Equal(records, festival.Records.Select(static r => r.InstanceId));
        Assert.Equal(FestivalType.BossRaidPointFestival, SampleFestivalTables.Festival(3)?.FestivalType);
        Assert.Equal((DayOfWeek.Sunday, "00:00:00", DayOfWeek.Saturday, "23:59:59"), SampleFestivalTables.BossRaid(1) is { } row ? (row.BeginDay, row.BeginTime, row.EndDay, row.EndTime) : default);
    }
}
