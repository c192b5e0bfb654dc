/*
 * Runs the start's warm-up beside a served world of the same seed and time, then signs a new
 * member in. The sign-in must still find a new user at the first step, which shows that the
 * warm-up leaves the served world alone.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Endpoint;

public sealed class StartAnswersWarmUpTests
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 30, 0, TimeSpan.Zero);

    [Fact]
    public async Task TheWarmUpAnswersTheWholeStart_AndAServedWorldStillSignsItsNewPlayerInFromTheFirstStep()
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = new ManualTimeProvider(Morning) });
        using var client = new PacketClient();

        // The server is already up, so any state shared with it would show below.
        StartAnswersWarmUp.Run(StandInServerOptions.DemoSeed, Morning.UtcDateTime);

        var login = await client.ExchangeAsync<LoginReply>(server.BaseAddress, new Login { DeviceHash = "d", MemberId = "someone" }, Bound.Token());
        Assert.True(Assert.Single(login.LoginInfoDataRecords!).NewUser);
        Assert.Equal(UserInitializeStepType.Step1, server.Player.InitializeStep);
    }
}
