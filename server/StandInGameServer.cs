using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The loopback stand-in game server: the packet endpoint and the real-time hub on one port of
/// 127.0.0.1. Tests start one each; the game embeds one when no server address is configured.
/// </summary>
public sealed class StandInGameServer : IAsyncDisposable
{
    /// <summary>The path of the base address that ends in a segment: a request name replaces "gateway".</summary>
    public const string SegmentBasePath = "/packet/gateway";

    private const string SegmentRoutePrefix = "/packet/";

    private const string PacketNameRouteValue = "name";

    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(5);

    private readonly WebApplication _app;
    private readonly CancellationTokenSource _stopping;
    private readonly RequestJournal _journal;

    private StandInGameServer(WebApplication app, CancellationTokenSource stopping, RequestJournal journal, ReplyScript script, WorldStore world, HubControl hub, ServerLog log, int port)
    {
        _app = app;
        _stopping = stopping;
        _journal = journal;
        Script = script;
        World = world;
        Hub = hub;
        Log = log;
        Port = port;
        BaseAddress = new Uri($"http://127.0.0.1:{port}/");
        SegmentBaseAddress = new Uri(BaseAddress, SegmentBasePath);
        StateServerAddress = new UriBuilder("ws", BaseAddress.Host, port, "/").Uri;
        HubAddress = new Uri(StateServerAddress, SyncHub.Path);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:N/": a request goes to this address followed by its packet name.</summary>
    public Uri BaseAddress { get; }

    /// <summary>"http://127.0.0.1:N/packet/gateway": resolving a packet name against it gives "/packet/&lt;name&gt;", which the server also serves.</summary>
    public Uri SegmentBaseAddress { get; }

    /// <summary>The state server address of a custom host: "ws", the game server's host and port, the root path.</summary>
    public Uri StateServerAddress { get; }

    /// <summary>"ws://127.0.0.1:N/synchub".</summary>
    public Uri HubAddress { get; }

    public ReplyScript Script { get; }

    public SamplePlayer Player => World.Player;

    /// <summary>The sample player and the kingdom the server answers from.</summary>
    public WorldStore World { get; }

    public HubControl Hub { get; }

    public ServerLog Log { get; }

    /// <summary>
    /// The packet requests in arrival order; the n-th has call number n and <see cref="AwaitableList{T}.Count"/> counts them all.
    /// Only the latest few hundred are kept unless the options ask for all.
    /// </summary>
    public AwaitableList<RecordedRequest> Requests => _journal.Requests;

    public static async Task<StandInGameServer> StartAsync(StandInServerOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new StandInServerOptions();
        var log = new ServerLog(options.LogSink, options.TimeProvider);
        // The world is built on a worker while the web host is assembled: neither needs the other until requests are mapped.
        var building = Task.Run(() => BuildWorld(options), cancellationToken);
        var script = new ReplyScript();
        var journal = new RequestJournal(options.KeepAllRequests);
        var hub = new HubControl(options.TimeProvider, log, options.HubSendTimeout);
        var heads = new RawHeadRegistry();
        var stopping = new CancellationTokenSource();

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(StandInGameServer).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Every handler only awaits, so the socket's thread may run it: each request then wakes no further threads.
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                listen.Use(next => connection => heads.TapAsync(connection, next));
            });
        });
        builder.Services.AddRouting();
        builder.Services.AddSignalR().AddMessagePackProtocol();
        builder.Services.AddSingleton(hub);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        builder.Services.AddSingleton<IHostLifetime, OwnerStoppedLifetime>();

        var app = builder.Build();
        app.Use((http, next) =>
        {
            if (heads.TakeHead(http.Connection.Id) is { } head)
            {
                http.Features.Set(new RawRequestHead(head));
            }
            return next(http);
        });
        app.Use((http, next) =>
        {
            if (http.Request.Path.StartsWithSegments(SyncHub.Path) && hub.IsRefusing)
            {
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return Task.CompletedTask;
            }
            return next(http);
        });
        app.UseWebSockets();
        app.MapHub<SyncHub>(SyncHub.Path, hubOptions => hubOptions.Transports = HttpTransportType.WebSockets);
        var world = await building.ConfigureAwait(false);
        var endpoint = new PacketEndpoint(script, world, hub, journal, log, options.TimeProvider, stopping.Token);
        RequestDelegate packets = http => endpoint.HandleAsync(http, (string)http.Request.RouteValues[PacketNameRouteValue]!);
        var translator = new StandInTranslator(options.TranslationKey);
        app.MapPost(StandInTranslator.Path, translator.HandleAsync);
        app.MapPost("/{" + PacketNameRouteValue + "}", packets);
        app.MapPost(SegmentRoutePrefix + "{" + PacketNameRouteValue + "}", packets);

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            // A port in use, for one: the host built for it goes with the failure.
            await app.DisposeAsync().ConfigureAwait(false);
            stopping.Dispose();
            throw;
        }
        hub.Attach(app.Services.GetRequiredService<IHubContext<SyncHub>>());
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        var server = new StandInGameServer(app, stopping, journal, script, world, hub, log, new Uri(address).Port);
        log.Write($"listening on {server.BaseAddress}");
        log.Write($"hub on {server.HubAddress}");
        log.Write(world.Summary);
        return server;
    }

    private static WorldStore BuildWorld(StandInServerOptions options)
    {
        var player = options.Player ?? new SamplePlayerBuilder().Build();
        var world = WorldBuilder.Build([player, .. options.OtherPlayers], options.Seed, options.TimeProvider.GetUtcNow().UtcDateTime, options.FestivalBeginsAfter);
        world.RaidEvery = options.RaidEvery;
        world.AnnouncementEvery = options.AnnouncementEvery;
        world.TitleChangeEvery = options.TitleChangeEvery;
        world.Festival.RunsBossRaid = options.BossRaidFestival;
        world.Festival.BiweeklySeason = options.BiweeklyFestivalSeason;
        world.DeveloperMode = options.DeveloperMode;
        world.Ledger = options.ReceiptLedger;
        world.StrongholdPatrols = options.StrongholdPatrols;
        world.Staged.Every = options.StagedBattleEvery;
        world.ResultFault = options.BattleResultFault;
        world.Others.VisitEvery = options.AllyVisitEvery;
        world.Others.ReinforcementStay = options.AllyReinforcementStay ?? world.Others.ReinforcementStay;
        world.Chat.InvitedAndBlocked = options.InvitedAndBlockedInChat;
        for (var i = 1; i <= Math.Clamp(options.OtherKingdoms, 0, StandInServerOptions.MaxOtherKingdoms); i++)
        {
            world.OtherKingdoms.Add((SamplePlayer.KingdomInstanceId + i, (short)(player.KingdomNumber + i)));
        }
        for (var i = 1; i <= Math.Clamp(options.RoamingLords, 0, StandInServerOptions.MaxRoamingLords); i++)
        {
            var id = world.NextInstanceId();
            world.Map.People.AddUser(
                new UserDataRecord { InstanceId = id, NickName = $"{StandInServerOptions.RoamingLordName} {i}", KingdomInstanceId = SamplePlayer.KingdomInstanceId },
                new PowerDataRecord { UserInstanceId = id });
        }
        if (options.AllianceMember || options.AllianceLeader)
        {
            Answers.PlayerAlliance.JoinNearest(world, leads: options.AllianceLeader);
        }

        // What the world holds from its start is put there as an answer would, so that the sign-in brings it.
        var start = new AnswerContext(world, options.TimeProvider.GetUtcNow().UtcDateTime, world.Player.MemberId);
        if (options.AllianceBuildings)
        {
            Answers.AllianceHoldings.PutUp(start);
        }

        if (options.AllianceResearchUnderway)
        {
            Answers.AllianceResearchStages.Stage(start);
        }

        if (options.RampartBesideCastle)
        {
            Answers.HeldRampart.Raise(start);
        }

        if (options.ProductBoughtAtTheStart is { } product)
        {
            Answers.VendorPurchases.BoughtAtTheStart(start, product);
        }

        world.Others.RallyGathering = options.AllyRallyGathering;
        world.Others.PassersByEvery = options.PassersByEvery;

        if (options.PaydayNewcomer)
        {
            world.ScriptPaydayNewcomer();
        }
        return world;
    }

    /// <summary>The request with that call number, once it has arrived.</summary>
    public Task<RecordedRequest> WaitForRequestAsync(int callNumber, CancellationToken cancellationToken) =>
        Requests.WaitForAsync(callNumber, cancellationToken);

    /// <summary>The first request of that packet name, already arrived or still to come.</summary>
    public Task<RecordedRequest> WaitForRequestAsync(string packetName, CancellationToken cancellationToken) =>
        Requests.WaitForAsync(r => r.PacketName == packetName, cancellationToken);

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync().ConfigureAwait(false);
        Hub.DropAll();
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _stopping.Dispose();
    }
}
