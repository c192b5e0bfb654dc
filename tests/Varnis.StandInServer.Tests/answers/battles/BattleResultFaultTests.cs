/*
 * Stages one battle on a server of its own, asks for updates at the impact and again some seconds
 * later, and counts the results that arrived. The server is started inside the test because the
 * fault is an option fixed at the start and differs by row. The clock moves by hand, so the five
 * seconds of lateness can be met exactly.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Battles;

/// <summary>A fight staged near the sample castle, its result delivered as the test's chosen fault says: on time, five seconds late, never, or dated a minute early.</summary>
public sealed class BattleResultFaultTests
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The late rows at 4 and 5 seconds mark the edge: still held at 4, delivered at 5.
    /// </summary>
    [Theory]
    [InlineData(BattleResultFault.None, 0, 1)]
    [InlineData(BattleResultFault.Late, 0, 0)]
    [InlineData(BattleResultFault.Late, 4, 0)]
    [InlineData(BattleResultFault.Late, 5, 1)]
    [InlineData(BattleResultFault.Missing, 0, 0)]
    [InlineData(BattleResultFault.Missing, 600, 0)]
    [InlineData(BattleResultFault.Stale, 0, 1)]
    public async Task A_battles_result_comes_at_its_impact_or_as_late_as_the_fault_says_or_never(BattleResultFault fault, int secondsPastImpact, int results)
    {
        var clock = new ManualTimeProvider(Morning);
        using var client = new PacketClient();
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock, Seed = StandInServerOptions.DemoSeed, BattleResultFault = fault });
        Task<MyGameDataReply> Updates() => client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
        server.World.StageBattleNearSamplePlayer();
        var battle = Assert.Single((await Updates()).BattleDataRecords);

        clock.Advance(battle.ImpactTime - Morning.UtcDateTime);
        var atImpact = await Updates();
        clock.Advance(TimeSpan.FromSeconds(secondsPastImpact));
        var later = await Updates();

        // Both replies are counted together, so a result sent again in the second one would make
        // two and fail.
        var delivered = atImpact.BattleResultDataRecords.Concat(later.BattleResultDataRecords).ToList();
        Assert.Equal(results, delivered.Count);
        var dated = fault == BattleResultFault.Stale ? battle.ImpactTime.AddMinutes(-1) : battle.ImpactTime;
        // Assert.All passes on an empty list, so rows without a result rest on the count above. A
        // late result still carries the time of the impact.
        Assert.All(delivered, result => Assert.Equal((battle.InstanceId, dated), (result.BattleInstanceId, result.CreateTime)));
        // A late result waits in HeldResults until it is due, whereas a missing one is not kept
        // there at all.
        Assert.Equal(fault == BattleResultFault.Late && results == 0 ? 1 : 0, server.World.HeldResults.Count);
    }
}
