using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>What the registry hears from the rest of the client: scene flow, the developer test flag.</summary>
public partial class UiSystem
{
    private readonly List<Subscription> _subscriptions = [];
    private readonly List<UiControlBehaviour> _receivers = [];
    private readonly List<SubUiBehaviour> _rowsAwaiting = [];
    private bool _receiving;

    private void StartListening()
    {
        _subscriptions.Add(Listen(GameStateHelper.SceneChangeStartEvent, OnSceneChangeStart));
        _subscriptions.Add(Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged));
        _subscriptions.Add(Listen<Action<string, bool>>(h => Configuration.OnTestFlagChanged += h, h => Configuration.OnTestFlagChanged -= h, OnTestFlagChanged));
        _subscriptions.Add(Listen<Action<string>>(h => Log.OnCrash += h, h => Log.OnCrash -= h, Log_OnCrash));
        var locale = LocaleStringSystem.Required;
        _subscriptions.Add(Listen<Action>(h => locale.OnImport += h, h => locale.OnImport -= h, OnLocaleImported));

        var network = NetworkSystem.Required;
        _subscriptions.Add(Listen<Action<Uri>>(h => network.OnHostLost += h, h => network.OnHostLost -= h, _ => OnHostLost()));
        _subscriptions.Add(Listen<Action<long, ReplyPacket>>(h => network.OnReceived += h, h => network.OnReceived -= h, OnReceived));
    }

    private void EndListening()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Dispose();
        }

        _subscriptions.Clear();
    }

    private void OnSceneChangeStart(Scene scene)
    {
        if (scene is LoginSecondScene)
        {
            UiParameterContainer.PreviousUI.Clear();
        }

        _useBlurCount = 0;
        _hideHudLayerCount = 0;
        _hideObjectLayerCount = 0;
        _AttachedLordStatusCount = 0;
        _AttachedResourceStatusCount = 0;
        foreach (var window in _values.ToArray())
        {
            if (!window.TargetSceneTypes.Contains(scene.GetType()))
            {
                window.Shutdown();
            }
        }
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        foreach (var window in _values.ToArray())
        {
            if (!window.TargetSubSceneTypes.Contains(subScene.GetType()))
            {
                window.Shutdown();
            }
        }
    }

    /// <summary>A row that sends a request is handed the replies while it has one unanswered.</summary>
    internal void HandRepliesTo(SubUiBehaviour row)
    {
        if (!_rowsAwaiting.Contains(row))
        {
            _rowsAwaiting.Add(row);
        }
    }

    /// <summary>Every open window, then every active row under the root that awaits a reply, gets the reply; each keeps only its own.</summary>
    private void OnReceived(long id, ReplyPacket reply)
    {
        // The receivers are taken before any hears the reply, since one may open or close windows; the lists are
        // kept between replies (one comes every few seconds), except for a reply heard while another is heard.
        var reused = !_receiving;
        var receivers = reused ? _receivers : [];
        _receiving = true;
        try
        {
            // Added one by one: a list of a derived class is no collection of the receivers' class, so adding it
            // as a range would box its enumerator for every reply.
            foreach (var window in _values)
            {
                receivers.Add(window);
            }

            // A row without a request unanswered keeps no reply. Walking the whole interface for the rows cost more
            // than the rest of a map refresh's listeners together.
            _rowsAwaiting.RemoveAll(static row => row.IsDestroyed || !row.AwaitsReplies);
            foreach (var row in _rowsAwaiting)
            {
                if (row.SceneObject.ActiveInHierarchy && (row.SceneObject == SceneObject || row.SceneObject.IsDescendantOf(SceneObject)))
                {
                    receivers.Add(row);
                }
            }

            foreach (var receiver in receivers)
            {
                if (reply.IsFailed)
                {
                    receiver.Fail(id, reply);
                }
                else
                {
                    receiver.Succeed(id, reply);
                }
            }
        }
        finally
        {
            if (reused)
            {
                _receiving = false;
                receivers.Clear();
            }
        }
    }

    // Before the city, a lost host ends the sign-in, whose own failure message tells it and tries again on confirm.
    // On a desktop a closed window is a dead end: the confirmation starts the game over in it, through the title and
    // a new sign-in, as a change of language does.
    private void OnHostLost()
    {
        if (SceneSystem.Required.Current is not (LoginScene or LoginSecondScene))
        {
            ShowWarningMessage(HostLostKey, static () => SceneSystem.Required.EnterSecondScene());
        }
    }

    private void Log_OnCrash(string text)
    {
#if RELEASE_FLAVOUR
        ShowQuitMessage("$str_ui_error_close");
#else
        if (Configuration.ReleaseVersion)
        {
            ShowQuitMessage("$str_ui_error_close");
        }
        else
        {
            UiParameterContainer.Message = text;
            Open<Varnis.Client.UI.LogBox>();
        }
#endif
    }

    /// <summary>A new language: open windows are translated and redrawn, pooled ones translated.</summary>
    private void OnLocaleImported()
    {
        foreach (var window in _values.ToArray())
        {
            window.Translate();
            window.OpenOrUpdate(window.Buddy);
        }

        foreach (var queue in _zombies.Values)
        {
            foreach (var window in queue)
            {
                window.Translate();
            }
        }
    }

    private void OnTestFlagChanged(string name, bool value)
    {
        if (name != "QuantityDetailFlag")
        {
            return;
        }

        foreach (var window in _values.ToArray())
        {
            window.OpenOrUpdate(window.Buddy);
        }

        foreach (var row in ActiveRows())
        {
            row.Open();
        }
    }

    /// <summary>The rows under the root whose objects are shown (rows of pooled windows are hidden with them).</summary>
    private List<SubUiBehaviour> ActiveRows() => SceneObject.GetComponentsInChildren<SubUiBehaviour>();
}
