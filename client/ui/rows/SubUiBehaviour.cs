using Core;
using Engine.Animation;
using Engine.Events;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The base of every list row and sub-panel inside a window. A row finds its controls by name and sends requests as a
/// window does, but it is not registered with the window registry: its owner opens, redraws and ends it, and it
/// reports what the player did through its events, each carrying the row itself. Ending a row destroys it; only a
/// window's row lists keep rows for reuse.
/// </summary>
public abstract partial class SubUiBehaviour : UiControlBehaviour, IPointerClickHandler
{
    private const string TickMethod = nameof(TickOnce);

    // The empty picture paths each row kind has told of, in each running game.
    private static readonly Engine.Loop.InstanceSlot<HashSet<(Type Row, string Image)>> EmptyPathsTold = new(static _ => []);

    private readonly ObjectListener _listener = new();
    private Dictionary<string, TimeSpan>? _lastCheck;
    private AnimatorStateHandler[]? _animatorStateHandlers;
    private Logging? _logger;
    private Logging? _unlogged;
    private bool _ticking;

    protected SubUiBehaviour()
    {
        List = new SubUiBehaviourList(this);
    }

    /// <summary>Asked by every <see cref="Open"/>; false refuses and ends the row.</summary>
    public event Func<bool>? OnActivated;

    public event Action? OnDraw;

    public event Action? OnTick;

    public event Action? OnShutdown;

    /// <summary>The row's own row lists.</summary>
    public SubUiBehaviourList List { get; }

    public ObjectListener Listener => _listener;

    /// <summary>The row's logger; before <see cref="Initialize"/> one that writes nowhere.</summary>
    public Logging Logger => _logger ?? (_unlogged ??= new Logging(SceneObject.Name));

    public ClientDataCaches DataCaches => DataManager.Required.DataCaches;

    public RangeTables RangeTables => DataManager.Required.RangeTables;

    public SettingsDataCaches SettingsDataCaches => DataManager.Required.SettingsDataCaches;

    /// <summary>True once the row is initialized (it has its logger).</summary>
    public bool Initialized => _logger is not null;

    /// <summary>Ticks at once, then once a second while the row's object is active; no check comes first.</summary>
    public bool Ticking
    {
        set
        {
            _ticking = value;
            CancelInvoke(TickMethod);
            if (value && SceneObject.ActiveInHierarchy)
            {
                InvokeRepeating(TickMethod, 0f, 1f);
            }
        }
    }

    protected override Logging ControlLogger => Logger;

    protected override bool NoticesRetriedFailures => true;

    /// <summary>Tells the registry this row now awaits replies: only such rows are handed them.</summary>
    protected sealed override void BeforeSending(Packet packet) => UiSystem.Required.HandRepliesTo(this);

    /// <summary>One-time set-up: logger, animator handlers, the subclass hook, wired controls, translated labels.</summary>
    public void Initialize(IReporter? reporter)
    {
        _logger ??= new Logging(SceneObject.Name, reporter);
        _animatorStateHandlers = AnimatorStateHandlers();
        OnInitialize();
        KeepOwnReportHandlers();
        WireAndTranslateTree();
    }

    /// <summary>Verifies and redraws the row; true when it may show. A refused activation ends the row.</summary>
    public bool Open()
    {
        if (_logger is null)
        {
            Initialize(Log.Instance);
        }

        _listener.Flag = false;
        if (!Verify())
        {
            return false;
        }

        if (OnActivated?.Invoke() == false)
        {
            Debug("TRY OPEN, BUT CANCELED.");
            Shutdown();
            return false;
        }

        Network.Clear();
        RaiseUpdate();
        Debug("OPEN.");
        return true;
    }

    /// <summary>Ends the row: its object is destroyed at the end of the frame.</summary>
    public void Shutdown()
    {
        Debug("SHUTDOWN.");
        Modal = false;
        OnShutdown?.Invoke();
        SceneObject.Destroy();
    }

    /// <summary>True when the row may be shown.</summary>
    public virtual bool Verify() => true;

    /// <summary>Starts command <typeparamref name="T"/> unless one runs already, and hears how it ends.</summary>
    public T? PlayCommand<T>(Action<T>? onOk, Action<T>? onCancel, params object?[] args)
        where T : Command
    {
        if (CommandSystem.Required.Play<T>(args) is not { } command)
        {
            Logger.WriteWarningLine("THE COMMAND CANNOT PLAY NOW : " + typeof(T).Name);
            return null;
        }

        return Hooked(command, onOk, onCancel);
    }

    /// <summary>Starts command <typeparamref name="T"/>, stopping a running one first.</summary>
    public T ForcedPlayCommand<T>(Action<T>? onOk, Action<T>? onCancel, params object?[] args)
        where T : Command =>
        Hooked(CommandSystem.Required.ForcedPlay<T>(args), onOk, onCancel);

    /// <summary>The time since something happened, re-set only when its unit or count changes.</summary>
    public override void SetLabelElapsedTimeString(string name, TimeSpan span)
    {
        var time = TimeSpan.FromMilliseconds(Math.Max(0d, span.TotalMilliseconds));
        var unit = AgoUnit(time);
        var before = _lastCheck is { } checks && checks.TryGetValue(name, out var last) ? AgoUnit(last) : ((string Key, int Count)?)null;
        (_lastCheck ??= new(StringComparer.Ordinal))[name] = time;
        if (unit is null)
        {
            SetLabelText(name, string.Empty);
            return;
        }

        if (before != unit)
        {
            SetLabelLocaleString(name, unit.Value.Key, unit.Value.Count);
        }
    }

