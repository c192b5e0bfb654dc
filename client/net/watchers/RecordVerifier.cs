using Core;
using Engine.Device;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Keeps one sub-scene's copy of the server's records honest: while that sub-scene is active, after a failed reply
/// (other than a sync error) or a pause longer than the packet time-out, it has the server verify the records it
/// lists. It is bounded: at most one verification is in flight, a failed answer to its own verification starts no
/// other, and after <see cref="MaxFailedVerifications"/> failed answers in a row, or a verification that cannot be
/// delivered, the game signs in again with the reason <see cref="ResetReasonType.SyncFailed"/>. A pause longer than
/// the pause time-out signs in again with <see cref="ResetReasonType.PauseTimeout"/>, wherever the player is.
/// </summary>
public abstract class RecordVerifier<TSelf> : Behaviour
    where TSelf : RecordVerifier<TSelf>
{
    public const int MaxFailedVerifications = 3;

    private static readonly InstanceSlot<Guard> _monoGuard = new(static _ => new Guard());

    private readonly NetworkAssistant _network = new();
    private Logging _logger = new(typeof(TSelf).Name);
    private Subscription? _subSceneChanged;
    private EngineStopwatch? _stopwatch;
    private bool _running;
    private int _failedVerifications;

    /// <summary>True while the syncer's sub-scene is the active one.</summary>
    public bool Running => _running;

    /// <summary>Sends one verification; nothing outside the sub-scene, and nothing while one of this syncer is unanswered.</summary>
    public void StartAsync()
    {
        if (!_running || _network.ResponseWaiting)
        {
            return;
        }

        _network.SendAndWait2(new VerifyingGameData { EntityInfomations = [.. Verified] });
        AfterVerificationSent();
    }

    /// <summary>The (kind name, instance id) pairs a verification sends, in order.</summary>
    protected abstract IEnumerable<(string, long)> Verified { get; }

    protected abstract bool RunsIn(SubScene subScene);

    protected virtual void AfterVerificationSent()
    {
    }

    protected static IEnumerable<(string, long)> Listed<T>(string family, IEnumerable<T> all, Func<T, long> instanceId) =>
        all.Select(o => (family, instanceId(o))).Where(pair => pair.Item2 != 0);

    protected override void Awake()
    {
        var guard = _monoGuard.Of(SceneObject.Instance);
        if (guard.First is { IsDestroyed: false })
        {
            Log.Warning(typeof(TSelf).Name + " IS DUPLICATED.");
            Destroy();
            return;
        }

        guard.First = this;
        _logger = new Logging(typeof(TSelf).Name, Log.Instance);
    }

    protected override void OnEnable()
    {
        Listen(GameStateHelper.RestartEvent, ListenToSubScenes);
        ListenToSubScenes();
        var channel = NetworkSystem.Required;
        Listen<Action<Packet, long, string>>(h => channel.OnError += h, h => channel.OnError -= h, OnChannelError);
        Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnChannelReceived);
        Listen<Action<Packet>>(h => channel.OnTimeout += h, h => channel.OnTimeout -= h, OnChannelTimeout);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Application.IsEditor)
        {
            Paused(paused);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!Application.IsEditor)
        {
            Paused(!focused);
        }
    }

    private void Paused(bool paused)
    {
        if (paused)
        {
            _logger.WriteNoticeLine("PAUSE.");
            _stopwatch = EngineStopwatch.StartNew();
            return;
        }

        _logger.WriteNoticeLine("PAUSE END.");
        var seconds = _stopwatch?.ElapsedSeconds;
        _stopwatch = null;
        if (seconds > Configuration.PauseTimeoutSeconds)
        {
            SignInAgain(ResetReasonType.PauseTimeout);
        }
        else if (seconds > Configuration.PacketTimeoutSeconds)
        {
            StartAsync();
        }
    }

    private void ListenToSubScenes()
    {
        _subSceneChanged?.Dispose();
        _subSceneChanged = Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged);
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        _running = RunsIn(subScene);
        _logger.WriteDebugLine("RUNNING : {0}", _running);
    }

    // Every reply goes through the bookkeeping first, so answered verifications never pile up.
    private void OnChannelReceived(long id, ReplyPacket reply)
    {
        if (_network.Receive(id, reply))
        {
            _failedVerifications = reply.Error ? _failedVerifications + 1 : 0;
            if (_failedVerifications >= MaxFailedVerifications)
            {
                _failedVerifications = 0;
                SignInAgain(ResetReasonType.SyncFailed);
            }
        }
        else if (reply.Error && !reply.SyncError)
        {
            StartAsync();
        }
    }

    private void OnChannelError(Packet packet, long code, string message)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
            SignInAgain(ResetReasonType.SyncFailed);
        }
    }

    // A verification that got no answer is forgotten, or it would hold back every later one.
    private void OnChannelTimeout(Packet packet)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
        }
    }

    private static void SignInAgain(ResetReasonType reason)
    {
        GameStateHelper.ResetReason = reason;
        SceneSystem.Required.EnterSecondScene();
    }

    private sealed class Guard
    {
        public RecordVerifier<TSelf>? First { get; set; }
    }
}
