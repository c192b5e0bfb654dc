/*
 * Runs NetworkSystem against a loopback server: requests are queued on its two lanes, the host is
 * stepped frame by frame, and a journal of the channel's events tells what was sent, received,
 * timed out or lost. Responders are set and the journal is taken before the first send, so that no
 * event is missed. Responders run beside the main loop, so tests that need a certain order of
 * replies hold them back with an event.
 */
using Engine.Preferences;
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net;

using Login = Varnis.Packets.Login;

public sealed class NetworkSystemTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly EngineLogLines _log = new();
    private readonly RecordingWindows _windows = new();

    /// <summary>
    /// The recording windows take the place of the client's own, so that a quit message can be read
    /// back from Calls.
    /// </summary>
    public NetworkSystemTests() => ClientWindows.Current = _windows;

    public void Dispose()
    {
        _log.Dispose();
        _net.Dispose();
    }

    [Fact]
    public void Ids_CountAcrossBothLanes_AndEachLaneSendsOneAtATime()
    {
        // Replies are held back so that the state after one frame can be seen: each lane has one
        // request in flight, and the Login still waits behind lane A's Ping. The ten-second limit
        // keeps a failed test from blocking the responders for good.
        var hold = new ManualResetEventSlim();
        _net.Server.Respond(request =>
        {
            hold.Wait(TimeSpan.FromSeconds(10));
            return LoopbackReply.Of(NetHost.DefaultReply(request));
        });
        var journal = _net.Journal();

        Assert.Equal(1, _net.Channel.SenderA.Send(new Ping()));
        Assert.Equal(2, _net.Channel.SenderB.Send(new Ping()));
        Assert.Equal(3, _net.Channel.SenderA.Send(new Login()));
        _net.Client.Host.Step();

        Assert.Equal(["sending 1 Ping", "sending 2 Ping"], journal);
        Assert.Equal(1, _net.Channel.SenderA.QueuedCount);
        hold.Set();
        Assert.True(_net.PumpUntil(() => journal.Count == 6));
        // Just the first two entries have a fixed place. The rest depend on which lane is answered
        // first, so the whole journal is compared sorted.
        Assert.Equal(
            ["sending 1 Ping", "sending 2 Ping"],
            journal.Take(2));
        Assert.Equal(["received 1 PingReply", "received 2 PingReply", "received 3 NoReply", "sending 1 Ping", "sending 2 Ping", "sending 3 Login"], journal.Order());
        // Both Pings have the same path, so this order holds whichever lane reaches the server
        // first.
        Assert.Equal(["/Ping", "/Ping", "/Login"], _net.Server.Requests.Select(r => r.Path));
    }

    [Fact]
    public void AMaintenanceAhead_DropsEveryQueuedReply_AndIsRaisedOnce()
    {
        var ahead = Engine.Timing.DeviceClock.UtcNow.AddMinutes(1);
        // Lane B's reply waits until lane A has finished, so the reply with the maintenance time
        // is the first of the two to be queued.
        var second = new ManualResetEventSlim();
        _net.Server.Respond(request =>
        {
            if (request.Packet is Login)
            {
                return LoopbackReply.Of(new NoReply { MaintenanceTime = ahead });
            }

            second.Wait(TimeSpan.FromSeconds(10));
            return LoopbackReply.Of(new PingReply());
        });
        var journal = _net.Journal();
        _net.Channel.SenderA.Send(new Login());
        _net.Channel.SenderB.Send(new Ping());
        _net.Client.Host.Step();
        // With the channel disabled the senders still finish and become free, but their replies
        // stay queued. Enabling it again lets a single frame meet both, and that frame must raise
        // the maintenance once and deliver neither reply.
        _net.Channel.Enabled = false;
        Assert.True(_net.PumpUntil(() => _net.Channel.SenderA.Free));
        second.Set();
        Assert.True(_net.PumpUntil(() => _net.Channel.SenderB.Free));

        _net.Channel.Enabled = true;
        _net.Client.Host.Step();

        Assert.Equal(["sending 1 Login", "sending 2 Ping", $"maintenance {ahead:O}"], journal);
    }

    [Fact]
    public void AFailedReply_IsNotHandled_ButStillReceived_AndExitShowsTheQuitMessageOnlyWithAHandler()
    {
        // Both replies carry Error and Exit, but NoReply has no handler class. So both reach
        // OnReceived, while just the LoginReply brings a quit message and an error line.
        _net.Server.Respond(request => LoopbackReply.Of(request.Packet is Login
            ? new Packets.LoginReply { Error = true, Exit = true, Result = "DUP" }
            : new NoReply { Error = true, Exit = true }));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Login());
        _net.Channel.SenderB.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 4));
        Assert.Contains("received 1 LoginReply", journal);
        Assert.Contains("received 2 NoReply", journal);
        Assert.Equal(["quit $str_ui_user_dup_login"], _windows.Calls);
        Assert.Single(_log.Containing("NetworkSystem> ERROR HANDLED : LoginReply, DUP"));
        Assert.True(Configuration.UserReset);
    }

    [Fact]
    public void ASuccessfulSignIn_IsHandled_BeforeItIsReceived()
    {
        var serverTime = Engine.Timing.DeviceClock.UtcNow.AddSeconds(30);
        _net.Server.Respond(_ => LoopbackReply.Of(new Packets.LoginReply
        {
            LoginInfoDataRecords = [new LoginInfoDataRecord { BaseTime = serverTime, KingdomNumber = 31, UserInstanceId = 5 }],
            UserDataRecords = [new UserDataRecord { InstanceId = 5, Name = "Aster" }],
        }));
        // The subscriber copies the setting at the moment the reply is received. If the handler
        // ran after the subscribers, the kingdom of this sign-in would not be there yet.
        var kingdomWhenReceived = string.Empty;
        _net.Channel.OnReceived += (_, _) => kingdomWhenReceived = Configuration.KingdomNumber;

        _net.Channel.SenderA.Send(new Login());

        Assert.True(_net.PumpUntil(() => kingdomWhenReceived.Length > 0));
        Assert.Equal("31", kingdomWhenReceived);
        Assert.False(Configuration.UserReset);
        Assert.True(GameStateHelper.Logined);
        Assert.Equal(5, LoginInfoSystem.Instance!.Record!.UserInstanceId);
        Assert.Equal("Aster", My.User?.Record.Name);
        // TimeHelper must follow the reply's BaseTime, set 30 seconds ahead of the device clock.
        // Without that shift the difference would be near -30; with it, it is the short time since
        // the stamp was made.
        Assert.InRange((TimeHelper.UtcNow - serverTime).TotalSeconds, -0.1, 1);
    }

    [Fact]
    public void AHandlerThatThrows_IsLogged_AndItsReplyStillReceived()
    {
        // The store fails on the UserReset key, so the exception comes out of the sign-in handler
        // itself, as the log line below shows.
        Prefs.Current = new FailingPreferenceStore("UserReset");
        _net.Server.Respond(_ => LoopbackReply.Of(new Packets.LoginReply()));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Login());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        Assert.Equal("received 1 LoginReply", journal[1]);
        Assert.Single(_log.Containing("NetworkSystem> HANDLER FAILED : Login -> LoginReply : System.IO.IOException"));
    }

    [Fact]
    public void ASubscriberThatThrows_DoesNotKeepTheReplyFromTheOthers()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        // This subscriber is added before the journal is taken, so an exception that ended the
        // round of subscribers would keep the reply out of the journal.
        _net.Channel.OnReceived += (_, _) => throw new InvalidOperationException("a broken window");
        var journal = _net.Journal();

        _net.Channel.SenderB.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        Assert.Equal("received 1 PingReply", journal[1]);
    }

    [Fact]
    public void AfterATimeOutOnLaneB_TheNextRequestOfLaneBIsSent()
    {
        _net.Server.Respond(static request => request.Packet is Login ? LoopbackReply.Silent : LoopbackReply.Of(new PingReply()));
        var journal = _net.Journal();
        _net.Channel.SenderB.Send(new Login());
        _net.Channel.SenderB.Send(new Ping());
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1));

        // One frame of 61 seconds takes the Login past its time-out; the frame after it lets the
        // lane start the waiting Ping.
        _net.Client.Host.Step(61f);
        _net.Client.Host.Step();

        Assert.True(_net.PumpUntil(() => journal.Count == 4));
        Assert.Equal(["sending 1 Login", "timeout Login", "sending 2 Ping", "received 2 PingReply"], journal);
    }

    // A lane reuses the entities of ended requests: a queued request never shares the entity of the one in flight,
    // and a reused entity carries its new request's id, packet and address alone.
    [Fact]
    public void ReusedEntities_CarryOnlyTheirOwnRequest()
    {
        var hold = new ManualResetEventSlim();
        _net.Server.Respond(request =>
        {
            hold.Wait(TimeSpan.FromSeconds(10));
            return LoopbackReply.Of(NetHost.DefaultReply(request));
        });
        var answered = new Dictionary<long, Packet?>();
        _net.Channel.OnReceived += (id, reply) => answered[id] = reply.RequestPacket;
        var first = new Ping();
        var second = new Login();
        _net.Channel.SenderA.Send(first);
        _net.Client.Host.Step();
        _net.Channel.SenderA.Send(second);
        hold.Set();
        Assert.True(_net.PumpUntil(() => answered.Count == 2));

        // The base address changes between the two pairs, so a reused entity that kept its old
        // address would show up below as /Ping instead of /packet/Ping.
        UrlBuilder.GameServer = new Uri(_net.Server.BaseAddress, "packet/");
        var third = new Ping();
        var fourth = new Ping();
        _net.Channel.SenderA.Send(third);
        _net.Channel.SenderA.Send(fourth);
        Assert.True(_net.PumpUntil(() => answered.Count == 4));

        // Identity is compared, not equality: the Pings are alike, so only the object itself tells
        // whether a reply points back to the packet sent under its id.
        Assert.Same(first, answered[1]);
        Assert.Same(second, answered[2]);
        Assert.Same(third, answered[3]);
        Assert.Same(fourth, answered[4]);
        Assert.Equal(["/Ping", "/Login", "/packet/Ping", "/packet/Ping"], _net.Server.Requests.Select(r => r.Path));
    }

    [Fact]
    public void AHostLoss_FreesItsLane_SoTheNextRequestStillGoesOut()
    {
        using var refusing = new RefusingPort();
        UrlBuilder.GameServer = refusing.Address;
        var journal = _net.Journal();
        _net.Channel.SenderA.Send(new Ping());
        _net.Channel.SenderA.Send(new Login());

        Assert.True(_net.StepWhenAnswered(() => journal.Count == 4));

        // The loss is raised with the full request address and without a timeout entry. The Login
        // starts after the Ping's loss, which shows that the lane was freed.
        Assert.Equal(["sending 1 Ping", $"hostlost {refusing.Address}Ping", "sending 2 Login", $"hostlost {refusing.Address}Login"], journal);
        Assert.True(_net.Channel.SenderA.Free);
    }
}
