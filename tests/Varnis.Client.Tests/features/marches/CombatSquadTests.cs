/*
 * Checks how combat squads are stored, published, timed and placed on the map. Records go in
 * through the manager's Upsert and are published when the host's Shout runs; the constructor's
 * handlers and those of Hear write what is raised into one shared list, so a test can compare the
 * order of manager and schedule events. Time moves by the host's Advance, and delayed steps run in
 * RunDueActions. The later tests read positions, owner lists and the replay of marks from the same
 * squads.
 */
using Varnis.Client.Tests.Support;
using System.Numerics;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class CombatSquadTests : IDisposable
{
    private static readonly Hex Begin = new(300, 300);
    private static readonly Hex End = new(310, 300);

    private readonly MarchesHost _host = new();
    /// <summary>
    /// Manager events are written with a space and an id, such as "upsert 1", and schedule events
    /// as a single word, such as "end". Tests tell the two kinds apart by that space, so a new
    /// entry must keep to it.
    /// </summary>
    private readonly List<string> _heard = [];

    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty and these handlers are in
    /// place before the first upsert.
    /// </summary>
    public CombatSquadTests()
    {
        Squads.OnUpsert += list => _heard.Add("upsert " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
        Squads.OnRemove += list => _heard.Add("remove " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
    }

    private CombatSquadManager Squads => _host.Managers.CombatSquadManager;

    public void Dispose() => _host.Dispose();

    private static CombatSquadDataRecord Record(
        long id,
        DateTime begin,
        DateTime end,
        bool deleted = false,
        long owner = 7,
        CombatSquadOwnerType ownerType = CombatSquadOwnerType.Stronghold,
        long kingdom = 1,
        HeroSquadStateType state = HeroSquadStateType.Moving) => new()
        {
            InstanceId = id,
            Deleted = deleted,
            OwnerInstanceId = owner,
            OwnerType = ownerType,
            Schedule = new() { BeginHex = Begin, BeginTime = begin, EndHex = End, EndTime = end, KingdomInstanceId = kingdom, State = state },
        };

    /// <summary>
    /// Begins at the host's Now and ends endIn seconds later. Tests call it again with the same id
    /// and one argument changed, so that the second record differs from the first in that respect.
    /// </summary>
    private CombatSquadDataRecord Walking(long id, bool deleted = false, long owner = 7, long kingdom = 1, double endIn = 100, HeroSquadStateType state = HeroSquadStateType.Moving) =>
        Record(id, _host.Now, _host.Now.AddSeconds(endIn), deleted, owner, kingdom: kingdom, state: state);

    /// <summary>
    /// Publishes before it returns, so "upsert" is already in the list and a test that cares about
    /// later events clears it. The lookup is taken as non-null, which a deleted record of an
    /// unknown squad would not satisfy.
    /// </summary>
    private CombatSquad Put(CombatSquadDataRecord record)
    {
        Squads.Upsert([record]);
        _host.Shout();
        return Squads.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Called after Put, so schedule events raised while the squad was first stored are not
    /// recorded.
    /// </summary>
    private void Hear(CombatSquad squad)
    {
        squad.ScheduleCenter.OnMarching += _ => _heard.Add("marching");
        squad.ScheduleCenter.OnActing += _ => _heard.Add("acting");
        squad.ScheduleCenter.OnEnd += _ => _heard.Add("end");
    }

    [Fact]
    public void Two_upserts_before_a_publishing_publish_the_squad_once_and_a_deletion_publishes_it_changed_then_removed()
    {
        Squads.Upsert([Walking(1)]);
        Squads.Upsert([Walking(1, endIn: 50)]);
        _host.Shout();
        Squads.Upsert([Walking(1, deleted: true)]);
        _host.Shout();

        // The first entry stands for both early upserts; the other two come from the single
        // publishing of the deletion.
        Assert.Equal(["upsert 1", "upsert 1", "remove 1"], _heard);
        Assert.Null(Squads.FindByInstanceId(1));
    }

    [Fact]
    public void A_deleted_record_of_an_unknown_squad_makes_and_publishes_nothing()
    {
        Squads.Upsert([Walking(1, deleted: true)]);
        _host.Shout();

        Assert.Empty(_heard);
        Assert.Empty(Squads.All);
    }

    /// <summary>
    /// The rows are functions because this data is static while the records need the clock of the
    /// running test's host. Each is compared with Walking(1): 100 seconds, Moving, owner 7, kingdom
    /// 1.
    /// </summary>
    public static TheoryData<Func<CombatSquadTests, CombatSquadDataRecord>, string[]> Changes => new()
    {
        { static t => t.Walking(1, endIn: 120), ["marching"] },
        { static t => t.Walking(1, state: HeroSquadStateType.Waiting), ["marching"] },
        { static t => t.Walking(1, owner: 8), [] },
        { static t => t.Walking(1, kingdom: 2), [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_change_of_deletion_end_time_or_state_decides_anew_but_every_change_is_published(Func<CombatSquadTests, CombatSquadDataRecord> next, string[] decided)
    {
        var squad = Put(Walking(1));
        Hear(squad);
        _heard.Clear();

        Squads.Upsert([next(this)]);
        _host.Shout();

        // The schedule's event comes before the manager's, so a handler of the upsert finds the
        // decision already made.
        Assert.Equal([.. decided, "upsert 1"], _heard);
    }

    /// <summary>
    /// First row: the squad ends at 10 s and is deleted at 13.9 s, within the four seconds, so it
    /// acts. At 17.8 s it has not ended, at 18.0 s it has: the wait runs from the decision, not
    /// from the end time. Deleted at 14.0 s or later, it ends at once.
    /// </summary>
    [Theory]
    [InlineData(3.9, new[] { "acting" }, new[] { "acting", "end" })]
    [InlineData(4.0, new[] { "end" }, new[] { "end" })]
    [InlineData(10.0, new[] { "end" }, new[] { "end" })]
    public void A_deleted_squad_acts_for_four_seconds_after_its_end_time_then_ends(double afterEnd, string[] atOnce, string[] fourSecondsLater)
    {
        var squad = Put(Walking(1, endIn: 10));
        Hear(squad);
        _host.Advance(10 + afterEnd);

        Squads.Upsert([Walking(1, deleted: true, endIn: 10)]);
        _host.Shout();
        var first = _heard.Where(static h => !h.Contains(' ', StringComparison.Ordinal)).ToList();
        _host.Advance(3.9);
        _host.RunDueActions();
        var early = _heard.Count(static h => h == "end");
        _host.Advance(0.2);
        _host.RunDueActions();

        Assert.Equal(atOnce, first);
        // No end may have been added after 3.9 seconds: the count is still 0 in the first row and
        // 1 in the others.
        Assert.Equal(atOnce.Count(static h => h == "end"), early);
        Assert.Equal(fourSecondsLater, _heard.Where(static h => !h.Contains(' ', StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases within the schedule fit 0.2 + 0.8 × elapsed / 100: at 50 s that is 0.2 + 0.4 =
    /// 0.6, and 1 is reached at 100 s. At 150 s the share is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(50, 0.6f)]
    [InlineData(100, 1f)]
    [InlineData(150, 1f)]
    public void A_squad_is_shown_ahead_of_its_time_so_that_it_arrives_at_four_fifths_of_it(double elapsed, float along)
    {
        var squad = Put(Walking(1, endIn: 100)).ScheduleCenter;
        _host.Advance(elapsed);

        var expected = Vector3.Lerp(squad.BeginPosition, squad.EndPosition, along);
        Assert.True(Vector3.Distance(expected, squad.CurrentPosition) < 1e-3f, $"{expected} against {squad.CurrentPosition}");
    }

    /// <summary>
    /// With no positive length there is no share of the route to work out, so the squad stands at
    /// the end, and the time left is zero even when the end lies five seconds before the beginning.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_schedule_that_ends_no_later_than_it_begins_stands_at_its_end(double seconds)
    {
        var squad = Put(Record(1, _host.Now, _host.Now.AddSeconds(seconds))).ScheduleCenter;

        Assert.Equal(squad.EndPosition, squad.CurrentPosition);
        Assert.Equal(TimeSpan.Zero, squad.RemainDuration);
    }

    [Fact]
    public void The_route_begins_between_the_begin_tile_and_its_north_west_neighbour_and_points_at_the_end()
    {
        var squad = Put(Walking(1)).ScheduleCenter;

        Assert.Equal((Begin.World3D.ToEngineForm() + new Hex(299, 301).World3D.ToEngineForm()) * 0.5f, squad.BeginPosition);
        Assert.Equal(End.World3D.ToEngineForm(), squad.EndPosition);
        // Direction is the unit vector from the shifted starting point, not from the centre of the
        // begin tile.
        Assert.True(Vector3.Distance(Vector3.Normalize(squad.EndPosition - squad.BeginPosition), squad.Direction) < 1e-5f);
    }

    /// <summary>
    /// The focus tile of something anchored at (310, 300) is (309, 301). In the first row the
    /// rampart stands at (311, 300), so an answer of (309, 301) can come from the building alone.
    /// With neither, the end tile itself is used.
    /// </summary>
    [Theory]
    [InlineData(true, true, 309, 301)]
    [InlineData(false, true, 309, 301)]
    [InlineData(true, false, 309, 301)]
    [InlineData(false, false, 310, 300)]
    public void A_squad_aimed_at_an_alliance_building_or_a_rampart_ends_at_its_focus_tile_the_building_asked_first(bool building, bool rampart, int x, int y)
    {
        if (rampart)
        {
            // A rampart anchored one tile east: its focus tile differs from the building's when both stand there.
            _host.Managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 40, Hex = building ? new Hex(311, 300) : End }]);
            // Entered under End by hand, so that a lookup of this tile meets the rampart even when
            // its anchor is one tile away.
            GridIndexer.Add(End, _host.Managers.RampartManager.FindByInstanceId(40)!);
        }

        if (building)
        {
            AllianceBuildingRows.Medium();
            _host.Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, Hex = End }]);
        }

        var squad = Put(Walking(1)).ScheduleCenter;

        Assert.Equal(new Hex(x, y).World3D.ToEngineForm(), squad.EndPosition);
    }

    [Fact]
    public void A_stronghold_lists_only_the_squads_of_its_owner_type_and_id_as_the_manager_holds_them_when_asked()
    {
        Squads.Upsert([Walking(1, owner: 7), Walking(2, owner: 8), Walking(3, owner: 7)]);
        // The result is kept and read twice: it is evaluated when enumerated, so it later shows
        // squad 4 and has lost squad 1, without a Shout in between.
        var of7 = Squads.FindAllByOwner(CombatSquadOwnerType.Stronghold, 7);

        Assert.Equal([1L, 3L], of7.Select(static s => s.Record.InstanceId));
        Squads.Upsert([Walking(4, owner: 7), Walking(1, deleted: true)]);
        Assert.Equal([3L, 4L], of7.Select(static s => s.Record.InstanceId));
        Assert.Empty(Squads.FindAllByOwner((CombatSquadOwnerType)1, 7));
    }

    [Fact]
    public void A_new_scene_object_takes_back_the_squads_selection_and_focus_marks_and_hears_what_to_do()
    {
        var squad = Put(Walking(1));
        Hear(squad);
        squad.OnSelected += _ => _heard.Add("selected");
        squad.OnFocused += _ => _heard.Add("focused");
        KingdomObjectSelectionHelper.Select(squad);
        KingdomObjectSelectionHelper.FocusTo(squad);
        // Drops the events raised by Select and FocusTo themselves, so what is heard below comes
        // from Initialize.
        _heard.Clear();

        squad.ScheduleCenter.Initialize();

        Assert.Equal(["selected", "focused", "marching"], _heard);
    }
}
