/*
 * Drives a march's scheduler by hand in place of the engine's frames. A test makes a march in the
 * host, ties the scheduler to it with Initialize, moves the host's clock, and then calls Advance,
 * Apply or the Frame helper. It checks the scheduler's State, the steps the march raises, what is
 * written to the march's record, and how often the manager publishes the march. Handlers for steps
 * that Initialize itself may raise have to be added before that call.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadSchedulerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly HeroSquadScheduler _scheduler = NewScheduler();
    /// <summary>
    /// Counts published marches, not publications, since each list adds its length. Tests set it to
    /// zero just before the frames they measure.
    /// </summary>
    private int _upserts;

    public HeroSquadSchedulerTests() => _host.Managers.HeroSquadManager.OnUpsert += list => _upserts += list.Count;

    /// <summary>
    /// The scheduler is a component, so it needs a scene object to live on. Each call makes a new
    /// pair, and a test that asks for an extra one releases it itself.
    /// </summary>
    private static HeroSquadScheduler NewScheduler() => new Engine.Objects.SceneObject(nameof(HeroSquadScheduler)).AddComponent<HeroSquadScheduler>();

    public void Dispose()
    {
        // The scheduler lets go of its march while the host that owns the march is still there.
        _scheduler.Release();
        _host.Dispose();
    }

    // The record's leg runs 100 s from its start; the scheduler starts that many seconds in.
    [Theory]
    [InlineData(HeroSquadStateType.Moving, MovingEventType.Start, 0f, 0, HeroSquadScheduler.StateType.Moving)]
    [InlineData(HeroSquadStateType.Moving, MovingEventType.Start, 0.5f, 0, HeroSquadScheduler.StateType.Moving)]
    [InlineData(HeroSquadStateType.Moving, MovingEventType.Acceleration, 0f, 0, HeroSquadScheduler.StateType.Running)]
    [InlineData(HeroSquadStateType.Moving, MovingEventType.Start, 0.5f, 100, HeroSquadScheduler.StateType.Battle)]
    [InlineData(HeroSquadStateType.Deploying, MovingEventType.Deploy, 1f, 0, HeroSquadScheduler.StateType.Deploying)]
    [InlineData(HeroSquadStateType.Waiting, MovingEventType.Waiting, 1f, 0, HeroSquadScheduler.StateType.Waiting)]
    [InlineData(HeroSquadStateType.Waiting, MovingEventType.Start, 0f, 0, HeroSquadScheduler.StateType.Waiting)]
    [InlineData(HeroSquadStateType.Returning, MovingEventType.Withdraw, 0.5f, 1, HeroSquadScheduler.StateType.Moving)]
    [InlineData(HeroSquadStateType.Returning, MovingEventType.Withdraw, 0.5f, 10, HeroSquadScheduler.StateType.Moving)]
    [InlineData(HeroSquadStateType.Returning, MovingEventType.End, 0.5f, 10, HeroSquadScheduler.StateType.Battle)]
    public void The_step_is_settled_from_the_last_moving_event_and_the_state(HeroSquadStateType state, MovingEventType type, float position, double into, HeroSquadScheduler.StateType step)
    {
        // A march whose end has already passed is never made by the manager. For the 100 s row the
        // leg is therefore 100.5 s long, which leaves half a second, and the clock is moved on by
        // 1 s afterwards. The scheduler then starts 101 s in, past the end.
        var squad = _host.March(WithEvent(Record(1, SchedulePlayPurposeType.Scout, state, start: TimeHelper.UtcNow.AddSeconds(-into), seconds: into == 100 ? 100.5 : 100), type, position));
        if (into == 100)
        {
            _host.Advance(1);
        }

        _scheduler.Initialize(squad, null);

        Assert.Equal(step, _scheduler.State);
    }

    /// <summary>
    /// Here the return began one second ago, so Initialize itself still shows the turn: it raises
    /// the withdraw start once and settles on Moving. The handler is added first because it would
    /// otherwise miss that step.
    /// </summary>
    [Fact]
    public void A_withdrawn_march_one_percent_into_its_return_shows_the_withdraw_start_and_turns_the_march()
    {
        var record = WithEvent(Record(1, SchedulePlayPurposeType.Scout, HeroSquadStateType.Returning, start: TimeHelper.UtcNow.AddSeconds(-1)), MovingEventType.Withdraw, 0.5f);
        var squad = _host.March(record);
        var withdrawn = 0;
        squad.OnStepWithdrawStart += _ => withdrawn++;

        _scheduler.Initialize(squad, null);

        Assert.Equal((1, HeroSquadScheduler.StateType.Moving), (withdrawn, _scheduler.State));
    }

    /// <summary>
    /// The leg lasts 10 s and the clock moves 11 s, so Apply finds the return over. With an end
    /// event as the last one the march is kept, with the others its record is marked deleted, and
    /// the manager drops such a march when it next publishes.
    /// </summary>
    [Theory]
    [InlineData(MovingEventType.Start, true)]
    [InlineData(MovingEventType.Acceleration, true)]
    [InlineData(MovingEventType.Withdraw, true)]
    [InlineData(MovingEventType.Kicked, true)]
    [InlineData(MovingEventType.End, false)]
    public void A_return_past_its_end_is_home_unless_it_ended_with_an_end_event(MovingEventType type, bool deleted)
    {
        var squad = _host.March(WithEvent(Record(1, SchedulePlayPurposeType.Scout, HeroSquadStateType.Returning, seconds: 10), type, 0.5f));
        _scheduler.Initialize(squad, null);
        _host.Advance(11);

        _scheduler.Apply();

        Assert.Equal(deleted, squad.Record.Deleted);
    }

    /// <summary>
    /// The legs in seconds: arrival and impact at 100, fight shown until 107, home at 108. At 107
    /// the result is still missing, so the fight goes on, and the frame after the result arrives
    /// starts the walk home.
    /// </summary>
    [Fact]
    public void An_attack_on_a_hostile_castle_shows_its_fight_until_the_result_then_walks_home_and_is_removed()
    {
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 77, UserInstanceId = Other, Hex = new Hex(110, 100) }]);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "foe" }]);
        _host.Battle(40, BattleType.Castle, impactIn: 100);
        var squad = _host.March(Record(1, seconds: 100, battle: 40));
        var steps = new List<string>();
        // These are added before Initialize, which already sets the march moving. The list at the
        // end proves that each step came once and in this order, however many frames ran.
        squad.OnStepMovingStart += _ => steps.Add("moving start");
        squad.OnStepBattleEngageStart += _ => steps.Add("engage");
        squad.OnStepReturnStart += _ => steps.Add("return start");
        _scheduler.Initialize(squad, null);
        Assert.Equal(HeroSquadScheduler.StateType.Moving, _scheduler.State);

        _host.Advance(100);
        Frame();
        // The record turns to Returning at the impact, while the scheduler goes on showing the
        // battle. The two are meant to differ until the fight has been shown.
        Assert.Equal(HeroSquadStateType.Returning, squad.Record.HeroSquadState);
        // The 7 s are the fight, the same span as in BattleEndTime below, and the remaining second
        // is the walk home.
        Assert.Equal(TimeHelper.UtcNow.AddSeconds(1 + 7), squad.Record.StateChangeEndTime);
        Assert.Equal((HeroSquadScheduler.StateType.Battle, TimeHelper.UtcNow.AddSeconds(7)), (_scheduler.State, _scheduler.BattleEndTime));

        _host.Advance(7);
        Frame();
        Assert.Equal(HeroSquadScheduler.StateType.Battle, _scheduler.State);
        _host.Managers.BattleResultManager.Upsert([Result(9, battle: 40)]);
        Frame();
        Assert.Equal(HeroSquadScheduler.StateType.Moving, _scheduler.State);

        _host.Advance(1);
        Frame();
        Frame();
        Assert.Null(_host.Managers.HeroSquadManager.FindByInstanceId(1));
        Assert.Equal(["moving start", "engage", "return start"], steps);
    }

    [Fact]
    public void An_arriving_scout_deploys_without_end_and_a_joining_rally_march_waits()
    {
        var scout = _host.March(Record(1, SchedulePlayPurposeType.Scout, seconds: 10));
        var joiner = _host.March(Record(2, SchedulePlayPurposeType.RallyCastleJoin, seconds: 10));
        // One scheduler follows one march, so the second march needs its own.
        var other = NewScheduler();
        _scheduler.Initialize(scout, null);
        other.Initialize(joiner, null);
        // The clock stops exactly at the end of both legs, which already counts as arrived.
        _host.Advance(10);

        _scheduler.Advance();
        other.Advance();
        _host.Shout();

        Assert.Equal((HeroSquadStateType.Deploying, DateTime.MaxValue, HeroSquadScheduler.StateType.Deploying), (scout.Record.HeroSquadState, scout.Record.StateChangeEndTime, _scheduler.State));
        // The joiner's wait ends at the moment it begins, in contrast to the scout, whose
        // deployment is given the greatest possible date and so never runs out by itself.
        Assert.Equal((HeroSquadStateType.Waiting, TimeHelper.UtcNow, HeroSquadScheduler.StateType.Waiting), (joiner.Record.HeroSquadState, joiner.Record.StateChangeEndTime, other.State));
        other.Release();
    }

    [Fact]
    public void A_return_past_its_end_with_an_end_event_is_published_again_once_not_on_every_frame()
    {
        // Ten of the 60 s are left at Initialize, so the scheduler starts on a return still under
        // way. The end event comes after that, and moving the clock 20 s puts the march 10 s past
        // its end.
        var squad = _host.March(WithEvent(Record(1, SchedulePlayPurposeType.Scout, HeroSquadStateType.Returning, start: TimeHelper.UtcNow.AddSeconds(-50), seconds: 60), MovingEventType.Start, 0.5f));
        _scheduler.Initialize(squad, null);
        _host.Shout();
        squad.UpdateMovingEvent(TimeHelper.UtcNow, MovingEventType.End, 0.9f);
        _host.Advance(20);
        _upserts = 0;

        for (var i = 0; i < 5; i++)
        {
            Frame();
        }

        // The end event keeps the march from being deleted, so the same condition holds on each of
        // the five frames. One publication in total shows that it is acted on once.
        Assert.Equal(1, _upserts);
        Assert.False(squad.Record.Deleted);
    }

    [Fact]
    public void A_battle_step_whose_result_is_known_but_changes_nothing_is_published_again_once()
    {
        _host.Battle(40);
        var squad = _host.March(Record(1, battle: 40, seconds: 10));
        // The result is known before the scheduler starts, so the battle step has nothing left to
        // wait for and the frames below bring no new fact.
        _host.Managers.BattleResultManager.Upsert([Result(9, battle: 40)]);
        _scheduler.Initialize(squad, null);
        // Set straight on the record, so the march is at its end event when the engage step is
        // raised by hand and Apply reads it.
        squad.Record.MovingEventType = MovingEventType.End;
        squad.SetStepBattleEngageStart();
        _scheduler.Apply();
        Assert.Equal(HeroSquadScheduler.StateType.Battle, _scheduler.State);
        _upserts = 0;

        for (var i = 0; i < 5; i++)
        {
            Frame();
        }

        Assert.Equal(1, _upserts);
    }

    [Fact]
    public void A_record_change_that_alters_nothing_the_state_reads_does_not_apply_it_again()
    {
        var squad = _host.March(Record(1, seconds: 100));
        var moved = 0;
        squad.OnStepMoving += _ => moved++;
        _scheduler.Initialize(squad, null);
        var again = Record(1, seconds: 100);
        // The end time is copied from the march so that it cannot count as a change. The title key
        // is then the difference that the scheduler has to see as irrelevant.
        again.StateChangeEndTime = squad.Record.StateChangeEndTime;
        again.UserTitleDataKey = 5;
        _host.Managers.HeroSquadManager.Upsert([again]);
        _host.Shout();

        // The handler was there before Initialize, so zero also covers the start: setting out
        // raises the moving start step, not this one.
        Assert.Equal(0, moved);
    }

    // The deletion is still published as a change, and read; only the steps stay as they were.
    [Fact]
    public void A_deleting_record_of_the_march_as_it_was_sets_it_out_no_more()
    {
        var squad = _host.March(Record(1, seconds: 100));
        _scheduler.Initialize(squad, null);
        var heard = new List<string>();
        // These handlers are added after Initialize, so the first setting out is not in the list
        // and a "moving start" in it could come only from the deleting record.
        squad.OnRecordChanged += _ => heard.Add("changed");
        squad.OnStepMovingStart += _ => heard.Add("moving start");
        squad.OnStepMoving += _ => heard.Add("moving");
        var gone = Record(1, seconds: 100);
        (gone.StateChangeStartTime, gone.StateChangeEndTime, gone.Deleted) = (squad.Record.StateChangeStartTime, squad.Record.StateChangeEndTime, true);

        _host.Managers.HeroSquadManager.Upsert([gone]);
        _host.Shout();

        Assert.Equal(["changed"], heard);
        // The scheduler keeps its last state although the manager no longer finds the march.
        Assert.Equal(HeroSquadScheduler.StateType.Moving, _scheduler.State);
        Assert.Null(_host.Managers.HeroSquadManager.FindByInstanceId(1));
    }

    [Theory]
    [InlineData(Me, 1)]
    [InlineData(Other, 0)]
    public void A_march_of_the_local_player_waiting_15_s_for_its_result_opens_the_lost_connection_window_once(long owner, int opened)
    {
        // This test needs the layer with windows, so it makes a host of its own besides the one in
        // the field, and takes the window system from it afterwards.
        using var host = new MarchesHost(StartUpLayer.Windows);
        var windows = UiSystem.Instance!;
        var count = 0;
        windows.OnUiOpen += window => count += window is DisconnectedAndRestart ? 1 : 0;
        var squad = host.March(Record(1, user: owner, battle: 40));
        var scheduler = NewScheduler();
        scheduler.Initialize(squad, null);
        squad.SetStepBattleEngageStart();

        // No result is ever given for battle 40. The 40 s run well past the 15 s limit, so a
        // window opened again on later frames would raise the count above 1.
        for (var i = 0; i < 40; i++)
        {
            host.Advance(1);
            scheduler.Advance();
        }

        Assert.Equal(opened, count);
        scheduler.Release();
    }

    /// <summary>
    /// Advance comes before Shout so that what the scheduler changes in a frame is also published
    /// in that frame.
    /// </summary>
    private void Frame()
    {
        _scheduler.Advance();
        _host.Shout();
    }

    /// <summary>
    /// Writes the last event in both places a record keeps it: as the second entry of the history,
    /// behind a start at position 0, and in the two single fields. It changes the record it is
    /// given and returns the same one.
    /// </summary>
    private static HeroSquadDataRecord WithEvent(HeroSquadDataRecord record, MovingEventType type, float position)
    {
        record.MovingEvents = [(0f, record.StateChangeStartTime, MovingEventType.Start), (position, record.StateChangeStartTime, type)];
        record.MovingEventType = type;
        record.MovingEventPosition = position;
        return record;
    }
}
