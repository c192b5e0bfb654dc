using Core;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// One user action, run by <see cref="CommandSystem"/> as a short-lived scene component: it sends its requests on
/// lane A through its own <see cref="NetworkAssistant"/>, usually behind the busy indicator, and turns each reply
/// into a success, a resend after a sync error, a retry or a failure. It ends with <see cref="Ok"/> or
/// <see cref="Cancel"/> and is destroyed at the end of that frame.
/// </summary>
[RequireComponent(typeof(TimeInvoker))]
public abstract class Command : Behaviour
{
    private const int AllowedResends = 3;

    private readonly NetworkAssistant _network = new();
    private TimeInvoker _invoker = null!;
    private bool _ok;
    private int _waitingCount;
    private int _syncCount = AllowedResends;
    private int _retryCount = AllowedResends;
    private Action? _onSucceeded;
    private Action? _onFailed;
    private Action<RetryReasonType>? _onRetry;
    private Action? _onVideoEnd;
    private Subscription? _videoEnd;

    public event Action<Command>? OnOk;

    public event Action<Command>? OnCancel;

    public event Action<Command>? OnDestroyed;

    /// <summary>The positional arguments given to <see cref="CommandSystem.Play{T}"/>.</summary>
    public object?[] Arguments { get; set; } = [];

    /// <summary>True from the command's first frame until it calls <see cref="Ok"/> or <see cref="Cancel"/>.</summary>
    public bool Alive { get; private set; }

    /// <summary>When true, the back key does not stop this command.</summary>
    public bool BackButtonIgnored { get; set; }

    public Logging Logger { get; private set; } = new();

    public ClientDataCaches? DataCaches => DataManager.Required.DataCaches;

    /// <summary>The busy indicators this command has opened and not closed.</summary>
    public int WaitingCount => _waitingCount;

    /// <summary>The reply last taken for this command, so that a failure handler can tell refusals apart.</summary>
    public ReplyPacket? LastReply { get; private set; }

    /// <summary>The frame the last reply came in; what it set going in that frame answers the player's tap.</summary>
    public int LastReplyFrame { get; private set; } = -1;

    public void Ok() => End(ok: true, "OK.");

    public void Cancel() => End(ok: false, "CANCEL.");

    /// <summary>Tells the player the request failed, then cancels.</summary>
    public void CancelWithFailMessage()
    {
        ClientWindows.Current.ShowMessage("$str_msg_error_request_failed");
        Cancel();
    }

    public void CancelWithFailMessage(RetryReasonType reason) => CancelWithFailMessage();

    /// <summary>Sends without the busy indicator; refused while a request of class <typeparamref name="T"/> of this command is outstanding.</summary>
    public bool Send<T>(T packet)
        where T : Packet => _network.Send(packet);

    public bool SendAndWait<T>(T packet)
        where T : Packet => SendAndWait(packet, Ok, CancelWithFailMessage, CancelWithFailMessage);

    public bool SendAndWait<T>(T packet, Action? onSucceeded, Action? onFailed, Action<RetryReasonType>? onRetry)
        where T : Packet => SendAwaited(packet, onSucceeded, onFailed, onRetry, throbber: true, forced: false);

    public bool SendAndForceWait<T>(T packet)
        where T : Packet => SendAndForceWait(packet, Ok, CancelWithFailMessage, CancelWithFailMessage);

    public bool SendAndForceWait<T>(T packet, Action? onSucceeded, Action? onFailed, Action<RetryReasonType>? onRetry)
        where T : Packet => SendAwaited(packet, onSucceeded, onFailed, onRetry, throbber: true, forced: true);

    public bool SendAndWaitWithoutThrobber<T>(T packet)
        where T : Packet => SendAndWaitWithoutThrobber(packet, Ok, CancelWithFailMessage, CancelWithFailMessage);

    public bool SendAndWaitWithoutThrobber<T>(T packet, Action? onSucceeded, Action? onFailed, Action<RetryReasonType>? onRetry)
        where T : Packet => SendAwaited(packet, onSucceeded, onFailed, onRetry, throbber: false, forced: false);

    /// <summary>Chooses the command that follows this one; call it from the end handling, once this one has ended.</summary>
    public void Next<T>(params object?[] args)
        where T : Command => System.Next<T>(this, args);

    /// <summary>Runs <see cref="OnStart"/> once more after <paramref name="seconds"/> of game time.</summary>
    public void DelayedStartRepeatly(float seconds)
    {
        if (!IsDestroyed)
        {
            _invoker.RunAsync(seconds, OnStart);
        }
    }

    public void PlayVideo(string path) => PlayVideo(path, Ok);

