using System.Collections;
using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.Behaviours;

/// <summary>Keeps the connection alive in the kingdom scene: a ping on lane B on entry, on resume and about every 60 s.</summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class Pinger : Behaviour
{
    private const float IntervalSeconds = 60f;

    // Frame times summed into the clock may fall short of a whole interval by a rounding error.
    private const double TimeSlackSeconds = 1e-6;

    private static readonly InstanceSlot<Guard> Guards = new(static _ => new Guard());

    private readonly NetworkAssistant _network = new();
    private Logging _logger = new(nameof(Pinger));
    private FrameWorker _worker = null!;
    private Subscription? _sceneChangeEnd;
    private bool _running;
    private double? _nextPingAt;
    private Ping? _answered;

    /// <summary>True while the kingdom scene is current and pinging is not switched off.</summary>
    public bool Running => _running;

    protected override void Awake()
    {
        var guard = Guards.Of(SceneObject.Instance);
        if (guard.First is { IsDestroyed: false })
        {
            Log.Warning(nameof(Pinger) + " IS DUPLICATED.");
            Destroy();
            return;
        }

        guard.First = this;
        _logger = new Logging(nameof(Pinger), Log.Instance);
        _worker = SceneObject.GetComponent<FrameWorker>()!;
        _worker.OnBegin += () => _nextPingAt = null;
        _worker.OnDoingAsync += WaitAndPing;
    }

    protected override void OnEnable()
    {
        Listen(GameStateHelper.RestartEvent, ListenToSceneChanges);
        ListenToSceneChanges();
        var channel = NetworkSystem.Required;
        Listen<Action<Packet, long, string>>(h => channel.OnError += h, h => channel.OnError -= h, (packet, _, _) => ForgetIfMine(packet));
        Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnReceived);
        Listen<Action<Packet>>(h => channel.OnTimeout += h, h => channel.OnTimeout -= h, ForgetIfMine);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _logger.WriteNoticeLine("PAUSE.");
            return;
        }

        _logger.WriteNoticeLine("PAUSE END.");
        StartPinging();
    }

    private void ListenToSceneChanges()
    {
        _sceneChangeEnd?.Dispose();
        _sceneChangeEnd = Listen(GameStateHelper.SceneChangeEndEvent, OnSceneChangeEnd);
    }

    private void OnSceneChangeEnd(Scene scene)
    {
        _running = scene is KingdomScene && !Configuration.GetDebugFlag("PingOff");
        StartPinging();
        _logger.WriteDebugLine("RUNNING : {0}", _running);
    }

    private void StartPinging()
    {
        if (!_running)
        {
            return;
        }

        // An answered ping goes out again: it carries nothing of its own, and nothing awaits it any more.
        var ping = _answered ?? new Ping();
        _answered = _network.Send2(ping) ? null : ping;
        _worker.RunAsync();
    }

    private void OnReceived(long id, ReplyPacket reply)
    {
        if (_network.Receive(id, reply) && reply.RequestPacket is Ping ping)
        {
            _answered = ping;
        }
    }

    // The job never completes: the worker steps it every other frame for as long as this is enabled. A step only
    // compares times, so the wait between pings makes no routine; a run's first step starts the interval.
    private IEnumerator? WaitAndPing()
    {
        var now = EngineTime.TimeAsDouble;
        if (_nextPingAt is not { } due)
        {
            _nextPingAt = now + IntervalSeconds;
        }
        else if (now >= due - TimeSlackSeconds)
        {
            _nextPingAt = now + IntervalSeconds;
            StartPinging();
        }

        return null;
    }

    private void ForgetIfMine(Packet packet)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
        }
    }

    private sealed class Guard
    {
        public Pinger? First { get; set; }
    }
}
