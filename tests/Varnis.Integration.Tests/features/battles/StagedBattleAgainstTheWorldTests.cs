/*
 * Boots one session per test in InitializeAsync, keeps it in _world and disposes it afterwards.
 * The test has the server stage a battle, brings it to the client with Ping and Settle, and
 * attaches its own BattleScheduler to it. From there it moves the clock with Advance and calls
 * UpdateSchedule after each move, checking the state or the raised events before the next.
 */
using Varnis.Integration.Tests.Support;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Battles;

/// <summary>
/// The fight the stand-in world stages by the sample castle, played through by the client's battle timeline (which
/// also runs on the frames the session steps).
/// </summary>
public sealed class StagedBattleAgainstTheWorldTests : IAsyncLifetime
{
    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.ShowAroundTheCastle();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_staged_battle_by_the_castle_marches_engages_fights_its_beats_and_ends_with_its_result()
    {
        _world.Harness.Client.Enter();
        var home = My.User!.CastleCenter.Active!.Hex;
        _world.Harness.Server.World.StageBattleNearSamplePlayer();
        _world.Ping();
        _world.Settle();

        var battle = Assert.Single(Managers.BattleManager.All);
        // The lower bound of 1 rules out a battle on the castle's own hex.
        Assert.InRange(battle.Hex.GetCubeDistance(home), 1, 8);
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.False(march.Mine);
        Assert.Same(march, battle.HeroSquadCenter.Active);

        var timeline = new SceneObject("battle").AddComponent<BattleScheduler>();
        var beats = new List<int>();
        var ended = false;
        // Both handlers are attached before Initialize, so they catch events from the timeline's
        // first update on.
        battle.OnBattleDo += (_, steps) => beats.Add(steps.Count);
        battle.OnBattleEnd += _ => ended = true;
        timeline.Initialize(battle, null);
        timeline.UpdateSchedule();
        Assert.Equal(BattleState.March, timeline.State);

        // Advancing by exactly the time left until impact takes the timeline from March to Engage.
        _world.Advance(battle.Record.ImpactTime - TimeHelper.UtcNow);
        timeline.UpdateSchedule();
        Assert.True(battle.ScheduleCenter.Enable);
        Assert.Equal(BattleState.Engage, timeline.State);
        _world.Advance(TimeSpan.FromSeconds(0.5));
        timeline.UpdateSchedule();
        // Half a second after impact exactly one beat has been raised, and it carries two steps.
        Assert.Equal([2], beats);

        // The result has to arrive before the next advance: the timeline then finds it in place,
        // ends, and its request count stays at 0.
        _world.Ping();
        _world.Settle();
        Assert.NotNull(battle.BattleResultCenter.Active);
        _world.Advance(TimeSpan.FromSeconds(2));
        timeline.UpdateSchedule();
        Assert.True(ended);
        Assert.Equal(0, timeline.Requests);
    }
}
