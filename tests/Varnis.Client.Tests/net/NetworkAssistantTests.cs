/*
 * Checks how NetworkAssistant keeps track of the requests it puts on the channel's lanes: which
 * sends it refuses, when waiting ends, and what its lookup by packet compares. Each test gets a
 * new host with a NetworkSystem added to it, and plays the server's part by passing replies to
 * Receive with a request id. Ids follow the order of the accepted sends, starting at 1, and the
 * numbers in the tests rest on that order.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

using Login = Varnis.Packets.Login;

/// <summary>The bookkeeping only queues on the channel; nothing here needs a frame or a server.</summary>
public sealed class NetworkAssistantTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly NetworkSystem _channel;
    private readonly NetworkAssistant _network = new();

    public NetworkAssistantTests() => _channel = ClientHost.Add<NetworkSystem>("NetworkSystem");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARequestOfAnOutstandingClass_IsRefused_UntilItsReplyIsReceived()
    {
        var first = new Ping();
        Assert.True(_network.Send2(first));
        Assert.False(_network.Send2(new Ping()));
        // The refusal holds across lanes: the outstanding Ping went out through Send2, yet a plain
        // Send of its class is refused too. The counts below show that neither refused call queued
        // anything.
        Assert.False(_network.Send(new Ping()));
        Assert.Equal(1, _channel.SenderB.QueuedCount);
        Assert.Equal(0, _channel.SenderA.QueuedCount);

        Assert.True(_network.Receive(1, new PingReply()));

        Assert.True(_network.Send2(new Ping()));
    }

    [Fact]
    public void AwaitedRequests_AreNeverRefused_ButRefuseAPlainSendOfTheirClass()
    {
        Assert.True(_network.SendAndWait(new Login()));
        Assert.True(_network.SendAndWait2(new Login()));
        Assert.False(_network.Send(new Login()));
        Assert.True(_network.Send(new Ping()));
        _network.SendContinue(new Ping());

        // The four are both awaited Logins, the Ping and the SendContinue, which goes through
        // although a Ping is outstanding; the refused Login adds none.
        Assert.Equal(4, _network.SentCount);
        Assert.Equal(3, _channel.SenderA.QueuedCount);
    }

    [Fact]
    public void Waiting_EndsWithTheLastAwaitedReply()
    {
        _network.SendAndWait(new Login());
        _network.SendAndWait(new Login());
        _network.Send2(new Ping());

        // The Logins hold ids 1 and 2, the Ping 3. Id 99 matches no entry, so nothing is removed.
        Assert.False(_network.Receive(99, new NoReply()));
        Assert.True(_network.ResponseWaiting);
        Assert.True(_network.Receive(2, new NoReply()));
        Assert.True(_network.ResponseWaiting);
        Assert.True(_network.Receive(1, new NoReply()));
        Assert.False(_network.ResponseWaiting);
        // The entry left is the Ping's: it is still unanswered, but was not awaited, so it does
        // not keep ResponseWaiting true.
        Assert.Equal(1, _network.SentCount);
    }

    [Fact]
    public void Contains_ComparesThePacketObject_AndClearForgetsEverything()
    {
        var sent = new Ping();
        _network.SendAndWait(sent);

        Assert.True(_network.Contains(sent));
        Assert.False(_network.Contains(new Ping()));
        _network.Clear();
        Assert.False(_network.Contains(sent));
        Assert.False(_network.ResponseWaiting);
        Assert.True(_network.Send(new Ping()));
    }

    // An answered request's entry serves the next request: it then answers to that request's id and packet alone.
    [Fact]
    public void AnAnsweredRequestsEntry_CarriesTheNextRequest_AsItsOwn()
    {
        var first = new Ping();
        _network.SendAndWait(first);
        Assert.True(_network.Receive(1, new NoReply()));
        var second = new Login();
        _network.SendAndWait(second);

        Assert.False(_network.Contains(first));
        Assert.True(_network.Contains(second));
        Assert.False(_network.Receive(1, new NoReply()));
        Assert.True(_network.ResponseWaiting);
        Assert.True(_network.Receive(2, new NoReply()));
        Assert.False(_network.ResponseWaiting);
    }
}
