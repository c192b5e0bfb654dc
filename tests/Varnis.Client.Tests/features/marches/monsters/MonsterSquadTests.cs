/*
 * Tests a single MonsterSquad: when it counts as alive or expired, which model and level it shows,
 * when it is an event monster, how a clear or a defeat ends it, how its troops are priced and when
 * it relays sub-scene changes. The constructor fills the data tables before any squad is made,
 * since records refer to their rows by key. Squad upserts a record and returns the squad the
 * manager holds; a test then edits its record, moves the host's clock or publishes with Shout.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Monsters;

public sealed class MonsterSquadTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public MonsterSquadTests()
    {
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.MonsterSquad,
            TableRows.Row<MonsterSquadData>(7, "<DisplayLevel>4</DisplayLevel><VisualGroupKey>70</VisualGroupKey>"),
            TableRows.Row<MonsterSquadData>(500000, "<DisplayLevel>1</DisplayLevel>"),
            TableRows.Row<MonsterSquadData>(599999, "<DisplayLevel>1</DisplayLevel>"),
            TableRows.Row<MonsterSquadData>(499999, "<DisplayLevel>1</DisplayLevel>"),
            TableRows.Row<MonsterSquadData>(600000, "<DisplayLevel>1</DisplayLevel>"));
        // Row 7 names group 70, and the group names one model per direction, so a model path
        // proves the whole chain of lookups.
        TableRows.Import(tables.MonsterVisualGroup, TableRows.Row<MonsterVisualGroupData>(70, "<East>71</East><North>72</North><West>73</West><South>74</South>"));
        TableRows.Import(
            tables.MonsterVisual,
            TableRows.Row<MonsterVisualData>(71, "<ResourceKey>wolf_east</ResourceKey>"),
            TableRows.Row<MonsterVisualData>(72, "<ResourceKey>wolf_north</ResourceKey>"),
            TableRows.Row<MonsterVisualData>(73, "<ResourceKey>wolf_west</ResourceKey>"),
            TableRows.Row<MonsterVisualData>(74, "<ResourceKey>wolf_south</ResourceKey>"));
        // Gives festival rows 80 to 83 a term from an hour before now to an hour after. Keys
        // 499999 and 600000 get a running term as well, so their refusal can only come from the
        // key range.
        TableRows.Import(
            tables.FestivalMonster,
            [.. new long[] { 500000, 599999, 499999, 600000 }.Select((key, i) => TableRows.Row<FestivalMonsterData>(
                80 + i, $"<BeginTime>{Iso(_host.Now.AddHours(-1))}</BeginTime><EndTime>{Iso(_host.Now.AddHours(1))}</EndTime><MonsterSquadKey>{key}</MonsterSquadKey>"))]);
    }

    private MonsterSquadManager Squads => _host.Managers.MonsterSquadManager;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(true, 10, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, -1, false)]
    public void A_squad_is_alive_until_it_is_cleared_or_its_expiry_comes_an_expiry_now_included(bool cleared, double expiresIn, bool alive)
    {
        var squad = Squad(1);
        squad.Record.Cleared = cleared;
        squad.Record.ExpireTime = TimeHelper.UtcNow.AddSeconds(expiresIn);

        // Expired looks at the time alone: a cleared squad with 10 seconds left is neither alive
        // nor expired, while an expiry 0 seconds away gives (false, false, true).
        Assert.Equal((alive, alive, !alive && !cleared), (squad.Alive, squad.Valid, squad.Expired));
    }

    /// <summary>
    /// Both coordinates above 500 give east, only y above gives north, both below give west, only x
    /// above gives south. An x of exactly 500 gives south even with y at 510.
    /// </summary>
    [Theory]
    [InlineData(510, 510, "wolf_east")]
    [InlineData(490, 510, "wolf_north")]
    [InlineData(490, 490, "wolf_west")]
    [InlineData(510, 490, "wolf_south")]
    [InlineData(500, 510, "wolf_south")]
    public void The_look_is_chosen_by_the_quarter_of_the_map_its_first_tile_lies_in(int x, int y, string model)
    {
        var squad = Squad(1, hex: new Hex(x, y));
        // The new record lies at (900, 900), in the east quarter. Tile and model must still be
        // those of the first record, while level 4 comes from row 7.
        squad.Record = new MonsterSquadDataRecord { InstanceId = 1, DataKey = 7, Hex = new Hex(900, 900), ExpireTime = _host.Now.AddHours(1) };

        Assert.Equal(("mob_3d/" + model, new Hex(x, y), 4), (squad.Object3dPath, squad.Hex, squad.Level));
    }

    [Theory]
    [InlineData(499999, 0, false)]
    [InlineData(500000, 0, true)]
    [InlineData(599999, 0, true)]
    [InlineData(600000, 0, false)]
    [InlineData(500000, -1, false)]
    [InlineData(500000, 1, false)]
    public void An_event_monster_has_a_key_of_the_festival_range_named_by_a_running_term_both_ends_excluded(long key, int termEdge, bool expected)
    {
        var squad = Squad(1, key);
        if (termEdge != 0)
        {
            // -1 puts now on the term's begin, 1 on its end.
            _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(_host.Now.AddHours(termEdge)));
        }

        Assert.Equal(expected, squad.EventMonster);
    }

    /// <summary>
    /// The first publishing sets the end to second 5, the second one at second 3 moves it to 8. At
    /// 3 + 4.9 = 7.9 the squad still stands, at 8 it has expired; the hour in the record no longer
    /// counts.
    /// </summary>
    [Fact]
    public void A_squad_reported_cleared_dies_five_seconds_after_each_publishing_that_carries_it()
    {
        var squad = Squad(1);
        Squads.Upsert([Record(1, cleared: true)]);
        _host.Shout();
        _host.Advance(3);
        Squads.Upsert([Record(1, cleared: true)]);
        _host.Shout();
        _host.Advance(4.9);
        Assert.False(squad.Expired);

        _host.Advance(0.1);
        Assert.True(squad.Expired);
    }

    [Fact]
    public void A_defeat_marks_the_squad_dying_before_any_other_listener_hears_of_it()
    {
        var squad = Squad(1);
        var heard = new List<string>();
        squad.BattleResultCenter.OnDying += s => heard.Add("dying " + s.Record.Cleared);
        // The expiry is written as seconds from now, so the 5 shows that the dying time was
        // already set when this handler ran.
        squad.ScheduleCenter.OnDefeat += s => heard.Add("defeat " + s.Record.Cleared + " " + (s.Record.ExpireTime - TimeHelper.UtcNow).TotalSeconds);

        squad.ScheduleCenter.Defeat();

        // OnDying comes before OnDefeat, and Cleared is already true in both, so a listener never
        // sees a beaten squad that still looks alive.
        Assert.Equal(["dying True", "defeat True 5"], heard);
        Assert.Equal((MonsterSquadScheduleCenter.StateType.Died, MonsterSquadScheduleCenter.NoBattle), (squad.ScheduleCenter.State, squad.ScheduleCenter.BattleStartInstanceId));
    }

    /// <summary>
    /// Seven riders at the attack power 12 of row 20101 make 7 × 12 = 84. Row 9999 would give 7000
    /// and row 20102 would give 350, so either wrong choice shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 84)]
    public void A_troop_count_is_priced_by_the_first_player_troop_row_of_its_type(long count, long power)
    {
        TableRows.Import(
            DataManager.Instance!.DataCaches.Troop,
            TableRows.Row<TroopData>(9999, "<AttackPower>1000</AttackPower><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(20101, "<AttackPower>12</AttackPower><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(20102, "<AttackPower>50</AttackPower><TroopType>RiderCavalry</TroopType>"));

        Assert.Equal(power, MonsterSquadTroopCenter.GetTroopPower(TroopType.RiderCavalry, count));
        // No row has this troop type, and the power is then 0 instead of an error.
        Assert.Equal(0, MonsterSquadTroopCenter.GetTroopPower(TroopType.SiegeWeaponGolem, 5));
    }

    [Fact]
    public void A_squad_relays_sub_scene_changes_once_each_until_it_leaves_the_manager()
    {
        var squad = Squad(1);
        var heard = 0;
        squad.OnSubSceneChanged += _ => heard++;

        GameStateHelper.ChangeSubScene(new FieldSubScene());
        Squads.Upsert([Record(1, deleted: true)]);
        // Publishes the removal before the second sub-scene change, which the squad must then no
        // longer relay.
        _host.Shout();
        GameStateHelper.ChangeSubScene(new FieldSubScene());

        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Uses key 7 unless told otherwise, the row with a level and a visual group. The squad can be
    /// found right after the upsert, without a Shout.
    /// </summary>
    private MonsterSquad Squad(long id, long key = 7, Hex? hex = null)
    {
        Squads.Upsert([Record(id, key, hex)]);
        return Squads.FindByInstanceId(id)!;
    }

    private MonsterSquadDataRecord Record(long id, long key = 7, Hex? hex = null, bool cleared = false, bool deleted = false) =>
        new() { InstanceId = id, DataKey = key, Hex = hex ?? new Hex(510, 510), ExpireTime = _host.Now.AddHours(1), Cleared = cleared, Deleted = deleted };

    /// <summary>
    /// The round-trip format keeps fractions of a second, so a term's ends read back exactly and
    /// the clock can be put right on them.
    /// </summary>
    private static string Iso(DateTime time) => time.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
}
