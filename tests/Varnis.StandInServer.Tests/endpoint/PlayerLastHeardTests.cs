using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Endpoint;

/// <summary>A seeded player's record tells when the server last heard from their client, as other players' lists read it.</summary>
public sealed class PlayerLastHeardTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300)]
    public async Task The_players_record_is_stamped_with_each_request_they_send(int secondsLater)
    {
        await Exchange(new UpdatingGameData());
        Assert.Equal(Start.UtcDateTime, Server.World.Player.User().LatestPingTime);

        _clock.Advance(TimeSpan.FromSeconds(secondsLater));
        await Exchange(new UpdatingGameData());

        Assert.Equal(Start.UtcDateTime.AddSeconds(secondsLater), Server.World.Player.User().LatestPingTime);
    }
}
