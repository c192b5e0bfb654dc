using Engine.Device;
using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Net;

using Login = Varnis.Packets.Login;

public sealed class RequestChannelTests : IAsyncLifetime
{
    private Harness _harness = null!;

    // xunit runs the set-up in another flow than the test: every use enters the client's instance.
    private TestClient Client => _harness.Client.Enter();

    public async Task InitializeAsync() => _harness = await Harness.StartAsync();

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void TheSignIn_IsAnsweredByTheSamplePlayer_AndApplied()
    {
        // Attached before the send, or the "sending" line could be missed and the count would not
        // reach 2.
        var journal = new ChannelJournal(Client.Channel);

        Client.Channel.SenderA.Send(new Login { MemberId = "member-1" });

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        Assert.Equal(["sending 1 Login", "received 1 LoginReply"], journal.Lines);
        // The journal shows only that the reply came in; the player's id in My shows that it was
        // also applied.
        Assert.Equal(SamplePlayer.UserInstanceId, My.UserInstanceId);
        Assert.True(GameStateHelper.Logined);
    }

    [Fact]
    public void EachLaneSendsOneAtATime_AndTheLanesRunSideBySide()
    {
        var hold = new ReplyHold();
        // Holds back only the Login's reply, so the Ping on lane B can be answered while lane A is
        // blocked.
        _harness.Server.Script.Enqueue<Login>(ScriptedReply.Held(hold));
        var journal = new ChannelJournal(Client.Channel);

        // Ids follow the calls: Login is 1 and Ping 2 on lane A, Ping 3 on lane B. Request 3
        // therefore overtakes request 2.
        Client.Channel.SenderA.Send(new Login());
        Client.Channel.SenderA.Send(new Ping());
        Client.Channel.SenderB.Send(new Ping());

        // Both conditions are needed: the server has the Login in hand, and lane B has finished
        // its exchange meanwhile.
        Assert.True(_harness.RunUntil(() => hold.Reached.IsCompleted && journal.Lines.Contains("received 3 PingReply")));

        // Lane A has had frames enough to send its second request, had it not waited for the held reply.
        for (var frame = 0; frame < 5; frame++)
        {
            _harness.StepAll();
        }

        // Sorted because the two lanes may reach the server in either order; a third entry would
        // mean lane A had not waited.
        Assert.Equal(["Login", "Ping"], _harness.Server.Requests.Snapshot().Select(r => r.PacketName).Order());
        Assert.Equal(1, Client.Channel.SenderA.QueuedCount);
        Assert.Equal(["sending 1 Login", "sending 3 Ping", "received 3 PingReply"], journal.Lines);

        hold.Release();

        Assert.True(_harness.RunUntil(() => journal.Lines.Contains("received 2 PingReply")));
        Assert.Equal("Ping", _harness.Server.Requests.Snapshot()[2].PacketName);
        // Lane A's second request leaves only after the held reply is in; whether that reply is dispatched in the same
        // update or the next one depends on when it arrives, so the two lines after the release may come in either order.
        Assert.Equal(["sending 1 Login", "sending 3 Ping", "received 3 PingReply"], journal.Lines.Take(3));
        Assert.Equal(["received 1 LoginReply", "sending 2 Ping"], journal.Lines.Skip(3).Take(2).Order(StringComparer.Ordinal));
        Assert.Equal("received 2 PingReply", journal.Lines[5]);
        Assert.Equal(6, journal.Lines.Count);
    }

    [Fact]
    public void RequestIds_CountAcrossBothLanes_InTheOrderOfTheSends()
    {
        var journal = new ChannelJournal(Client.Channel);

        // The elements are evaluated from left to right, so the sends alternate B, A, B, A and the
        // ids come out as 1 to 4.
        long[] ids = [Client.Channel.SenderB.Send(new Ping()), Client.Channel.SenderA.Send(new Ping()), Client.Channel.SenderB.Send(new Ping()), Client.Channel.SenderA.Send(new Ping())];

        Assert.Equal([1L, 2L, 3L, 4L], ids);
        Assert.True(_harness.RunUntil(() => journal.Lines.Count(l => l.StartsWith("received", StringComparison.Ordinal)) == 4));
        // Only the ids must follow the sends. Replies of two lanes may arrive in any order, so the
        // lines are sorted before comparing.
        Assert.Equal(["received 1 PingReply", "received 2 PingReply", "received 3 PingReply", "received 4 PingReply"], journal.Lines.Where(l => l.StartsWith("received", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void Headers_ArriveInTheirOrder_WithTheirValues()
    {
        Client.Facts.Version = "3.1.4";
        Configuration.MemberId = "member-1";
        Client.Facts.Platform = DevicePlatform.Android;
        Client.Facts.OperatingSystem = "Android OS 14";
        Configuration.KingdomNumber = "7";
        Configuration.LocaleName = "de-DE";

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => _harness.Server.Requests.Count == 1));
        var request = _harness.Server.Requests.Snapshot()[0];
        // Leaves out the headers that belong to the HTTP message itself, so the list holds just
        // the client's own.
        var custom = request.Headers.Where(h => h.Name is not ("Host" or "Content-Type" or "Content-Length")).ToList();
        // Compares the whole list in sequence, so a missing, extra or moved header fails. Headers
        // without a value are expected as empty strings, and the country comes from the machine's
        // own region.
        Assert.Equal(
        [
            new("Accept-Encoding", "gzip"),
            new("BuildNumber", "1"),
            new("ClientVersion", "3.1.4"),
            new("CountryCode", System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName),
            new("ForegroundSessionId", ""),
            new("KingdomNumber", "7"),
            new("LanguageCode", "de-DE"),
            new("LoginPlatform", ""),
            new("MemberId", "member-1"),
            new("OsName", "Android"),
            new("OsVersion", "Android OS 14"),
            new("TimeZoneInfo", "UTC"),
        ], custom);
        Assert.Equal("application/octet-stream", request.Header("Content-Type"));
        Assert.Equal("/Ping", request.Path);
    }

    [Fact]
    public void TheSegmentBaseAddress_SendsTheNameInPlaceOfItsLastSegment()
    {
        var journal = new ChannelJournal(Client.Channel);
        UrlBuilder.GameServer = _harness.Server.SegmentBaseAddress;

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => journal.Count == 2));
        // The name replaces only the last segment, so "/packet" stays in front; with the plain
        // base address the path is just "/Ping".
        Assert.Equal("/packet/Ping", _harness.Server.Requests.Snapshot()[0].Path);
        Assert.Equal("received 1 PingReply", journal.Lines[1]);
    }

    [Fact]
    public void ABase64Reply_ComesCompressedWhenAsked_AndDecodes()
    {
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply { Result = new string('x', 4000) }));
        PingReply? received = null;
        // The cast gives null for another kind of reply, so the wait ends only on a PingReply.
        Client.Channel.OnReceived += (_, reply) => received = reply as PingReply;

        Client.Channel.SenderA.Send(new Ping());

        Assert.True(_harness.RunUntil(() => received is not null));
        // The full 4000 characters show that the reply was unpacked whole, and the request header
        // below that gzip was asked for.
        Assert.Equal(4000, received!.Result.Length);
        Assert.Equal("gzip", _harness.Server.Requests.Snapshot()[0].Header("Accept-Encoding"));
    }
}
