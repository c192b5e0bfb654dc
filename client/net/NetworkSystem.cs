using Core;
using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The client's one request channel to the game server: two lanes that each send one request at a time, in queue
/// order, and one reply queue dispatched on the main loop (maintenance check, reply handler, then
/// <see cref="OnReceived"/>). It never resends: a failure is reported once and the request dropped.
/// </summary>
public partial class NetworkSystem : Behaviour
{
    private static readonly SingleInstance<NetworkSystem> Single = new();

    private readonly Queue<ReceivedPacket> _replies = new();
    private Logging _logger = new(nameof(NetworkSystem));
    private long _requestCounter;

    public event Action<long, Packet>? OnSending;

    /// <summary>A reply has been dispatched (after its handler), failed or not; subscribers keep the ids they sent.</summary>
    public event Action<long, ReplyPacket>? OnReceived;

    public event Action<Packet, long, string>? OnError;

    public event Action<Packet>? OnTimeout;

    public event Action<Uri>? OnHostLost;

    public event Action<DateTime>? OnMaintenance;

    public static NetworkSystem? Instance => Single.Current;

    /// <summary>The request channel, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static NetworkSystem Required => Single.Require(StartUpLayer.Network);

    public Sender SenderA { get; private set; } = null!;

    public Sender SenderB { get; private set; } = null!;

    /// <summary>How many replies the server has sent so far: a wait for one answer tells a server that answers others from one that is gone.</summary>
    public long RepliesReceived { get; private set; }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _logger = new Logging(nameof(NetworkSystem), Log.Instance);
        SenderA = new Sender(this);
        SenderB = new Sender(this);
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        SenderA.TryStart();
        SenderB.TryStart();
        DispatchReplies();
    }

    private long NextRequestId() => ++_requestCounter;

    private void DispatchReplies()
    {
        while (_replies.TryDequeue(out var received))
        {
            if (!Dispatch(received))
            {
                return;
            }
        }
    }

    // Apart from the loop, and with static lambdas only: a lambda that captured the reply would make its closure for
    // every reply, maintenance or not. False when maintenance stops the queue.
    private bool Dispatch(ReceivedPacket received)
    {
        var reply = received.ReplyPacket;
        RepliesReceived++;
        if (ServerTime.IsAfterNow(reply.MaintenanceTime))
        {
            _replies.Clear();
            GuardedEvent.Raise(OnMaintenance, reply.MaintenanceTime, static (handler, time) => handler(time));
            return false;
        }

        // The reply's records merge in its request's order, whether its handler or a listener merges them.
        ReplyOrder.Handle(received.SentOrder, (this, received), static state =>
        {
            state.Item1.Handle(state.received.ReplyPacket);
            GuardedEvent.Raise(state.Item1.OnReceived, state.received, static (handler, received) => handler(received.Id, received.ReplyPacket));
        });
        return true;
    }

    private void Handle(ReplyPacket reply)
    {
        var requestName = reply.RequestPacket?.Name ?? string.Empty;
        var handler = PacketHandler.Create(reply.RequestPacket, reply, _logger.Reporter);
        if (handler is null)
        {
            if (Configuration.PacketDebug)
            {
                _logger.WriteDebugLine("NO HANDLED : " + requestName);
            }

            return;
        }

        if (reply.IsFailed)
        {
            _logger.WriteNoticeLine("ERROR HANDLED : " + requestName + "Reply, " + reply.Result);
            if (reply.Exit)
            {
                ClientWindows.Current.ShowQuitMessage("$str_ui_user_dup_login");
            }

            handler.Release();
            return;
        }

        // A handler that throws must not keep the reply from its sender: the command waiting for it would
        // otherwise sit behind the busy indicator for good.
        try
        {
            handler.Do();
        }
        catch (Exception exception)
        {
            _logger.WriteExceptionLine("HANDLER FAILED : {0} -> {1} : {2}", requestName, handler.GetType().Name, exception);
            return;
        }

        if (Configuration.PacketDebug)
        {
            _logger.WriteDebugLine("HANDLED : " + requestName + " -> " + handler.GetType().Name);
        }

        handler.Release();
    }
}
