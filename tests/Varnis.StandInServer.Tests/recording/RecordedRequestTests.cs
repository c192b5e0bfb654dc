/*
 * Posts packets to a running server and checks what it recorded of them: header names in wire
 * order, header values, body bytes, packet names and call numbers. The server's record is read
 * only after the client has its response.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Recording;

public sealed class RecordedRequestTests
{
    [Fact]
    public async Task HeadersAreRecordedInWireOrderWithTheirValues()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        using var _ = await client.PostAsync(server.BaseAddress, new Ping(), Bound.Token());

        var recorded = await server.WaitForRequestAsync(1, Bound.Token());
        // Headers that are not in GameHeaderOrder are filtered out first, so the comparison covers
        // the relative order of the game's own and ignores what else the client sends.
        var gameHeaders = recorded.HeaderNames.Where(n => PacketClient.GameHeaderOrder.Contains(n)).ToArray();
        Assert.Equal(PacketClient.GameHeaderOrder, gameHeaders);
        Assert.Equal("FI", recorded.Header("countrycode"));
        Assert.Equal(string.Empty, recorded.Header("ForegroundSessionId"));
        Assert.Equal("application/octet-stream", recorded.Header("Content-Type"));
    }

    [Fact]
    public async Task EveryRequestKeepsItsBodyAndCallNumberAcrossOneConnection()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        Packet[] sent =
        [
            new Login { DeviceHash = "device", MemberId = "member" },
            new Ping(),
            new VerifyingGameData { EntityInfomations = [("Castle", 2001)] },
        ];

        foreach (var packet in sent)
        {
            // Awaiting one response before posting the next packet fixes the order, so call
            // numbers 1 to 3 match the order of the array.
            using var _ = await client.PostAsync(server.BaseAddress, packet, Bound.Token());
        }

        var recorded = server.Requests.Snapshot();
        Assert.Equal([1L, 2L, 3L], recorded.Select(r => r.CallNumber));
        Assert.Equal(["Login", "Ping", "VerifyingGameData"], recorded.Select(r => r.PacketName));
        // Comparing with a fresh serialization shows that the recorded body holds the exact bytes
        // of the packet; hex text makes a mismatch readable.
        Assert.Equal(sent.Select(p => PacketClient.Hex(PacketSerializer.Serialize(p))), recorded.Select(r => PacketClient.Hex(r.Body)));
        Assert.All(recorded, r => Assert.Equal("Accept-Encoding", r.HeaderNames.First(PacketClient.GameHeaderOrder.Contains)));
    }
}
