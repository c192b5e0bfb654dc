using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleSchedulerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly BattleScheduler _timeline = new Engine.Objects.SceneObject(nameof(BattleScheduler)).AddComponent<BattleScheduler>();
    private readonly List<string> _steps = [];

    public void Dispose()
    {
        _timeline.Release();
        _host.Dispose();
    }

    [Fact]
    public void A_battle_marches_engages_fights_until_its_result_then_shows_it_and_finishes_on_its_times()
    {
        var battle = Follow(_host.Battle(1, impactIn: 10));
        Step(0);
        Step(10);
        Step(0.5);
        Step(2.5);
        Assert.Equal(BattleState.Do, _timeline.State);
        _host.Managers.BattleResultManager.Upsert([Result(5, battle: 1, BattleType.Treasure)]);
        _host.Shout();
        Step(0);
        Step(0);
        Step(1);
        Step(1.4);
        Step(2.1);

        Assert.Equal(["march", "engage", "do", "end", "power", "exp", "display", "finish"], _steps);
        Assert.Equal(BattleState.Finish, battle.ScheduleCenter.CurrentState);
    }

    [Fact]
    public void A_missing_result_is_asked_for_again_four_times_three_seconds_apart()
    {
        Follow(_host.Battle(1, impactIn: 1));
        Step(0);
        Step(1);
        Step(0.5);
        for (var i = 0; i < 30; i++)
        {
            Step(0.5);
        }

        Assert.Equal(4, _timeline.Requests);
        Assert.Equal(BattleState.Do, _timeline.State);
    }

    [Fact]
    public void A_result_claimed_before_the_timeline_was_made_is_read_when_the_combat_runs_out()
    {
        var battle = _host.Battle(1, impactIn: 1);
        _host.Managers.BattleResultManager.Upsert([Result(5, battle: 1, BattleType.Treasure)]);
        _host.Shout();
        Follow(battle);

        Step(0);
        Step(1);
        Step(0.5);
        Step(2.5);

        Assert.Equal(BattleState.End, _timeline.State);
        Assert.Equal(0, _timeline.Requests);
    }

    [Fact]
    public void A_timeline_made_after_the_impact_stays_still_and_a_march_turning_home_finishes_it()
    {
        var late = Follow(_host.Battle(1, impactIn: -1));
        Step(1);
        Assert.Equal(BattleState.None, _timeline.State);

        late.Finish();

        Assert.Equal(BattleState.Finish, _timeline.State);
        Assert.Equal(["finish"], _steps);
    }

    private Battle Follow(Battle battle)
    {
        battle.OnBattleMarch += _ => _steps.Add("march");
        battle.OnBattleEngage += _ => _steps.Add("engage");
        battle.OnBattleDo += (_, _) => _steps.Add("do");
        battle.OnBattleEnd += _ => _steps.Add("end");
        battle.OnBattlePowerChange += _ => _steps.Add("power");
        battle.OnBattleGainExp += _ => _steps.Add("exp");
        battle.OnDisplayResult += _ => _steps.Add("display");
        battle.OnFinish += _ => _steps.Add("finish");
        _timeline.Initialize(battle, null);
        return battle;
    }

    private void Step(double seconds)
    {
        _host.Advance(seconds);
        _timeline.Advance();
    }
}
