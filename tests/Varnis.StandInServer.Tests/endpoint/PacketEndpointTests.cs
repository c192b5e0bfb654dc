using System.IO.Compression;
using System.Net;
using System.Text;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Endpoint;

public sealed class PacketEndpointTests
{
    // The byte strings below are the ones the packet codec tests pin, written out again here so
    // that the server and the codec cannot drift together.
    private const string PingFromD1M1 =
        "13 56 61 72 6E 69 73 2E 50 61 63 6B 65 74 73 2E 50 69 6E 67 01 01 02 64 31 01 02 6D 31";

    private const string LoginDev42Reset =
        "14 56 61 72 6E 69 73 2E 50 61 63 6B 65 74 73 2E 4C 6F 67 69 6E 01 00 01 03 64 65 76 01 02 34 32 01 01 01 00 00";

    /// <summary>
    /// The bytes of a PingReply with no property set. It also serves below as a body the endpoint
    /// must refuse, since a reply is not a request.
    /// </summary>
    private const string FreshPingReply =
        "18 56 61 72 6E 69 73 2E 50 61 63 6B 65 74 73 2E 50 69 6E 67 52 65 70 6C 79 "
        + "01 00 01 00 01 00 00 00 00 00 00 00 00 01 00 01 00 "
        + "01 1B 41 6C 6C 69 61 6E 63 65 4D 65 6D 62 65 72 41 6C 72 65 61 64 79 4A 6F 69 6E 65 64 "
        + "01 00 00 01 00";

