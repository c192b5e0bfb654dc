using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Server;

/// <summary>
/// The stand-in server under <see cref="Clients"/> clients in a closed loop over loopback HTTP, each sending the
/// game's common requests in turn (a ping, a state sync, the map around the sample castle) and the next one as soon
/// as its reply is read, 30 requests a client. The cleanup prints the measured iterations' requests a second and their
/// latencies' p50 and p99, all measured iterations pooled. Goals: 200 clients at least the throughput of 50, p99 at
/// most 3× the 50-client p99.
/// The clients stand for as many games, each with a heap of its own, and a server with many clients runs as a program
/// of its own: so the job runs without the app's 1 MB cap on the runtime's young-generation budget (with it, one heap
/// collecting every megabyte for all the clients paused the loop for most of its time, more so the more requests were
/// in flight), and the server is measured <see cref="ServerHosting.OwnProcess"/>, its threads and collections apart from the clients'.
/// </summary>
[Config(typeof(ClientsLoad))]
public class ServerClientsBenchmarks
{
    private const int RequestsPerClient = 30;

    private readonly List<double> _latencies = [];
    private readonly MeasuredIterations _measured = new();
    private BenchServer _server = null!;
    private HttpClient _http = null!;
    private (string Name, byte[] Body)[] _requests = null!;
    private TimeSpan _measuredLoops;

    [Params(50, 200)]
    public int Clients { get; set; }

    /// <summary>Where the server runs; in the clients' process it shares their threads and collections.</summary>
    [Params(ServerHosting.OwnProcess, ServerHosting.InProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var world = new BenchWorld();
        _server = BenchServer.Start(Hosting, world);
        _http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip }) { BaseAddress = _server.BaseAddress };
        Hex castle = world.Options().Player!.CastleState.Tile;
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
        _measured.Dispose();
        if (_latencies.Count > 0)
        {
            _latencies.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {Clients} clients, server {Hosting}: {_latencies.Count / _measuredLoops.TotalSeconds:F0} requests/s, p50 {Percentile(0.50):F2} ms, p99 {Percentile(0.99):F2} ms over {_latencies.Count} requests"));
        }

        _http.Dispose();
        _server.Dispose();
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
        if (!_measured.Running)
        {
            return;
        }

        _measuredLoops += Stopwatch.GetElapsedTime(started);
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

    private sealed class ClientsLoad : ManualConfig
    {
        public ClientsLoad()
        {
            AddJob(Job.Default
                .WithLaunchCount(1)
                .WithWarmupCount(3)
                .WithIterationCount(10)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithArguments([new MsBuildArgument("/p:GameGen0MaxBudget=false")]));
        }
    }
}
