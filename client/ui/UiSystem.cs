using System.Text;
using Core;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.Templates;
using Varnis.Client.UI;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The registry every window is opened, found, closed and pooled through, one per engine instance, on the root
/// object that holds the layer canvases. Open windows are kept in opening order; closed ones in a first-in
/// first-out pool per exact class, so the next opening of a class reuses its oldest closed window.
/// </summary>
public partial class UiSystem : Behaviour
{
    /// <summary>The folder of window templates: "ui/prefabs/&lt;layer&gt;/&lt;name&gt;".</summary>
    public const string RootPath = "ui/prefabs";

    private static readonly SingleInstance<UiSystem> Single = new();

    private readonly Dictionary<string, CanvasGroup> _layers = new(StringComparer.Ordinal);
    private readonly List<UiBehaviour> _values = [];
    private readonly Dictionary<Type, LinkedList<UiBehaviour>> _zombies = [];
    private int _AttachedLordStatusCount;
    private int _AttachedResourceStatusCount;
    private int _hideHudLayerCount;
    private int _hideObjectLayerCount;
    private int _useBlurCount;
    private Logging _logger = new(nameof(UiSystem));
    private bool _layersRegistered;

    /// <summary>The registry of the current engine instance; none before start-up makes it.</summary>
    public static UiSystem? Instance => Single.Current;

    /// <summary>The registry, where a missing one is a fault (a window's own code, which only runs inside one): fails saying so.</summary>
    public static UiSystem Required => Single.Require(StartUpLayer.Windows);

    /// <summary>Raised when a window leaves the open list, and for a window that refused to open.</summary>
    public event Action<UiBehaviour>? OnUiClosed;

    /// <summary>Raised when a window is opened or reopened by its class.</summary>
    public event Action<UiBehaviour>? OnUiOpen;

    /// <summary>The open windows, oldest first.</summary>
    public IReadOnlyList<UiBehaviour> All => _values;

    internal int UseBlurCount => _useBlurCount;

    /// <summary>The lower camera's post-processing, which blurs what lies under a window with a blur image.</summary>
    public bool LowerCameraBlurred { get; private set; }

    internal int HideHudLayerCount => _hideHudLayerCount;

    internal int HideObjectLayerCount => _hideObjectLayerCount;

    public T? Open<T>()
        where T : UiBehaviour => Open<T>((object?)null);

    public T? Open<T>(object? buddy)
        where T : UiBehaviour => (T?)Open(typeof(T), buddy, Find<T>(buddy), byClass: true);

    public UiBehaviour? Open(Type type) => Open(type, null);

