using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Bench.Net;

/// <summary>
/// Small requests over loopback to the stand-in server: the request channel on both lanes (pooled senders, worker
/// threads, the main loop's frames, run uncapped), beside a bare HTTP client POST loop doing the same encoding, gzip
/// reply and decoding on two concurrent loops. Per round trip. Goal: the channel within 1.5 times the bare loop.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 8, iterationCount: 8, invocationCount: 8)]
public class RequestChannelBenchmarks
{
    private const int RoundTrips = 200;

    private StandInGameServer _server = null!;
    private HeadlessHost _host = null!;
    private NetworkSystem _channel = null!;
    private HttpClient _bare = null!;
    private int _received;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { LogSink = static _ => { } }).GetAwaiter().GetResult();
        _host = new HeadlessHost();
        _channel = new SceneObject("NetworkSystem").AddComponent<NetworkSystem>();
        _channel.OnReceived += (_, _) => _received++;
        _channel.OnTimeout += packet => throw new InvalidOperationException(packet.Name + " timed out");
        _channel.OnError += (packet, _, message) => throw new InvalidOperationException(packet.Name + " failed: " + message);
        UrlBuilder.GameServer = _server.BaseAddress;
        // The same exchange as the channel's: gzip asked for and undone; only the channel's own work is left out.
        _bare = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip }) { BaseAddress = _server.BaseAddress };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _host.Quit();
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = RoundTrips)]
    public void BareHttpClient() =>
        Task.WhenAll(Task.Run(() => BareLoopAsync(RoundTrips / 2)), Task.Run(() => BareLoopAsync(RoundTrips / 2))).GetAwaiter().GetResult();

    [Benchmark(OperationsPerInvoke = RoundTrips)]
    public void RequestChannel()
    {
        _host.Instance.Enter();
        _received = 0;
        for (var i = 0; i < RoundTrips / 2; i++)
        {
            _channel.SenderA.Send(new Ping());
            _channel.SenderB.Send(new Ping());
        }

        // Frames as fast as the host can run them, as the game does with no frame-rate cap; each frame lasts the
        // real time since the last, so the requests' time-out stays one of real time.
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (_received < RoundTrips)
        {
            var now = clock.Elapsed;
            _host.Step((float)(now - last).TotalSeconds);
            last = now;
        }
    }

    private async Task BareLoopAsync(int count)
    {
        for (var i = 0; i < count; i++)
        {
            using var content = new ByteArrayContent(PacketSerializer.Serialize(new Ping()));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            using var response = await _bare.PostAsync("Ping", content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (PacketDeserializer.Deserialize(Convert.FromBase64String(text)) is not PingReply)
            {
                throw new InvalidOperationException("the server did not answer a ping");
            }
        }
    }
}
