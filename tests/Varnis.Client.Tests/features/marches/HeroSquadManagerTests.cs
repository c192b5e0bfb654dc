/*
 * Runs the march manager against a test host and checks two things: what it publishes and what its
 * look-ups return. The constructor turns the upsert, remove and returning publications into text
 * lines in _heard. A test changes marches through Upsert, Substitute or the marches' own step
 * methods, then calls Shout, which makes the manager publish what has gathered. Tests that care
 * about later events first Shout and clear _heard, so that the setting up of marches is not
 * counted. Look-ups need no Shout: they answer from the indexes as soon as a record is merged.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadManagerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    /// <summary>
    /// One entry stands for one published list, with the ids joined by commas. "returning 1,1" is
    /// therefore a single publication that names march 1 twice, not two publications.
    /// </summary>
    private readonly List<string> _heard = [];

    public HeroSquadManagerTests()
    {
        Squads.OnUpsert += list => _heard.Add("upsert " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
        Squads.OnRemove += list => _heard.Add("remove " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
        Squads.OnReturning += list => _heard.Add("returning " + string.Join(",", list.Select(static s => s.Record.InstanceId)));
    }

    private HeroSquadManager Squads => _host.Managers.HeroSquadManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Zero is the boundary: an end time equal to the present moment already counts as run out,
    /// while half a second left is enough for the march to be made.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(0.5, true)]
    public void A_march_whose_state_already_ran_out_is_never_made(double secondsLeft, bool made)
    {
        var record = Record(1);
        record.StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(secondsLeft);
        Squads.Upsert([record]);
        _host.Shout();

        Assert.Equal(made, Squads.FindByInstanceId(1) is not null);
        // A refused march leaves no trace in the publications either: neither an upsert nor a
        // remove is heard for it.
        Assert.Equal(made ? ["upsert 1"] : [], _heard);
    }

    /// <summary>
    /// One batch holds a change to march 1, its deletion, and a deletion for id 9, which was never
    /// made. The change must still be told before the removal, and id 9 must add no line.
    /// </summary>
    [Fact]
    public void A_deleted_record_publishes_the_march_changed_then_removed_and_of_an_unknown_march_nothing()
    {
        var squad = _host.March(Record(1));
        var removedAsMine = 0;
        // This event is the march's own, apart from the manager's OnRemove list, and must fire
        // once for the one deletion.
        squad.OnMeRemove += _ => removedAsMine++;
        _host.Shout();
        _heard.Clear();

        Squads.Upsert([Record(1), new HeroSquadDataRecord { InstanceId = 1, UserInstanceId = Me, Deleted = true }, new HeroSquadDataRecord { InstanceId = 9, Deleted = true }]);
        // Asserted before Shout on purpose: the march leaves the look-ups at the merge, while its
        // removal is announced at the next publishing.
        Assert.Null(Squads.FindByInstanceId(1));
        _host.Shout();

        Assert.Equal(["upsert 1", "remove 1"], _heard);
        Assert.Equal(1, removedAsMine);
        Assert.Empty(Squads.FindAllByUser(Me));
    }

    /// <summary>
    /// Here the flag is set straight on the held record, with no Upsert, so the manager has to
    /// notice it while publishing. In contrast to a deletion that arrives with a change, "remove 1"
    /// is heard with no upsert before it.
    /// </summary>
    [Fact]
    public void A_march_its_state_machine_marked_deleted_goes_at_the_next_publishing()
    {
        var squad = _host.March(Record(1));
        _host.Shout();
        _heard.Clear();

        squad.Record.Deleted = true;
        _host.Shout();

        Assert.Equal(["remove 1"], _heard);
        Assert.Empty(Squads.All);
    }

    /// <summary>
    /// Substitute keeps the predicted object, which callers may already hold, and gives it the
    /// server's record. After it id 77 finds that object, id -3 finds nothing, and the owner's list
    /// has one entry instead of two.
    /// </summary>
    [Fact]
    public void A_predicted_march_takes_over_the_servers_record_and_the_servers_object_is_never_announced()
    {
        var predicted = _host.March(Record(-3));
        _host.Shout();
        _heard.Clear();
        // No Shout follows this line before the substitution, so the server's object is still
        // unannounced when it is replaced. That is why one "upsert 77" is heard, and it belongs to
        // the predicted march.
        var server = _host.March(Record(77));

        Squads.Substitute(server, predicted);
        _host.Shout();

        Assert.Equal(["upsert 77"], _heard);
        Assert.Same(predicted, Squads.FindByInstanceId(77));
        Assert.Null(Squads.FindByInstanceId(-3));
        Assert.Equal([predicted], Squads.FindAllByUser(Me));
    }

    /// <summary>
    /// The lists start as Minion 1, 3 and Castle 2, -4. The batch moves 2 to Minion and 3 to Castle
    /// and deletes 1, and the substitution turns -4 into 5, which leaves Minion 2 and Castle 3, 5.
    /// </summary>
    [Fact]
    public void The_purpose_index_follows_a_record_that_changes_purpose_a_removal_and_a_substitution()
    {
        const SchedulePlayPurposeType Minion = SchedulePlayPurposeType.BossMonsterAMinionBattle;
        const SchedulePlayPurposeType Castle = SchedulePlayPurposeType.CastleBattle;
        Squads.Upsert([Record(1, Minion), Record(2, Castle), Record(3, Minion)]);
        var predicted = _host.March(Record(-4, Castle));
        _host.Shout();

        Squads.Upsert([Record(2, Minion), Record(3, Castle), new HeroSquadDataRecord { InstanceId = 1, UserInstanceId = Me, Deleted = true }]);
        Squads.Substitute(_host.March(Record(5, Castle)), predicted);
        _host.Shout();

        Assert.Equal([2L], Squads.FindAllByPurpose(Minion).Select(static s => s.Record.InstanceId));
        Assert.Equal([3L, 5L], Squads.FindAllByPurpose(Castle).Select(static s => s.Record.InstanceId));
        // Position matters here: the predicted march was under Castle before march 3 came over,
        // yet once it has taken record 5 it stands behind march 3.
        Assert.Same(predicted, Squads.FindAllByPurpose(Castle)[1]);
        Assert.Empty(Squads.FindAllByPurpose(SchedulePlayPurposeType.Occupation));
    }

    // Each march is listed under one owner and one purpose: a merge that gives it another owner moves it to the end of
    // that owner's list, among marches of the same owner and purpose its removal takes out only itself, and a record
    // older than the last merged one moves nothing.
    [Fact]
    public void The_owner_index_follows_a_record_that_changes_owner_and_a_removal_takes_out_only_its_march()
    {
        const SchedulePlayPurposeType Castle = SchedulePlayPurposeType.CastleBattle;
        const SchedulePlayPurposeType Minion = SchedulePlayPurposeType.BossMonsterAMinionBattle;
        Squads.Upsert([Record(1, user: Me), Record(2, user: Other), Record(3, user: Me), Record(4, user: Me)]);

        // The lists go from Me 1, 3, 4 and Other 2 to Me 3, 4 and Other 2, 1: the moved march is
        // appended, not sorted in by its id.
        Squads.Upsert([Record(1, user: Other)]);
        Assert.Equal([3L, 4L], Squads.FindAllByUser(Me).Select(static s => s.Record.InstanceId));
        Assert.Equal([2L, 1L], Squads.FindAllByUser(Other).Select(static s => s.Record.InstanceId));

        // One march is deleted from each owner, and both share a purpose with the marches that
        // stay. Marches 2 and 3 must survive in the owner lists as well as in the purpose list.
        Squads.Upsert([new HeroSquadDataRecord { InstanceId = 1, UserInstanceId = Other, Deleted = true }, new HeroSquadDataRecord { InstanceId = 4, UserInstanceId = Me, Deleted = true }]);
        Assert.Equal([3L], Squads.FindAllByUser(Me).Select(static s => s.Record.InstanceId));
        Assert.Equal([2L], Squads.FindAllByUser(Other).Select(static s => s.Record.InstanceId));
        Assert.Equal([2L, 3L], Squads.FindAllByPurpose(Castle).Select(static s => s.Record.InstanceId));

        // The two numbers are drawn in order but handled in reverse, as when replies overtake each
        // other. The later one repeats march 3's owner and purpose, and the earlier one then
        // brings another owner and purpose, which must be ignored in both indexes.
        var earlier = ReplyOrder.Next();
        var later = ReplyOrder.Next();
        ReplyOrder.Handle(later, Squads, static squads => squads.Upsert([Record(3, Castle, user: Me)]));
        ReplyOrder.Handle(earlier, Squads, static squads => squads.Upsert([Record(3, Minion, user: Other)]));
        Assert.Equal([3L], Squads.FindAllByUser(Me).Select(static s => s.Record.InstanceId));
        Assert.Equal([2L, 3L], Squads.FindAllByPurpose(Castle).Select(static s => s.Record.InstanceId));
        Assert.Empty(Squads.FindAllByPurpose(Minion));
    }

    [Fact]
    public void Marches_that_turn_home_are_announced_returning_and_a_running_one_only_once_withdrawn()
    {
        var running = _host.March(Record(1));
        var turning = _host.March(Record(2));
        _host.Shout();
        _heard.Clear();

        // March 1 has not turned, so its running step is not announced. March 2 starts its return,
        // which gives the first list, "returning 2".
        running.SetStepRunning();
        turning.SetStepReturnStart();
        _host.Shout();
        // Once withdrawn, the same running step counts too. The two steps before the next Shout
        // each add an entry, and repeats are not merged, hence "returning 1,1".
        running.SetStepWithdrawStart();
        running.SetStepRunning();
        _host.Shout();

        Assert.Equal(["returning 2", "returning 1,1"], _heard.Where(static h => h.StartsWith("returning", StringComparison.Ordinal)));
        // The march set out from (100, 100) towards (110, 100). Turning home makes the tile it
        // left its target, and the tile look-up has to follow.
        Assert.Same(running, Squads.FindByTargetHex(new Hex(100, 100)));
    }

    // The manager hears these steps from the march itself, not as a handler of its events: each step that may turn a
    // march home is heard, walking on is heard only once the march has turned, and a rally's own withdraw counts too.
    [Theory]
    [InlineData("moving", "")]
    [InlineData("withdraw, then moving", "returning 3,3")]
    [InlineData("rally withdraw", "returning 3")]
    [InlineData("withdraw, then running", "returning 3,3")]
    public void Every_step_that_turns_a_march_home_is_announced_returning(string steps, string heard)
    {
        var march = _host.March(Record(3));
        _host.Shout();
        _heard.Clear();

        switch (steps)
        {
            case "moving":
                march.SetStepMoving();
                break;
            case "withdraw, then moving":
                march.SetStepWithdrawStart();
                march.SetStepMoving();
                break;
            case "rally withdraw":
                march.SetStepRallyWithdrawStart();
                break;
            default:
                march.SetStepWithdrawStart();
                march.SetStepRunning();
                break;
        }

        _host.Shout();

        // The steps of a row fall before a single Shout, so two of them read "3,3". A " | " would
        // appear if they had been published in separate lists.
        Assert.Equal(heard, string.Join(" | ", _heard.Where(static h => h.StartsWith("returning", StringComparison.Ordinal))));
    }

    [Fact]
    public void Look_ups_find_marches_by_owner_tile_battle_and_division()
    {
        var mine = _host.March(Record(1, battle: 40));
        var theirs = _host.March(Record(2, SchedulePlayPurposeType.Occupation, HeroSquadStateType.Deploying, user: Other));
        // The division's own id is 20 and its owner is march 2. FindByDivision below is asked with
        // 2, the owner's id, not with the division's.
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 20, UserInstanceId = Other, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 2, CurrentOwnerInstanceId = 2,
            CurrentOwnerType = DivisionOwnerType.HeroSquad,
        }]);

        Assert.Equal([mine], Squads.FindAllByUser(Me));
        // An unknown owner gives an empty list, whereas an unknown march id gives null.
        Assert.Empty(Squads.FindAllByUser(5555));
        Assert.Equal([mine, theirs], Squads.FindAllByTargetHex(new Hex(110, 100)));
        // Both marches aim at this tile, but march 2 alone has the occupation purpose and is
        // deploying there.
        Assert.Same(theirs, Squads.FindOccupyingSquadByTargetHex(new Hex(110, 100)));
        Assert.Same(mine, Squads.FindByBattleInstanceId(40));
        Assert.Same(theirs, Squads.FindByDivision(2));
        Assert.Same(mine, Squads.FindByCurrentHex(new Hex(100, 100)));
        Assert.Null(Squads.FindByInstanceId(404));
    }

    /// <summary>
    /// Both marches carry battle id 40, so the id alone does not decide who takes part: the
    /// deploying harvest march must be left out.
    /// </summary>
    [Fact]
    public void A_battles_combat_reaches_its_attackers_but_not_a_march_gathering_on_its_tile()
    {
        var battle = _host.Battle(40);
        var attacker = _host.March(Record(1, battle: 40));
        var gatherer = _host.March(Record(2, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Deploying, battle: 40));
        var fought = new List<long>();
        attacker.OnStepBattleDo += (s, _, _) => fought.Add(s.Record.InstanceId);
        gatherer.OnStepBattleDo += (s, _, _) => fought.Add(s.Record.InstanceId);

        battle.DoBattle([]);

        Assert.Equal([1L], fought);
    }

    /// <summary>
    /// A subscription that outlived the reset, or a second one made by the repeated Initialize,
    /// would deliver the same combat twice and raise the count to 2.
    /// </summary>
    [Fact]
    public void After_a_reset_and_a_new_start_a_battles_combat_reaches_each_march_once()
    {
        _host.Managers.Reset();
        _host.Managers.Initialize(null);
        _host.Managers.Initialize(null);
        var battle = _host.Battle(40);
        var attacker = _host.March(Record(1, battle: 40));
        var fought = 0;
        attacker.OnStepBattleDo += (_, _, _) => fought++;

        battle.DoBattle([]);

        Assert.Equal(1, fought);
    }

    [Fact]
    public void A_captains_level_change_reaches_its_marchs_division_center_once_however_often_the_manager_was_initialized()
    {
        Squads.Initialize(null);
        var record = Record(1);
        // The captain is matched by the hero's Key, 11, not by its instance id, 70. March 2 is
        // given no such key and must hear nothing.
        record.LeaderHeroDataKey = 11;
        var captained = _host.March(record);
        var other = _host.March(Record(2));
        var heard = new List<long>();
        captained.DivisionCenter.OnLevelChanged += squad => heard.Add(squad.Record.InstanceId);
        other.DivisionCenter.OnLevelChanged += squad => heard.Add(squad.Record.InstanceId);
        // The hero first has to exist at level 1. The second upsert then is a change, from 1 to 2,
        // and the single entry expected below shows that the hero's arrival is not reported as
        // one.
        _host.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 70, Key = 11, UserInstanceId = Me, Level = 1 }]);
        _host.Shout();

        _host.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 70, Key = 11, UserInstanceId = Me, Level = 2 }]);
        _host.Shout();

        Assert.Equal([1L], heard);
    }
}
