using System.Net;
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.SignalR.Client;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// One kingdom line from the sample player while 50 other seeded players of the kingdom hold a signed-in hub
/// connection each: the stand-in answers the line and asks each of the 50 to sync. Measured from the request until
/// the last connection has heard its sync request (no goal; the figure is noted).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class ChatHubFanOutBenchmarks
{
    private const int Listeners = 50;
    private const string Sender = "sample-member-0001";

    private readonly List<HubConnection> _hubs = [];
    private StandInGameServer _server = null!;
    private HttpClient _http = null!;
    private long _kingdomRoom;
    private int _heard;
    /// <summary>
    /// Continuations run asynchronously so that the hub callback that completes the count does not
    /// run the waiting benchmark code on its own thread.
    /// </summary>
    private TaskCompletionSource _allHeard = new(TaskCreationOptions.RunContinuationsAsynchronously);

    [GlobalSetup]
    public void Setup() => SetupAsync().GetAwaiter().GetResult();

    [GlobalCleanup]
    public void Cleanup()
    {
        // Connections close before the HTTP client and the server they talk to.
        foreach (var hub in _hubs)
        {
            hub.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void OneLineToFiftyHubs() => OneLineAsync().GetAwaiter().GetResult();

    private static string Account(int number) => "sample-member-" + number.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    private async Task SetupAsync()
    {
        // Numbers 2 to 51 are the listeners; number 1 is the sender, which holds no hub and so is
        // not counted.
        _server = await StandInGameServer.StartAsync(new StandInServerOptions
        {
            OtherPlayers = [.. Enumerable.Range(2, Listeners).Select(static n => SamplePlayerBuilder.Member(n).Build())],
        }).ConfigureAwait(false);
        _http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip }) { BaseAddress = _server.BaseAddress };
        var signedIn = await ExchangeAsync(Sender, new FirstGameData()).ConfigureAwait(false) as MyGameDataReply ?? throw new InvalidOperationException("the sample player did not sign in");
        _kingdomRoom = signedIn.KingdomDataRecords![0].ChatRoomInstanceId;
        for (var n = 2; n < 2 + Listeners; n++)
        {
            var account = Account(n);
            await ExchangeAsync(account, new FirstGameData()).ConfigureAwait(false);
            var hub = new HubConnectionBuilder().WithUrl(_server.HubAddress).Build();
            hub.On<string>(SyncHub.SyncRequestMethod, _ =>
            {
                // Callbacks may run at the same time. The atomic increment gives each its own
                // number, so just one of them sees 50 and completes the wait.
                if (Interlocked.Increment(ref _heard) == Listeners)
                {
                    _allHeard.TrySetResult();
                }
            });
            await hub.StartAsync().ConfigureAwait(false);
            await hub.SendAsync("Login", account).ConfigureAwait(false);
            _hubs.Add(hub);
        }

        // SendAsync returns once the login is sent, not once the server has handled it. Without
        // this wait the first line could go out before some listeners are known, and the count
        // would fall short.
        await _server.Hub.Logins.WaitForAsync(Listeners, CancellationToken.None).ConfigureAwait(false);
        await OneLineAsync().ConfigureAwait(false);
    }

    private async Task OneLineAsync()
    {
        // Both resets must come before the post, as sync requests can arrive before the reply
        // does.
        _heard = 0;
        _allHeard = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var reply = await ExchangeAsync(Sender, new ChatMessaging { RoomInstanceId = _kingdomRoom, Message = "hello" }).ConfigureAwait(false);
        if (reply is ReplyPacket { Error: true })
        {
            throw new InvalidOperationException("the line was refused");
        }

        // A missing sync request ends in a TimeoutException after 10 seconds instead of a hang.
        await _allHeard.Task.WaitAsync(TimeSpan.FromSeconds(10)).ConfigureAwait(false);
    }

    /// <summary>
    /// Stamps the packet with the account, posts its bytes to the path named after the packet, and
    /// decodes the reply, which comes back as Base64 text.
    /// </summary>
    private async Task<Packet?> ExchangeAsync(string account, Packet packet)
    {
        packet.SenderToken = new PacketSenderToken { MemberId = account };
        using var content = new ByteArrayContent(PacketSerializer.Serialize(packet));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var response = await _http.PostAsync(packet.Name, content).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        return PacketDeserializer.Deserialize(Convert.FromBase64String(text));
    }
}
