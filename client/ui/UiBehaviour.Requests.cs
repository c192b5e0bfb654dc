/*
 * Connects a window to events outside it through boolean switches, and sends its packets and
 * commands. Each setter hands Switch a function that subscribes and returns the action that undoes
 * it, and _switchRemovals keeps that action while the switch listens. Stored switches also keep
 * their flag and function, so that ReleaseRequests can silence them and PrepareRequests can
 * restore them. Unstored switches listen until they are set to false or DestroyRequests runs.
 */
using Engine.Objects;
using Engine.Device;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The window's side of requests, commands and modal dialogs, and the switches that relay outside events into window
/// events. A window answers only the replies to requests it sent itself; the registry hands it every reply.
/// </summary>
public abstract partial class UiBehaviour
{
    /// <summary>
    /// Holds one undo action for each switch that is listening now; a missing name means the switch
    /// is off or suspended.
    /// </summary>
    private readonly Dictionary<string, Action> _switchRemovals = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the last value set, on or off, with the function that subscribes again. An entry
    /// outlives the subscription itself.
    /// </summary>
    private readonly Dictionary<string, (bool On, Func<Action> Subscribe)> _storedSwitches = new(StringComparer.Ordinal);

    public event Action<InputStateMouseData>? OnScreenDragBegin;

    public event Action<InputStateMouseData>? OnScreenDrag;

    public event Action<InputStateMouseData>? OnScreenDragEnd;

    public event Action? OnMouseButtonPress;

    public event Action? OnFieldMoveEnd;

    public event Action<ViewLayerType>? OnViewLayerChangeBegin;

    public event Action<ViewLayerType>? OnViewLayerChangeEnd;

    public event Action<float>? OnViewLayerZoomChanged;

    public event Action<float>? OnOrthographicZoomChanged;

    public event Action? OnProfileChanged;

    public event Action<Scene>? OnSceneChangeEnd;

    public event Action<DateTime>? OnLobbyScheduleChanged;

    public event Action<bool>? OnBackButtonIgnoreUpdated;

    public event Action<string>? OnDebug;

    public event Action? OnMyCastleFocused;

    public event Action<Battle>? OnMonsterBattleResult;

    /// <summary>A skill ended the monster battle early; raised through <see cref="UseMonsterBattleSkill"/>.</summary>
    public event Action<Battle>? OnMonsterBattleSkillUsed;

    public event Action<int, float>? OnHuntingComboChanged;

    public event Action? OnHuntingEndCombo;

    /// <summary>The combo's gauge moved; raised through <see cref="UpdateHuntingCombo"/>.</summary>
    public event Action<float>? OnHuntingComboUpdated;

    public event Action<SecretOperationMission>? OnDebugSelectSecretOperationMission;