    [Fact]
    public async Task APinnedRequestIsReadAsItsPacketAndAPinnedReplyGoesOutByteForByte()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // The reply has to be queued before the post, because the server looks in the script when
        // the request arrives.
        server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply()));

        using var response = await client.PostBytesAsync(new Uri(server.BaseAddress, "Ping"), PacketClient.Bytes(PingFromD1M1), Bound.Token());
        var text = await response.Content.ReadAsStringAsync();

        // Requests are counted from 1, so this waits for the first one recorded.
        var ping = Assert.IsType<Ping>((await server.WaitForRequestAsync(1, Bound.Token())).Packet);
        Assert.Equal("d1", ping.SenderToken.DeviceHash);
        Assert.Equal("m1", ping.SenderToken.MemberId);
        // The text is decoded before the comparison, so the bytes of the packet are pinned rather
        // than their base64 form.
        Assert.Equal(FreshPingReply, PacketClient.Hex(Convert.FromBase64String(text)));
    }

    [Fact]
    public async Task APinnedSignInIsReadWithItsFields()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        using var response = await client.PostBytesAsync(new Uri(server.BaseAddress, "Login"), PacketClient.Bytes(LoginDev42Reset), Bound.Token());

        // Nothing is scripted here, so the server itself answers the sign-in.
        Assert.IsType<LoginReply>(await PacketClient.ReadPacketAsync(response, Bound.Token()));
        var login = Assert.IsType<Login>((await server.WaitForRequestAsync(1, Bound.Token())).Packet);
        Assert.False(login.Admin);
        Assert.Equal("dev", login.DeviceHash);
        Assert.Equal("42", login.MemberId);
        Assert.True(login.Reset);
    }

    [Theory]
    [InlineData(false, "/Ping")]
    [InlineData(true, "/packet/Ping")]
    public async Task BothBaseFormsReachTheEndpoint(bool segmentForm, string expectedPath)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // Both bases take the packet's name as a relative address; only the path that results
        // differs.
        var baseAddress = segmentForm ? server.SegmentBaseAddress : server.BaseAddress;

        var reply = await client.ExchangeAsync<PingReply>(baseAddress, new Ping(), Bound.Token());

        Assert.False(reply.Error);
        var recorded = await server.WaitForRequestAsync(1, Bound.Token());
        Assert.Equal(expectedPath, recorded.Path);
        Assert.Equal("Ping", recorded.PacketName);
    }

    [Fact]
    public void TheBaseFormsAreTheRootAndAPathEndingInASegment()
    {
        var root = new Uri("http://127.0.0.1:5000/");
        Assert.Equal("http://127.0.0.1:5000/packet/gateway", new Uri(root, StandInGameServer.SegmentBasePath).ToString());
        // A relative address replaces the last segment of a base that has no slash at its end, so
        // "Login" takes the place of "gateway". With a slash there the path would become
        // /packet/gateway/Login.
        Assert.Equal("http://127.0.0.1:5000/packet/Login", new Uri(new Uri(root, StandInGameServer.SegmentBasePath), "Login").ToString());
    }

    /// <summary>
    /// In the third row gzip is chosen although deflate is named first: the order in the header
    /// does not decide.
    /// </summary>
    [Theory]
    [InlineData("gzip", "gzip")]
    [InlineData("deflate", "deflate")]
    [InlineData("deflate, gzip", "gzip")]
    [InlineData("identity", null)]
    public async Task TheReplyIsCompressedAsTheRequestAccepts(string acceptEncoding, string? expectedEncoding)
    {
        await using var server = await StandInGameServer.StartAsync();
        // The client must not decompress by itself, as that would hide both the compressed bytes
        // and the Content-Encoding header the test reads.
        using var client = new PacketClient(decompress: false);

        using var response = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token(), acceptEncoding);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(expectedEncoding, response.Content.Headers.ContentEncoding.SingleOrDefault());
        // HTTP's "deflate" means the zlib format, so ZLibStream is needed here; DeflateStream
        // expects the data without the zlib header.
        var text = Encoding.UTF8.GetString(expectedEncoding switch
        {
            "gzip" => Decompress(new GZipStream(new MemoryStream(body), CompressionMode.Decompress)),
            "deflate" => Decompress(new ZLibStream(new MemoryStream(body), CompressionMode.Decompress)),
            _ => body,
        });
        Assert.IsType<PingReply>(PacketDeserializer.Deserialize(Convert.FromBase64String(text)));
    }

    /// <summary>
    /// The last two bodies are whole packets in the wrong place: a Ping posted to Login's path, and
    /// a reply posted under its own name.
    /// </summary>
    [Theory]
    [InlineData("Ping", "00")]
    [InlineData("Ping", "13 56 61 72 6E 69 73")]
    [InlineData("Login", PingFromD1M1)]
    [InlineData("PingReply", FreshPingReply)]
    public async Task ABodyThatIsNotARequestOfThePathsNameIsABadRequestAndStillRecorded(string packetName, string body)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        using var response = await client.PostBytesAsync(new Uri(server.BaseAddress, packetName), PacketClient.Bytes(body), Bound.Token());

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var recorded = await server.WaitForRequestAsync(1, Bound.Token());
        // A recorded request without a packet marks a body that could not be read as one, and the
        // raw bytes are kept so that a test can still inspect them.
        Assert.Null(recorded.Packet);
        Assert.Equal(body, PacketClient.Hex(recorded.Body));
    }

    // A long path's name is shown cut in the bad request's line, never inside a character pair.
    [Theory]
    [InlineData(63, 63)]
    [InlineData(62, 64)]
    public async Task ALongBadRequestsName_IsShownCutOnATextElementsBoundary(int letters, int shown)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // The emoji takes two chars. After 63 letters a cut at 64 would split the pair, so 63
        // chars are shown; after 62 letters the pair ends exactly at 64 and is shown whole.
        var name = new string('a', letters) + "\U0001F600tail";

        // The name is escaped for the address, and the log must show it unescaped.
        using var response = await client.PostBytesAsync(new Uri(server.BaseAddress, Uri.EscapeDataString(name)), [0], Bound.Token());

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // The space before the name and the dots after it pin both its ends, so a longer or
        // shorter cut fails.
        Assert.Contains(server.Log.Lines.Snapshot(), line => line.Contains(" " + name[..shown] + "...: not a packet of that name", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ABodyOverTheCapIsRefusedUnread_AndAFloodOfBadRequestsLogsABoundedNumberOfLines()
    {
        // The flood's lines are counted per minute of the server's clock: held, a slow loop cannot cross into the next minute.
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(new DateTimeOffset(2026, 3, 4, 8, 0, 30, TimeSpan.Zero)) });
        using var client = new PacketClient();

        // One byte over the cap is the smallest body that must be refused.
        using var tooLarge = await client.PostBytesAsync(new Uri(server.BaseAddress, "Ping"), new byte[PacketEndpoint.MaxBodyBytes + 1], Bound.Token());
        for (var i = 0; i < 60; i++)
        {
            using var bad = await client.PostBytesAsync(new Uri(server.BaseAddress, "Ping"), [0], Bound.Token());
        }

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooLarge.StatusCode);
        // The count is 60 and not 61: the body over the cap was never recorded as a request.
        Assert.Equal(60, server.Requests.Count);
        // The lower bound of 1 makes sure that the limit does not silence the log altogether.
        Assert.InRange(server.Log.Lines.Snapshot().Count(l => l.Contains("Ping", StringComparison.Ordinal)), 1, FloodLimit.LinesPerMinute);
    }

    [Fact]
    public async Task AnsweredRequestsLeaveNoLineOfTheirOwn_WhileARefusedOneKeepsItsLineWithTheRefusal()
    {
        // A clock that stands still: on the wall clock the requests may cross a minute, whose summary line then comes.
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(new DateTimeOffset(2026, 3, 4, 8, 0, 0, TimeSpan.Zero)) });
        using var client = new PacketClient();
        // Lines written while the server started are counted here so that they can be skipped
        // below.
        var before = server.Log.Lines.Snapshot().Count;

        for (var i = 0; i < 5; i++)
        {
            await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
        }
        // Only the target is set, so the server refuses the squad's quantity. The refusal arrives
        // as an ordinary reply with Error set, not as an HTTP error.
        var refused = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new SquadWorldTileDeployStart { TargetHex = new Varnis.Shared.HexLibrary.Hex(0, 0) }, Bound.Token());

        Assert.True(refused.Error);
        // The five answered requests took the numbers 1 to 5, so the refused one is #6. Comparing
        // the whole list also proves that the five left no line.
        Assert.Equal(["#6 SquadWorldTileDeployStart refused: InvalidQuantity"], server.Log.Lines.Snapshot().Skip(before));
    }

    /// <summary>
    /// Reads the stream to its end and disposes it, along with the memory stream inside it, so a
    /// caller must not use it afterwards.
    /// </summary>
    private static byte[] Decompress(Stream stream)
    {
        using (stream)
        {
            using var output = new MemoryStream();
            stream.CopyTo(output);
            return output.ToArray();
        }
    }
}
