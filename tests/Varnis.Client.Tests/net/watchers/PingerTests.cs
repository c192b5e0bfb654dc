/*
 * Checks when Pinger sends a Ping through a NetHost and its loopback server: on entering the
 * kingdom scene, about every sixty seconds there, and on resume after a pause. The server's
 * responder waits on the _answer gate before it replies, so a test can keep a ping unanswered.
 * Tests count the requests that reached the server, or the packets queued on the channel's two
 * senders, to tell whether a ping went out.
 */
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net.Watchers;

public sealed class PingerTests : IDisposable
{
    private readonly NetHost _net = new(typeof(Pinger), typeof(KingdomObjectSyncerBehaviour));
    private readonly Pinger _pinger;
    /// <summary>
    /// Starts set, so replies come at once. The responder reads this field at each request, so a
    /// test that wants a ping held must put an unset event here before the ping is sent.
    /// </summary>
    private ManualResetEventSlim _answer = new(initialState: true);

    public PingerTests()
    {
        _net.Server.Respond(_ =>
        {
            _answer.Wait(TimeSpan.FromSeconds(10));
            return LoopbackReply.Of(new PingReply());
        });
        _pinger = ClientHost.Add<Pinger>("Pinger");
    }

    /// <summary>
    /// The gate opens before the host goes, so a responder still waiting on it can return at once
    /// and not sit out its ten seconds.
    /// </summary>
    public void Dispose()
    {
        _answer.Set();
        _net.Dispose();
    }

    [Fact]
    public void EnteringTheKingdomScene_PingsOnLaneBAtOnce_AndNotAgainWhileUnanswered()
    {
        _answer = new ManualResetEventSlim();
        GameStateHelper.EndChangeScene(new KingdomScene());
        // The second entry comes while the first ping is still queued, so the count on SenderB has
        // to stay at 1.
        GameStateHelper.EndChangeScene(new KingdomScene());

        Assert.True(_pinger.Running);
        Assert.Equal(1, _net.Channel.SenderB.QueuedCount);
        Assert.Equal(0, _net.Channel.SenderA.QueuedCount);
    }

    [Fact]
    public void InTheKingdomScene_ItPingsAboutEverySixtySeconds_AndOnResume()
    {
        var sent = new List<Packet>();
        _net.Channel.OnSending += (_, packet) => sent.Add(packet);
        GameStateHelper.EndChangeScene(new KingdomScene());
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1 && _net.Channel.SenderB.Free));

        // 55 seconds is short of the interval and leaves one request; 6 more make 61 and bring the
        // second. The pause and resume then bring the third without another minute passing.
        _net.Client.Host.RunFor(55f);
        Assert.Single(_net.Server.Requests);
        _net.Client.Host.RunFor(6f);
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 2 && _net.Channel.SenderB.Free));
        _net.Client.Host.Step();

        _net.Client.Host.Pause(true);
        _net.Client.Host.Pause(false);
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 3));
        Assert.All(_net.Server.Requests, request => Assert.Equal("/Ping", request.Path));

        // An answered ping, which carries nothing of its own, goes out again.
        Assert.Equal(3, sent.Count);
        Assert.All(sent, packet => Assert.Same(sent[0], packet));
    }

    [Fact]
    public void OutsideTheKingdomScene_NothingIsSent()
    {
        GameStateHelper.EndChangeScene(new OtherScene());
        // 61 seconds would cover a whole interval, and the pause and resume try the other trigger,
        // so both are shown to be silent outside the kingdom scene.
        _net.Client.Host.RunFor(61f);
        _net.Client.Host.Pause(true);
        _net.Client.Host.Pause(false);
        _net.Client.Host.Step();

        Assert.False(_pinger.Running);
        Assert.Empty(_net.Server.Requests);
    }

    [Fact]
    public void ALostPing_IsForgotten_SoTheNextOneGoesOut()
    {
        // Replaces the constructor's responder with text that is no packet, so the ping ends in
        // OnError and not in an answer. The next ping gets the same text, so the test only waits
        // for its request to arrive.
        _net.Server.Respond(static _ => LoopbackReply.Text("no packet"));
        var sent = new List<Packet>();
        _net.Channel.OnSending += (_, packet) => sent.Add(packet);
        var errors = 0;
        _net.Channel.OnError += (_, _, _) => errors++;
        GameStateHelper.EndChangeScene(new KingdomScene());
        Assert.True(_net.PumpUntil(() => errors == 1));

        _net.Client.Host.Pause(true);
        _net.Client.Host.Pause(false);

        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 2));

        // A lost ping is not sent again: a late word of it must not be taken for the new one's.
        Assert.NotSame(sent[0], sent[1]);
    }

    [Fact]
    public void ASecondPinger_RemovesItself()
    {
        using var log = new EngineLogLines();
        var second = ClientHost.Add<Pinger>("Pinger 2");
        _net.Client.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Single(log.Containing("Pinger IS DUPLICATED."));
    }

    private sealed class OtherScene : Scene;
}
