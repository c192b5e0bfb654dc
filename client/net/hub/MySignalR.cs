using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Varnis.Client;

/// <summary>
/// The real-time hub connection: the server only tells the client that something changed ("SyncRequestReply"), and
/// the client then asks for the changed records over HTTP. It announces itself with "Login" after every connect and
/// keeps a connection open for the life of the process. A connection that closes, or never opens, is disposed and
/// replaced by a new one, at least <see cref="RetryDelay"/> of the engine's real-time clock after the previous
/// attempt began. A connection is built and started on a worker, and every callback of the hub client is carried
/// over to the main loop.
/// </summary>
public sealed class MySignalR : Behaviour, IRetryPolicy
{
    public const string HubPath = "/synchub";

    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private Logging _logger = new(nameof(MySignalR));
    private EngineInstance _instance = null!;
    private Action? _heardSyncRequest;
    private Task<HubConnection>? _connection;
    private HubConnection? _hub;
    private double _lastAttempt = double.NegativeInfinity;
    private double? _nextAttempt;
    private long _attempts;

    /// <summary>True while a connection is open and has been announced.</summary>
    public bool Connected => _hub is not null;

    /// <summary>True while an attempt to connect is on its way: neither open nor failed yet.</summary>
    public bool Connecting => _connection is not null && _hub is null;

    /// <summary>The attempts to connect so far.</summary>
    public long Attempts => _attempts;

    /// <summary>How many times the server has asked for a resynchronisation, over every connection so far.</summary>
    public long SyncRequestsHeard { get; private set; }

    /// <summary>The hub address: the state server's scheme, host and port with the hub's path.</summary>
    public static Uri HubAddress(Uri stateServer) => new(stateServer, HubPath);

    /// <summary>The same delay before every attempt, however many came before; never "stop".</summary>
    public TimeSpan? GetNextRetryDelay(RetryContext context) => RetryDelay;

    TimeSpan? IRetryPolicy.NextRetryDelay(RetryContext retryContext) => GetNextRetryDelay(retryContext);

    /// <summary>The server asks for a resynchronisation; the argument carries nothing the client reads.</summary>
    public void SyncRequestReply(string arg)
    {
        _logger.WriteDebugLine("HANDLED : SyncRequestReply");
        SyncRequestsHeard++;
        GameStateHelper.RequireServerSync();
    }

    /// <summary>Opens a new hub connection; it connects in the background.</summary>
    public void StartConnect()
    {
        _nextAttempt = null;
        _lastAttempt = EngineTime.RealTimeSinceStartupAsDouble;
        _attempts++;
        if (UrlBuilder.StateServer is not { } stateServer)
        {
            _logger.WriteErrorLine("ERROR : no state server address is set");
            ScheduleRetry();
            return;
        }

        // Building a connection makes its own service container: too slow for the main loop.
        var address = HubAddress(stateServer);
        var connection = Task.Run(() => new HubConnectionBuilder()
            .WithUrl(address, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
            .AddMessagePackProtocol()
            .Build());
        _connection = connection;
        _ = StartAsync(connection);
    }

    protected override void Awake()
    {
        _instance = SceneObject.Instance;
        _logger = new Logging(nameof(MySignalR), Log.Instance);
    }

    protected override void Start() => StartConnect();

    protected override void Update()
    {
        if (_nextAttempt is { } due && EngineTime.RealTimeSinceStartupAsDouble >= due)
        {
            StartConnect();
        }
    }

    protected override void OnDestroy()
    {
        if (_connection is { } connection)
        {
            _connection = null;
            _hub = null;
            DisposeOnWorker(connection);
        }
    }

    // A connection still being built is disposed once it is; stopping one sends its close message, off the main loop too.
    private static void DisposeOnWorker(Task<HubConnection> connection) =>
        _ = connection.ContinueWith(
            static built => built.Result.DisposeAsync().AsTask(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default).Unwrap();

    private async Task StartAsync(Task<HubConnection> connection)
    {
        try
        {
            var hub = await connection.ConfigureAwait(false);
            hub.Closed += exception =>
            {
                OnMainLoop(() => Closed(connection, exception));
                return Task.CompletedTask;
            };
            // Every push of the server comes here: the hand-off is made once, and the push's text tells nothing.
            var heard = _heardSyncRequest ??= HeardSyncRequest;
            hub.On<string>(nameof(SyncRequestReply), _ => MainLoopHandOff.PostChecked(_instance, heard));
            await hub.StartAsync().ConfigureAwait(false);
            OnMainLoop(() => OnConnected(connection, hub));
        }
        catch (Exception exception)
        {
            OnMainLoop(() => Failed(connection, exception));
        }
    }

    private void OnConnected(Task<HubConnection> connection, HubConnection hub)
    {
        if (!ReferenceEquals(connection, _connection))
        {
            return;
        }

        _logger.WriteDebugLine("CONNECTED.");
        _hub = hub;
        _ = LoginAsync(hub, Configuration.MemberId);
    }

    private async Task LoginAsync(HubConnection connection, string memberId)
    {
        try
        {
            await connection.SendAsync("Login", memberId).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            OnMainLoop(() => _logger.WriteErrorLine("ERROR : {0}", exception.Message));
        }
    }

    private void Failed(Task<HubConnection> connection, Exception exception)
    {
        if (!ReferenceEquals(connection, _connection))
        {
            return;
        }

        _logger.WriteErrorLine("ERROR : {0}", exception.Message);
        Replace(connection);
    }

    private void Closed(Task<HubConnection> connection, Exception? exception)
    {
        if (!ReferenceEquals(connection, _connection))
        {
            return;
        }

        _logger.WriteWarningLine("CLOSED.");
        Replace(connection);
    }

    private void Replace(Task<HubConnection> connection)
    {
        _hub = null;
        _connection = null;
        DisposeOnWorker(connection);
        ScheduleRetry();
    }

    // Never sooner than the delay after the last attempt began, so a server that closes at once is not hammered.
    private void ScheduleRetry() =>
        _nextAttempt = Math.Max(EngineTime.RealTimeSinceStartupAsDouble, _lastAttempt + GetNextRetryDelay(new RetryContext())!.Value.TotalSeconds);

    private void OnMainLoop(Action action) => MainLoopHandOff.Post(this, _instance, action);

    private void HeardSyncRequest()
    {
        if (!IsDestroyed)
        {
            SyncRequestReply(string.Empty);
        }
    }
}
