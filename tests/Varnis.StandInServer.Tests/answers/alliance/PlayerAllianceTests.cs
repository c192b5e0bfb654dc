namespace Varnis.StandInServer.Tests.Answers.Alliance;

public sealed class PlayerAllianceTests
{
    // A kingdom without a seed holds the sample castle only: there is no alliance to join, and the world starts all the same.
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, false)]
    [InlineData(StandInServerOptions.DemoSeed, false, true)]
    [InlineData(StandInServerOptions.DemoSeed, true, true)]
    public async Task The_sample_player_joins_the_alliance_of_the_nearest_castle_that_has_one_if_any(int? seed, bool leads, bool joins)
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Seed = seed, AllianceMember = true, AllianceLeader = leads });

        Assert.Equal(joins, server.World.Player.Alliance.InstanceId != 0);
    }
}
