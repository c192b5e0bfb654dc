/*
 * Tests PacketSenderBehaviour through the channel: what it puts on the wire, how it decodes what
 * comes back, and how it ends without a usable reply. A test picks the server's response, sends on
 * a lane, pumps frames until the journal or a counter reaches the expected size, then reads the
 * recorded requests, events and log lines. Besides a received reply the journal knows three
 * endings: error, timeout and hostlost. Several tests send repeatedly on one channel, because
 * senders are pooled and state could pass from one request to the next.
 */
using System.Text.RegularExpressions;
using Engine.Device;
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

public sealed class PacketSenderBehaviourTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly EngineLogLines _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _net.Dispose();
    }

    /// <summary>
    /// The name takes the place of whatever follows the base's last slash, as relative addresses
    /// resolve. A base ending in /packet/ keeps that folder, but in /packet/gateway the last part
    /// is replaced, which gives /packet/Ping.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/Ping")]
    [InlineData("http://127.0.0.1:5000/packet/", "http://127.0.0.1:5000/packet/Ping")]
    [InlineData("http://127.0.0.1:5000/packet/gateway", "http://127.0.0.1:5000/packet/Ping")]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/Ping")]
    public void RequestAddress_ResolvesTheNameAgainstTheBase(string baseAddress, string expected) =>
        Assert.Equal(expected, PacketSenderBehaviour.RequestAddress(new Uri(baseAddress), new Ping()).AbsoluteUri);

    [Fact]
    public void Headers_GoOutInTheirOrder_WithTheirValues()
    {
        Configuration.MemberId = "member-7";
        Configuration.KingdomNumber = "12";
        Configuration.LocaleName = "ko-KR";
        _net.Client.Facts.Version = "2.3.4";
        _net.Client.Facts.Platform = DevicePlatform.Android;
        _net.Client.Facts.OperatingSystem = "Android OS 13";
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => journal.Count == 2));

        var request = Assert.Single(_net.Server.Requests);
        Assert.Equal("POST /Ping HTTP/1.1", request.RequestLine);
        // Host, Content-Length and Content-Type are taken out; the rest is compared as an ordered
        // list, so an added, missing or moved header fails the test. Two values are empty: such
        // headers still go out instead of being dropped.
        var custom = request.Headers.Where(h => h.Key is not ("Host" or "Content-Length" or "Content-Type")).ToList();
        Assert.Equal(
        [
            new("Accept-Encoding", "gzip"),
            new("BuildNumber", "1"),
            new("ClientVersion", "2.3.4"),
            new("CountryCode", System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName),
            new("ForegroundSessionId", ""),
            new("KingdomNumber", "12"),
            new("LanguageCode", "ko-KR"),
            new("LoginPlatform", ""),
            new("MemberId", "member-7"),
            new("OsName", "Android"),
            new("OsVersion", "Android OS 13"),
            new("TimeZoneInfo", Engine.Timing.DeviceClock.LocalZone.Id),
        ], custom);
        Assert.Equal("application/octet-stream", request.Header("Content-Type"));
        // The Ping was created without a token, so the member id and device hash seen here were
        // filled in on the way out.
        var sent = Assert.IsType<Ping>(request.Packet);
        Assert.Equal("member-7", sent.SenderToken.MemberId);
        Assert.Equal("test-device-id", sent.SenderToken.DeviceHash);
    }

    // A sender sends its last message again while the headers stay the same: a setting changed in between goes out
    // with the next request.
    [Fact]
    public void ASettingChangedBetweenTwoRequests_GoesOutWithTheNext()
    {
        Configuration.MemberId = "member-1";
        Configuration.LocaleName = "en-US";
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => received == 1));

        Configuration.MemberId = "member-2";
        Configuration.LocaleName = "ko-KR";
        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => received == 2));

        var requests = _net.Server.Requests;
        // The second request left after the first was answered, so the server's list is in the
        // order of sending.
        Assert.Equal(["member-1", "member-2"], requests.Select(request => request.Header("MemberId")));
        Assert.Equal(["en-US", "ko-KR"], requests.Select(request => request.Header("LanguageCode")));
        // The names must match in order too: a message rebuilt for changed values has to lay out
        // its headers as the first one did.
        Assert.Equal(requests[0].Headers.Select(h => h.Key), requests[1].Headers.Select(h => h.Key));
    }

    // A sender carries its next request in the exchange of the last one: each body still goes out whole, with its
    // own length and content type.
    [Fact]
    public void RequestsOnTheSameSender_EachGoOutWithTheirOwnBodyAndLength()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        // The lengths go from long to short to middling, so a body or Content-Length left over
        // from the request before would not fit the next one.
        string[] members = [new string('m', 300), "m", new string('n', 40)];

        foreach (var member in members)
        {
            Configuration.MemberId = member;
            // Counted from before the send, so that the pump waits for this member's own reply and
            // the requests go out one at a time.
            var before = received;
            _net.Channel.SenderA.Send(new Ping());
            Assert.True(_net.PumpUntil(() => received == before + 1));
        }

        Assert.Equal(members, _net.Server.Requests.Select(request => Assert.IsType<Ping>(request.Packet).SenderToken.MemberId));
        Assert.All(_net.Server.Requests, request =>
        {
            Assert.Equal(request.Body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Header("Content-Length"));
            Assert.Equal("application/octet-stream", request.Header("Content-Type"));
        });
    }

    // The kept exchanges are shared by the pooled senders: requests of both lanes in turn, each to its own address with
    // bodies of their own lengths, on whichever sender is free.
    [Fact]
    public void RequestsOfBothLanesInTurn_EachGoOutWithTheirOwnBodyLength()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        // Four packets serve twelve sends, so each object is sent three times. Even turns use lane
        // A and odd ones lane B, which puts the first and third packet on A, the second and fourth
        // on B. The two ViewportGameData hold one hex and two, which gives the same class bodies
        // of different length.
        Packet[] requests = [new Ping(), new ViewportGameData { Hexes = [new(1, 2)] }, new UpdatingGameData(), new ViewportGameData { Hexes = [new(1, 2), new(3, 4)] }];

        for (var i = 0; i < 12; i++)
        {
            var lane = i % 2 == 0 ? _net.Channel.SenderA : _net.Channel.SenderB;
            lane.Send(requests[i % requests.Length]);
            Assert.True(_net.PumpUntil(() => received == i + 1));
        }

        Assert.Equal(12, _net.Server.Requests.Count);
        Assert.All(_net.Server.Requests, request =>
            Assert.Equal(request.Body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Header("Content-Length")));
        // Each reply is awaited before the next send, so the first four arrivals are one full
        // round of the list, in its order.
        Assert.Equal(requests.Select(static request => request.Name), _net.Server.Requests.Take(4).Select(static request => request.Packet!.Name));
    }

    [Fact]
    public void TheBody_IsThePacketAsItWasWhenItsLaneStartedIt()
    {
        Configuration.MemberId = "member-7";
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var journal = _net.Journal();
        // Replaces the token while the sending is being announced. The server must still see
        // member-7, so the body has to be fixed before this change can reach it.
        _net.Channel.OnSending += (_, packet) => packet.SenderToken = new PacketSenderToken { MemberId = "changed later" };

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => journal.Count == 2));

        var sent = Assert.IsType<Ping>(Assert.Single(_net.Server.Requests).Packet);
        Assert.Equal("member-7", sent.SenderToken.MemberId);
    }

    /// <summary>
    /// Names of content codings are not case-sensitive and may come as a list, so a mixed-case name
    /// and two lists stand beside the plain names and the reply without any coding.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("gzip")]
    [InlineData("deflate")]
    [InlineData("GZip")]
    [InlineData("deflate, gzip")]
    [InlineData("gzip,identity")]
    public void Replies_AreDecoded_PlainOrCompressed(string? encoding)
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new PingReply { Result = "fine" }, encoding));
        PingReply? received = null;
        _net.Channel.OnReceived += (_, reply) => received = reply as PingReply;

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => received is not null));
        Assert.Equal("fine", received!.Result);
        Assert.IsType<Ping>(received.RequestPacket);
    }

    // The text is read in pieces into a buffer that grows: a reply past its first size, and text with line breaks or
    // a byte order mark, which the strict decoder refuses, decode as a whole.
    [Theory]
    [InlineData(10, "")]
    [InlineData(40_000, "")]
    [InlineData(10, "\r\n")]
    [InlineData(10, "\uFEFF")]
    public void RepliesOfAnySize_AndWithLineBreaksOrAByteOrderMark_AreDecoded(int resultLength, string noise)
    {
        var result = new string('r', resultLength);
        var text = Convert.ToBase64String(PacketSerializer.Serialize(new PingReply { Result = result }));
        // A byte order mark belongs at the very start of a text, so it goes in front; line breaks
        // go into the middle, where they split the Base64. With empty noise the insertion leaves
        // the text as it was.
        text = noise == "\uFEFF" ? noise + text : text.Insert(text.Length / 2, noise);
        _net.Server.Respond(_ => LoopbackReply.Text(text));
        PingReply? received = null;
        _net.Channel.OnReceived += (_, reply) => received = reply as PingReply;

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => received is not null));
        Assert.Equal(result, received!.Result);
    }

    [Fact]
    public void A_lane_awaits_the_server_until_the_reply_is_handed_over_and_stays_busy_until_its_next_frame_reads_it()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        ReplyPacket? received = null;
        _net.Channel.OnReceived += (_, reply) => received = reply;

        _net.Channel.SenderA.Send(new Ping());
        // One frame starts the request. From here the sender passes through three states: awaiting
        // the server, handed over but still busy, and free.
        _net.Client.Host.Step();
        var sender = _net.Channel.SenderA;
        Assert.True(sender.AwaitsTheServer);

        // This pump ends as soon as the sender stops awaiting the server. The frame that reads the
        // reply is yet to come, so the lane is not free and nothing has been received.
        Assert.True(_net.Client.Host.PumpUntil(() => !sender.AwaitsTheServer, TimeSpan.FromSeconds(30)));
        Assert.False(sender.Free);
        Assert.True(_net.PumpUntil(() => received is not null));
        Assert.True(sender.Free);
        Assert.False(sender.AwaitsTheServer);
    }

    [Fact]
    public void A_reply_handed_over_is_not_kept_by_the_pooled_sender()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        // A weak reference does not keep its target alive. A plain variable, as the other tests
        // use, would hold the reply itself and hide whether the sender does.
        WeakReference<ReplyPacket>? received = null;
        _net.Channel.OnReceived += (_, reply) => received = new WeakReference<ReplyPacket>(reply);

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => received is not null));
        Assert.True(_net.Channel.SenderA.Free);

        // The sender is free by now but still exists in its pool, so a reply that survives this
        // collection would point to a reference left in it or in what it keeps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(received!.TryGetTarget(out _));
    }

    [Fact]
    public void ABodyThatIsNotBase64_IsLogged_AndAnErrorOfLengthZero()
    {
        _net.Server.Respond(static _ => LoopbackReply.Text("not base64 at all!"));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        // The length is 0 because Base64 decoding failed before there were any packet bytes. The
        // text ends in a blank because the bytes would follow there in hex, and there are none.
        Assert.Equal(["sending 1 Ping", "error Ping 0 Ping - UNDEFINED PACKET (len:0) "], journal);
        Assert.Single(_log.Containing("1:Ping:Packet> THE REPLYING BYTES CAN NOT DESERIALIZE : System.FormatException"));
    }

    [Fact]
    public void A_pooled_sender_is_named_and_its_lines_tagged_after_each_request_it_carries()
    {
        _net.Server.Respond(static _ => LoopbackReply.Text("not base64 at all!"));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        // A PingReply is sent as a request just to have a class with another name. The sender that
        // takes it must drop the first request's id and name from both its log tag and its scene
        // object.
        _net.Channel.SenderA.Send(new PingReply());
        Assert.True(_net.PumpUntil(() => journal.Count == 4));

        Assert.Single(_log.Containing("1:Ping:Packet> THE REPLYING BYTES CAN NOT DESERIALIZE"));
        Assert.Single(_log.Containing("2:PingReply:Packet> THE REPLYING BYTES CAN NOT DESERIALIZE"));
        // A sender that is free is inactive, so the search has to include inactive objects to find
        // it.
        var names = Engine.Objects.SceneObject.FindAllOfType<PacketSenderBehaviour>(includeInactive: true).Select(static sender => sender.SceneObject.Name);
        Assert.Contains("2:PingReply:Packet", names);
    }

    // Small and large gzip replies (past 64 KB on the wire) alike.
    [Theory]
    [InlineData(10)]
    [InlineData(200_000)]
    public void GZippedRepliesOfAnySize_AreDecoded(int resultLength)
    {
        // Random letters and digits compress far less than a repeated character would, which keeps
        // the large reply large on the wire. The length doubles as the seed, so each run sends the
        // same text.
        var result = new string(new Random(resultLength).GetItems("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".ToCharArray(), resultLength));
        _net.Server.Respond(_ => LoopbackReply.Of(new PingReply { Result = result }, "gzip"));
        PingReply? received = null;
        _net.Channel.OnReceived += (_, reply) => received = reply as PingReply;

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => received is not null));
        Assert.Equal(result, received!.Result);
    }

    // A check value damaged (0 leaves the body whole): counted from the end, gzip's CRC and zlib's Adler-32.
    [Theory]
    [InlineData("gzip", 8, "System.IO.InvalidDataException")]
    [InlineData("deflate", 1, "System.IO.InvalidDataException")]
    [InlineData("gzip", 0, "System.FormatException")]
    public void ACompressedBodyThatIsDamagedOrNotBase64_IsLogged_AndAnErrorOfLengthZero(string encoding, int damagedFromEnd, string failure)
    {
        var reply = LoopbackReply.Text("not base64 at all!", encoding);
        // A gzip body ends in four bytes of CRC and four of length, so the eighth byte from the
        // end is the first of the CRC; a zlib body ends in its four-byte Adler-32. XOR with a
        // value other than zero is sure to change the byte. With 0 the body inflates whole and
        // fails later, at the Base64 step, hence the other exception.
        if (damagedFromEnd > 0)
        {
            reply.Bytes![^damagedFromEnd] ^= 0x55;
        }

        _net.Server.Respond(_ => reply);
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        Assert.Equal(["sending 1 Ping", "error Ping 0 Ping - UNDEFINED PACKET (len:0) "], journal);
        Assert.Single(_log.Containing("1:Ping:Packet> THE REPLYING BYTES CAN NOT DESERIALIZE : " + failure));
    }

    [Fact]
    public void AReplyOfAClassTheClientDoesNotKnow_IsAnError_WithItsLength_AndNoDecodingLine()
    {
        // A packet body naming the class "Nope": its length-prefixed name and nothing else.
        byte[] bytes = [4, (byte)'N', (byte)'o', (byte)'p', (byte)'e'];
        _net.Server.Respond(_ => LoopbackReply.Text(Convert.ToBase64String(bytes)));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        // The length counts the decoded bytes, not the Base64 text: one byte for the name's length
        // and four letters make 5. The hex shows the same bytes, 04 and then 4E 6F 70 65 for the
        // name.
        Assert.Equal("error Ping 0 Ping - UNDEFINED PACKET (len:5) 044E6F7065", journal[1]);
        // That log line belongs to bodies that cannot be decoded. This one decodes, and only its
        // class is unknown, so the error event is its whole report.
        Assert.Empty(_log.Containing("CAN NOT DESERIALIZE"));
    }

    [Fact]
    public void ARequestOfAnotherClass_DecodedAsAReply_IsAnError()
    {
        // The server answers with a well-formed Ping, a class the client can read but that is no
        // reply. It must end as an error instead of reaching OnReceived.
        _net.Server.Respond(_ => LoopbackReply.Text(Convert.ToBase64String(PacketSerializer.Serialize(new Ping()))));
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        // Just the start is compared, because the length and hex that follow depend on how the
        // Ping is serialized.
        Assert.StartsWith("error Ping 0 Ping - UNDEFINED PACKET (len:", journal[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("stalled")]
    public void NoResponse_EndsAsATimeOut_After60SecondsOfFrameTime(string fault)
    {
        _net.Server.Respond(_ => fault == "silent" ? LoopbackReply.Silent : LoopbackReply.StalledBody());
        var journal = _net.Journal();
        _net.Channel.SenderA.Send(new Ping());
        // The clock stays put while the server is awaited, so that the time-out's 60 s are only the steps below.
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1, frameSeconds: 0f));

        // After 59 seconds the request must still be waiting. The next 1.5 bring the total to
        // 60.5, past the limit, and one more frame lets the ending be reported. A silent server
        // and a body that stalls midway come under the same limit.
        _net.Client.Host.Step(59f);
        Assert.Equal(["sending 1 Ping"], journal);
        _net.Client.Host.Step(1.5f);
        _net.Client.Host.Step();

        Assert.Equal(["sending 1 Ping", "timeout Ping"], journal);
        Assert.Single(_log.Containing("1:Ping:Packet> TIMEOUT."));
    }

    [Theory]
    [InlineData("status", "HTTP STATUS 500")]
    [InlineData("closed", "CONNECTION CLOSED : ")]
    [InlineData("redirect", "HTTP STATUS 307")]
    public void ARequestTheServerEndsWithoutAReply_EndsAtOnce_AsATimeOut(string fault, string reason)
    {
        // A redirect is not followed: that would send the request a second time.
        _net.Server.Respond(request => fault switch
        {
            "status" => LoopbackReply.Status(500),
            "redirect" when request.RequestLine.StartsWith("POST /Ping ", StringComparison.Ordinal) => LoopbackReply.Redirect("/Elsewhere"),
            "redirect" => LoopbackReply.Of(new PingReply()),
            _ => LoopbackReply.Close,
        });
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        Assert.Equal(["sending 1 Ping", "timeout Ping"], journal);
        // The log names the real reason, then the request ends along the same path as a time-out,
        // so the journal alone cannot tell the two apart.
        Assert.Single(_log.Containing("1:Ping:Packet> " + reason));
        Assert.Single(_log.Containing("1:Ping:Packet> TIMEOUT."));
        // A second request here would mean that the redirect was followed or the packet sent
        // again, and the server could then act on it twice.
        Assert.Single(_net.Server.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("gzip")]
    [InlineData("deflate")]
    public void AReplyPastTheSizeLimit_OnTheWireOrInflated_IsAFailedReply_WithOneLogLine(string? encoding)
    {
        // Plain: a body one byte past the limit. Compressed: a small body that inflates past it.
        var body = new string('A', PacketSenderBehaviour.MaxReplyBytes + 1);
        _net.Server.Respond(_ => LoopbackReply.Text(body, encoding));
        var journal = _net.Journal();
        // Lines logged before the send are skipped below, so that this request's lines alone are
        // counted.
        var before = _log.Lines.Count;

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => journal.Count == 2));
        // This error names the limit, where a body that cannot be decoded is reported as UNDEFINED
        // PACKET with a length.
        Assert.Equal(["sending 1 Ping", $"error Ping 0 Ping - REPLY LARGER THAN {PacketSenderBehaviour.MaxReplyBytes} BYTES"], journal);
        Assert.Single(_log.Lines.Skip(before), line => line.Contains("Ping", StringComparison.Ordinal));
    }

    // One sender reads its replies through the same size-limited streams: each reply is counted from its own start.
    [Theory]
    [InlineData(null)]
    [InlineData("gzip")]
    public void RepliesThatEachTakeMostOfTheSizeLimit_AreEachWithinIt(string? encoding)
    {
        // Blanks around Base64 are read past, so the reply is its packet whatever its length.
        var body = Convert.ToBase64String(PacketSerializer.Serialize(new PingReply())) + new string(' ', PacketSenderBehaviour.MaxReplyBytes * 2 / 3);
        _net.Server.Respond(_ => LoopbackReply.Text(body, encoding));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        // Each body is a little over two thirds of the limit, so two of them come to about four
        // thirds. A count that ran on from the first reply would refuse the second.
        for (var i = 1; i <= 2; i++)
        {
            _net.Channel.SenderA.Send(new Ping());
            Assert.True(_net.PumpUntil(() => received == i));
        }
    }

    // A sender keeps the time-out's source of a request that ended normally for its next request, never the
    // cancelled one of a request that timed out.
    [Fact]
    public void RequestsAfterATimeOut_AreAnswered_OnTheSameSenders()
    {
        // The first request to arrive stalls. Its responder runs on a thread of its own, which may start after the next
        // request's: counting the responders' calls could stall the second request in its place.
        _net.Server.Respond(request => ReferenceEquals(request, _net.Server.Requests[0]) ? LoopbackReply.StalledBody() : LoopbackReply.Of(new PingReply()));
        var journal = _net.Journal();
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1));
        // A single frame of 61 seconds passes the limit and cancels the stalled request; the next
        // frame reports it. The sender then has to serve the requests below without that cancelled
        // source, which would end them at once.
        _net.Client.Host.Step(61f);
        _net.Client.Host.Step();
        Assert.Equal(["sending 1 Ping", "timeout Ping"], journal);

        for (var i = 1; i <= 4; i++)
        {
            _net.Channel.SenderA.Send(new Ping());
            Assert.True(_net.PumpUntil(() => received == i));
        }

        // Four more requests were answered and there are still two senders, so none was added to
        // make up for the one that timed out.
        Assert.Equal(2, Engine.Objects.SceneObject.FindAllOfType<PacketSenderBehaviour>(includeInactive: true).Count);
    }

    [Fact]
    public void WithNoPacketTimeout_ARequestWaitsWithoutLimit()
    {
        Configuration.NoPacketTimeout = true;
        var journal = _net.Journal();
        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1));

        // Ten times the usual 60 seconds pass in one frame, and another frame follows in which a
        // time-out would be reported. The journal must still hold nothing but the sending.
        _net.Client.Host.Step(600f);
        _net.Client.Host.Step();

        Assert.Equal(["sending 1 Ping"], journal);
    }

    [Fact]
    public void ARefusedConnection_IsAHostLoss_NotAnError()
    {
        using var refusing = new RefusingPort();
        UrlBuilder.GameServer = refusing.Address;
        var journal = _net.Journal();

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.StepWhenAnswered(() => journal.Count == 2));
        Assert.Equal(["sending 1 Ping", $"hostlost {refusing.Address}Ping"], journal);
        // The refusal gives exactly one line under the request's tag, without a line break, so an
        // exception written out with its stack trace would fail here.
        var line = Assert.Single(_log.Containing("1:Ping:Packet>"));
        Assert.DoesNotContain("\n", line, StringComparison.Ordinal);
    }

    // The pinger sends its answered ping again on lane B, on the same pooled sender with the same kept exchange: each
    // goes out as the first did, and each request's lines carry its own id.
    [Fact]
    public void A_ping_sent_again_goes_out_as_the_first_did_and_each_logs_under_its_own_id()
    {
        // Both settings are chosen so that the SEND and RECEIVED lines compared below are written.
        Configuration.PacketDebug = true;
        Configuration.NoDebugLog = false;
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        var ping = new Ping();

        for (var i = 1; i <= 3; i++)
        {
            // The same packet object is sent each time, so anything that sending or answering left
            // in it would show up as a difference in the next request's body.
            _net.Channel.SenderB.Send(ping);
            Assert.True(_net.PumpUntil(() => received == i));
        }

        var requests = _net.Server.Requests;
        Assert.Equal(3, requests.Count);
        Assert.All(requests, request =>
        {
            Assert.Equal(requests[0].RequestLine, request.RequestLine);
            Assert.Equal(requests[0].Headers, request.Headers);
            Assert.Equal(requests[0].Body, request.Body);
        });
        // The match cuts off whatever the log puts before the request id, so the lines can be
        // compared as whole texts, ids included.
        var lines = _log.Containing(":Ping:Packet> ").Select(static line => Regex.Match(line, @"\d+:Ping:Packet> .*$").Value);
        Assert.Equal(
        [
            "1:Ping:Packet> SEND", "1:Ping:Packet> RECEIVED : PingReply",
            "2:Ping:Packet> SEND", "2:Ping:Packet> RECEIVED : PingReply",
            "3:Ping:Packet> SEND", "3:Ping:Packet> RECEIVED : PingReply",
        ], lines);
    }

    [Fact]
    public void Senders_AreReused_FromTheirPool()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new PingReply()));
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        for (var i = 1; i <= 3; i++)
        {
            _net.Channel.SenderA.Send(new Ping());
            Assert.True(_net.PumpUntil(() => received == i));
        }

        // Three requests, each answered before the next, leave the number of senders at two, so it
        // does not grow with the requests. After the last reply both must be inactive, as senders
        // waiting in the pool are.
        var senders = Engine.Objects.SceneObject.FindAllOfType<PacketSenderBehaviour>(includeInactive: true);
        Assert.Equal(2, senders.Count);
        Assert.All(senders, sender => Assert.False(sender.SceneObject.ActiveSelf));
    }
}
