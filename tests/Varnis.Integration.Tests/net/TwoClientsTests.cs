/*
 * Sets up both clients in turn, each with its own handlers, two pings and a scene change, then
 * steps them together until four replies and two hub logins are in. One push from the server must
 * then reach each client once.
 */
using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Net;

/// <summary>Two clients in one process, stepped in turn against one server: each keeps its own channel and hub.</summary>
public sealed class TwoClientsTests : IAsyncLifetime
{
    private Harness _harness = null!;

    public async Task InitializeAsync() => _harness = await Harness.StartAsync(clients: 2);

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public async Task EachClient_NumbersItsOwnRequests_SignsInItsOwnMember_AndHearsThePush()
    {
        var received = new List<string>();
        var heard = new int[2];
        for (var i = 0; i < 2; i++)
        {
            // A for loop's variable is shared by its lambdas and would be 2 when they run, outside
            // heard; the copy keeps 0 or 1.
            var index = i;
            var client = _harness.Clients[i].Enter();
            client.Channel.OnReceived += (id, reply) => received.Add($"{index}:{id} {reply.Name}");
            GameStateHelper.OnServerSyncRequired += () => heard[index]++;
            Assert.Equal(1, client.Channel.SenderA.Send(new Ping()));
            Assert.Equal(2, client.Channel.SenderB.Send(new Ping()));
            GameStateHelper.EndChangeScene(new KingdomScene());
        }

        Assert.True(_harness.RunUntil(() => received.Count == 4 && _harness.Server.Hub.Logins.Count == 2));
        // Sorted, since replies of the two clients may interleave; the prefix tells whose channel
        // heard each id.
        Assert.Equal(["0:1 PingReply", "0:2 PingReply", "1:1 PingReply", "1:2 PingReply"], received.Order());
        Assert.Equal(["member-1", "member-2"], _harness.Server.Hub.Logins.Snapshot().Select(login => login.MemberId).Order());
        Assert.Equal(["member-1", "member-1", "member-2", "member-2"], _harness.Server.Requests.Snapshot().Select(r => r.Header("MemberId")).Order());

        await _harness.Server.Hub.PushSyncRequestAsync();

        Assert.True(_harness.RunUntil(() => heard[0] == 1 && heard[1] == 1));
    }
}
