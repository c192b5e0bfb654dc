using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.City;

/// <summary>
/// A server of one case of a table: its own sample city (levels, locks, quantities as the case sets them), its own
/// clock and a client; and the whole city as one text, so that a refusal can be shown to change nothing.
/// </summary>
internal sealed class CityServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly PacketClient _client = new();

    private CityServer(StandInGameServer server, ManualTimeProvider clock)
    {
        Server = server;
        Clock = clock;
    }

    public StandInGameServer Server { get; }

    public ManualTimeProvider Clock { get; }

    public SamplePlayer Player => Server.Player;

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    public static async Task<CityServer> StartAsync(Action<SampleCityOptions>? city = null, bool developerMode = false, bool paydayNewcomer = false, Action<SamplePlayerBuilder>? player = null)
    {
        var builder = new SamplePlayerBuilder();
        city?.Invoke(builder.City);
        player?.Invoke(builder);
        var clock = new ManualTimeProvider(Morning);
        return new CityServer(await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock, Player = builder.Build(), DeveloperMode = developerMode, PaydayNewcomer = paydayNewcomer }), clock);
    }

    public Task<MyGameDataReply> Exchange(Packet request) => _client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, request, Bound.Token());

    public Task<TReply> Exchange<TReply>(Packet request)
        where TReply : ReplyPacket => _client.ExchangeAsync<TReply>(Server.BaseAddress, request, Bound.Token());

    /// <summary>Every building, the worker, the points and the items as they stand.</summary>
    public string City()
    {
        var worker = Player.Worker();
        return string.Join(
            "; ",
            string.Join(",", Player.Buildings().Select(b => $"{b.InstanceId}:{b.Level}{(b.Locked ? "L" : "")}")),
            $"worker {worker.ActionType} {worker.TargetInstanceId} {worker.EndTime:O}",
            string.Join(",", Player.Points().Select(p => $"{p.Key}={p.Quantity}")),
            string.Join(",", Player.Items().Select(i => $"{i.Key}={i.Quantity}")));
    }

    public long Point(long key) => Player.Points().Single(p => p.Key == key).Quantity;

    public async ValueTask DisposeAsync()
    {
        _client.Dispose();
        await Server.DisposeAsync();
    }
}
