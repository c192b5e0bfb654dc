/*
 * Leads WebSocketBehaviour through its phases over a ScriptedTransport: connecting, sending,
 * cooling down after a failure, and reconnecting after a close. A test raises an event on the
 * transport, steps the host so that the event reaches the main loop, and calls Do to move the
 * sending phases on. The _journal list collects connects, closes and successful sends in the order
 * they are reported. Tests that need a live connection call Connect first.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Phase = Varnis.Client.WebSocketBehaviour.Phase;

namespace Varnis.Client.Tests.Net.WebSocket;

using Login = Varnis.Packets.Login;

public sealed class WebSocketBehaviourTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly WebSocketBehaviour _socket;
    private readonly ScriptedTransport _transport;
    private readonly List<string> _journal = [];

    public WebSocketBehaviourTests()
    {
        Configuration.MemberId = "member-9";
        _socket = ClientHost.Add<WebSocketBehaviour>("Socket");
        _socket.Initialize<ScriptedTransport>("ws://127.0.0.1:7000/socket", 3f, null);
        // Initialize creates the transport from its type argument and the test never receives it
        // directly, so it is picked up from Last right away.
        _transport = ScriptedTransport.Last!;
        _socket.OnConnected += _ => _journal.Add("connected");
        _socket.OnClosed += _ => _journal.Add("closed");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ItConnectsInItsFirstFrame_AndIsConnectedOnlyOnceTheOpenReachedTheMainLoop()
    {
        Assert.Equal(Phase.Initialized, _socket.CurrentPhase);
        _host.Host.Step();
        Assert.Equal(["ws://127.0.0.1:7000/socket 3"], _transport.Opened);

        // The open event has been raised and handled when this returns, yet Connected stays false
        // until the host steps.
        _transport.Open();
        Assert.False(_socket.Connected);
        _host.Host.Step();

        Assert.Equal(Phase.Waiting, _socket.CurrentPhase);
        Assert.Equal(["connected"], _journal);
    }

    [Fact]
    public void ARequest_GoesOutStamped_AndItsSuccessIsReportedAtTheNextStep()
    {
        Connect();
        _socket.SendAsync<PingReply>(new Ping(), packet => _journal.Add("next " + packet.Name));

        _socket.Do();

        Assert.Equal(Phase.Sending, _socket.CurrentPhase);
        var sent = Assert.Single(_transport.Sent);
        Assert.Equal("member-9", sent.SenderToken.MemberId);
        // The transport's success callback only moves the phase to Succeeded. The caller's own
        // callback runs in the following Do, which also returns the phase to Waiting.
        _transport.Pending.OnNext!();
        Assert.Equal(Phase.Succeeded, _socket.CurrentPhase);
        _socket.Do();
        Assert.Equal(Phase.Waiting, _socket.CurrentPhase);
        Assert.Equal(["connected", "next Ping"], _journal);
    }

    [Fact]
    public void AFailedSend_CoolsDownForASecond_BeforeTheNextOne()
    {
        Connect();
        _socket.SendAsync<PingReply>(new Ping(), null);
        _socket.SendAsync<PingReply>(new Ping(), null);
        _socket.Do();
        _transport.Pending.OnError!();

        _socket.Do();
        Assert.Equal(Phase.Cooling, _socket.CurrentPhase);
        // 0.5 seconds leaves the socket cooling; 0.6 more makes 1.1 and passes the one-second
        // pause. Two Do calls are then made before a second send is expected on the transport.
        _host.Host.Step(0.5f);
        _socket.Do();
        Assert.Equal(Phase.Cooling, _socket.CurrentPhase);
        _host.Host.Step(0.6f);
        _socket.Do();
        _socket.Do();

        Assert.Equal(Phase.Sending, _socket.CurrentPhase);
        Assert.Equal(2, _transport.Sent.Count);
    }

    [Fact]
    public void AClosedSocket_PutsTheRequestInFlightBackFirst_AndReconnectsAfterFiveSeconds()
    {
        Connect();
        var first = new Ping();
        _socket.SendAsync<PingReply>(first, null);
        _socket.SendAsync<PingReply>(new Login(), null);
        _socket.Do();

        _transport.Close();
        _host.Host.Step();
        Assert.Equal(Phase.ClosedDirectlyAfterSending, _socket.CurrentPhase);
        _socket.Do();

        Assert.Equal(Phase.Reconnecting, _socket.CurrentPhase);
        // Two queued requests mean that the unanswered Ping is back beside the Login. That it went
        // to the front shows at the end, where the last packet sent is the same Ping object.
        Assert.Equal(2, _socket.QueuedCount);
        // 4.9 seconds is too early for a second open; 0.2 more makes 5.1 and the transport is
        // asked again.
        _host.Host.Step(4.9f);
        _socket.Do();
        Assert.Single(_transport.Opened);
        _host.Host.Step(0.2f);
        _socket.Do();
        Assert.Equal(2, _transport.Opened.Count);
        _transport.Open();
        _host.Host.Step();
        _socket.Do();
        Assert.Same(first, _transport.Sent[^1]);
        Assert.Equal(["connected", "closed", "connected"], _journal);
    }

    [Fact]
    public void WhileNotConnected_TheSendingPhasesAreRefused()
    {
        // Connect is not called here, so Do must leave both the phase and the transport untouched.
        _socket.SendAsync<PingReply>(new Ping(), null);

        _socket.Do();

        Assert.Equal(Phase.Initialized, _socket.CurrentPhase);
        Assert.Empty(_transport.Sent);
    }

    [Fact]
    public void ARepliedFrame_ReachesTheStateSyncQueueOnTheMainLoop()
    {
        var sync = ClientHost.Add<StateSyncSystem>("StateSyncSystem");
        ClientHost.Add<LoginInfoSystem>("LoginInfoSystem");
        Connect();
        var reply = new Packets.LoginReply { LoginInfoDataRecords = [new LoginInfoDataRecord { KingdomNumber = 44 }] };

        _transport.Message(reply.SerializeToXml());
        // A frame that is no packet follows the good one and must not keep it from being handled.
        // Neither shows before the step; after it, the kingdom number 44 from the reply is in
        // Configuration.
        _transport.Message("<NotAPacket/>");
        Assert.Null(sync.GetReceivedPackets());
        _host.Host.Step();

        Assert.Equal("44", Configuration.KingdomNumber);
    }

    /// <summary>
    /// The first step makes the behaviour ask the transport to open, and the second carries the
    /// raised open event to the main loop. Both are needed before a send is accepted.
    /// </summary>
    private void Connect()
    {
        _host.Host.Step();
        _transport.Open();
        _host.Host.Step();
    }
}
