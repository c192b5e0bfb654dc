/*
 * Drives BattleScheduler, which carries a battle from its march through engagement and combat to
 * the finish, with a clock moved by hand. Follow records the battle's events as words and then
 * hands the battle to the timeline. Step moves the time and updates the timeline once, so it
 * stands for one frame, and Step(0) is a further frame at the same moment. Claim delivers the
 * result without which a combat does not end. State and events are checked separately because some
 * transitions raise no event.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleSchedulerTests : IDisposable
{
    private const long Plain = 401;
    private static readonly Hex Target = new(110, 100);
    /// <summary>
    /// The events of a fight that runs to its end, in order; a battle that cannot be fought takes
    /// the shorter way over "unable".
    /// </summary>
    private static readonly string[] WholeFight = ["march", "engage", "do", "end", "power", "exp", "display", "finish"];

    private readonly MarchesHost _host = new();
    private readonly BattleScheduler _timeline = new Engine.Objects.SceneObject(nameof(BattleScheduler)).AddComponent<BattleScheduler>();
    private readonly List<string> _steps = [];
    private readonly List<int> _beats = [];

    /// <summary>
    /// The castle gives the battle something to fight at impact; the "no castle" case shows that
    /// without it the battle becomes unable.
    /// </summary>
    public BattleSchedulerTests() =>
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 50, UserInstanceId = Other, Hex = Target }]);

    public void Dispose()
    {
        // The timeline is released first, while the host whose battle it follows still exists.
        _timeline.Release();
        _host.Dispose();
    }

    /// <summary>The combat's length by who leads the march: the return delay with a leader, 2 s of beats without.</summary>
    [Theory]
    [InlineData(Plain, SchedulePlayPurposeType.CastleBattle, 7.0, 3)]
    [InlineData(UnitKey.Hero.Dapeune, SchedulePlayPurposeType.CastleBattle, 7.0, 15)]
    [InlineData(0L, SchedulePlayPurposeType.CastleBattle, 2.0, 2)]
    [InlineData(-1L, SchedulePlayPurposeType.CastleBattle, 2.0, 2)]
    [InlineData(Plain, SchedulePlayPurposeType.Harvest, 0.0, 3)]
    [InlineData(Plain, SchedulePlayPurposeType.OccupationBatte, 0.0, 3)]
    public void A_result_known_in_time_ends_the_combat_at_its_length_and_the_steps_follow_on_their_offsets(long leader, SchedulePlayPurposeType purpose, double combat, int beats)
    {
        // A leader of -1 means no march at all, and 0 a march without a leader; both play two
        // beats in 2 seconds.
        if (leader >= 0)
        {
            var march = Record(7, purpose, battle: 1);
            march.LeaderHeroDataKey = leader;
            _host.March(march);
        }

        var battle = Follow(_host.Battle(1, impactIn: 10));
        Claim();
        // Three frames lead into the combat: march at 0, engage at the impact after 10 seconds,
        // and combat half a second later.
        Step(0);
        Step(10);
        Step(0.5);
        Assert.Equal([beats], _beats);
        Assert.Equal(BattleState.Do, _timeline.State);
        if (combat > 0)
        {
            // For a length of 7 the combat still runs at 6.99 seconds and ends at 7.00. With a
            // length of 0 this check is left out, and the next frame at the same moment ends it.
            Step(combat - 0.01);
            Assert.Equal(BattleState.Do, _timeline.State);
        }

        Step(combat > 0 ? 0.01 : 0);
        Assert.Equal(BattleState.End, _timeline.State);
        // Four frames for the four steps left after the end: power, exp, display and finish. The
        // pauses are long enough for each to fall due in its own frame.
        Step(0);
        Step(1);
        Step(1.4);
        Step(2.1);

        Assert.Equal(WholeFight, _steps);
        Assert.Equal(BattleState.Finish, battle.ScheduleCenter.CurrentState);
        Assert.Equal(0, _timeline.Requests);
    }

    /// <summary>No result by the combat's end: asked for 3 s after the combat began and every 3 s on, four times at most.</summary>
    [Theory]
    [InlineData(2.5, 0)]
    [InlineData(3.0, 1)]
    [InlineData(9.0, 3)]
    [InlineData(12.0, 4)]
    [InlineData(40.0, 4)]
    public void A_missing_result_is_asked_for_again_three_seconds_apart_four_times_at_most(double sinceCombat, int requests)
    {
        // Without a march the combat lasts 2 seconds, so in every row it has run out before the
        // result is claimed.
        var battle = Follow(_host.Battle(1, impactIn: 1));
        var asked = 0;
        battle.ScheduleCenter.OnBattleEndSyncPacket += _ => asked++;
        Step(0);
        Step(1);
        Step(0.5);
        // The small margin keeps a rounding error from adding a lap. For 9.0 there are 18 laps,
        // with requests at 3, 6 and 9 seconds, hence 3.
        for (var waited = 0.0; waited < sinceCombat - 1e-6; waited += 0.5)
        {
            Step(0.5);
        }

        Assert.Equal(requests, _timeline.Requests);
        Assert.Equal(requests, asked);
        // Even after the fourth and last request the timeline does not give up: it stays in combat
        // until a result comes, and then ends in the next frame.
        Assert.Equal(BattleState.Do, _timeline.State);
        Claim();
        Step(0);
        Assert.Equal(BattleState.End, _timeline.State);
    }

    [Fact]
    public void A_result_20_seconds_late_passes_the_steps_one_per_frame_each_raising_its_event()
    {
        Follow(_host.Battle(1, impactIn: 1));
        Step(0);
        Step(1);
        Step(0.5);
        // The 2 seconds of leaderless combat plus 20 of delay. Every later step is overdue by
        // then, yet each frame may pass only one, so that no event is skipped.
        Step(22);
        Claim();

        foreach (var expected in new[] { BattleState.End, BattleState.PowerChange, BattleState.GainLoadExp, BattleState.DisplayResult, BattleState.Finish })
        {
            Step(0);
            Assert.Equal(expected, _timeline.State);
        }

        Assert.Equal(WholeFight, _steps);
    }

    [Fact]
    public void A_result_claimed_before_the_timeline_was_made_is_read_when_the_combat_runs_out()
    {
        var battle = _host.Battle(1, impactIn: 1);
        // Claimed before Initialize, so the timeline cannot have heard of the result and has to
        // look it up when the 2 seconds are over.
        Claim();
        Follow(battle);

        Step(0);
        Step(1);
        Step(0.5);
        Step(2);

        Assert.Equal(BattleState.End, _timeline.State);
        Assert.Equal(0, _timeline.Requests);
    }

    /// <summary>Targets that cannot be fought at impact: march, unable, finish on consecutive frames and no combat.</summary>
    [Theory]
    [InlineData("shielded castle")]
    [InlineData("no castle")]
    [InlineData("kind never fought")]
    public void A_target_that_cannot_be_fought_makes_the_battle_unable_then_finished(string target)
    {
        var type = BattleType.Castle;
        switch (target)
        {
            case "shielded castle":
                // The same instance id, 50, replaces the constructor's open castle with one whose
                // shield outlasts the impact.
                _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 50, UserInstanceId = Other, Hex = Target, ShieldExpireTime = _host.Now.AddHours(8) }]);
                break;
            case "no castle":
                _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 50, Hex = Target, Deleted = true }]);
                break;
            default:
                // The castle stays as it was; only the battle's kind makes the fight impossible.
                type = BattleType.AllianceBuilding;
                break;
        }

        _host.Shout();
        Follow(_host.Battle(1, type, impactIn: 2));
        Step(0);
        // The impact leads to unable in place of engage, and the finish follows one frame later.
        Step(2);
        Assert.Equal(BattleState.Unable, _timeline.State);
        Step(0);

        Assert.Equal(["march", "unable", "finish"], _steps);
        Assert.Empty(_beats);
    }

    [Fact]
    public void A_timeline_made_after_the_impact_stays_still_and_a_march_turning_home_finishes_it_without_a_step_of_its_own()
    {
        // The impact was a second ago when the timeline got the battle, so it does not start the
        // steps at all, however much time passes.
        var late = Follow(_host.Battle(1, impactIn: -1));
        Step(1);
        Step(30);
        Assert.Equal(BattleState.None, _timeline.State);
        Assert.Empty(_steps);

        late.Finish();

        Assert.Equal(BattleState.Finish, _timeline.State);
        // The battle raises its finish once; the timeline takes over the state without raising it
        // again.
        Assert.Equal(["finish"], _steps);
    }

    [Fact]
    public void Unable_raised_from_outside_passes_straight_on_to_finish_and_nothing_more_is_raised()
    {
        var battle = Follow(_host.Battle(1, impactIn: 5));
        Step(0);

        battle.UnableBattle();
        // This passes the impact at 5 seconds, which must not wake the finished timeline.
        Step(10);

        Assert.Equal(BattleState.Finish, _timeline.State);
        // No "finish" here: the state goes on to it in silence, unlike when the timeline itself
        // finds the target unfit and raises both.
        Assert.Equal(["march", "unable"], _steps);
    }

    [Fact]
    public void A_finished_battle_whose_record_is_renewed_with_a_later_impact_plays_again()
    {
        var battle = Follow(_host.Battle(1, impactIn: 2));
        Step(0);
        Step(2);
        battle.UnableBattle();
        Assert.Equal(BattleState.Finish, _timeline.State);
        _steps.Clear();

        // The same id with a later impact renews the followed battle's record. No Step comes after
        // the shout, so the return to march happens during the shout itself.
        _host.Battle(1, impactIn: 5);
        _host.Shout();

        Assert.Equal(BattleState.March, _timeline.State);
        Assert.Equal(["march"], _steps);
    }

    /// <summary>The bare step moves the state and says so, without the step's event; the evaluation on demand raises it.</summary>
    [Fact]
    public void The_bare_step_changes_the_state_silently_and_the_evaluation_on_demand_raises_the_event()
    {
        Follow(_host.Battle(1, impactIn: 10));

        // UpdateStep returns whether the state moved; called again at the same moment it has
        // nowhere to go and returns false.
        Assert.True(_timeline.UpdateStep());
        Assert.Equal(BattleState.March, _timeline.State);
        Assert.False(_timeline.UpdateStep());
        Assert.Empty(_steps);

        _host.Advance(10);
        _timeline.UpdateState();
        Assert.Equal(BattleState.Engage, _timeline.State);
        // Only the engagement is heard: the march event that the bare step left out is not made up
        // for later.
        Assert.Equal(["engage"], _steps);
    }

    private void Claim()
    {
        // A treasure result is announced without delay, so one shout brings it to the timeline
        // whatever the battle's own kind.
        _host.Managers.BattleResultManager.Upsert([Result(5, battle: 1, BattleType.Treasure)]);
        _host.Shout();
    }

    private Battle Follow(Battle battle)
    {
        battle.OnBattleMarch += _ => _steps.Add("march");
        battle.OnBattleEngage += _ => _steps.Add("engage");
        battle.OnBattleUnabled += _ => _steps.Add("unable");
        battle.OnBattleDo += (_, beats) =>
        {
            _steps.Add("do");
            _beats.Add(beats.Count);
        };
        battle.OnBattleEnd += _ => _steps.Add("end");
        battle.OnBattlePowerChange += _ => _steps.Add("power");
        battle.OnBattleGainExp += _ => _steps.Add("exp");
        battle.OnDisplayResult += _ => _steps.Add("display");
        battle.OnFinish += _ => _steps.Add("finish");
        // Handed over after all subscriptions, so that no event raised by the timeline is missed.
        _timeline.Initialize(battle, null);
        return battle;
    }

    /// <summary>
    /// The time moves before the update, so the frame already sees the new moment.
    /// </summary>
    private void Step(double seconds)
    {
        _host.Advance(seconds);
        _timeline.UpdateSchedule();
    }
}
