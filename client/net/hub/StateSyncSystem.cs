using Core;
using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Owns the real-time hub (added to its own object at the first start of a play run) and hands the replies that
/// reached the client outside the HTTP channel to their handlers, once per frame. No maintenance check and no
/// <see cref="NetworkSystem.OnReceived"/> on this path.
/// </summary>
public sealed class StateSyncSystem : Behaviour
{
    private static readonly SingleInstance<StateSyncSystem> Single = new();

    private readonly List<ReceivedPacket> _received = [];
    private Logging _logger = new(nameof(StateSyncSystem));
    private Subscription? _start;

    public static StateSyncSystem? Instance => Single.Current;

    /// <summary>The hub, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static StateSyncSystem Required => Single.Require(StartUpLayer.Network);

    /// <summary>The developer flag "StateSyncSystem": a line for every reply handled here.</summary>
    public static bool Debug => Configuration.GetDebugFlag(nameof(StateSyncSystem));

    /// <summary>Queues a reply; call it on the main loop.</summary>
    public void Receive(object? sender, Packet? packet, ReplyPacket replyPacket) =>
        _received.Add(new ReceivedPacket { Packet = packet, ReplyPacket = replyPacket, Sender = sender });

    /// <summary>Every queued entry, oldest first, and the queue emptied; null when it was empty.</summary>
    public ReceivedPacket[]? GetReceivedPackets()
    {
        if (_received.Count == 0)
        {
            return null;
        }

        ReceivedPacket[] taken = [.. _received];
        _received.Clear();
        return taken;
    }

    /// <summary>Hands every queued reply to its handler; returns how many there were.</summary>
    public int HandlePackets()
    {
        if (GetReceivedPackets() is not { } entries)
        {
            return 0;
        }

        foreach (var entry in entries)
        {
            Handle(entry);
        }

        return entries.Length;
    }

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            _logger = new Logging(nameof(StateSyncSystem), Log.Instance);
            _logger.WriteDebugLine("INITIALIZED.");
        }
    }

    protected override void OnEnable()
    {
        Listen(GameStateHelper.RestartEvent, OnRestart);
        ListenToStart();
    }

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update() => HandlePackets();

    private void ListenToStart()
    {
        _start?.Dispose();
        _start = Listen(GameStateHelper.StartEvent, OnStart);
    }

    private void OnRestart() => ListenToStart();

    private void OnStart(Scene scene)
    {
        if (SceneObject.GetComponent<MySignalR>() is null)
        {
            SceneObject.AddComponent<MySignalR>();
        }
    }

    private void Handle(ReceivedPacket entry)
    {
        var reply = entry.ReplyPacket as ReplyPacket;
        var name = entry.ReplyPacket?.Name;
        var handler = reply is null ? null : PacketHandler.Create(entry.Packet, reply, _logger.Reporter);
        if (handler is null)
        {
            if (Debug)
            {
                _logger.WriteDebugLine("NO HANDLED : {0}", name);
            }

            return;
        }

        if (reply!.Error)
        {
            if (Debug)
            {
                _logger.WriteDebugLine("ERROR HANDLED : {0}, {1}", name, reply.Result);
            }

            handler.Release();
            return;
        }

        try
        {
            handler.Do();
        }
        catch (Exception exception)
        {
            _logger.WriteExceptionLine("HANDLER FAILED : {0} : {1}", name, exception);
            return;
        }

        if (Debug)
        {
            _logger.WriteDebugLine("HANDLED : {0}", name);
        }

        handler.Release();
    }

    /// <summary>One reply that arrived outside the HTTP channel.</summary>
    public sealed class ReceivedPacket
    {
        public Packet? Packet { get; set; }

        public Packet? ReplyPacket { get; set; }

        public object? Sender { get; set; }
    }
}
