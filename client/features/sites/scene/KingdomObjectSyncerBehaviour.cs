using System.Collections;
using EngineHelper;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The client's side of the map's state synchronisation: it asks for the records around the camera when the view has
/// moved far enough, after every camera move and every 6 s, and for changed records when the server asks and every
/// 6 s. Triggers are wishes, not a queue: any number between two steps make one request of each kind, and at most
/// one of each kind is in flight.
/// </summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class KingdomObjectSyncerBehaviour : Behaviour
{
    public const string ViewportOffFlag = "ViewportGameDataOff";

    private const float TriggerLineDistance = 4f;
    private const float LookAheadPerPower = 1.5f;
    private const long PeriodMilliseconds = 6000;
    private const float StepSeconds = 0.1f;

    private readonly NetworkAssistant _network = new();
    private Hex _currenthex;
    private Hex _preUpdatehex;
    private EngineStopwatch? _stopwatch;
    private int _updatingCount;
    private bool _stopped;
    private int _viewportCount;
    private double _nextStepAt;
    private int _syncFieldFrame = -1;
    private FrameWorker _worker = null!;
    private readonly List<Subscription> _hub = [];
    private UpdatingGameData? _answeredUpdating;
    private ViewportGameData? _answeredViewport;

    protected override void Awake()
    {
        _worker = SceneObject.GetComponent<FrameWorker>()!;
        _worker.OnBegin += () => _stopwatch = EngineStopwatch.StartNew();
        _worker.OnDoingAsync += Step;
    }

    protected override void OnEnable()
    {
        _network.Clear();
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
        var channel = NetworkSystem.Required;
        Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnReceived);
        Listen<Action<Packet, long, string>>(h => channel.OnError += h, h => channel.OnError -= h, (packet, _, _) => ForgetIfMine(packet));
        Listen<Action<Packet>>(h => channel.OnTimeout += h, h => channel.OnTimeout -= h, ForgetIfMine);
    }

    /// <summary>The tile ahead of the centre in the direction of the last step, by 1.5 drift lengths, kept on the map.</summary>
    public static Hex LookAhead(Hex before, Hex current, float power)
    {
        var from = before.World3D.ToEngineForm();
        var to = current.World3D.ToEngineForm();
        var way = to - from;
        var direction = way == System.Numerics.Vector3.Zero ? way : System.Numerics.Vector3.Normalize(way);
        var ahead = new Hex(Hex.TranslateWorld3DToCoordinate2D((to + (direction * power * LookAheadPerPower)).ToCoreForm()));

        // The camera may stand a little beyond the last tiles; the server is asked only about tiles of the map.
        return new Hex(Math.Clamp(ahead.X, Hex.MinX, Hex.MaxX), Math.Clamp(ahead.Y, Hex.MinY, Hex.MaxY));
    }

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.ChangeFieldCameraCenterEvent, OnChangeFieldCameraCenter));
        _hub.Add(Listen(GameStateHelper.FieldMoveEndEvent, (_, _) => _viewportCount++));
        _hub.Add(Listen(GameStateHelper.ServerSyncRequiredEvent, () => _updatingCount++));
        _hub.Add(Listen(GameStateHelper.StartEvent, _ => Run()));
        _hub.Add(Listen(GameStateHelper.SceneChangeStartEvent, _ => Stop()));
    }

    private void OnChangeFieldCameraCenter(Hex before, Hex current, float zoomRate, float power)
    {
        _stopwatch ??= EngineStopwatch.StartNew();
        if (Hex.GetLineDistance(current, _preUpdatehex) > TriggerLineDistance)
        {
            _preUpdatehex = current;
            _viewportCount++;
        }

        _currenthex = LookAhead(before, current, power);
    }

    private void Run()
    {
        _stopped = false;
        _nextStepAt = 0;
        _worker.RunAsync();
    }

    // The worker runs this again the next frame for as long as it is not cancelled; a step does its work at most every
    // 0.1 s of engine time. It waits for nothing itself (a routine of its own every step allocated on a quiet map).
    // A cancelled worker may still be between two steps, so a stopped syncer sends nothing in the step that hears the
    // cancel.
    private IEnumerator? Step()
    {
        if (_syncFieldFrame >= 0 && EngineTime.FrameCount >= _syncFieldFrame)
        {
            _syncFieldFrame = -1;
            GameStateHelper.SyncField();
        }

        if (_stopped || EngineTime.TimeAsDouble < _nextStepAt)
        {
            return null;
        }

        _nextStepAt = EngineTime.TimeAsDouble + StepSeconds;
        if (_stopwatch is { ElapsedMilliseconds: > PeriodMilliseconds })
        {
            _stopwatch.Restart();
            if (!Configuration.GetDebugFlag(ViewportOffFlag))
            {
                _updatingCount++;
                _viewportCount++;
            }
        }

        if (_updatingCount > 0)
        {
            _updatingCount = 0;
            Send(_answeredUpdating ?? new UpdatingGameData(), ref _answeredUpdating);
        }

        if (_viewportCount > 0)
        {
            _viewportCount = 0;
            // Before the camera's first change the centre itself is asked about, never the invalid tile.
            var hex = _currenthex.Valid ? _currenthex : FieldCameraBehaviour.ScreenCenter;
            var request = _answeredViewport is { Hexes: [var asked] } answered && asked == hex ? answered : new ViewportGameData { Hexes = [hex] };
            Send(request, ref _answeredViewport);
        }

        return null;
    }

    // The same request goes out again once its own reply came and it would carry the same: a request nothing awaits
    // any more cannot be confused with the new one, and a reply still held reads the same contents from it.
    private void Send<T>(T request, ref T? answered)
        where T : Packet
    {
        // One not sent (its kind still awaited) stays free too.
        answered = _network.Send2(request) ? null : request;
    }

    private void Stop()
    {
        _stopped = true;
        _syncFieldFrame = -1;
        _network.Clear();
        _updatingCount = 0;
        _viewportCount = 0;
        _worker.CancelAsync();
    }

    // The reply's merge has this frame; the site roots sort their views in the next one.
    private void OnReceived(long id, ReplyPacket reply)
    {
        if (!_network.Receive(id, reply))
        {
            return;
        }

        switch (reply.RequestPacket)
        {
            case UpdatingGameData updating: _answeredUpdating = updating; break;
            case ViewportGameData viewport: _answeredViewport = viewport; break;
        }

        if (!reply.IsFailed)
        {
            _syncFieldFrame = EngineTime.FrameCount + 1;
            GameManager.Required.ReplySteps.Take(2);
        }
    }

    private void ForgetIfMine(Packet packet)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
        }
    }
}
