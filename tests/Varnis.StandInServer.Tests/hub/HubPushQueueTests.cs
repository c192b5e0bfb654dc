using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Hub;

/// <summary>
/// Pushes to a hub connection that never reads: the requests that cause them are answered regardless, and the
/// connection is dropped once its pushes pile up or one cannot go out in time.
/// </summary>
public sealed class HubPushQueueTests
{
    private const string MemberId = "member-1234";
    private static readonly DateTimeOffset Start = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_connection_that_never_reads_holds_up_no_request_on_another_connection()
    {
        await using var server = await StartAsync(TimeSpan.FromSeconds(10));
        using var client = new PacketClient();
        await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        await using var deaf = await DeafHubClient.LogInAsync(server, MemberId, Bound.Token());
        var connection = Stall(server);

        // Both lines change the player's records, so each asks the deaf connection to resynchronise; the second
        // comes on the same kept-alive connection as the first, so it is read only once the first has ended.
        var first = await SpeakAsync(server, client);
        var second = await SpeakAsync(server, client);

        // Answered while the stalled push still stands: the connection is open and none of its pushes is lost yet.
        Assert.Equal((false, false), (first.Error, second.Error));
        Assert.Contains(connection, server.Hub.OpenConnectionIds);
        Assert.Equal((0, 0), (server.Hub.SyncRequestsUndelivered, server.Hub.DroppedBehind.Count));
    }

    // The sender holds one push while the queue holds the rest: so many pushes are kept, two more are too many
    // whether or not the sender has taken the first yet.
    [Theory]
    [InlineData(HubPushQueue.Capacity, 10, false)]
    [InlineData(HubPushQueue.Capacity + 2, 10, true)]
    [InlineData(1, 0, true)]
    public async Task A_connection_whose_pushes_pile_up_or_time_out_is_dropped(int pushes, int timeoutSeconds, bool dropped)
    {
        await using var server = await StartAsync(TimeSpan.FromSeconds(timeoutSeconds));
        using var client = new PacketClient();
        await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        await using var deaf = await DeafHubClient.LogInAsync(server, MemberId, Bound.Token());
        var connection = Stall(server);

        for (var i = 0; i < pushes; i++)
        {
            Assert.False((await SpeakAsync(server, client)).Error);
        }

        if (dropped)
        {
            Assert.Equal(connection, await server.Hub.DroppedBehind.WaitForAsync(1, Bound.Token()));
        }
        else
        {
            // A request that changes nothing ends after the last push was queued.
            await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
            Assert.Equal(0, server.Hub.DroppedBehind.Count);
            Assert.Contains(connection, server.Hub.OpenConnectionIds);
        }
    }

    private static Task<StandInGameServer> StartAsync(TimeSpan sendTimeout) =>
        StandInGameServer.StartAsync(new StandInServerOptions
        {
            TimeProvider = new ManualTimeProvider(Start),
            Seed = StandInServerOptions.DemoSeed,
            HubSendTimeout = sendTimeout,
        });

    // A push too long for the loopback's buffers: it never finishes, and every later send to the connection waits behind it.
    private static string Stall(StandInGameServer server)
    {
        var connection = server.Hub.Logins.Snapshot()[^1].ConnectionId;
        _ = server.Hub.PushSyncRequestAsync(connection, new string('x', DeafHubClient.StallingTextLength));
        return connection;
    }

    private static Task<MyGameDataReply> SpeakAsync(StandInGameServer server, PacketClient client) =>
        client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new ChatMessaging { RoomInstanceId = SampleChat.GroupRoomInstanceId, Message = "hello" }, Bound.Token());
}
