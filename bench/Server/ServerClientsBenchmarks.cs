using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Server;

/// <summary>
/// The stand-in server under <see cref="Clients"/> clients in a closed loop over loopback HTTP, each sending the
/// game's common requests in turn (a ping, a state sync, the map around the sample castle) and the next one as soon
/// as its reply is read, 30 requests a client. The cleanup prints the last iteration's requests a second and its
/// latencies' p50 and p99. Goals: 200 clients at least the throughput of 50, p99 at most 3× the 50-client p99.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 1)]
public class ServerClientsBenchmarks
{
    private const int RequestsPerClient = 30;

    private readonly List<double> _latencies = [];
    private StandInGameServer _server = null!;
    private HttpClient _http = null!;
    private (string Name, byte[] Body)[] _requests = null!;
    private TimeSpan _lastLoop;

    [Params(50, 200)]
    public int Clients { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { LogSink = static _ => { } }).GetAwaiter().GetResult();
        _http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip }) { BaseAddress = _server.BaseAddress };
        var castle = _server.World.Player.CastleState.Tile;
        _requests =
        [
            ("Ping", PacketSerializer.Serialize(new Ping())),
            ("UpdatingGameData", PacketSerializer.Serialize(new UpdatingGameData())),
            ("ViewportGameData", PacketSerializer.Serialize(new ViewportGameData { Hexes = [castle] })),
        ];
        SendAsync(_requests[0], new List<double>()).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_latencies.Count > 0)
        {
            _latencies.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {Clients} clients: {_latencies.Count / _lastLoop.TotalSeconds:F0} requests/s, p50 {Percentile(0.50):F2} ms, p99 {Percentile(0.99):F2} ms over {_latencies.Count} requests"));
        }

        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void ClosedLoop()
    {
        var started = Stopwatch.GetTimestamp();
        var lists = new List<double>[Clients];
        var clients = new Task[Clients];
        for (var c = 0; c < Clients; c++)
        {
            var mine = lists[c] = new List<double>(RequestsPerClient);
            var first = c;
            clients[c] = Task.Run(async () =>
            {
                for (var i = 0; i < RequestsPerClient; i++)
                {
                    await SendAsync(_requests[(first + i) % _requests.Length], mine).ConfigureAwait(false);
                }
            });
        }

        Task.WaitAll(clients);
        _lastLoop = Stopwatch.GetElapsedTime(started);
        _latencies.Clear();
        foreach (var list in lists)
        {
            _latencies.AddRange(list);
        }
    }

    private async Task SendAsync((string Name, byte[] Body) request, List<double> latencies)
    {
        var started = Stopwatch.GetTimestamp();
        using var content = new ByteArrayContent(request.Body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var response = await _http.PostAsync(request.Name, content).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (PacketDeserializer.Deserialize(Convert.FromBase64String(text)) is null)
        {
            throw new InvalidOperationException(request.Name + " was not answered");
        }

        latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    private double Percentile(double share) => _latencies[Math.Min(_latencies.Count - 1, (int)(share * _latencies.Count))];
}
