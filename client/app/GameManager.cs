using System.Collections;
using Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Client.Behaviours;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The root object of the client, one per game, kept across scene loads: it holds the record managers, starts the
/// game (connectivity, platform entry, first login scene), runs the global timers while a sub-scene is active, keeps
/// the display quality and the resolution, and answers the platform's events, maintenance, time-outs and quit.
/// </summary>
[RequireComponent(typeof(NetworkChecker))]
public sealed class GameManager : Behaviour
{
    private const float LongTickInterval = 60f;
    private const float TickInterval = 1f;
    private const float ReserverInterval = 0.05f;
    private const float RecordPublishingInterval = 0.02f;
    private const float FpsInterval = 1f;
    private const int MaxFramesHeldBack = 2;
    private const string MarketAddress = "market://details?id=";
    private const string PackageIdentifier = "net.varnis.client";

    private static readonly TimeSpan PublishingFrameBudget = TimeSpan.FromMilliseconds(0.05);

    private static readonly SingleInstance<GameManager> Single = new();

    private readonly ExpiredEntities _expireds = new();
    private readonly QualityWatch _quality = new();
    private Logging _logger = new(nameof(GameManager));
    private string? _warnedQuality;
    private NetworkSystem? _heardNetwork;
    private Subscription? _sceneChangeStart;
    private Subscription? _subSceneChanged;
    private Subscription? _dataLoaded;
    private Subscription? _fieldSynced;
    private int _heldBackSince = -1;
    private int _publishedFrame = -1;
    private bool _publishingDeferred;
    private bool _mergedMidway;
    private IGamePlatform? _platform;

    public static GameManager? Instance => Single.Current;

    /// <summary>The game root, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static GameManager Required => Single.Require(StartUpLayer.Root);

    /// <summary>The record managers of this client.</summary>
    public Managers Managers { get; } = new();

    /// <summary>True for the root of a whole game, which plays it from its first frame; set by the start-up as it makes the root.</summary>
    public bool StartsTheGame { get; internal set; }

    /// <summary>The frame taken by a viewport refresh's merge, its sorting of site views or a share of its publishing.</summary>
    public FrameClaim ReplySteps { get; } = new();

    /// <summary>True while merged records wait for a later frame's share of the publishing.</summary>
    public bool PublishingPending => _publishingDeferred;

    /// <summary>The (kind, id) pairs that lookups could not resolve, waiting to be sent for verification.</summary>
    public IReadOnlyList<(string Kind, long InstanceId)> Expireds => _expireds.Waiting;

    /// <summary>The smoothed frame rate, rounded.</summary>
    public int Fps => (int)MathF.Round(_quality.Fps);

    /// <summary>How many times the resolution rule asked for a size.</summary>
    public int SetCount { get; private set; }

    public int StartScreenWidth { get; private set; }

    public int StartScreenHeight { get; private set; }

    /// <summary>
    /// The display quality, stored as its text. An unknown stored text reads as <see cref="QualityLevelType.High"/>
    /// with a warning: the text may come from another build. The frame-rate watch reads it every second, so each
    /// unknown text is warned of once.
    /// </summary>
    public QualityLevelType QualityLevel
    {
        get
        {
            var text = Configuration.QualityLevel;
            if (QualityLevelTexts.TryParse(text, out var level))
            {
                return level;
            }

            if (text != _warnedQuality)
            {
                _warnedQuality = text;
                _logger.WriteWarningLine("Not Handled Type : {0}", text);
            }

            return QualityLevelType.High;
        }

        set
        {
            var text = QualityLevelTexts.Text(value);
            if (text == Configuration.QualityLevel)
            {
                return;
            }

            EngineLog.Log("Quality Changed : " + text);
            Configuration.QualityLevel = text;
            GameStateHelper.ChangeOptions();
        }
    }

    /// <summary>Keeps every pair not kept yet, in order; a pair that a verification on its way carries is not kept again.</summary>
    public void AddExpireds(IEnumerable<(string Kind, long InstanceId)> values) => _expireds.Add(values);

    public void AddExpired(string name, long key) => _expireds.Add([(name, key)]);

