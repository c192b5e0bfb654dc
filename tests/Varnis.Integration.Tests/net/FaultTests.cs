using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Net;

using Login = Varnis.Packets.Login;

public sealed class FaultTests : IAsyncLifetime
{
    private Harness _harness = null!;
    private ClientLog _log = null!;

    private TestClient Client => _harness.Client.Enter();

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        // The log is built on the harness's client, so the harness has to be started first.
        // DisposeAsync goes the other way round and lets go of the log before the harness.
        _log = new ClientLog(_harness.Client);
    }

    public async Task DisposeAsync()
    {
        _log.Dispose();
        await _harness.DisposeAsync();
    }

    public static TheoryData<string> SilentFaults => ["no answer", "stalled body"];

    [Theory]
    [MemberData(nameof(SilentFaults))]
    public void WithoutAResponse_TheRequestTimesOutAfterSixtySeconds(string fault)
    {
        // The fault name picks the script, and any name other than "no answer" gets the stalled
        // body.
        _harness.Server.Script.Enqueue<Ping>(fault == "no answer" ? ScriptedReply.NoAnswer() : ScriptedReply.StalledBody());
        var journal = new ChannelJournal(Client.Channel);
        Client.Channel.SenderA.Send(new Ping());
        // The clock stays put while the server is awaited, so that the time-out's 60 s are only the steps below.
        Assert.True(_harness.RunUntil(() => _harness.Server.Requests.Count == 1, frameSeconds: 0f));

        // At 59 s the request must still be pending. The next 1.5 s bring the total to 60.5 s,
        // just past the limit.
        _harness.StepAll(59f);
        Assert.Equal(["sending 1 Ping"], journal.Lines);
        _harness.StepAll(1.5f);
        _harness.StepAll();

        Assert.Equal(["sending 1 Ping", "timeout Ping"], journal.Lines);
        Assert.Single(_log.Containing("1:Ping:Packet> TIMEOUT."));
    }

    [Theory]
    [InlineData("error status", "HTTP STATUS 503")]
    [InlineData("abort after body", "CONNECTION CLOSED : ")]
    public void ARequestTheServerEndsWithoutAReply_TimesOutAtOnce(string fault, string reason)
    {
        // Both faults give the same journal as a real time-out, but without the clock being moved
        // on by a minute. Only the log line with the reason tells them apart.
        _harness.Server.Script.Enqueue<Ping>(fault == "error status" ? ScriptedReply.ErrorStatus(503) : ScriptedReply.AbortAfterBody());
        var journal = new ChannelJournal(Client.Channel);

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        Assert.Equal(["sending 1 Ping", "timeout Ping"], journal.Lines);
        Assert.Single(_log.Containing("1:Ping:Packet> " + reason));
        Assert.Single(_log.Containing("1:Ping:Packet> TIMEOUT."));
    }

    /// <summary>
    /// Each row holds the fault name, the start of the expected journal line, and the log text of
    /// the failed decoding. Null in the last place means that no such log entry may appear.
    /// </summary>
    public static TheoryData<string, string, string?> UndecodableReplies => new()
    {
        { "not base64", "error Ping 0 Ping - UNDEFINED PACKET (len:0) ", "THE REPLYING BYTES CAN NOT DESERIALIZE : System.FormatException" },
        { "unknown class", "error Ping 0 Ping - UNDEFINED PACKET (len:", null },
        { "not a reply", "error Ping 0 Ping - UNDEFINED PACKET (len:", null },
        { "truncated", "error Ping 0 Ping - UNDEFINED PACKET (len:", "THE REPLYING BYTES CAN NOT DESERIALIZE : " },
    };

    [Theory]
    [MemberData(nameof(UndecodableReplies))]
    public void AReplyThatDecodesToNoReply_IsAnError_WithItsMessage(string fault, string expected, string? logged)
    {
        // The last arm serves "truncated", so a new row in the data needs its own arm here or it
        // will be run as a truncated reply.
        _harness.Server.Script.Enqueue<Ping>(fault switch
        {
            "not base64" => ScriptedReply.NotBase64(),
            "unknown class" => ScriptedReply.UnknownClass(),
            "not a reply" => ScriptedReply.NonReplyClass(),
            _ => ScriptedReply.Truncated(new PingReply()),
        });
        var journal = new ChannelJournal(Client.Channel);

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        // Only the start is compared, because most rows leave the length after "len:" open.
        Assert.StartsWith(expected, journal.Lines[1], StringComparison.Ordinal);
        Assert.Single(_log.Containing("NetworkSystem> Ping : Ping - UNDEFINED PACKET"));
        // With a text given, exactly one entry must contain it. With null the search falls back to
        // the general wording and must find nothing, as for "unknown class".
        Assert.Equal(logged is null ? 0 : 1, _log.Containing(logged ?? "CAN NOT DESERIALIZE").Count);
    }

    [Fact]
    public void ARefusedPort_IsAHostLoss()
    {
        using var refused = new RefusedPort();
        var journal = new ChannelJournal(Client.Channel);
        // The address is static and has to be replaced before the send, as the request is meant to
        // go to the refused port and not to the harness's server.
        UrlBuilder.GameServer = refused.BaseAddress;

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        Assert.Equal($"hostlost {refused.BaseAddress}Ping", journal.Lines[1]);
    }

    [Fact]
    public void AMaintenanceAhead_IsAnnounced_OnePastIsNot()
    {
        // The replies are used in order: the first Ping gets a maintenance time one minute past
        // and counts as an ordinary reply, the second gets one a minute ahead and is reported as
        // maintenance.
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Maintenance(TimeSpan.FromMinutes(-1)), ScriptedReply.Maintenance(TimeSpan.FromMinutes(1)));
        var journal = new ChannelJournal(Client.Channel);

        Client.Channel.SenderA.Send(new Ping());
        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => journal.Count == 4));
        // There is no "received 2", since the announced maintenance takes the place of the second
        // reply.
        Assert.Equal(["sending 1 Ping", "sending 2 Ping", "received 1 PingReply", "maintenance"], journal.Lines);
    }

    [Fact]
    public void AMaintenanceAhead_DropsEveryReplyWaitingBehindIt()
    {
        // Both replies are held until the channel has stopped handing replies out, so the maintenance reply cannot
        // be handled before the other one waits behind it.
        var login = new ReplyHold();
        var hold = new ReplyHold();
        _harness.Server.Script.Enqueue<Login>(ScriptedReply.Held(login));
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Held(hold));
        var journal = new ChannelJournal(Client.Channel);
        Client.Channel.SenderA.Send(new Login());
        Client.Channel.SenderB.Send(new Ping());
        Assert.True(_harness.RunUntil(() => login.Reached.IsCompleted && hold.Reached.IsCompleted));
        // Switched off only after both requests have reached the server. From here replies can
        // still arrive, which frees their senders, but they are not handed out.
        Client.Channel.Enabled = false;
        login.Release(ScriptedReply.Maintenance(TimeSpan.FromMinutes(5)));
        // Waiting for sender A before the other reply is released puts the maintenance reply first
        // in the queue.
        Assert.True(_harness.RunUntil(() => Client.Channel.SenderA.Free));
        hold.Release();
        Assert.True(_harness.RunUntil(() => Client.Channel.SenderB.Free));

        Client.Channel.Enabled = true;
        _harness.StepAll();

        // No "received" line follows for the Ping, although its reply had arrived before the
        // channel was switched on again.
        Assert.Equal(["sending 1 Login", "sending 2 Ping", "maintenance"], journal.Lines);
    }

    [Fact]
    public void ADuplicateSignIn_ShowsTheQuitMessage()
    {
        _harness.Server.Script.Enqueue<Login>(ScriptedReply.ExitError());
        var journal = new ChannelJournal(Client.Channel);

        Client.Channel.SenderA.Send(new Login());

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        // The error still arrives as a normal LoginReply on the channel, and the quit message is
        // the single call made to the windows.
        Assert.Equal("received 1 LoginReply", journal.Lines[1]);
        Assert.Equal(["quit $str_ui_user_dup_login"], Client.Windows.Calls);
    }
}