    public UiBehaviour? Open(Type type, object? buddy)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Open(type, buddy, Find(type, buddy), byClass: false);
    }

    /// <summary>
    /// Updates the open window or opens a new one. Only a class-typed opening brings an open window forward and is
    /// announced through <see cref="OnUiOpen"/>; opening by runtime class updates a window in its place, unannounced.
    /// </summary>
    private UiBehaviour? Open(Type type, object? buddy, UiBehaviour? open, bool byClass)
    {
        if (open is not null)
        {
            if (byClass)
            {
                BringForward(open);
            }

            if (!open.OpenOrUpdate(buddy))
            {
                return null;
            }
        }
        else
        {
            open = CreateNew(type, buddy);
            if (open is null || !open.OpenOrUpdate(buddy))
            {
                return null;
            }

            AddValue(open);
        }

        if (byClass)
        {
            OnUiOpen?.Invoke(open);
        }

        return open;
    }

    public void Close<T>(object? buddy = null)
        where T : UiBehaviour => Find<T>(buddy)?.Close();

    public void Close(Type type, object? buddy = null) => Find(type, buddy)?.Close();

    /// <summary>
    /// Whether an open window is kept for <paramref name="buddy"/>: one look at each open window, for code that would
    /// otherwise search them once for each class it may have opened (a crowd's views leaving, a thousand at once).
    /// </summary>
    public bool HasOpenFor(object buddy)
    {
        foreach (var window in _values)
        {
            if (ReferenceEquals(window.Buddy, buddy))
            {
                return true;
            }
        }

        return false;
    }

    public void Toggle<T>(object? buddy = null)
        where T : UiBehaviour
    {
        if (IsVisible<T>(buddy))
        {
            Close<T>(buddy);
        }
        else
        {
            Open<T>(buddy);
        }
    }

    public void Toggle(Type type, object? buddy = null)
    {
        if (IsVisible(type, buddy))
        {
            Close(type, buddy);
        }
        else
        {
            Open(type, buddy);
        }
    }

    public bool IsVisible<T>(object? buddy = null)
        where T : UiBehaviour => Find<T>(buddy) is { } window && window.SceneObject.IsAlive() && window.SceneObject.ActiveSelf;

    public bool IsVisible(Type type, object? buddy = null) =>
        Find(type, buddy) is { } window && window.SceneObject.IsAlive() && window.SceneObject.ActiveSelf;

    public void Ok<T>(object? buddy = null)
        where T : UiBehaviour
    {
        if (Find<T>(buddy) is { } window && window.SceneObject.IsAlive())
        {
            window.PlayOk();
        }
    }

    public void Ok(Type type, object? buddy = null)
    {
        if (Find(type, buddy) is { } window && window.SceneObject.IsAlive())
        {
            window.PlayOk();
        }
    }

    public void CloseAll<T>()
        where T : UiBehaviour
    {
        foreach (var window in _values.ToArray())
        {
            if (window is T)
            {
                window.Close();
            }
        }
    }

    public void OkAll<T>(Func<T, bool>? predicate = null)
        where T : UiBehaviour
    {
        foreach (var window in _values.ToArray())
        {
            if (window is T typed && window.SceneObject.IsAlive() && (predicate is null || predicate(typed)))
            {
                window.PlayOk();
            }
        }
    }

    public void OkAll(Type type, Func<UiBehaviour, bool>? predicate = null)
    {
        foreach (var window in _values.ToArray())
        {
            if (window.GetType() == type && window.SceneObject.IsAlive() && (predicate is null || predicate(window)))
            {
                window.PlayOk();
            }
        }
    }

    /// <summary>Closes (vetoably) every open popup and window-layer window.</summary>
    public void CloseAllPopupAndWindow()
    {
        foreach (var window in _values.ToArray())
        {
            if (window.Layer is UiLayers.Popup or UiLayers.Window)
            {
                window.Close();
            }
        }
    }

    /// <summary>Closes (vetoably) every open window that closes on any input in a window.</summary>
    public void CloseWhenInputEvent()
    {
        // Every scroll step of a list comes here, mostly with no such window open: then nothing is copied.
        if (!_values.Exists(static w => w.CloseWhenUnfocusing && w.SceneObject.IsAlive()))
        {
            return;
        }

        foreach (var window in _values.Where(static w => w.SceneObject.IsAlive()).ToArray())
        {
            if (window.CloseWhenUnfocusing)
            {
                window.Close();
            }
        }
    }

    /// <summary>Tells every other open window that <paramref name="value"/> handled a click on <paramref name="buttonName"/>.</summary>
    public void BroadCasting_OnOtherClick(UiBehaviour value, string buttonName)
    {
        foreach (var window in _values.ToArray())
        {
            if (!ReferenceEquals(window, value))
            {
                window.OtherClick(value, buttonName);
            }
        }
    }

    /// <summary>Pre-creates closed windows of <typeparamref name="T"/> so that their first openings cost no build.</summary>
    public void CreateZombie<T>(int count)
        where T : UiBehaviour => CreateZombie(typeof(T), count);

    private void CreateZombie(Type type, int count)
    {
        _logger.WriteDebugLine("POOLING : [{0}]x{1:N0}", type.Name, count);
        var debug = Configuration.UiDebug;
        Configuration.UiDebug = false;
        try
        {
            if (_zombies.TryGetValue(type, out var queue))
            {
                count = Math.Max(0, count - queue.Count);
            }

            // Built afresh: taking pooled windows out would only put them back, and the shortfall would stay.
            var layer = GetLayer(type);
            var made = new List<UiBehaviour>(count);
            for (var i = 0; i < count; i++)
            {
                if (Build(type, layer, null) is { } window)
                {
                    made.Add(window);
                }
            }

            foreach (var window in made)
            {
                window.Shutdown();
            }
        }
        finally
        {
            Configuration.UiDebug = debug;
        }
    }

    /// <summary>
    /// Shuts down and destroys every window, open or pooled, except the messages the player must confirm, then listens
    /// again as a new registry would; a kept message still calls back when it is confirmed.
    /// </summary>
    public void Reset()
    {
        Clear();
        InitializeRegistry();
        ResumeClosingWaits();
    }

    /// <summary>The layer canvas of that name, if the root has one.</summary>
    public CanvasGroup? GetLayerCanvas(string name)
    {
        RegisterLayers();
        return _layers.GetValueOrDefault(name);
    }

    /// <summary>The closed windows of exactly that class, oldest first.</summary>
    internal IReadOnlyCollection<UiBehaviour> PoolOf(Type type) => _zombies.TryGetValue(type, out var queue) ? queue : [];

    internal T? Find<T>(object? buddy)
        where T : UiBehaviour
    {
        // A window of a sealed class is found by its exact class: in code shared by every class, a cast to T asks the
        // runtime at each window, and the HUD asks for some windows every frame.
        if (typeof(T).IsSealed)
        {
            return (T?)Find(typeof(T), buddy);
        }

        foreach (var window in _values)
        {
            if (window is T typed && (buddy is null || ReferenceEquals(window.Buddy, buddy)))
            {
                return typed;
            }
        }

        return null;
    }

    internal UiBehaviour? Find(Type type, object? buddy)
    {
        foreach (var window in _values)
        {
            if (window.GetType() == type && (buddy is null || ReferenceEquals(window.Buddy, buddy)))
            {
                return window;
            }
        }

        return null;
    }

    internal string GetLayer(Type type)
    {
        var window = WindowClass.Of(type);
        if (window.LayerCount == 0)
        {
            _logger.WriteWarningLine("{0} IS MISSED TO SET <UiLayerAttribute>. USE DEFAULT <popup>", window.Name);
        }
        else if (window.LayerCount > 1)
        {
            _logger.WriteWarningLine("{0} IS DUPLICATED TO SET <UiLayerAttribute>. USE FIRST VALUE.", window.Name);
        }

        return window.Layer;
    }

    internal string GetPrefabName(Type type)
    {
        var window = WindowClass.Of(type);
        if (window.PrefabNameCount > 1)
        {
            _logger.WriteWarningLine("{0} IS DUPLICATED TO SET <UiPrefabNameAttribute>. USE FIRST VALUE.", window.Name);
        }

        return window.PrefabName;
    }

    /// <summary>"OkCancelMessage" becomes "ok_cancel_message".</summary>
    internal static string SnakeCase(string name)
    {
        var text = new StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                text.Append('_');
            }

            text.Append(char.ToLowerInvariant(name[i]));
        }

        return text.ToString();
    }

    protected override void Awake()
    {
        // A registry whose object is on its way out gives way to the new one.
        if (Single.Current is { } current && current.SceneObject.IsDestroyRequested)
        {
            current.EndListening();
            Single.Release(current);
        }

        _logger = new Logging(nameof(UiSystem), Log.Instance);
        if (Single.Claim(this))
        {
            InitializeRegistry();
        }
    }

    protected override void Start() => RegisterLayers();

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Escape))
        {
            PressBack();
        }

        // The store hands each trouble over once: a save that keeps failing is told of once, until one succeeds.
        if (PreferenceTroubleNotice.KeyOf(Engine.Preferences.Prefs.TakeTrouble()) is { } trouble)
        {
            ShowOkMessage("$str_ui_common_notice", trouble, null);
        }

        HeldCityNotices.ShowWaiting();
    }

    /// <summary>
    /// Whether a notice of the world's (a job's end) may show now: no notice band shows, no window that opened by
    /// itself is up, and no open window lies where the band stands, its head or its body; the <paramref name="answer"/>
    /// to a tap (a job the player finished at once) may lie over a body, not over a title, tabs or close button. A
    /// registry with no canvas has no window in the way.
    /// </summary>
    public bool NoticeWayClear(bool answer) =>
        !IsVisible<NoticeMessage>() && (SceneObject.GetComponent<Engine.UI.RectTransform>() is not { } root
            || (!UiDirectingSystem.Required.ShowsAQueuedWindow && !(answer ? WindowHeads.TitleTabsOrCloseUnder(NoticeMessage.Area(root)) : WindowBodies.Under(NoticeMessage.Area(root)))));

    protected override void OnDestroy()
    {
        EndListening();
        if (ReferenceEquals(ClientWindows.Current, this))
        {
            ClientWindows.Current = new LoggedClientWindows();
        }

        if (RewardWindows.Current is UiRewardWindows)
        {
            RewardWindows.Current = new LoggedRewardWindows();
        }

        Single.Release(this);
    }

    private UiBehaviour? CreateNew(Type type, object? buddy)
    {
        var layer = GetLayer(type);
        if (_zombies.TryGetValue(type, out var queue) && queue.First is { } oldest)
        {
            queue.RemoveFirst();
            var pooled = oldest.Value;
            BringForward(pooled);
            pooled.Prepare();
            pooled.SceneObject.SetActive(true);
            return pooled;
        }

        return Build(type, layer, buddy);
    }

    /// <summary>Makes a window of the class from its template, on its layer's canvas; none in a registry that makes no windows.</summary>
    protected virtual UiBehaviour? Build(Type type, string layer, object? buddy)
    {
        var path = RootPath + "/" + layer + "/" + GetPrefabName(type);
        var parent = GetLayerCanvas(layer)?.SceneObject ?? SceneObject;
        var target = TemplateRegistry.IsRegistered(path)
            ? TemplateRegistry.Instantiate(path, parent)!
            : new SceneObject(WindowClass.Of(type).SnakeName, parent);
        var window = (UiBehaviour)target.AddComponent(type);
        window.Initialize(buddy, layer, _logger.Reporter);
        BringForward(window);
        window.OnActivateTempCallback += OnWindowActivated;
        window.OnDestroySystemCallback += OnWindowDestroyed;
        window.OnShutdownTempCallback += ToUndead;
        window.Prepare();
        return window;
    }

    // Within a layer later siblings draw over earlier ones. A window brought forward goes last, yet below the windows
    // of its layer that stay in front, unless it stays in front itself: a building's icons refreshed while a focus
    // menu is open must not cover the menu.
    private static void BringForward(UiBehaviour window)
    {
        var target = window.SceneObject;
        target.SetAsLastSibling();
        if (window.StaysInFront || target.Parent is not { } layer)
        {
            return;
        }

        for (var i = 0; i < layer.ChildCount - 1; i++)
        {
            if (layer.GetChild(i).GetComponent<UiBehaviour>() is { StaysInFront: true })
            {
                target.SetSiblingIndex(i);
                return;
            }
        }
    }

    private void AddValue(UiBehaviour window)
    {
        _values.Add(window);
        PushPropertyProcessingCount(window);
    }

    private void RemoveValue(UiBehaviour window)
    {
        if (_values.Remove(window))
        {
            PopPropertyProcessingCount(window);
        }

        OnUiClosed?.Invoke(window);
    }

    private void ToUndead(UiBehaviour window)
    {
        RemoveValue(window);
        if (!_zombies.TryGetValue(window.GetType(), out var queue))
        {
            queue = new LinkedList<UiBehaviour>();
            _zombies.Add(window.GetType(), queue);
        }

        // A window opened again while it closes is released twice; it still takes one place in its pool.
        var place = window.PoolPlace;
        if (place.List != queue)
        {
            place.List?.Remove(place);
            queue.AddLast(place);
        }
    }

    private void OnWindowActivated(UiBehaviour window)
    {
        if (_zombies.TryGetValue(window.GetType(), out var queue))
        {
            queue.Remove(window);
        }

        AddValue(window);
    }

    private void OnWindowDestroyed(UiBehaviour window)
    {
        if (_zombies.TryGetValue(window.GetType(), out var queue))
        {
            queue.Remove(window);
        }
    }

    private void PushPropertyProcessingCount(UiBehaviour window)
    {
        if (!window.SceneObject.IsAlive())
        {
            _logger.WriteWarningLine("UiBehaviour is Die.. But.. PushPropertyProcessingCount Call Back!");
            return;
        }

        if (window.GetComponentInChildren<BaseBlurImage>() is not null)
        {
            _useBlurCount++;
            ApplyBlur();
        }

        if (window.GetComponentInChildren<BaseUiConfig>() is { } config)
        {
            if (config.HideHudLayer)
            {
                _hideHudLayerCount++;
                ApplyLayerOpacity(UiLayers.Hud, _hideHudLayerCount);
            }

            if (config.HideObjectLayer)
            {
                _hideObjectLayerCount++;
                ApplyLayerOpacity(UiLayers.Object, _hideObjectLayerCount);
            }

            if (config.AttachedLordStatus)
            {
                _AttachedLordStatusCount++;
                ApplyStatusPopup<LordStatusPopup>(_AttachedLordStatusCount);
            }

            if (config.AttachedResourceStatus)
            {
                IncreaseAttachedResourceStatusProperty();
            }
        }

        if (window.Layer == UiLayers.Window)
        {
            var name = window.GetType().FullName ?? string.Empty;
            if (!name.Contains("ForgeGear", StringComparison.Ordinal) && !name.Contains("TradingPost", StringComparison.Ordinal))
            {
                foreach (var popup in _values.ToArray())
                {
                    if (popup.Layer == UiLayers.Popup)
                    {
                        popup.Close();
                    }
                }
            }
        }
    }

    private void PopPropertyProcessingCount(UiBehaviour window)
    {
        if (!window.SceneObject.IsAlive())
        {
            _logger.WriteWarningLine("UiBehaviour is Die.. But.. PopPropertyProcessingCount Call Back!");
            return;
        }

        if (window.GetComponentInChildren<BaseBlurImage>() is not null)
        {
            _useBlurCount = Math.Max(0, _useBlurCount - 1);
            ApplyBlur();
        }

        if (window.GetComponentInChildren<BaseUiConfig>() is { } config)
        {
            if (config.HideHudLayer)
            {
                _hideHudLayerCount = Math.Max(0, _hideHudLayerCount - 1);
                ApplyLayerOpacity(UiLayers.Hud, _hideHudLayerCount);
            }

            if (config.HideObjectLayer)
            {
                _hideObjectLayerCount = Math.Max(0, _hideObjectLayerCount - 1);
                ApplyLayerOpacity(UiLayers.Object, _hideObjectLayerCount);
            }

            if (config.AttachedLordStatus)
            {
                _AttachedLordStatusCount = Math.Max(0, _AttachedLordStatusCount - 1);
                ApplyStatusPopup<LordStatusPopup>(_AttachedLordStatusCount);
            }

            if (config.AttachedResourceStatus)
            {
                DecreaseAttachedResourceStatusProperty();
            }
        }
    }

    /// <summary>One more open window asks for the resource bar above it: the bar opens, or comes forward again.</summary>
    public void IncreaseAttachedResourceStatusProperty()
    {
        _AttachedResourceStatusCount++;
        ApplyStatusPopup<ResourceStatusPopup>(_AttachedResourceStatusCount);
    }

    /// <summary>One window fewer asks for the resource bar (never below none): at none the bar closes.</summary>
    public void DecreaseAttachedResourceStatusProperty()
    {
        _AttachedResourceStatusCount = Math.Max(0, _AttachedResourceStatusCount - 1);
        ApplyStatusPopup<ResourceStatusPopup>(_AttachedResourceStatusCount);
    }

    private void ApplyBlur() => LowerCameraBlurred = _useBlurCount > 0;

    private void ApplyLayerOpacity(string layer, int count)
    {
        // A hidden layer lets taps through too: its unseen buttons would otherwise take those meant for what it hid.
        if (GetLayerCanvas(layer) is { } canvas)
        {
            canvas.Alpha = count >= 1 ? 0f : 1f;
            canvas.BlocksRaycasts = count < 1;
        }
    }

    private void PressBack()
    {
        // A window standing for the platform's own surface takes the key before the game, its running command and
        // all, as the platform's surface would.
        for (var i = _values.Count - 1; i >= 0; i--)
        {
            if (_values[i].TakesTheBackKeyFirst)
            {
                _values[i].Back();
                return;
            }
        }

        var commands = CommandSystem.Required;
        if (commands.Active)
        {
            if (commands.CanStop())
            {
                commands.Stop();
            }

            return;
        }

        if (IsVisible<Throbber>())
        {
            return;
        }

        for (var i = _values.Count - 1; i >= 0; i--)
        {
            if (!_values[i].BackButtonIgnore)
            {
                _values[i].Back();
                return;
            }
        }

        if (SceneSystem.Required.Current?.ActiveSubScene?.Back() == true)
        {
            return;
        }

        ShowOkMessage("$str_ui_common_notice", "$str_embed_game_quit", Quit);
    }

    private void RegisterLayers()
    {
        if (_layersRegistered)
        {
            return;
        }

        _layersRegistered = true;
        foreach (var group in SceneObject.GetComponentsInChildren<CanvasGroup>())
        {
            _layers.TryAdd(group.SceneObject.Name, group);
        }
    }

    private void Clear()
    {
        StopAllRoutines();
        _preparingAhead = null;
        foreach (var window in _values.Where(static w => w.SceneObject.IsAlive() && !OutlivesReset(w)).ToArray())
        {
            window.Shutdown();
        }

        _closingWaits.RemoveAll(wait => !_values.Contains(wait.Window));

        foreach (var queue in _zombies.Values)
        {
            foreach (var window in queue.ToArray())
            {
                window.SceneObject.Destroy();
            }
        }

        _zombies.Clear();
        EndListening();
        _logger.WriteDebugLine("CLEAR");
    }

    /// <summary>Takes the client's notices and reward windows over from the log, which stands in for them until then.</summary>
    protected virtual void ServeClientWindows()
    {
        ClientWindows.Current = this;
        RewardWindows.Current = new UiRewardWindows(this);
    }

    private void InitializeRegistry()
    {
        StartListening();
        ServeClientWindows();
        _logger.WriteDebugLine("INITIALIZED.");
        if (SceneObject.GetComponent<EventSystem>() is { } events)
        {
            var threshold = Math.Max(5, (int)(Screen.Dpi * 5f / 160f));
            events.FallbackPixelDragThreshold = threshold;
            _logger.WriteNoticeLine("!@ pixelDragThreshold = {0}", threshold);
        }
    }
}
