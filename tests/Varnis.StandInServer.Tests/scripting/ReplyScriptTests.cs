/*
 * Checks how scripted replies stand in for the server's own answers. Each test starts a server,
 * sets up server.Script before the requests it is meant for, then posts packets and reads the
 * replies. A reply set for a call number is chosen before one queued for the packet's name, that
 * before a standing one, and the server answers by itself when none applies. With a ReplyHold,
 * Reached tells the test that the request has arrived, and Release lets the answer go.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Scripting;

public sealed class ReplyScriptTests
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task QueuedRepliesByNameAreUsedOnceEachThenTheServerAnswersUnscripted()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply { Result = "first" }), ScriptedReply.Packet(new PingReply { Result = "second" }));

        var results = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            results.Add((await client.ExchangeAsync<PingReply>(server.BaseAddress, new Ping(), Bound.Token())).Result);
        }

        // The two queued replies are used up in the order given, so the third Ping finds the queue
        // empty and gets the server's own answer.
        Assert.Equal(["first", "second", ""], results);
    }

    [Fact]
    public async Task ACallNumberWinsOverTheNameAndAStandingReplyOutlastsTheQueue()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.Always<Ping>(ScriptedReply.Packet(new PingReply { Result = "always" }));
        server.Script.Enqueue("Ping", ScriptedReply.Packet(new PingReply { Result = "queued" }));
        server.Script.AtCall(2, ScriptedReply.Packet(new PingReply { Result = "call 2" }));

        var results = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            results.Add((await client.ExchangeAsync<PingReply>(server.BaseAddress, new Ping(), Bound.Token())).Result);
        }

        // Call 1 takes the queued reply, as the queue goes before the standing one. Call 2 has a
        // reply by number, and calls 3 and 4 find the queue empty and fall back to the standing
        // reply, which is not used up.
        Assert.Equal(["queued", "call 2", "always", "always"], results);
    }

    [Fact]
    public async Task ClearForgetsEverythingScripted()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.Always<Ping>(ScriptedReply.ExitError());
        server.Script.AtCall(1, ScriptedReply.NoAnswer());

        server.Script.Clear();

        // Had either entry survived Clear, this first call would fail: by number it would get no
        // answer, by name an exit error.
        Assert.False((await client.ExchangeAsync<PingReply>(server.BaseAddress, new Ping(), Bound.Token())).Error);
    }

    [Fact]
    public async Task SyncErrorsComeTheGivenNumberOfTimesThenTheRequestSucceeds()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.SyncErrorThenSuccess("MailCount", 2);

        var replies = new List<MyGameDataReply>();
        for (var i = 0; i < 3; i++)
        {
            replies.Add(await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new MailCount(), Bound.Token()));
        }

        // A sync error sets Error as well as SyncError, so the first two replies carry both flags
        // and the third neither.
        Assert.Equal([(true, true), (true, true), (false, false)], replies.Select(r => (r.Error, r.SyncError)));
    }

    /// <summary>
    /// Rows give a label for the failure message, the scripted reply, the request and the expected
    /// flags. Where no retry is scripted, AllianceMemberAlreadyJoined is merely what the reason
    /// field reads when nobody set it.
    /// </summary>
    public static TheoryData<string, ScriptedReply, Packet, (bool Error, bool Exit, bool SyncError, bool Retry, RetryReasonType Reason)> FailureFlags => new()
    {
        { "exit after a sign-in elsewhere", ScriptedReply.ExitError(), new UpdatingGameData(), (true, true, false, false, RetryReasonType.AllianceMemberAlreadyJoined) },
        { "exit on the sign-in itself keeps its reply class", ScriptedReply.ExitError(), new Login(), (true, true, false, false, RetryReasonType.AllianceMemberAlreadyJoined) },
        { "a stale view", ScriptedReply.SyncError(), new Ping(), (true, false, true, false, RetryReasonType.AllianceMemberAlreadyJoined) },
        { "a retry with its reason", ScriptedReply.Retry(RetryReasonType.Expired), new KingdomMigration(), (true, false, false, true, RetryReasonType.Expired) },
        { "an empty success", ScriptedReply.Empty(), new Login(), (false, false, false, false, RetryReasonType.AllianceMemberAlreadyJoined) },
    };

    [Theory]
    [MemberData(nameof(FailureFlags))]
    public async Task FailureRepliesCarryTheirFlagsOnTheRequestsOwnReplyClass(string why, ScriptedReply scripted, Packet request, (bool Error, bool Exit, bool SyncError, bool Retry, RetryReasonType Reason) expected)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.AtCall(1, scripted);

        using var response = await client.PostAsync(server.BaseAddress, request, Bound.Token());
        // The reply is read as its base class because its concrete type differs by row and is
        // checked below.
        var reply = Assert.IsAssignableFrom<ReplyPacket>(await PacketClient.ReadPacketAsync(response, Bound.Token()));

        // Comparing the flags as one tuple inside Assert.True lets the row's label be shown when
        // they differ.
        Assert.True(expected == (reply.Error, reply.Exit, reply.SyncError, reply.Retry, reply.RetryReason), why);
        // A scripted failure must come in the class the request would normally get: LoginReply for
        // Login, PingReply for Ping, and MyGameDataReply for the two other requests in the table.
        Assert.Equal(request is Login ? typeof(LoginReply) : request is Ping ? typeof(PingReply) : typeof(MyGameDataReply), reply.GetType());
    }

    [Theory]
    [InlineData(60, "2026-06-01T12:01:00.0000000Z")]
    [InlineData(-60, "2026-06-01T11:59:00.0000000Z")]
    public async Task AMaintenanceTimeIsSetFromTheServersClock(int secondsFromNow, string expected)
    {
        var clock = new ManualTimeProvider(Noon);
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock });
        using var client = new PacketClient();
        server.Script.Enqueue<Ping>(ScriptedReply.Maintenance(TimeSpan.FromSeconds(secondsFromNow)));

        var reply = await client.ExchangeAsync<PingReply>(server.BaseAddress, new Ping(), Bound.Token());

        // The offset is added to the server's manual clock, so noon plus 60 seconds gives 12:01:00
        // and minus 60 gives 11:59:00, a time already past. The "O" format ends in Z only for a
        // UTC DateTime, so the kind is checked too.
        Assert.Equal(expected, reply.MaintenanceTime.ToString("O"));
        Assert.False(reply.Error);
    }

    [Fact]
    public async Task AHeldReplyWaitsForItsReleaseAndThenAnswersUnscripted()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        var hold = new ReplyHold();
        server.Script.Enqueue<Ping>(ScriptedReply.Held(hold));

        // Not awaited here, since the response cannot come before the hold is released below.
        var pending = client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
        // Once the first Ping is known to be held, it has taken the queued reply; the second Ping
        // is then sure to find the queue empty and be answered at once, which shows that a hold
        // blocks just its own request.
        var held = await hold.Reached.WaitAsync(Bound.Token());
        using (var other = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token()))
        {
            Assert.IsType<PingReply>(await PacketClient.ReadPacketAsync(other, Bound.Token()));
        }

        Assert.Equal(1, held.CallNumber);
        Assert.False(pending.IsCompleted);
        // Released without a reply, the request gets the server's own answer.
        hold.Release();
        using var response = await pending;
        Assert.False(Assert.IsType<PingReply>(await PacketClient.ReadPacketAsync(response, Bound.Token())).Error);
    }

    [Fact]
    public async Task AHeldReplyCanBeReleasedWithAnotherReply()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        var hold = new ReplyHold();
        server.Script.AtCall(1, ScriptedReply.Held(hold));

        var pending = client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
        await hold.Reached.WaitAsync(Bound.Token());
        // The reply passed to Release decides the answer, so the outcome can be chosen after the
        // request has arrived.
        hold.Release(ScriptedReply.Retry(RetryReasonType.OverLimit));
        using var response = await pending;

        var reply = Assert.IsType<PingReply>(await PacketClient.ReadPacketAsync(response, Bound.Token()));
        Assert.True(reply.Retry);
        Assert.Equal(RetryReasonType.OverLimit, reply.RetryReason);
    }

    [Fact]
    public async Task StoppingTheServerEndsAHeldRequest()
    {
        // Declared without "await using" because stopping the server is the step under test.
        var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        var hold = new ReplyHold();
        server.Script.AtCall(1, ScriptedReply.Held(hold));
        var pending = client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
        // Waiting for Reached makes sure that the server stops with the request in progress, not
        // before it arrived.
        await hold.Reached.WaitAsync(Bound.Token());

        await server.DisposeAsync();

        // The client sees its connection end without a response. ThrowsAsync wants exactly this
        // exception type, so a cancelled wait would not pass.
        await Assert.ThrowsAsync<HttpRequestException>(() => pending);
    }
}
