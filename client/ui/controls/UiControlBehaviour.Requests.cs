using System.Collections;
using Engine.Scheduling;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Requests and modal dialogs as windows and rows share them: each sends through its own assistant, so it picks its
/// own replies out of every reply the registry hands it, and awaits them behind the busy indicator.
/// </summary>
public abstract partial class UiControlBehaviour
{
    private readonly NetworkAssistant _network = new();
    private bool _modal;

    /// <summary>A redraw: at an opening, on the frame after the listener's flag rose, after a reply.</summary>
    public event Action? OnUpdate;

    public event Action<Packet?>? OnRequestSucceeded;

    public event Action<ReplyPacket>? OnRequestFailed;

    /// <summary>The handlers of how requests from here ended, taken and put back whole (a pooled row keeps only its own).</summary>
    private protected (Action<Packet?>? Succeeded, Action<ReplyPacket>? Failed) RequestEndHandlers
    {
        get => (OnRequestSucceeded, OnRequestFailed);
        set => (OnRequestSucceeded, OnRequestFailed) = value;
    }

    /// <summary>True while a modal dialog opened by this window or row is showing: it ignores its own input.</summary>
    public bool Modal
    {
        get => _modal;
        protected set => _modal = value;
    }

    /// <summary>The requests sent and not yet answered, and which of them are awaited.</summary>
    protected NetworkAssistant Network => _network;

    /// <summary>True while a request sent from here is unanswered.</summary>
    internal bool AwaitsReplies => _network.SentCount > 0;

    /// <summary>A failure that asks for a retry still shows the failure notice (rows show it, windows leave it to the retry).</summary>
    protected abstract bool NoticesRetriedFailures { get; }

    /// <summary>Sends unless a request of this class from here is still unanswered; true when it went out.</summary>
    public bool Send<T>(T packet)
        where T : Packet
    {
        BeforeSending(packet);
        return _network.Send(packet);
    }

    /// <summary>Sends and waits for the reply behind the busy indicator; true when it went out.</summary>
    public bool SendAndWait<T>(T packet)
        where T : Packet
    {
        BeforeSending(packet);
        if (!_network.SendAndWait(packet))
        {
            return false;
        }

        UiParameterContainer.ForceThrobber = false;
        UiParameterContainer.ThrobberReason = packet.GetType().FullName ?? string.Empty;
        UiSystem.Required.Open<Throbber>();
        return true;
    }

    /// <summary>A successful reply; only replies to this one's own requests are answered.</summary>
    public void Succeed(long id, ReplyPacket reply) => Answer(id, reply, failed: false);

    /// <summary>A failed reply; only replies to this one's own requests are answered.</summary>
    public void Fail<T>(long id, T reply)
        where T : ReplyPacket => Answer(id, reply, failed: true);

    public bool IsActiveCommand<T>()
        where T : Command => CommandSystem.Required.IsActive<T>();

    public void StopCommand() => CommandSystem.Required.Stop();

    /// <summary>Opens window <typeparamref name="T"/> as a dialog: input here is ignored until it closes.</summary>
    public void OpenDialog<T>(Action<T>? onClosed)
        where T : UiBehaviour
    {
        if (SceneObject.ActiveSelf)
        {
            StartRoutine(DoModal(onClosed));
        }
    }

    /// <summary>Raises <see cref="OnUpdate"/>.</summary>
    protected void RaiseUpdate() => OnUpdate?.Invoke();

    /// <summary>A check before every sending (the window reports sending before it is initialized).</summary>
    protected virtual void BeforeSending(Packet packet)
    {
    }

    /// <summary>Gives back this one's openings of the busy indicator for requests it still awaits.</summary>
    protected void CloseAwaitedThrobbers()
    {
        for (var i = _network.AwaitedCount; i > 0; i--)
        {
            UiSystem.Required.Close<Throbber>();
        }
    }

    private IEnumerator DoModal<T>(Action<T>? onClosed)
        where T : UiBehaviour
    {
        _modal = true;
        var registry = UiSystem.Required;
        registry.Open<T>();
        if (registry.All.LastOrDefault(static w => w is T) is not T dialog)
        {
            _modal = false;
            yield break;
        }

        yield return new WaitWhile(() => registry.IsVisible<T>());
        onClosed?.Invoke(dialog);
        _modal = false;
    }

    private void Answer(long id, ReplyPacket reply, bool failed)
    {
        var awaited = _network.AwaitedCount;
        if (!_network.Receive(id, reply))
        {
            return;
        }

        // Only the reply to one of this one's own awaited requests takes down the opening it made of the busy
        // indicator; replies to others' requests leave it up for them.
        if (_network.AwaitedCount < awaited)
        {
            UiSystem.Required.Close<Throbber>();
        }

        if (Configuration.UiDebug)
        {
            ControlLogger.WriteDebugLine(failed ? "FAILED : {0}, {1}" : "SUCCEEDED : {0}, {1}", id, reply.GetType().Name);
        }

        if (failed)
        {
            if (!reply.Retry || NoticesRetriedFailures)
            {
                UiSystem.Required.ShowMessage("$str_ui_common_request_failed");
            }

            OnRequestFailed?.Invoke(reply);
        }
        else
        {
            OnRequestSucceeded?.Invoke(reply.RequestPacket);
        }

        OnUpdate?.Invoke();
    }
}
