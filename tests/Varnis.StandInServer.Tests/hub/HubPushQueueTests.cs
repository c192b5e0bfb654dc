using Microsoft.AspNetCore.SignalR.Client;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Hub;

/// <summary>
/// Pushes to a hub connection: the requests that cause them are answered regardless of a connection that never reads,
/// which is dropped once one cannot go out in time or its queue is full of distinct pushes; a burst of alike pushes
/// waits as one.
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

    // Behind a push that never finishes: the server's own pushes are alike, so however many come one waits and the
    // rest fold into it; a queue fills only with distinct ones (a test's own texts), and one past full drops the
    // connection at once, long before its send time-out. The sender may or may not have taken the stalled push yet,
    // so the rows beside the limit stand one short of it and one past it.
    [Theory]
    [InlineData("the server's own, three queues' worth", 3 * HubPushQueue.Capacity, 0, 600, false)]
    [InlineData("distinct, one short of full", 0, HubPushQueue.Capacity - 1, 600, false)]
    [InlineData("distinct, one past full", 0, HubPushQueue.Capacity + 1, 600, true)]
    [InlineData("one that cannot go out in time", 1, 0, 0, true)]
    public async Task A_connection_falls_behind_by_its_send_time_out_or_a_queue_full_of_distinct_pushes(string rows, int changes, int distinct, int timeoutSeconds, bool dropped)
    {
        await using var server = await StartAsync(TimeSpan.FromSeconds(timeoutSeconds));
        using var client = new PacketClient();
        await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        await using var deaf = await DeafHubClient.LogInAsync(server, MemberId, Bound.Token());
        var connection = Stall(server);

        for (var i = 0; i < changes; i++)
        {
            Assert.False((await SpeakAsync(server, client)).Error);
        }

        for (var i = 0; i < distinct; i++)
        {
            await server.Hub.PushSyncRequestAsync(connection, "push " + i, Bound.Token());
        }

        if (dropped)
        {
            Assert.Equal(connection, await server.Hub.DroppedBehind.WaitForAsync(1, Bound.Token()));
        }
        else
        {
            // A request that changes nothing ends after the last push was queued.
            await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
            Assert.True(server.Hub.DroppedBehind.Count == 0, rows);
            Assert.Contains(connection, server.Hub.OpenConnectionIds);
            Assert.Equal((0, Math.Max(0, changes - 1)), (server.Hub.SyncRequestsUndelivered, server.Hub.SyncRequestsFolded));
        }
    }

    // A client that reads, and changes back to back, faster than their pushes go out: it stays connected, and hears
    // one push for each that was not folded into one still waiting, the last after the last change.
    [Fact]
    public async Task A_reading_connection_keeps_up_with_a_burst_of_changes_and_hears_a_push_after_the_last()
    {
        await using var server = await StartAsync(TimeSpan.FromSeconds(10));
        using var client = new PacketClient();
        await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        await using var hub = HubClient.Connect(server);
        var heard = HubClient.Receive(hub);
        await HubClient.StartAsync(server, hub, Bound.Token());
        await hub.SendAsync("Login", MemberId, Bound.Token());
        await server.Hub.Logins.WaitForAsync(1, Bound.Token());
        var due = server.Hub.SyncRequestsDue;

        for (var i = 0; i < 200; i++)
        {
            Assert.False((await SpeakAsync(server, client)).Error);
        }

        // A request that changes nothing ends after the last push was queued (or folded).
        await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
        var owed = server.Hub.SyncRequestsDue - due - server.Hub.SyncRequestsFolded;
        for (var pushes = 0; pushes < owed; pushes++)
        {
            await heard.ReadAsync(Bound.Token());
        }

        Assert.Equal(200, server.Hub.SyncRequestsDue - due);
        Assert.InRange(owed, 1, 200);
        Assert.Equal((0, 0), (server.Hub.DroppedBehind.Count, server.Hub.SyncRequestsUndelivered));
        Assert.Single(server.Hub.OpenConnectionIds);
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