    /// <summary>Relays screen drags of the input state machine, and drags that begin on this window to it.</summary>
    public bool ScreenDragListening
    {
        // The three subscriptions share one undo action, so they start and stop together. The
        // lambdas read the window's event when a drag arrives, so listeners added after the switch
        // was set are heard too.
        set => Stored(nameof(ScreenDragListening), value, () => Both(
            Hook<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, d => WhilePlaying(OnScreenDragBegin, d)),
            Hook<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, d => WhilePlaying(OnScreenDrag, d)),
            Hook<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, d => WhilePlaying(OnScreenDragEnd, d))));
    }

    public bool MouseButtonPressListening
    {
        set => Stored(nameof(MouseButtonPressListening), value, () =>
            Hook<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, _ => WhilePlaying(OnMouseButtonPress)));
    }

    public bool MyCastleFocusedListening
    {
        // The focused castle is dropped; listeners learn only that the focus happened.
        set => Stored(nameof(MyCastleFocusedListening), value, () =>
            Hook<Action<Castle>>(h => KingdomObjectSelectionHelper.OnMyCastleFocused += h, h => KingdomObjectSelectionHelper.OnMyCastleFocused -= h, _ => WhilePlaying(OnMyCastleFocused)));
    }

    public bool FieldMoveEndListening
    {
        set => Stored(nameof(FieldMoveEndListening), value, () =>
            Hook(GameStateHelper.FieldMoveEndEvent, (_, _) => WhilePlaying(OnFieldMoveEnd)));
    }

    public bool FieldViewLayerChangeBegin
    {
        set => Stored(nameof(FieldViewLayerChangeBegin), value, () =>
            Hook(GameStateHelper.ViewLayerChangeBeginEvent, v => WhilePlaying(OnViewLayerChangeBegin, v)));
    }

    public bool FieldViewLayerChangeEnd
    {
        set => Stored(nameof(FieldViewLayerChangeEnd), value, () =>
            Hook(GameStateHelper.ViewLayerChangeEndEvent, v => WhilePlaying(OnViewLayerChangeEnd, v)));
    }

    public bool FieldZoomChanged
    {
        set => Stored(nameof(FieldZoomChanged), value, () =>
            Hook(GameStateHelper.FieldZoomChangedEvent, z => WhilePlaying(OnViewLayerZoomChanged, z)));
    }

    public bool ProfileChangedListening
    {
        // Unlike its neighbours, this relay does not ask whether the game is playing, so profile
        // changes get through at any time.
        set => Stored(nameof(ProfileChangedListening), value, () =>
            Hook(GameStateHelper.ProfileChangedEvent, () => OnProfileChanged?.Invoke()));
    }

    public bool SceneChangeEndListening
    {
        set => Stored(nameof(SceneChangeEndListening), value, () =>
            Hook(GameStateHelper.SceneChangeEndEvent, s => WhilePlaying(OnSceneChangeEnd, s)));
    }

    public bool LobbyZoomChanged
    {
        // Being unstored, this subscription is left alone by ReleaseRequests and is not renewed by
        // PrepareRequests.
        set => Unstored(nameof(LobbyZoomChanged), value, () =>
            Hook(GameStateHelper.LobbyZoomChangedEvent, z => WhilePlaying(OnOrthographicZoomChanged, z)));
    }

    public bool LobbyScheduleEndTimeChangedListening
    {
        set => Unstored(nameof(LobbyScheduleEndTimeChangedListening), value, () =>
            Hook(GameStateHelper.LobbyScheduleEndTimeChangedEvent, t => WhilePlaying(OnLobbyScheduleChanged, t)));
    }

    public bool BackButtonIgnoreUpdateListening
    {
        set => Unstored(nameof(BackButtonIgnoreUpdateListening), value, () =>
            Hook(GameStateHelper.BackButtonIgnoreUpdatedEvent, b => WhilePlaying(OnBackButtonIgnoreUpdated, b)));
    }

    public bool DebugLogListening
    {
        set => Unstored(nameof(DebugLogListening), value, () =>
            Hook<Action<string>>(h => Log.OnDebug += h, h => Log.OnDebug -= h, t => WhilePlaying(OnDebug, t)));
    }

    public bool MonsterBattleEndListening
    {
        set => Unstored(nameof(MonsterBattleEndListening), value, () =>
            Hook(GameStateHelper.MonsterBattleStartEvent, b => WhilePlaying(OnMonsterBattleResult, b)));
    }

    /// <summary>Relays the hunting combo's changes while the game plays; a combo made later is not heard.</summary>
    public bool HuntingComboChangedListening
    {
        // The local variable keeps the instance that was subscribed to, so the undo action reaches
        // that same object even if Instance has changed since. Without an instance an empty undo
        // action is stored, and the switch must be set again once a combo exists.
        set => Unstored(nameof(HuntingComboChangedListening), value, () => HuntingComboBehaviour.Instance is { } combo
            ? Hook<Action<int, float>>(h => combo.OnChangeComboState += h, h => combo.OnChangeComboState -= h, (count, rate) =>
            {
                // The check is written out because WhilePlaying takes at most one value.
                if (GameStateHelper.Playing)
                {
                    OnHuntingComboChanged?.Invoke(count, rate);
                }
            })
            : static () => { });
    }

    public bool HuntingComboEndListening
    {
        // The instance is taken when the switch is set, as for the combo changes above.
        set => Unstored(nameof(HuntingComboEndListening), value, () => HuntingComboBehaviour.Instance is { } combo
            ? Hook<Action>(h => combo.OnEndCombo += h, h => combo.OnEndCombo -= h, () => WhilePlaying(OnHuntingEndCombo))
            : static () => { });
    }

    /// <summary>A developer's tool: outside the editor it listens to nothing.</summary>
    public bool DebugSelectSecretOperationMissionListening
    {
        set
        {
            // The return comes before the value is looked at, so outside the editor setting false
            // does nothing either.
            if (!Application.IsEditor)
            {
                return;
            }

            Unstored(nameof(DebugSelectSecretOperationMissionListening), value, () => Hook<Action<SecretOperationMission>>(
                h => GameStateHelper.OnDebugSelectSecretOperationMission += h,
                h => GameStateHelper.OnDebugSelectSecretOperationMission -= h,
                m => WhilePlaying(Application.IsEditor ? OnDebugSelectSecretOperationMission : null, m)));
        }
    }

    public void UseMonsterBattleSkill(Battle battle) => OnMonsterBattleSkillUsed?.Invoke(battle);

    public void UpdateHuntingCombo(float rate) => OnHuntingComboUpdated?.Invoke(rate);

    /// <summary>
    /// False when the switch was never set. It reports the stored flag, which stays true while the
    /// window is released and the subscription is suspended.
    /// </summary>
    private bool ScreenDragOn => _storedSwitches.TryGetValue(nameof(ScreenDragListening), out var s) && s.On;

    public void SendContinue<T>(T packet)
        where T : Packet
    {
        // The check in BeforeSending only logs, so the packet goes out in either case.
        BeforeSending(packet);
        Network.SendContinue(packet);
    }

    /// <summary>Starts command <typeparamref name="T"/> (stopping a running one) and hears how it ends.</summary>
    public T PlayCommand<T>(Action<Command>? onOk, Action<Command>? onCancel, params object?[] args)
        where T : Command
    {
        // The command exists only once ForcedPlay returns, so the callbacks are attached after
        // that call; a null callback is simply left out.
        var command = CommandSystem.Required.ForcedPlay<T>(args);
        if (onOk is not null)
        {
            command.OnOk += onOk;
        }

        if (onCancel is not null)
        {
            command.OnCancel += onCancel;
        }

        return command;
    }

    public void OkCommand() => CommandSystem.Required.Ok();

    protected override bool NoticesRetriedFailures => false;

    protected override void BeforeSending(Packet packet)
    {
        // Sending before initialization is reported with the packet's type name but not prevented,
        // and nothing is thrown.
        if (!_init)
        {
            _logger.WriteExceptionLine("CAN SEND AFTER INITIALIZING. : " + packet.GetType().Name);
        }
    }

    /// <summary>Requests of an earlier opening are forgotten; the stored switches that are on listen again.</summary>
    private void PrepareRequests()
    {
        Network.Clear();
        // The loop runs over a copy, so it would survive a switch being set while it subscribes.
        foreach (var (name, (on, subscribe)) in _storedSwitches.ToArray())
        {
            // Switch removes an existing subscription first, so preparing twice in a row does not
            // double it; an entry whose flag is off stays silent.
            Switch(name, on, subscribe);
        }
    }

    /// <summary>The stored switches stop listening (their flags stay); the others go on while the window is pooled.</summary>
    private void ReleaseRequests()
    {
        // A window that closes while it waits gives back its openings of the busy indicator; its replies will not
        // reach it in the pool.
        CloseAwaitedThrobbers();

        // Only names in _storedSwitches are visited, which is what leaves the unstored
        // subscriptions running.
        foreach (var name in _storedSwitches.Keys)
        {
            // Removing the entry along with the call ensures that the undo action cannot run a
            // second time from Switch or DestroyRequests.
            if (_switchRemovals.Remove(name, out var remove))
            {
                remove();
            }
        }
    }

    /// <summary>
    /// Ends every subscription, stored or not. Without this the outside event sources would keep
    /// references to the window through its handlers.
    /// </summary>
    private void DestroyRequests()
    {
        foreach (var remove in _switchRemovals.Values.ToArray())
        {
            remove();
        }

        _switchRemovals.Clear();
    }

    /// <summary>
    /// Records the wish and also acts on it at once, so the switch works without waiting for the
    /// next PrepareRequests.
    /// </summary>
    private void Stored(string name, bool value, Func<Action> subscribe)
    {
        _storedSwitches[name] = (value, subscribe);
        Switch(name, value, subscribe);
    }

    private void Unstored(string name, bool value, Func<Action> subscribe) => Switch(name, value, subscribe);

    /// <summary>
    /// Undoes first and subscribes second, so a name never has two subscriptions. Setting true
    /// twice subscribes, undoes and subscribes again, leaving one; setting false on a name that is
    /// not listening does nothing.
    /// </summary>
    private void Switch(string name, bool value, Func<Action> subscribe)
    {
        if (_switchRemovals.Remove(name, out var remove))
        {
            remove();
        }

        if (value)
        {
            _switchRemovals[name] = subscribe();
        }
    }

    /// <summary>
    /// The same delegate instance goes to both add and remove. Writing the lambda out a second time
    /// for the removal would create a different delegate, and the handler would stay attached.
    /// </summary>
    private static Action Hook<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate
    {
        add(handler);
        return () => remove(handler);
    }

    private static Action Hook<TDelegate>(IListenable<TDelegate> source, TDelegate handler)
        where TDelegate : Delegate => Hook<TDelegate>(source.Add, source.Remove, handler);

    /// <summary>
    /// Joins several undo actions into one, run in the order given; if one throws, those after it
    /// do not run.
    /// </summary>
    private static Action Both(params Action[] removals) => () => Array.ForEach(removals, static r => r());

    /// <summary>
    /// The state is checked when the event arrives, not when the switch is set. Events outside play
    /// are dropped, not queued, and a null handler means the window's event has no listeners.
    /// </summary>
    private static void WhilePlaying(Action? handler)
    {
        if (GameStateHelper.Playing)
        {
            handler?.Invoke();
        }
    }

    private static void WhilePlaying<T>(Action<T>? handler, T value)
    {
        if (GameStateHelper.Playing)
        {
            handler?.Invoke(value);
        }
    }
}
