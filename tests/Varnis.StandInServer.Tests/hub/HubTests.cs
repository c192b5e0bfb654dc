using Microsoft.AspNetCore.SignalR.Client;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Hub;

public sealed class HubTests
{
    private const string MemberId = "member-98765";

    [Fact]
    public async Task TheHubAddressIsTheCustomHostFormWithTheHubPath()
    {
        await using var server = await StandInGameServer.StartAsync();

        // State and hub addresses share one host and port with the base address; they differ from
        // it by the ws scheme, and the hub by its path as well.
        Assert.Equal($"ws://127.0.0.1:{server.Port}/", server.StateServerAddress.ToString());
        Assert.Equal($"ws://127.0.0.1:{server.Port}/synchub", server.HubAddress.ToString());
        Assert.Equal($"http://127.0.0.1:{server.Port}/", server.BaseAddress.ToString());
    }

    [Fact]
    public async Task ALoginIsRecordedAndLoggedWithTheMemberIdMasked()
    {
        await using var server = await StandInGameServer.StartAsync();
        await using var hub = Connect(server);
        await hub.StartAsync(Bound.Token());

        await hub.SendAsync("Login", MemberId, Bound.Token());

        // SendAsync completes once the message is sent, not once the hub has handled it, so the
        // login has to be awaited on the server's side.
        var login = await server.Hub.Logins.WaitForAsync(1, Bound.Token());
        var connection = await server.Hub.Connections.WaitForAsync(1, Bound.Token());
        Assert.Equal((connection, MemberId), (login.ConnectionId, login.MemberId));
        var line = await server.Log.Lines.WaitForAsync(l => l.Contains("Login", StringComparison.Ordinal), Bound.Token());
        // The mask keeps the first two characters and the length: the twelve of MemberId become
        // "me" and ten asterisks.
        Assert.Equal("Hub Login : me**********", line);
        Assert.DoesNotContain(server.Log.Lines.Snapshot(), l => l.Contains(MemberId, StringComparison.Ordinal));
    }

    [Fact]
    public async Task APushReachesEveryConnectionOrJustTheOneNamed()
    {
        await using var server = await StandInGameServer.StartAsync();
        await using var first = Connect(server);
        await using var second = Connect(server);
        var toFirst = Receive(first);
        var toSecond = Receive(second);
        await first.StartAsync(Bound.Token());
        // The second connection starts only after this wait, so the first recorded id is sure to
        // be that of the first client.
        var firstId = await server.Hub.Connections.WaitForAsync(1, Bound.Token());
        await second.StartAsync(Bound.Token());
        // Without this wait the push to everyone could go out before the second connection is
        // registered, and miss it.
        await server.Hub.Connections.WaitForAsync(2, Bound.Token());

        await server.Hub.PushSyncRequestAsync(firstId, "only you", Bound.Token());
        await server.Hub.PushSyncRequestAsync("everyone", Bound.Token());

        Assert.Equal("only you", await toFirst.ReadAsync(Bound.Token()));
        Assert.Equal("everyone", await toFirst.ReadAsync(Bound.Token()));
        // This is the second client's first read, so it would yield "only you" had the named push
        // reached it too.
        Assert.Equal("everyone", await toSecond.ReadAsync(Bound.Token()));
    }

    [Fact]
    public async Task ADroppedConnectionClosesOnTheClient()
    {
        await using var server = await StandInGameServer.StartAsync();
        await using var hub = Connect(server);
        // Continuations run asynchronously so that the rest of the test does not run inside the
        // client's Closed handler.
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        hub.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
        await hub.StartAsync(Bound.Token());
        var id = await server.Hub.Connections.WaitForAsync(1, Bound.Token());

        server.Hub.Drop(id);

        await closed.Task.WaitAsync(Bound.Token());
        Assert.Equal(HubConnectionState.Disconnected, hub.State);
    }

    [Fact]
    public async Task ConnectionsAreRefusedForTheGivenSpanOfTheServersClock()
    {
        var clock = new ManualTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock });
        server.Hub.RefuseConnectionsFor(TimeSpan.FromSeconds(30));

        await using var refused = Connect(server);
        await Assert.ThrowsAnyAsync<Exception>(() => refused.StartAsync(Bound.Token()));
        // Traces the end of the span: at 29 of 30 seconds the hub still refuses, and at exactly 30
        // it accepts again.
        clock.Advance(TimeSpan.FromSeconds(29));
        Assert.True(server.Hub.IsRefusing);
        clock.Advance(TimeSpan.FromSeconds(1));

        await using var accepted = Connect(server);
        await accepted.StartAsync(Bound.Token());
        Assert.Equal(HubConnectionState.Connected, accepted.State);
        // The server registers a connection after its handshake reply, so the client may be connected first.
        await server.Hub.Connections.WaitForAsync(1, Bound.Token());
        // A count of one shows that the refused attempt was not registered as a connection.
        Assert.Equal(1, server.Hub.Connections.Count);
    }

    private static HubConnection Connect(StandInGameServer server) => HubClient.Connect(server);

    private static System.Threading.Channels.ChannelReader<string> Receive(HubConnection hub) => HubClient.Receive(hub);
}
