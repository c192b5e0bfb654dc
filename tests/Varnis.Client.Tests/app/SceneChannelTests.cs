/*
 * Runs the game's network channel against a loopback server and checks how maintenance notices,
 * time-outs and scene replies reach the player. The constructor enters the city, waits until the
 * requests made on entry are answered, and only then swaps in recording windows. Each test next
 * sets the server's answer, sends packets and pumps the host until the result shows. Without that
 * wait, replies left from entry could be counted as a test's own.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.App;

/// <summary>The root object and the scenes against a loopback game server: maintenance, time-outs and the scenes' own replies.</summary>
public sealed class SceneChannelTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public SceneChannelTests()
    {
        var answered = new HashSet<string>();
        // Attached before EnterCity so that no early reply is missed. A reply without a request
        // packet is stored under an empty name, which the awaited set does not contain.
        NetworkSystem.Instance!.OnReceived += (_, reply) => answered.Add(reply.RequestPacket?.Name ?? string.Empty);
        _game.EnterCity();

        // The kingdom build's own requests (the first game data, then the second, the kingdom's and the mail count) and the keep-alive's first ping are answered before a test begins.
        Assert.True(Pump.Until(_game.Host, () => answered.IsSupersetOf(["FirstGameData", "SecondGameData", "KingdomGameData", "MailCount", "Ping"]), Bound));
        _game.Host.Step();
        // Replaced last, so Calls holds nothing from entering the city.
        ClientWindows.Current = _windows;
    }

    public void Dispose() => _game.Dispose();

    private LoopbackHttpServer Server => _game.Server;

    private NetworkSystem Channel => NetworkSystem.Instance!;

    [Fact]
    public void AMaintenanceNotice_SetsItsTimeAndTheReason_AndEntersTheSecondLoginScene()
    {
        var ahead = Engine.Timing.DeviceClock.UtcNow.AddMinutes(30);
        // Any request gets this reply, so the notice works whatever packet it answers; the Ping
        // below merely fetches it.
        Server.Respond(_ => LoopbackReply.Of(new NoReply { MaintenanceTime = ahead }));

        Channel.SenderA.Send(new Ping());

        Assert.True(Pump.Until(_game.Host, () => _game.Scenes.Current is LoginSecondScene, Bound));
        Assert.Equal(ResetReasonType.Maintenence, GameStateHelper.ResetReason);
        Assert.Equal(ahead, GameStateHelper.MaintenanceTime);
    }

    /// <summary>
    /// The three game data requests time out without a message, while Ping stands for the requests
    /// whose time-out is told.
    /// </summary>
    [Theory]
    [InlineData(typeof(ViewportGameData), false)]
    [InlineData(typeof(UpdatingGameData), false)]
    [InlineData(typeof(VerifyingGameData), false)]
    [InlineData(typeof(Ping), true)]
    public void ATimeOut_IsToldForFeatureRequests_AndSilentForTheStateSync(Type request, bool told)
    {
        Server.Respond(_ => LoopbackReply.Silent);
        var timedOut = false;
        Channel.OnTimeout += _ => timedOut = true;

        Channel.SenderB.Send((Packet)Activator.CreateInstance(request)!);
        Assert.True(Pump.Until(_game.Host, () =>
        {
            // Each poll moves the game one second on, so the time-out is reached in few polls.
            _game.Host.Step(1f);
            return timedOut;
        }, Bound));

        Assert.Equal(told, UiSystem.Instance!.All.OfType<Varnis.Client.UI.OkMessage>().Any());
    }

    [Fact]
    public void TheScenesOwnReplies_ReachIt_AFailureIsTold_AndOtherRepliesAreLeftAlone()
    {
        // Only MailCount gets an error, so one scene request succeeds and the other fails in the
        // same run.
        Server.Respond(request => LoopbackReply.Of(request.Packet is MailCount ? new NoReply { Error = true } : new NoReply()));
        var scene = _game.Scenes.Current!;
        var heard = new List<string>();
        scene.OnRequestSucceeded += reply => heard.Add("ok " + reply.Name);
        scene.OnRequestFailed += reply => heard.Add("failed " + reply.Name);
        var received = 0;
        Channel.OnReceived += (_, _) => received++;

        // Sent through the channel and not through the scene, so its reply must be missing from
        // heard.
        Channel.SenderA.Send(new Ping());
        scene.Send(new SecondGameData());
        scene.Send(new MailCount());

        // Waiting for all three replies makes the Ping's absence from heard meaningful; stopping
        // at two could end before it arrived.
        Assert.True(Pump.Until(_game.Host, () => received == 3, Bound));
        Assert.Equal(["ok NoReply", "failed NoReply"], heard);
        // The failed MailCount is the single reply that brings up a message.
        Assert.Equal(["message $str_ui_common_request_failed"], _windows.Calls.Where(c => c.StartsWith("message", StringComparison.Ordinal)));
    }
}
