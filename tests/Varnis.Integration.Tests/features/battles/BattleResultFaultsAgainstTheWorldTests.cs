using Engine.Objects;
using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Battles;

/// <summary>
/// The client's battle timeline against a world that delivers the staged fight's result late, never or stale: it asks
/// again every 3 s, at most four times, and ends once the late result has come; without one it stays in combat; a
/// result too old to announce still ends it.
/// </summary>
public sealed class BattleResultFaultsAgainstTheWorldTests
{
    [Theory]
    [InlineData(BattleResultFault.Late, true, 1, 3)]
    [InlineData(BattleResultFault.Missing, false, 4, 4)]
    [InlineData(BattleResultFault.Stale, true, 0, 0)]
    public async Task The_timeline_asks_again_for_a_result_that_has_not_come_and_ends_only_once_it_has(BattleResultFault fault, bool ends, int fewestRequests, int mostRequests)
    {
        await using var world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed, fault);
        world.ShowAroundTheCastle();
        world.Harness.Server.World.StageBattleNearSamplePlayer();
        world.Ping();
        world.Settle();

        var battle = Assert.Single(CityJobSession.Managers.BattleManager.All);
        var timeline = new SceneObject("battle").AddComponent<BattleScheduler>();
        timeline.Initialize(battle, null);
        timeline.UpdateSchedule();
        world.Advance(battle.Record.ImpactTime - TimeHelper.UtcNow);
        timeline.UpdateSchedule();

        var trace = new List<string>();
        for (var second = 0; second < 20 && !LeftCombat(timeline); second++)
        {
            trace.Add($"{second}:{timeline.State}:{timeline.Requests}:{battle.BattleResultCenter.Active is not null}");
            world.Advance(TimeSpan.FromSeconds(1));
            timeline.UpdateSchedule();
            world.Ping();
            world.Settle();
            timeline.UpdateSchedule();
        }

        Assert.True(ends == LeftCombat(timeline), string.Join(" ", trace));
        Assert.Equal(ends, battle.BattleResultCenter.Active is not null);
        Assert.InRange(timeline.Requests, fewestRequests, mostRequests);
    }

    private static bool LeftCombat(BattleScheduler timeline) =>
        timeline.State is BattleState.End or BattleState.PowerChange or BattleState.GainLoadExp or BattleState.DisplayResult or BattleState.Finish;
}