    public void PlayVideo(string path, Action? onVideoEnd)
    {
        _onVideoEnd = onVideoEnd;
        _videoEnd?.Dispose();
        _videoEnd = Listen(GameStateHelper.VideoEndEvent, VideoEnded);
        ClientWindows.Current.OpenVideoPlayer(path);
    }

    /// <summary>The command's first step, and any later one started by <see cref="DelayedStartRepeatly"/>.</summary>
    protected abstract void OnStart();

    protected override void Awake()
    {
        _invoker = SceneObject.GetComponent<TimeInvoker>()!;
        Logger = new Logging(SceneObject.Name + ":Command", Log.Instance);
    }

    protected override void OnEnable()
    {
        var channel = NetworkSystem.Required;
        Listen<Action<Packet, long, string>>(h => channel.OnError += h, h => channel.OnError -= h, OnChannelError);
        Listen<Action<Uri>>(h => channel.OnHostLost += h, h => channel.OnHostLost -= h, OnChannelHostLost);
        Listen<Action<DateTime>>(h => channel.OnMaintenance += h, h => channel.OnMaintenance -= h, OnChannelMaintenance);
        Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnChannelReceived);
        Listen<Action<Packet>>(h => channel.OnTimeout += h, h => channel.OnTimeout -= h, OnChannelTimeout);
    }

    protected override void Start()
    {
        Alive = true;
        Logger.WriteDebugLine("START.");
        OnStart();
    }

    protected override void OnDisable()
    {
        if (_ok)
        {
            OnOk?.Invoke(this);
        }
        else
        {
            OnCancel?.Invoke(this);
        }

        for (var i = 0; i < _waitingCount; i++)
        {
            ClientWindows.Current.CloseThrobber();
        }
    }

    protected override void OnDestroy()
    {
        Logger.WriteDebugLine("DESTROYED.");
        _videoEnd?.Dispose();
        OnDestroyed?.Invoke(this);
    }

    private static CommandSystem System => CommandSystem.Required;

    private void End(bool ok, string line)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            return;
        }

        Logger.WriteDebugLine(line);
        Alive = false;
        _ok |= ok;
        _invoker.CancelAsync();
        SceneObject.Destroy();
    }

    private bool SendAwaited(Packet packet, Action? onSucceeded, Action? onFailed, Action<RetryReasonType>? onRetry, bool throbber, bool forced)
    {
        _onSucceeded = onSucceeded;
        _onFailed = onFailed;
        _onRetry = onRetry;
        if (throbber)
        {
            _waitingCount++;
            ClientWindows.Current.OpenThrobber(packet.GetType().FullName!, forced);
        }

        return _network.SendAndWait(packet);
    }

    private void CloseOneThrobber()
    {
        if (_waitingCount > 0)
        {
            _waitingCount--;
            ClientWindows.Current.CloseThrobber();
        }
    }

    private void OnChannelReceived(long id, ReplyPacket reply)
    {
        var waiting = _network.ResponseWaiting;
        if (!_network.Receive(id, reply))
        {
            return;
        }

        if (waiting)
        {
            CloseOneThrobber();
        }

        LastReply = reply;
        LastReplyFrame = Engine.Timing.EngineTime.FrameCount;
        if (!reply.IsFailed)
        {
            _onSucceeded?.Invoke();
        }
        else if (reply.SyncError && _syncCount > 0 && reply.RequestPacket is { } request)
        {
            _syncCount--;
            SendAwaited(request, _onSucceeded, _onFailed, _onRetry, throbber: true, forced: false);
        }
        else if (reply.Retry && _retryCount > 0)
        {
            _retryCount--;
            _onRetry?.Invoke(reply.RetryReason);
        }
        else
        {
            _onFailed?.Invoke();
        }
    }

    private void OnChannelError(Packet packet, long code, string message)
    {
        if (_network.ResponseWaiting && _network.Contains(packet))
        {
            CloseOneThrobber();
            Cancel();
        }
    }

    private void OnChannelTimeout(Packet packet)
    {
        if (_network.ResponseWaiting && _network.Contains(packet))
        {
            CloseOneThrobber();
        }

        Cancel();
    }

    private void OnChannelHostLost(Uri address) => CloseAndCancel();

    private void OnChannelMaintenance(DateTime time) => CloseAndCancel();

    private void CloseAndCancel()
    {
        if (_network.ResponseWaiting)
        {
            CloseOneThrobber();
        }

        Cancel();
    }

    private void VideoEnded()
    {
        _videoEnd?.Dispose();
        _videoEnd = null;
        _onVideoEnd?.Invoke();
    }
}
