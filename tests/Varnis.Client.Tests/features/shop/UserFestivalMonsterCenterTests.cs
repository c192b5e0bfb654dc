/*
 * Tests how the player's festival monster centre joins festival rows to monster squads while a
 * festival's term is running. The constructor imports both tables with times relative to the
 * host's clock, and the tests then read the centre, move the clock or empty the festival table.
 * The centre's answers follow such changes without being rebuilt.
 */
using System.Globalization;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop;

/// <summary>
/// One festival runs for two hours around the host's clock with three monsters: 501 (level 1), 502 (level 2) and 509,
/// whose squad row is missing. Row 90 names 503, a level 2 squad, in a festival that ended yesterday.
/// </summary>
public sealed class UserFestivalMonsterCenterTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public UserFestivalMonsterCenterTests()
    {
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.MonsterSquad,
            TableRows.Row<MonsterSquadData>(501, "<DisplayLevel>1</DisplayLevel>"),
            TableRows.Row<MonsterSquadData>(502, "<DisplayLevel>2</DisplayLevel>"),
            TableRows.Row<MonsterSquadData>(503, "<DisplayLevel>2</DisplayLevel>"));
        // Squad keys fall from 509 to 501 while the running rows' keys rise from 81 to 83, so the
        // order of the results shows that it comes from the festival rows and not from the squads.
        TableRows.Import(
            tables.FestivalMonster,
            Festival(90, 503, _host.Now.AddDays(-3), _host.Now.AddDays(-1)),
            Festival(81, 509, _host.Now.AddHours(-1), _host.Now.AddHours(1)),
            Festival(82, 502, _host.Now.AddHours(-1), _host.Now.AddHours(1)),
            Festival(83, 501, _host.Now.AddHours(-1), _host.Now.AddHours(1)));
    }

    private static UserFestivalMonsterCenter Center => My.User!.FestivalMonsterCenter;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void In_term_the_rows_of_the_running_festival_name_its_squads_in_table_order_a_missing_squad_as_none()
    {
        Assert.True(Center.EventTerm);
        Assert.Equal([81, 82, 83], Center.EventTermMonsterDatas.Select(static row => row.Key));
        // Row 81 keeps its place as null, so this list lines up with the row list above, entry by
        // entry.
        Assert.Equal([null, 502, 501], Center.EventTermMonsterSquadDatas.Select(static data => data?.Key));
    }

    /// <summary>
    /// Squads 502 and 503 both have level 2, but 503 is named only by the ended row 90, so level 2
    /// gives 502. No squad has level 3, which gives null.
    /// </summary>
    [Theory]
    [InlineData(1, 501L)]
    [InlineData(2, 502L)]
    [InlineData(3, null)]
    public void The_search_takes_the_first_squad_of_the_term_with_the_level_never_one_of_an_ended_festival(int level, long? key) =>
        Assert.Equal(key, Center.GetCurrentSearchMonsterData(level)?.Key);

    /// <summary>
    /// The two refusals have different reasons: 503 has a squad row but no running festival, and
    /// 509 has a running festival but no squad row.
    /// </summary>
    [Theory]
    [InlineData(501, true)]
    [InlineData(502, true)]
    [InlineData(503, false)]
    [InlineData(509, false)]
    public void An_event_monster_is_a_present_squad_of_the_term(long key, bool expected) =>
        Assert.Equal(expected, Center.IsEventMonster(key));

    /// <summary>Hours from the host's clock: the running festival's term is (-1, 1), both ends excluded.</summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(1.0)]
    [InlineData(5.0)]
    public void Out_of_term_no_monster_roams(double hours)
    {
        // An offset of -1 puts the clock exactly on BeginTime and 1 exactly on EndTime, so these
        // cases test the limits themselves.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(_host.Now.AddHours(hours)));

        Assert.Equal((false, 0, false, false), (Center.EventTerm, Center.EventTermMonsterDatas.Count(), Center.IsEventMonster(501), Center.GetCurrentSearchMonsterData(1) is not null));
    }

    [Fact]
    public void Without_a_festival_no_monster_roams()
    {
        // An import without rows replaces the constructor's four and leaves the table empty.
        TableRows.Import(DataManager.Instance!.DataCaches.FestivalMonster);

        Assert.Equal((false, 0, false), (Center.EventTerm, Center.EventTermMonsterSquadDatas.Count(), Center.IsEventMonster(501)));
        Assert.Null(Center.GetCurrentSearchMonsterData(1));
    }

    private static string Festival(long key, long squad, DateTime begin, DateTime end) => TableRows.Row<FestivalMonsterData>(
        key, $"<BeginTime>{Iso(begin)}</BeginTime><EndTime>{Iso(end)}</EndTime><MonsterSquadKey>{squad}</MonsterSquadKey>");

    /// <summary>
    /// The round-trip format keeps fractions of a second, so the limits read back from the table
    /// equal the clock values they were made from.
    /// </summary>
    private static string Iso(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);
}