    /// <summary>Takes the waiting pairs out, in order, without sending them.</summary>
    public List<(string Kind, long InstanceId)> TakeExpireds() => _expireds.TakeWaiting();

    /// <summary>Empties every record manager and initializes it again (a return to the second login scene).</summary>
    public void ResetManager()
    {
        Managers.Reset();
        Managers.Initialize(_logger.Reporter);
    }

    /// <summary>Lets the record managers build their placeholder objects from the loaded tables; the data build calls it.</summary>
    public void BuildDummies() => Managers.BuildDummies();

    /// <summary>Opens the store page of an update; an empty address opens the game's page in the store.</summary>
    public void OpenUpdateUrl(string? url) =>
        Application.OpenUrl(string.IsNullOrWhiteSpace(url) ? MarketAddress + PackageIdentifier : url);

    /// <summary>Quits the application (the answer to the quit messages).</summary>
    public void Quit() => Application.Quit();

    /// <summary>Detaches the kingdom map camera one frame from now.</summary>
    public void ReserveDetachment() => StartRoutine(DetachNextFrame());

    /// <summary>
    /// Asks for the screen size the device's resolution row or the default rule gives. Only a phone's screen is
    /// set: a desktop window keeps the size its user gave it.
    /// </summary>
    public void UpdateResolution()
    {
        if (ResolutionRule.For(DeviceRow(Application.DeviceModel), Screen.Width, Screen.Height) is not { } size)
        {
            return;
        }

        SetCount++;
        if (Application.Platform is DevicePlatform.Android or DevicePlatform.Ios && (size.Width, size.Height) != (Screen.Width, Screen.Height))
        {
            Screen.SetResolution(size.Width, size.Height, fullScreen: true);
        }
    }

