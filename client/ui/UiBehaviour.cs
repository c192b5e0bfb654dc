using System.Collections;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.BuddyInterfaces;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The base of every window: popups, full windows, HUD panels, focus menus and tags over world objects. The window
/// registry builds a window once, opens it, and keeps it in its class's pool when it closes; a pooled window is
/// prepared again and reused. A concrete window hooks its behaviour in <see cref="OnInitialize"/> through the events
/// below, and derives from a scene-family base that says where it may be open.
/// </summary>
/// <remarks>
/// Activation by the registry never opens a window by itself: every <see cref="Prepare"/> sets the skip flag and only
/// a release clears it, so a released window whose object other code shows again opens itself.
/// </remarks>
public abstract partial class UiBehaviour : UiControlBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    private const string TickMethod = nameof(TickOnce);
    private const string CloneSuffix = "(Clone)";

    private readonly UiBehaviourList _list;
    private readonly UI.FollowedPlace _followed = new();
    private readonly ObjectListener _listener = new();
    private readonly UiBehaviourParameterCenter _parameterCenter;
    private readonly UiBehaviourPointCenter _pointCenter;

    // Kept: a window opened and refused at each refresh is shut each time, and gathers its animators each time.
    private readonly List<Animator> _animatorsToRebind = [];

    private AnimatorStateHandler[]? _animatorStateHandlers;
    private bool _backButtonIgnore;
    private object? _buddy;
    private bool _buddyAttached;
    private bool _buddyAttachedTest;
    private UI.BubblePlacement? _placement;
    private Canvas? _canvas;
    private SceneObject? _canvasFoundUnder;
    private bool _canvasSought;
    private bool _closeWhenUnfocusing;
    private bool _closing;
    private bool _dragging;
    private PointerEventData? _dragEvent;
    private bool _drawVerifying;
    private bool _init;
    private string? _layer;
    private Logging _logger = new(nameof(UiBehaviour));
    private bool _open;
    private string _openingAudioPath = string.Empty;
    private string? _prefabName;
    private bool _released;
    private (Type? Scene, Type? SubScene, bool Allows) _sceneFamily;
    private bool _skipOpen = true;
    private bool _ticking;

    protected UiBehaviour()
    {
        _list = new UiBehaviourList(this);
        _parameterCenter = new UiBehaviourParameterCenter(this);
        _pointCenter = new UiBehaviourPointCenter(this);
        PoolPlace = new LinkedListNode<UiBehaviour>(this);
    }

    /// <summary>The window's place in its class's pool of closed windows, the same node each time it goes back.</summary>
    internal LinkedListNode<UiBehaviour> PoolPlace { get; }

    /// <summary>Asked once per real opening; false cancels it.</summary>
    public event Func<bool>? OnActivated;

    /// <summary>Every frame while the window's object is active.</summary>
    public event Action? OnDraw;

    /// <summary>Once a second while <see cref="Ticking"/>.</summary>
    public event Action? OnTick;

    /// <summary>Asked by <see cref="Close"/>; false keeps the window open.</summary>
    public event Func<bool>? OnClose;

    /// <summary>Asked by <see cref="Back"/>; false keeps the window open.</summary>
    public event Func<bool>? OnBack;

    /// <summary>Asked by <see cref="Ok"/>; false keeps the window open.</summary>
    public event Func<bool>? OnOk;

    /// <summary>At every release, after the registry took the window back.</summary>
    public event Action? OnShutdown;

    /// <summary>For the registry: the window's object was shown by other code and the window opened.</summary>
    internal event Action<UiBehaviour>? OnActivateTempCallback;

    /// <summary>For the registry: the window is released (and goes to its pool).</summary>
    internal event Action<UiBehaviour>? OnShutdownTempCallback;

    /// <summary>For the registry: the window is destroyed.</summary>
    internal event Action<UiBehaviour>? OnDestroySystemCallback;

    public bool BackButtonIgnore { get => _backButtonIgnore; set => _backButtonIgnore = value; }

    /// <summary>
    /// Whether the back key reaches the window before anything else, a running command included: a window that stands
    /// for a surface of the platform (the store's payment sheet) hears it as that surface would.
    /// </summary>
    public bool TakesTheBackKeyFirst { get; protected set; }

    public bool CloseWhenUnfocusing { get => _closeWhenUnfocusing; set => _closeWhenUnfocusing = value; }

    /// <summary>
    /// Keeps the window over the other windows of its layer that open or come forward after it, as a focus menu stays
    /// over the icons of the world objects around it. Set it when the window initializes.
    /// </summary>
    public bool StaysInFront { get; set; }

    public bool BuddyAttached { set => _buddyAttached = value; }

    public bool BuddyAttachedTest { set => _buddyAttachedTest = value; }

    /// <summary>
    /// Keeps a window that follows its buddy on the screen and out from under the HUD, as a bubble over a city building
    /// must be read whole; moved, it stands clear of the other such windows too. It leaves with its buddy when the
    /// camera takes the buddy off the screen.
    /// </summary>
    public bool KeptInView
    {
        get => _placement is not null;
        set
        {
            if (value == KeptInView)
            {
                return;
            }

            _placement?.Leave(UiSystem.Required.HudCover);
            _placement = value ? new UI.BubblePlacement(this) : null;
        }
    }

    /// <summary>Whether the window kept in view stands away from its buddy's own place this frame.</summary>
    public bool MovedIntoView => _placement?.Moved == true;

    /// <summary>Whether the window kept in view waits unseen, as no place near its buddy leaves its text out from under the HUD and clear of the other bubbles'.</summary>
    public bool HiddenInView => _placement?.Hidden == true;

    /// <summary>Where the text of the window kept in view is drawn on the screen; none without a text.</summary>
    public Rect? TextInView => _placement?.Text;

    public bool DrawVerifying { set => _drawVerifying = value; }

    public string OpeningAudioPath { set => _openingAudioPath = value ?? string.Empty; }

    /// <summary>Ticks once a second while the object is active: the first tick comes at once.</summary>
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

    public object? Buddy => _buddy;

    public string? Layer => _layer;

    public string? PrefabName => _prefabName;

    /// <summary>The window's row lists.</summary>
    public UiBehaviourList List => _list;

    public ObjectListener Listener => _listener;

    public Logging Logger => _logger;

    public UiBehaviourParameterCenter ParameterCenter => _parameterCenter;

    public UiBehaviourPointCenter PointCenter => _pointCenter;

    public ClientDataCaches DataCaches => DataManager.Required.DataCaches;

    public RangeTables RangeTables => DataManager.Required.RangeTables;

    public SettingsDataCaches SettingsDataCaches => DataManager.Required.SettingsDataCaches;

    /// <summary>The world camera of the nearest interface canvas holding the window (none for a screen-space canvas).</summary>
    public Camera? UiCamera => NearestCanvas()?.WorldCamera as Camera;

    /// <summary>The active main camera of the current scene: the one that shows the world the window's buddy stands in.</summary>
    public Camera? ObjectCamera => SceneSystem.Required.Current?.MainCamera;

    /// <summary>True once <see cref="Initialize"/> has finished.</summary>
    public bool Initialized => _init;

    /// <summary>True while the window is open.</summary>
    public bool IsOpen => _open;

    /// <summary>True from a release until the next <see cref="Prepare"/>.</summary>
    public bool Released => _released;

    /// <summary>The scene classes in which the window may be open.</summary>
    public abstract IReadOnlyCollection<Type> TargetSceneTypes { get; }

    /// <summary>The sub-scene classes in which the window may be open.</summary>
    public abstract IReadOnlyCollection<Type> TargetSubSceneTypes { get; }

    /// <summary>Called once by the registry right after it added the window to a new window object.</summary>
    public void Initialize(object? buddy, string layer, IReporter? reporter)
    {
        _prefabName = SceneObject.Name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);
        SceneObject.Name = WindowClass.Of(GetType()).ObjectName;

        // A window that opens under the pointer takes no press meant for what was there before it.
        if (SceneObject.GetComponent<PressGuard>() is null)
        {
            SceneObject.AddComponent<PressGuard>();
        }

        _animatorStateHandlers = AnimatorStateHandlers();
        _backButtonIgnore = layer is not (UiLayers.Popup or UiLayers.Top or UiLayers.Window);
        _buddy = buddy;
        _layer = layer;
        _logger = new Logging(SceneObject.Name, reporter);
        _openingAudioPath = string.Empty;
        _list.Initialize(reporter);
        OnInitialize();
        WireAndTranslateTree();
        _init = true;
    }

    /// <summary>Readies the window for an opening: called after <see cref="Initialize"/> and at every reuse from the pool.</summary>
    public void Prepare()
    {
        _released = false;
        _skipOpen = true;
        PrepareRequests();
        _parameterCenter.Prepare();
    }

    /// <summary>Opens a closed window or updates an open one for <paramref name="buddy"/>; true when it is open afterwards.</summary>
    public bool OpenOrUpdate(object? buddy)
    {
        _buddy = buddy;
        _listener.Flag = false;
        if (!Verify())
        {
            Shutdown();
            return false;
        }

        if (_closing)
        {
            OnShutdownTempCallback?.Invoke(this);
            return false;
        }

        if (_pointCenter.AnyRequired)
        {
            _listener.PointListening = true;
        }

        if (Configuration.UiDebug)
        {
            _logger.WriteDebugLine(_open ? "UPDATE." : "OPEN.");
        }

        if (!_open && !OpenFirstTime())
        {
            return false;
        }

        ResetAnimatorStateHandler();
        RaiseUpdate();
        _open = SceneObject.ActiveSelf;
        return _open;
    }

    /// <summary>Closes after asking <see cref="OnClose"/>.</summary>
    public void Close()
    {
        if (Configuration.UiDebug)
        {
            _logger.WriteDebugLine("CLOSED.");
        }

        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            _logger.WriteWarningLine("WHERE IS MY BODY?");
            Release();
            return;
        }

        if (OnClose?.Invoke() == false)
        {
            return;
        }

        ReleaseAndHide();
    }

    /// <summary>Closes after asking <see cref="OnBack"/> (the back button and the back key).</summary>
    public void Back()
    {
        if (OnBack?.Invoke() == false)
        {
            return;
        }

        ReleaseAndHide();
    }

    /// <summary>Closes after asking <see cref="OnOk"/>.</summary>
    public void Ok()
    {
        if (OnOk?.Invoke() == false)
        {
            return;
        }

        ReleaseAndHide();
    }

    /// <summary>Closes without asking.</summary>
    public void Shutdown()
    {
        if (Configuration.UiDebug)
        {
            _logger.WriteDebugLine("SHUTDOWN.");
        }

        ReleaseAndHide();
    }

    /// <summary>The check run at every opening, every redraw after a data change and every tick.</summary>
    public virtual bool Verify()
    {
        if (!_parameterCenter.Verify())
        {
            _logger.WriteDebugLine("NO REQUIRED PARAMETER VALUE.");
            return false;
        }

        return _pointCenter.Verify() && SceneFamilyAllows();
    }

    public void ResetAnimatorStateHandler()
    {
        if (_animatorStateHandlers is null)
        {
            return;
        }

        foreach (var handler in _animatorStateHandlers)
        {
            handler.Clear();
        }
    }

    /// <summary>
    /// Runs the routine on the registry, where it keeps running while this window is hidden; nothing when the
    /// window's object is not active itself.
    /// </summary>
    public void StartAsync(IEnumerator routine)
    {
        var registry = UiSystem.Required;
        if (SceneObject.ActiveSelf)
        {
            registry.StartRoutine(routine);
        }
    }

    /// <summary>The position in the window layer that shows the world position <paramref name="v"/> through <paramref name="worldCamera"/>.</summary>
    public Vector3 GetUiPosition(Vector3 v, Camera? worldCamera)
    {
        if (worldCamera is null)
        {
            _logger.WriteWarningLine("NO MAIN CAMERA");
            return Vector3.Zero;
        }

        return UI.FollowedPlace.Project(v, worldCamera, UiCamera);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (ScreenDragOn)
        {
            _dragging = true;
            _dragEvent = eventData;
            InputStateMachine.BeginDrag(eventData, onField: false);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (ScreenDragOn)
        {
            _dragEvent = eventData;
            InputStateMachine.Drag(eventData, onField: false);
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (ScreenDragOn)
        {
            _dragging = false;
            _dragEvent = null;
            InputStateMachine.EndDrag(eventData, onField: false);
        }
    }

    /// <summary>The concrete window subscribes its handlers, registers its control handlers and turns on its switches.</summary>
    protected abstract void OnInitialize();

    protected override void OnEnable()
    {
        if (_ticking)
        {
            CancelInvoke(TickMethod);
            InvokeRepeating(TickMethod, 0f, 1f);
        }

        if (_skipOpen)
        {
            return;
        }

        Prepare();
        if (OpenOrUpdate(_buddy))
        {
            OnActivateTempCallback?.Invoke(this);
        }
    }

    protected override void OnDisable()
    {
        EndDragOnHide();
        _placement?.Leave(UiSystem.Required.HudCover);
        if (_ticking)
        {
            CancelInvoke(TickMethod);
        }

        if (GameStateHelper.Playing && !_released)
        {
            Release();
        }
    }

    protected override void Update()
    {
        if (_buddyAttached && !FollowBuddy())
        {
            Shutdown();
            return;
        }

        if (_buddyAttachedTest && !BuddyAlive())
        {
            Shutdown();
            return;
        }

        if (_animatorStateHandlers is not null)
        {
            foreach (var handler in _animatorStateHandlers)
            {
                handler.Do();
            }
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

        if (OnDraw is null)
        {
            return;
        }

        if (_drawVerifying && !Verify())
        {
            Shutdown();
            return;
        }

        OnDraw();
    }

    protected override void OnDestroy()
    {
        EndDragOnHide();
        _listener.Destroy();
        _parameterCenter.Destroy();
        DestroyRequests();
        OnDestroySystemCallback?.Invoke(this);
    }

    private bool OpenFirstTime()
    {
        PlaySound(_openingAudioPath);
        if (_buddyAttached && !FollowBuddy())
        {
            Shutdown();
            return false;
        }

        if (_buddyAttachedTest && !BuddyAlive())
        {
            Shutdown();
            return false;
        }

        if (OnActivated?.Invoke() == false)
        {
            if (Configuration.UiDebug)
            {
                _logger.WriteDebugLine("TRY OPEN, BUT CANCELED.");
            }

            Shutdown();
            return false;
        }

        _dragging = false;
        return true;
    }

    private void TickOnce()
    {
        if (!Verify())
        {
            Shutdown();
            return;
        }

        OnTick?.Invoke();
    }

    private void ReleaseAndHide()
    {
        Release();
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    private void Release()
    {
        Modal = false;
        _followed.Forget();
        _parameterCenter.Release();
        _closing = true;
        try
        {
            ReleaseRequests();
            if (_animatorStateHandlers is not null)
            {
                SceneObject.GetComponentsInChildren(_animatorsToRebind, includeInactive: true);
                foreach (var animator in _animatorsToRebind)
                {
                    animator.Rebind();
                }

                _animatorsToRebind.Clear();
            }

            OnShutdownTempCallback?.Invoke(this);
            OnShutdown?.Invoke();
        }
        finally
        {
            _open = false;
            _skipOpen = false;
            _released = true;
            _closing = false;
        }
    }

    private void EndDragOnHide()
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        if (_dragEvent is { } last)
        {
            _dragEvent = null;
            InputStateMachine.EndDrag(last, onField: false);
        }
    }

    private bool BuddyAlive() => _buddy is Component component && component.IsAlive();

    private bool FollowBuddy()
    {
        var camera = ObjectCamera;
        Vector3 target;
        if (camera is not null && _buddy is IBuddy { Valid: true } buddy)
        {
            target = buddy.BuddyPosition;
        }
        else if (camera is null || _buddy is not Component component || !component.IsAlive())
        {
            return false;
        }
        else
        {
            target = component.SceneObject.Position;
        }

        var followed = _followed.Follow(target, camera, UiCamera);
        _followed.Put(SceneObject, _placement is not null ? _placement.Place(followed, UiSystem.Required.HudCover) : followed);
        return true;
    }

    // Looked up again only when the window has been put under another parent: bubbles ask for it every frame.
    private Canvas? NearestCanvas()
    {
        if (!_canvasSought || _canvasFoundUnder != SceneObject.Parent || (_canvas is not null && !_canvas.IsAlive()))
        {
            _canvas = GetComponentInParent<Canvas>(includeInactive: true);
            _canvasFoundUnder = SceneObject.Parent;
            _canvasSought = true;
        }

        return _canvas;
    }

    // The classes a window may be open in are its family's, which stand: a progress bar verified every frame looks
    // them up again only in another scene or sub-scene.
    private bool SceneFamilyAllows()
    {
        // With no scene shown, no scene limits where a window shows.
        if (SceneSystem.Required.Current is not { } scene)
        {
            return true;
        }

        var (sceneType, subSceneType) = (scene.GetType(), scene.ActiveSubScene?.GetType());
        if (_sceneFamily.Scene != sceneType || _sceneFamily.SubScene != subSceneType)
        {
            var allows = TargetSceneTypes.Contains(sceneType) && (subSceneType is null || TargetSubSceneTypes.Contains(subSceneType));
            _sceneFamily = (sceneType, subSceneType, allows);
        }

        return _sceneFamily.Allows;
    }
}
