/*
 * Keeps one request in flight at a time: Do takes the first of the queue while waiting,
 * SendCurrent hands it to the transport, and the transport's success or failure callback only sets
 * the phase, so that a later Do reports the outcome to the request's own callbacks. Initialize has
 * to come before Start, because Start connects only when a transport is there. An opened socket
 * leads to waiting; a closed one leads to a closed phase, which settles or requeues the request
 * before the connection is retried. Replies take their own path through Received and leave the
 * phase alone.
 */
using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// A second request channel: requests as XML text frames over one WebSocket, replies handed to the state-sync
/// queue. Nothing in the client starts it; a host that wants it calls <see cref="Initialize{T}"/> and runs
/// <see cref="Do"/> once per frame. The transport's events come on its own threads and are carried to the main loop;
/// the phase is read and changed under its lock.
/// </summary>
public sealed partial class WebSocketBehaviour : Behaviour
{
    private static readonly TimeSpan CoolDown = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ReconnectDelay = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PendingReportInterval = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A linked list, because a request cut off by a close goes back to the front, ahead of those
    /// queued after it.
    /// </summary>
    private readonly LinkedList<SendingPacket> _queue = new();
    private readonly EngineStopwatch _coolDown = new();
    private readonly EngineStopwatch _reconnection = new();
    private readonly EngineStopwatch _sending = new();
    private object _phaseLock = new();
    private EngineInstance _instance = null!;
    private Logging _logger = new(nameof(WebSocketBehaviour));
    private INetworkMethod? _transport;
    private string _address = string.Empty;
    private float _timeout;
    private Phase _phase = Phase.Closed;
    /// <summary>
    /// Set when Do takes a request off the queue and cleared once its outcome is reported.
    /// </summary>
    private SendingPacket? _current;
    /// <summary>
    /// Raised by a transport error or error log while a request is being sent; reporting an outcome
    /// or reconnecting lowers it again.
    /// </summary>
    private bool _raisedError;

    public event Action<WebSocketBehaviour>? OnConnected;

    public event Action<WebSocketBehaviour>? OnClosed;

    public Phase CurrentPhase
    {
        get
        {
            lock (_phaseLock)
            {
                return _phase;
            }
        }
    }

    /// <summary>True while the socket is open: cooling, failed, sending, succeeded or waiting.</summary>
    public bool Connected
    {
        get
        {
            lock (_phaseLock)
            {
                return IsConnected(_phase);
            }
        }
    }

    /// <summary>
    /// Leaves out the request in flight, since Do takes it off the queue before sending it.
    /// </summary>
    public int QueuedCount => _queue.Count;

    /// <summary>
    /// Prepares the transport without connecting; the timeout is in seconds. Do has no step for the
    /// Initialized phase, so nothing moves until Start connects and the transport reports an open
    /// or a close.
    /// </summary>
    public void Initialize<T>(string url, float timeout, IReporter? reporter)
        where T : INetworkMethod, new()
    {
        _phaseLock = new object();
        _current = null;
        _logger = new Logging(SceneObject.Name, reporter);
        var transport = new T();
        _raisedError = false;
        _timeout = timeout;
        _address = url;
        transport.StartUp(reporter);
        // Open and close change the phase and call listeners, so they are carried to the main
        // loop. Errors and logs are handled on the thread that raises them, and touch the shared
        // flag only under the lock.
        transport.OnCloseEvent += args => OnMainLoop(() => Transport_OnClose(args.Code, args.Message));
        transport.OnErrorEvent += args => Transport_OnError(args.Message);
        transport.OnLogEvent += args => Transport_OnLog(args.LogType, args.Message);
        transport.OnMessageEvent += args => Transport_OnMessage(args.Type, args.Data, args.Sender);
        transport.OnOpenEvent += _ => OnMainLoop(Transport_OnOpen);
        _transport = transport;
        SetPhase(Phase.Initialized);
    }

    /// <summary>Queues a request whose reply is a <typeparamref name="T"/>.</summary>
    public void SendAsync<T>(Packet packet, Action<Packet>? onNext)
        where T : ReplyPacket =>
        _queue.AddLast(new SendingPacket { Packet = packet, ReplyPacketType = typeof(T), OnNext = onNext });