    /// <summary>A fixed text in a label that shows elapsed times, so the next elapsed time is written whatever it was.</summary>
    public void SetLabelTextOverElapsedTime(string name, string text)
    {
        _lastCheck?.Remove(name);
        SetLabelText(name, text);
    }

    /// <summary>Gold in the short form from a million on; zero is shown as a number.</summary>
    public override void SetLabelGoldQuantity(string name, long quantity, ColorCode? colorCode = null) =>
        SetLabelText(name, Colored(UiHelper.ConvertQuantityToString(quantity, 6), colorCode));

    /// <summary>
    /// Nothing while the row is hidden; an empty path sets nothing and is reported with the image that asked for it,
    /// once for each row kind and image.
    /// </summary>
    public override void SetImage(string name, string? path)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (string.IsNullOrEmpty(path))
        {
            if (EmptyPathsTold.Current.Add((GetType(), name)))
            {
                Logger.WriteWarningLine("NOT EXIST PATH : " + path + "(" + name + ")");
            }

            return;
        }

        base.SetImage(name, path);
    }

    /// <summary>Sets minimum and maximum, nothing else.</summary>
    public override void SetSliderMinMax(string name, float min, float max) =>
        Each<Slider>(name, s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
        });

    /// <summary>Shows or hides the objects of the name unless <paramref name="shown"/> says they stand so already.</summary>
    protected void SetActive(string name, ref ShownValue<bool> shown, bool active)
    {
        if (shown.Differs(active))
        {
            SetActive(name, active);
        }
    }

    public void SetSlideValueWithoutNotify(string name, float value) => Each<Slider>(name, s => s.SetValueWithoutNotify(value));

    public void SetFontSize(string name, float size) => Each<TextLabel>(name, l => l.FontSize = size);

    public void SetLabelTextBold(string name, bool bold) => Each<TextLabel>(name, l => l.Bold = bold);

    public Animator? FindAnimator(string name) => Find<Animator>(name);

    /// <summary>Runs <paramref name="action"/> whenever the animator <paramref name="name"/> enters the state <paramref name="clipName"/>.</summary>
    public void AddAnimationBeginHandler(string name, string clipName, Action action) =>
        Array.Find(_animatorStateHandlers ?? [], h => h.Name == name)?.AddBeginHandler(clipName, action);

    /// <summary>Runs <paramref name="action"/> whenever the animator <paramref name="name"/> finishes the state <paramref name="clipName"/>.</summary>
    public void AddAnimationEndHandler(string name, string clipName, Action action) =>
        Array.Find(_animatorStateHandlers ?? [], h => h.Name == name)?.AddEndHandler(clipName, action);

    public void ResetAnimatorStateHandler()
    {
        foreach (var handler in _animatorStateHandlers ?? [])
        {
            handler.Clear();
        }
    }

    /// <summary>The subclass hook, called once inside <see cref="Initialize"/>.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected override void OnEnable()
    {
        if (_ticking)
        {
            CancelInvoke(TickMethod);
            InvokeRepeating(TickMethod, 0f, 1f);
        }
    }

    protected override void OnDisable()
    {
        if (_ticking)
        {
            CancelInvoke(TickMethod);
        }

        // A dialog's wait dies with the row's object; a row pooled meanwhile must take input when it shows again.
        Modal = false;
    }

    protected override void Update()
    {
        foreach (var handler in _animatorStateHandlers ?? [])
        {
            handler.Do();
        }

        if (_listener.Flag)
        {
            _listener.Flag = false;
            if (!Verify())
            {
                Shutdown();
                return;
            }

            RaiseUpdate();
        }

        OnDraw?.Invoke();
    }

    /// <summary>A copy starts with no handlers and no times of its own, as a new row does.</summary>
    protected override void OnCloned()
    {
        base.OnCloned();
        _buttonClickHandlers = null;
        _hyperlinkClickHandlers = null;
        _scrollrectChangeHandlers = null;
        _sliderValueChangeHandlers = null;
        _toggleClickHandlers = null;
        _lastCheck = null;
    }

    /// <summary>A destroyed row leaves no subscription behind, and gives back the busy indicator it still awaits.</summary>
    protected override void OnDestroy()
    {
        _listener.Destroy();
        CloseAwaitedThrobbers();
    }

    /// <summary>The largest whole unit of a time since something: the text key and its count; none below a second.</summary>
    protected static (string Key, int Count)? AgoUnit(TimeSpan time) =>
        time.TotalDays >= 1d ? ("$str_ui_ago_d", (int)time.TotalDays)
        : time.Hours >= 1 ? ("$str_ui_ago_h", time.Hours)
        : time.Minutes >= 1 ? ("$str_ui_ago_m", time.Minutes)
        : time.Seconds >= 1 ? ("$str_ui_ago_s", time.Seconds)
        : null;

    private T Hooked<T>(T command, Action<T>? onOk, Action<T>? onCancel)
        where T : Command
    {
        if (onOk is not null)
        {
            command.OnOk += c => onOk((T)c);
        }

        if (onCancel is not null)
        {
            command.OnCancel += c => onCancel((T)c);
        }

        return command;
    }

    private void TickOnce() => OnTick?.Invoke();

    private void Debug(string line)
    {
        if (Configuration.UiDebug)
        {
            Logger.WriteDebugLine(line);
        }
    }
}