    // Asked every frame: a plain walk of the rows, without a query's allocations.
    private static DeviceResolutionData? DeviceRow(string model)
    {
        var data = DataManager.Required;

        foreach (var row in data.DataCaches.DeviceResolutionData.Values)
        {
            if (row.DeviceName == model)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// A share of the record publishing pass; once the pass is through, the unresolved ids go for verification in one
    /// request on lane B.
    /// </summary>
    public void UpdateDataRecords()
    {
        // A viewport refresh merges a few hundred records in one frame and sorts the site views in the next;
        // publishing them in either made it several usual frames long. While frames come faster than the publishing
        // interval, the frames after those publish them, a budget's worth a frame, and make no site view. Refreshes
        // in every frame still leave every third frame to publish. Any other call publishes all that is pending.
        var frame = EngineTime.FrameCount;
        var fast = EngineTime.UnscaledDeltaTime < RecordPublishingInterval;
        var spreading = fast && (_publishingDeferred || ReplySteps.Taken);
        if (spreading && _publishedFrame == frame)
        {
            return;
        }

        // A refresh merged while a pass is midway leaves its changes to the managers already passed for the next pass,
        // which is then as long as the first: it is spread too.
        _mergedMidway |= spreading && ReplySteps.Taken && Managers.Publishing.Midway;

        if (spreading && ReplySteps.Taken && (_heldBackSince < 0 || frame - _heldBackSince < MaxFramesHeldBack))
        {
            _heldBackSince = _heldBackSince < 0 ? frame : _heldBackSince;
            _publishingDeferred = true;
            return;
        }

        _heldBackSince = -1;
        if (_publishingDeferred)
        {
            ReplySteps.Take();
        }

        _publishedFrame = frame;
        _publishingDeferred = !Managers.Publishing.Continue(spreading ? PublishingFrameBudget : TimeSpan.MaxValue);
        if (_publishingDeferred)
        {
            return;
        }

        _publishingDeferred = spreading && _mergedMidway;
        _mergedMidway = false;

        ToastTempContainer.Instance.Shout();
        if (_expireds.Waiting.Count > 0 && _expireds.TakeRequest() is { } request)
        {
            var network = NetworkSystem.Required;
            HearVerifications(network);
            network.SenderB.Send(request);
        }
    }

    /// <summary>The per-second step of the managers whose objects count down.</summary>
    public void Tick()
    {
        Managers.BarracksManager.OnTick();
        Managers.BlacksmithManager.OnTick();
        Managers.ConstructionWorkerManager.OnTick();
        Managers.HospitalManager.OnTick();
        Managers.PubManager.OnTick();
        Managers.TradeShipManager.OnTick();
        Managers.TrapManager.OnTick();
        Managers.VaultManager.OnTick();
        Managers.AllianceBoxManager.OnTick();
        Managers.AllianceBoxPresentManager.OnTick();
        Managers.DailyClaimManager.OnTick();
        Managers.SecretOperationMissionManager.OnTick();
    }

    public void LongTick() => Managers.MovableResourceManager.OnLongTick();

    /// <summary>Works off one due delayed action.</summary>
    public void TickReserver() => Reserver.Tick();

    /// <summary>The once-a-second frame-rate sample, which lowers or restores the quality in the kingdom scene.</summary>
    public void UpdateFps()
    {
        var inKingdom = SceneSystem.Required.Current is KingdomScene;
        var level = QualityLevel;
        var next = _quality.Sample(level, inKingdom);
        if (next != level)
        {
            QualityLevel = next;
        }
    }

    /// <summary>Handles one of the platform's events; the kick-out and the fatal observer codes quit.</summary>
    public void OnEvent(PlatformEvent platformEvent)
    {
        ArgumentNullException.ThrowIfNull(platformEvent);
        switch (platformEvent.Category)
        {
            case PlatformEvent.AppKickout:
                Quit();
                return;
            case PlatformEvent.LaunchingObserver or PlatformEvent.HeartbeatObserver when platformEvent.Observer is null:
                _logger.WriteWarningLine("CRITICAL : {0}", platformEvent.Category);
                return;
            case PlatformEvent.LaunchingObserver when platformEvent.Observer!.Code is 300 or 302 or 303 or 304:
            case PlatformEvent.HeartbeatObserver when platformEvent.Observer!.Code is 6 or 7:
                Quit();
                return;
            case PlatformEvent.LaunchingObserver when platformEvent.Observer!.Code is 301:
                UiParameterContainer.BanInfo = _platform?.GetBanInformation();
                UiSystem.Required.Open<BanInfoPopup>();
                return;
            default:
                _logger.WriteWarningLine("NO HANDLED EVENT : {0}", platformEvent.Category);
                return;
        }
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            SceneObject.Destroy();
            return;
        }

        _logger = new Logging(nameof(GameManager), Log.Instance);
        SceneObject.KeepAcrossLoads();
        Managers.Initialize(Log.Instance);
        var network = NetworkSystem.Required;
        Listen<Action<DateTime>>(h => network.OnMaintenance += h, h => network.OnMaintenance -= h, OnMaintenance);
        Listen<Action<Packet>>(h => network.OnTimeout += h, h => network.OnTimeout -= h, OnTimeout);

        StartScreenHeight = Screen.Height;
        StartScreenWidth = Screen.Width;
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnEnable()
    {
        Listen(GameStateHelper.RestartEvent, ListenToSceneFlow);
        ListenToSceneFlow();
    }

    // A root made without the commands and the scenes around it (a partial game) only holds the record managers.
    protected override void Start()
    {
        if (StartsTheGame)
        {
            StartRoutine(StartUp());
        }
    }

    protected override void Update()
    {
        _quality.FpsCount++;
        UpdateResolution();
        if (_publishingDeferred)
        {
            UpdateDataRecords();
        }
    }

    // Coming back from the background offers the day's login reward, unless the player is busy with a command or a window.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !AttendanceWeek.Due || CommandSystem.Required.Active)
        {
            return;
        }

        var ui = UiSystem.Required;

        if (!ui.All.Any(window => window.IsOpen && window.Layer is UiLayers.Window or UiLayers.Popup))
        {
            ui.Open<AttendanceWeek>();
        }
    }

    protected override void OnApplicationQuit()
    {
        Configuration.Save();
        GameStateHelper.Quit();
    }

    // The verification listeners end with the behaviour's other subscriptions; they are taken up again at the next send.
    protected override void OnDisable() => _heardNetwork = null;

    protected override void OnDestroy()
    {
        if (_platform is not null)
        {
            _platform.OnEvent -= OnEvent;
        }

        Single.Release(this);
    }

    private IEnumerator StartUp()
    {
        var checker = SceneObject.GetComponent<NetworkChecker>()!;
        yield return new WaitUntil(() => checker.Ok);
        var entered = false;
        CommandSystem.Required.ForcedPlay<EntryPoint>().OnOk += _ => entered = true;
        yield return new WaitUntil(() => entered && checker.Ok);
        _platform = PlatformServices.GamePlatform;
        _platform.OnEvent -= OnEvent;
        _platform.OnEvent += OnEvent;
        SceneSystem.Required.EnterFirstScene();
        InvokeRepeating(nameof(UpdateFps), FpsInterval, FpsInterval);
    }

    private IEnumerator DetachNextFrame()
    {
        yield return null;
        FieldCameraBehaviour.Detach();
    }

    private void StartTimers(SubScene subScene)
    {
        StopTimers(null);
        InvokeRepeating(nameof(LongTick), LongTickInterval, LongTickInterval);
        InvokeRepeating(nameof(Tick), TickInterval, TickInterval);
        InvokeRepeating(nameof(TickReserver), 0f, ReserverInterval);
        InvokeRepeating(nameof(UpdateDataRecords), 0f, RecordPublishingInterval);
    }

    private void StopTimers(Scene? scene)
    {
        CancelInvoke(nameof(LongTick));
        CancelInvoke(nameof(Tick));
        CancelInvoke(nameof(TickReserver));
        CancelInvoke(nameof(UpdateDataRecords));
        _publishingDeferred = false;
        _mergedMidway = false;
    }

    private void OnDataLoaded() => UpdateResolution();

    private void OnMaintenance(DateTime time)
    {
        GameStateHelper.MaintenanceTime = time;
        GameStateHelper.ResetReason = ResetReasonType.Maintenence;
        SceneSystem.Required.EnterSecondScene();
    }

    // The state-sync requests time out silently: the syncers repair what they missed.
    private void OnTimeout(Packet? packet)
    {
        if (packet is UpdatingGameData or VerifyingGameData or ViewportGameData)
        {
            return;
        }

        UiSystem.Required.ShowOkMessage("$str_embed_timeout", null);
    }

    // Whatever becomes of a verification request (answered, failed, timed out, lost) frees its pairs to be reported again.
    private void HearVerifications(NetworkSystem network)
    {
        if (ReferenceEquals(_heardNetwork, network))
        {
            return;
        }

        _heardNetwork = network;
        Listen<Action<long, ReplyPacket>>(h => network.OnReceived += h, h => network.OnReceived -= h, (_, reply) => _expireds.Release(reply.RequestPacket));
        Listen<Action<Packet, long, string>>(h => network.OnError += h, h => network.OnError -= h, (packet, _, _) => _expireds.Release(packet));
        Listen<Action<Packet>>(h => network.OnTimeout += h, h => network.OnTimeout -= h, _expireds.Release);
        Listen<Action<Uri>>(h => network.OnHostLost += h, h => network.OnHostLost -= h, _ => _expireds.ReleaseAll());
        Listen<Action<DateTime>>(h => network.OnMaintenance += h, h => network.OnMaintenance -= h, _ => _expireds.ReleaseAll());
    }

    // The game state's reset drops these handlers; they are taken up again, once each, on restart.
    private void ListenToSceneFlow()
    {
        _sceneChangeStart?.Dispose();
        _subSceneChanged?.Dispose();
        _dataLoaded?.Dispose();
        _fieldSynced?.Dispose();
        _sceneChangeStart = Listen(GameStateHelper.SceneChangeStartEvent, StopTimers);
        _subSceneChanged = Listen(GameStateHelper.SubSceneChangedEvent, StartTimers);
        _dataLoaded = Listen(GameStateHelper.DataLoadedEvent, OnDataLoaded);
        _fieldSynced = Listen(GameStateHelper.FieldSyncedEvent, (_, _) => ReplySteps.Take());
    }
}