    /// <summary>One step of the state machine.</summary>
    public void Do()
    {
        // The lock is re-entrant, so SetPhase can take it again inside a step. The request's
        // callbacks also run while it is held, and a transport callback on another thread waits
        // until the step ends.
        lock (_phaseLock)
        {
            switch (_phase)
            {
                case Phase.Closed:
                    Reconnect();
                    break;
                case Phase.ClosedDirectlyAfterFailed:
                    ReportFailure();
                    Reconnect();
                    break;
                case Phase.ClosedDirectlyAfterSending:
                    // Nothing is in flight when the close came during cooling, because the failure
                    // before it has already been reported and cleared the request. One cut off
                    // while sending goes first again after the reconnection.
                    if (_current is not null)
                    {
                        _queue.AddFirst(_current);
                    }

                    Reconnect();
                    break;
                case Phase.ClosedDirectlyAfterSucceded:
                    ReportSuccess();
                    Reconnect();
                    break;
                case Phase.Cooling:
                    if (_coolDown.Elapsed >= CoolDown)
                    {
                        _coolDown.Stop();
                        SetPhase(Phase.Waiting);
                    }

                    break;
                case Phase.Failed:
                    ReportFailure();
                    SetPhase(Phase.Cooling);
                    break;
                case Phase.Reconnecting:
                    if (_reconnection.Elapsed >= ReconnectDelay)
                    {
                        // The phase stays Reconnecting after an attempt, so restarting the watch
                        // spaces the attempts: with no answer, one goes out about 5 seconds after
                        // the close, the next about 5 seconds later, until the open event sets
                        // Waiting.
                        _reconnection.Restart();
                        _logger.WriteWarningLine("PENDING PACKET'S COUNT DURING DISCONNECTION : {0}", _queue.Count);
                        Connect();
                    }

                    break;
                case Phase.Sending:
                    // This step only reports and never gives up on the request. Restarting the
                    // watch limits it to one line per interval: a send that takes 12 seconds
                    // reports twice, shortly after 5 and after 10.
                    if (_sending.Elapsed > PendingReportInterval)
                    {
                        _sending.Restart();
                        if (Configuration.PacketDebug)
                        {
                            _logger.WriteDebugLine("PENDING PACKET'S COUNT : {0}", _queue.Count);
                        }
                    }

                    break;
                case Phase.Succeeded:
                    ReportSuccess();
                    SetPhase(Phase.Waiting);
                    break;
                case Phase.Waiting:
                    if (_queue.First is { } first)
                    {
                        _queue.RemoveFirst();
                        _current = first.Value;
                        SendCurrent();
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Queued requests are dropped without any of their callbacks being called. With the transport
    /// gone, Connect returns at once.
    /// </summary>
    public void Release()
    {
        _coolDown.Reset();
        _reconnection.Reset();
        _sending.Reset();
        _current = null;
        _transport = null;
        _raisedError = false;
        _queue.Clear();
    }

    protected override void Awake()
    {
        _instance = SceneObject.Instance;
        SceneObject.KeepAcrossLoads();
    }

    protected override void Start() => Connect();

    private static bool IsConnected(Phase phase) => phase is Phase.Cooling or Phase.Failed or Phase.Sending or Phase.Succeeded or Phase.Waiting;

    /// <summary>
    /// The phases that SetPhase refuses while the socket is not connected. Waiting is connected too
    /// but left out here, because it is the phase through which an opened socket enters the
    /// connected ones.
    /// </summary>
    private static bool NeedsConnection(Phase phase) => phase is Phase.Cooling or Phase.Failed or Phase.Sending or Phase.Succeeded;

    private void SetPhase(Phase phase)
    {
        lock (_phaseLock)
        {
            // A send callback may come after the close was handled. For example, Succeeded
            // arriving in Reconnecting is dropped here, so it cannot make the channel look
            // connected.
            if (NeedsConnection(phase) && !IsConnected(_phase))
            {
                return;
            }

            _phase = phase;
        }
    }

    private void Connect()
    {
        if (_transport is null)
        {
            return;
        }

        _transport.OpenAsync(_address, TimeSpan.FromSeconds(_timeout));
        _logger.WriteDebugLine("TRY TO CONNECT TO : " + _address);
    }

    /// <summary>
    /// Starts the wait for the next attempt rather than connecting at once. It runs after the
    /// outcome is reported, so it also stops the cool-down that ReportFailure has just started.
    /// </summary>
    private void Reconnect()
    {
        _reconnection.Restart();
        SetPhase(Phase.Reconnecting);
        _coolDown.Stop();
        _raisedError = false;
    }

    // Sending is set before the transport takes the packet, so that a quick outcome is not overwritten.
    private void SendCurrent()
    {
        var packet = _current!.Packet;
        // Filled in at each send, so a request that waited in the queue or is sent again carries
        // the identifiers current at that moment.
        packet.SenderToken = new PacketSenderToken { DeviceHash = Configuration.DeviceUniqueIdentifier, MemberId = Configuration.MemberId };
        if (_raisedError)
        {
            SetPhase(Phase.Failed);
        }
        else
        {
            _coolDown.Stop();
            _raisedError = false;
            _sending.Restart();
            SetPhase(Phase.Sending);
        }

        _transport?.SendAsync(packet, () => SetPhase(Phase.Succeeded), () => SetPhase(Phase.Failed));
    }

    private void ReportFailure()
    {
        if (_current is { } entry)
        {
            _logger.WriteWarningLine("SENDERROR : {0} (len:{1})", entry.Packet.Name, 0);
            entry.OnError?.Invoke(entry.Packet);
            entry.OnFinalize?.Invoke(entry.Packet, false);
        }

        // Starts the pause that the Cooling step measures: after a failure the next request waits
        // at least one second, while after a success the channel goes straight back to Waiting.
        _coolDown.Restart();
        _current = null;
        _raisedError = false;
        _sending.Stop();
    }

    private void ReportSuccess()
    {
        if (_current is { } entry)
        {
            if (Configuration.PacketDebug)
            {
                _logger.WriteDebugLine("SEND : {0} (len:{1})", entry.Packet.Name, 0);
            }

            entry.OnNext?.Invoke(entry.Packet);
            entry.OnFinalize?.Invoke(entry.Packet, true);
        }

        _coolDown.Stop();
        _current = null;
        _raisedError = false;
        _sending.Stop();
    }

    private void Transport_OnOpen()
    {
        _reconnection.Stop();
        SetPhase(Phase.Waiting);
        _logger.WriteDebugLine("CONNECTED TO " + _address);
        OnConnected?.Invoke(this);
    }

    private void Transport_OnClose(WebSocketCloseStatusCode code, string message)
    {
        _logger.WriteDebugLine("CLOSED({0}) : {1}", code, message);
        lock (_phaseLock)
        {
            // Keeps an outcome that Do has not reported yet. If the send succeeded just before the
            // close, the phase becomes ClosedDirectlyAfterSucceded, and the next Do reports
            // success instead of sending the request twice. Phases with no request to settle
            // become Closed.
            _phase = _phase switch
            {
                Phase.Cooling or Phase.Sending => Phase.ClosedDirectlyAfterSending,
                Phase.Failed => Phase.ClosedDirectlyAfterFailed,
                Phase.Succeeded => Phase.ClosedDirectlyAfterSucceded,
                _ => Phase.Closed,
            };
        }

        OnClosed?.Invoke(this);
    }

    private void Transport_OnError(string message)
    {
        lock (_phaseLock)
        {
            // An error outside a send is only logged; the flag, once raised, is kept by later
            // errors.
            _raisedError |= _phase == Phase.Sending;
        }

        _logger.WriteErrorLine("{0}", message);
    }

    private void Transport_OnLog(LogType type, string message)
    {
        if (type == LogType.Error)
        {
            lock (_phaseLock)
            {
                _raisedError |= _phase == Phase.Sending;
            }
        }

        _logger.Reporter?.WriteLine(type, "{0}", message);
    }

    // Replies go to the state-sync queue, which is read on the main loop only.
    private void Transport_OnMessage(SocketDataType type, string data, object? sender)
    {
        switch (type)
        {
            case SocketDataType.Text:
                OnMainLoop(() => Received(data, sender));
                break;
            case SocketDataType.Close when Configuration.PacketDebug:
                _logger.WriteDebugLine("RECEIVE MESSAGE TYPE : CLOSE");
                break;
            case SocketDataType.Binary when Configuration.PacketDebug:
                _logger.WriteDebugLine("RECEIVE MESSAGE TYPE : BINARY");
                break;
        }
    }

    private void Received(string data, object? sender)
    {
        if (Decode(data) is ReplyPacket reply)
        {
            if (Configuration.PacketDebug)
            {
                _logger.WriteDebugLine("RECEIVED : {0} (len:{1})", reply.Name, 0);
            }

            // The request passed along is the one in flight when this runs on the main loop, or
            // null if its outcome has been reported by then; it is not matched to the reply here.
            StateSyncSystem.Required.Receive(sender, _current?.Packet, reply);
            return;
        }

        _logger.WriteErrorLine("UNDEFINED PACKET : {0} (len:{1})", data, data.Length);
    }

    /// <summary>
    /// Text that is not a readable packet gives null, which Received logs as undefined, just as it
    /// does a packet that is no reply. Other kinds of exception pass through.
    /// </summary>
    private static Packet? Decode(string xml)
    {
        try
        {
            return Packet.Deserialize(xml);
        }
        catch (Exception exception) when (exception is System.Xml.XmlException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Needs the instance that Awake stores; the action is dropped if this behaviour is destroyed
    /// before it runs.
    /// </summary>
    private void OnMainLoop(Action action) => MainLoopHandOff.Post(this, _instance, action);
}
