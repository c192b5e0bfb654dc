using System.Net;
using System.Net.Sockets;
using System.Text;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Faults;

public sealed class FaultTests
{
    [Fact]
    public async Task NoAnswerKeepsTheRequestOpenUntilTheClientGivesUp()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        using var giveUp = new CancellationTokenSource();
        server.Script.Enqueue<Ping>(ScriptedReply.NoAnswer());

        // The post is not awaited, since it can end only by being cancelled.
        var pending = client.PostAsync(server.BaseAddress, new Ping(), giveUp.Token);
        // Without this wait the next check could pass merely because the request had not reached
        // the server yet.
        await server.WaitForRequestAsync(1, Bound.Token());
        Assert.False(pending.IsCompleted);
        await giveUp.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => pending);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    public async Task AnErrorStatusHasNoBody(int status)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // The script goes by the number of the call here, counted from 1, whatever packet arrives.
        server.Script.AtCall(1, ScriptedReply.ErrorStatus(status));

        using var response = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());

        Assert.Equal(status, (int)response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task AbortAfterTheBodyBreaksTheConnectionOnceTheWholeBodyIsIn()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.AtCall(1, ScriptedReply.AbortAfterBody());
        var packet = new VerifyingGameData { EntityInfomations = [("Castle", 1), ("Hero", 2)] };

        // The client sees a broken connection as an HttpRequestException, not as a response with
        // an error status.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync(server.BaseAddress, packet, Bound.Token()));

        var recorded = await server.WaitForRequestAsync(1, Bound.Token());
        // The recorded body equals the whole packet, so the connection was broken only after
        // everything had been read.
        Assert.Equal(PacketSerializer.Serialize(packet), recorded.Body);
    }

    [Fact]
    public async Task AStalledBodySendsItsStatusAndHalfTheTextThenNothing()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        using var giveUp = new CancellationTokenSource();
        server.Script.AtCall(1, ScriptedReply.StalledBody());
        // The text a healthy reply would have, used to work out what half of it is.
        var whole = Convert.ToBase64String(PacketSerializer.Serialize(new PingReply()));

        // The call must return once the headers are in. By default the client waits for the whole
        // body, which never arrives.
        using var response = await client.PostBytesAsync(PacketClient.AddressOf(server.BaseAddress, new Ping()), PacketSerializer.Serialize(new Ping()), Bound.Token(), completion: HttpCompletionOption.ResponseHeadersRead);
        var body = await response.Content.ReadAsStreamAsync(Bound.Token());
        var half = new byte[whole.Length / 2];
        await body.ReadExactlyAsync(half, Bound.Token());
        // Asks for a single byte beyond the half, under its own token, so that the read can be
        // ended without closing anything else.
        var rest = body.ReadAsync(new byte[1], giveUp.Token).AsTask();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The header promises the full length although only half is sent, so the client has reason
        // to go on waiting.
        Assert.Equal(whole.Length, response.Content.Headers.ContentLength);
        Assert.Equal(whole[..(whole.Length / 2)], Encoding.ASCII.GetString(half));
        Assert.False(rest.IsCompleted);
        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => rest);
    }

    [Fact]
    public async Task ARefusedPortRefusesTheConnection()
    {
        // Keeps a local address on which nothing accepts connections, for as long as the test
        // runs.
        using var refused = new RefusedPort();
        using var client = new PacketClient();

        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync(refused.BaseAddress, new Ping(), Bound.Token()));

        // The inner exception tells a refused connection from other failures to connect, such as a
        // timeout.
        Assert.Equal(SocketError.ConnectionRefused, Assert.IsType<SocketException>(failure.InnerException).SocketErrorCode);
        Assert.Equal("127.0.0.1", refused.BaseAddress.Host);
    }

    [Fact]
    public async Task ANonBase64BodyIsTheGivenText()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.AtCall(1, ScriptedReply.NotBase64());

        using var response = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal("this is not base64 !", text);
        // The exclamation mark is what makes this fail: Convert.FromBase64String skips spaces, and
        // the other characters belong to the alphabet.
        Assert.Throws<FormatException>(() => Convert.FromBase64String(text));
    }

    /// <summary>
    /// A row holds a name for the case, the scripted reply and the exact bytes expected. These
    /// replies are all valid base64, so a client gets past the decoding and fails only at the
    /// packet.
    /// </summary>
    public static TheoryData<string, ScriptedReply, string> UnreadableReplies => new()
    {
        { "an unknown class", ScriptedReply.UnknownClass(), "1A 56 61 72 6E 69 73 2E 50 61 63 6B 65 74 73 2E 4E 6F 53 75 63 68 52 65 70 6C 79" },
        { "a class that is not a packet", ScriptedReply.UnknownClass("System.String"), "0D 53 79 73 74 65 6D 2E 53 74 72 69 6E 67" },
        { "a class cut off inside its name", ScriptedReply.Truncated(new PingReply()), "18 56 61 72 6E 69 73 2E 50 61 63 6B 65" },
        { "raw bytes", ScriptedReply.RawBytes([0x00, 0x01]), "00 01" },
    };

    [Theory]
    [MemberData(nameof(UnreadableReplies))]
    public async Task UnreadableRepliesAreTheBase64OfExactlyTheseBytes(string why, ScriptedReply scripted, string expected)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        server.Script.AtCall(1, scripted);

        using var response = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
        var bytes = Convert.FromBase64String(await response.Content.ReadAsStringAsync());

        // Assert.True is used because it takes a message, so a failure names its case.
        Assert.True(expected == PacketClient.Hex(bytes), why);
    }

    [Fact]
    public async Task TheCodecFindsNoReplyInTheUnreadableReplies()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // The replies leave in the order queued, one for each Ping, so the calls of NextAsync
        // below must keep the same order.
        server.Script.Enqueue<Ping>(ScriptedReply.UnknownClass(), ScriptedReply.NonReplyClass(), ScriptedReply.Truncated(new PingReply()));

        async Task<byte[]> NextAsync()
        {
            using var response = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());
            return Convert.FromBase64String(await response.Content.ReadAsStringAsync());
        }

        // The codec answers in three ways: null for a class it does not know, a packet that is no
        // ReplyPacket for the second reply, and an exception for a packet cut short. A client has
        // to handle all three.
        Assert.Null(PacketDeserializer.Deserialize(await NextAsync()));
        Assert.IsNotAssignableFrom<ReplyPacket>(Assert.IsType<Ping>(PacketDeserializer.Deserialize(await NextAsync())));
        // Fetched outside the assertion, so that only the deserializing can throw inside it.
        var truncated = await NextAsync();
        Assert.Throws<PacketFormatException>(() => PacketDeserializer.Deserialize(truncated));
    }
}
