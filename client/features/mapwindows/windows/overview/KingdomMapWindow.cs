using System.Globalization;
using EngineHelper;
using Engine.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The overview of the whole kingdom: the player's castle pinned on its picture, a finger that picks a tile (shown with
/// its coordinates while it moves) and, lifted, jumps the kingdom map there and closes. Four filters show the alliance,
/// the live players, the relic holders as rows and pins (a lifted finger lands on the nearest pinned castle of the
/// shown list), or the resource view. Opened from the city, a jump first enters the kingdom map.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed partial class KingdomMapWindow : MainUiBehaviour
{
    public const string Picture = "sys_field_rect";
    public const string ViewPin = "sys_view";
    public const string MePin = "sys_me";
    public const string CoordinateText = "sys_drag_coordi_txt";
    public const string TitleText = "sys_map_title_txt";
    public const string MeButton = "sys_me_btn";
    public const string CenterButton = "sys_kingdom_icon";
    public const string TransferButton = "sys_world_select_button";
    public const string KingdomListButton = "sys_kingdom_list_btn";
    public const string HudClickSound = "audio/sfx/ui/main_hud_click";
    public const string LiveButton = "sys_live_button";
    public const string LiveOnMark = "sys_live_on";
    public const string LiveOffMark = "sys_live_off";
    public const string ResourceOverlay = "sys_map_type_resources";
    public const string AllyToggle = "sys_ally_toggle";
    public const string ResourceToggle = "sys_resource_toggle";
    public const string NamedToggle = "sys_named_toggle";
    public const string LiveToggle = "sys_live_toggle";
    public const string AllianceEmpty = "sys_alliance_empty";
    public const string LiveEmpty = "sys_live_empty";
    public const string AllianceSortButton = "sys_alliance_sort_btn";
    public const string LiveSortButton = "sys_live_sort_btn";
    public const string AllianceSortTable = "sys_alliance_sort_table";
    public const string LiveSortTable = "sys_live_sort_table";
    public const string TitleFormat = "Map of Quorvel - K{0}";
    public const string OverlayRoot = OverviewPins.Root;
    public const string NoAllianceKey = "$str_ui_toast_unable_alliancemovement_alliance_sign_up";
    public const string LiveDescKey = "$str_ui_live_desc";

    /// <summary>How often a shown live or relic list is asked for again, at most.</summary>
    /// <summary>The pick radius in tiles of a lifted finger; only tiles strictly nearer count.</summary>
    public const int __touchRange = 100;

    public static readonly TimeSpan RenewalInterval = TimeSpan.FromSeconds(30);

    private readonly OverviewListPanel _alliancePanel = new("alliance");
    private readonly OverviewListPanel _livePanel = new("live");
    private readonly OverviewListPanel _namedPanel = new("named");
    private OverviewAllyList? _ally;
    private OverviewLiveList? _live;
    private OverviewNamedList? _named;
    private DateTime _liveTabUpdateStartTime;
    private DateTime _namedTabUpdateStartTime;
    private Hex _cameraPosition;
    private TapType _current = TapType.Ally;
    private bool _liveOn;

    /// <summary>Which list the window shows and a lifted finger picks from.</summary>
    public enum TapType
    {
        Ally = 0,
        Event = 1,
        Live = 2,
        Named = 3,
        None = 4,
        Resource = 5,
    }

    /// <summary>How many pins and rows the shown list may still make this frame.</summary>
    public OverviewBudget Budget { get; } = new();

    /// <summary>The tile last touched or dragged over.</summary>
    public Hex CameraPosition
    {
        get => _cameraPosition;
        private set => _cameraPosition = value;
    }

    public TapType Current
    {
        get => _current;
        private set => _current = value;
    }

    /// <summary>The player shows themselves live on the overview.</summary>
    public bool LiveOn
    {
        get => _liveOn;
        private set => _liveOn = value;
    }

    public OverviewAllyList Ally => _ally ??= new OverviewAllyList(this);

    public OverviewLiveList Live => _live ??= new OverviewLiveList(this);

    public OverviewNamedList Named => _named ??= new OverviewNamedList(this);

    /// <summary>The order a live list request asks for: the festival rank while the player's festival runs, else power.</summary>
    public static RankDataRecord.OrderByType LiveOrder(bool festivalProcessing) =>
        festivalProcessing ? RankDataRecord.OrderByType.BiweeklyFestivalRank : RankDataRecord.OrderByType.Power;

    /// <summary>The local player's biweekly festival, whose ranking the live list follows.</summary>
    private static Festival? Biweekly => My.User?.FestivalCenter.BiweeklyFestivalRank;

    /// <summary>The castles of the player's alliance members other than the player's own, as far as they are held.</summary>
    public static IEnumerable<Castle> AlliedCastles()
    {
        var managers = GameManager.Required.Managers;
        if (My.User is not { } me || me.Record.AllianceInstanceId == 0)
        {
            yield break;
        }

        foreach (var member in managers.AllianceMemberManager.FindAllByAllianceInstanceId(me.Record.AllianceInstanceId))
        {
            if (member.Record.UserInstanceId != me.Record.InstanceId && managers.CastleManager.FindByUser(member.Record.UserInstanceId) is { } castle)
            {
                yield return castle;
            }
        }
    }

    /// <summary>Marks or unmarks the player's own pin.</summary>
    public void MarkMe(bool state) => Find<TempSelect>(MePin)?.Select(state);

    public void SetLiveEmpty(bool empty) => SetActive(LiveEmpty, empty);

    /// <summary>The number of the player's kingdom, which the title names.</summary>
    public static long CurrentKingdomNumber => My.Kingdom?.Record.Number ?? 0;

    /// <summary>Jumps the kingdom map to the tile, entering the map first when the city is shown; every jump then closes the window.</summary>
    public void MoveToPosition(Hex hex)
    {
        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        // The selection's focus does not move the camera itself, so the window takes it there first.
        FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
        if (GameManager.Required.Managers.TileManager.FindByHex(hex) is { } tile)
        {
            KingdomObjectSelectionHelper.FocusTo(tile);
        }
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(MeButton, () =>
        {
            if (My.User?.CastleCenter.Active is { } castle)
            {
                MoveToPosition(castle.Hex);
                Close();
            }
        });
        AddButtonClickHandler(CenterButton, () =>
        {
            MoveToPosition(Hex.Center);
            Close();
        });
        // While the transfer popup is open the back key passes over this window; the popup lifts that as it closes.
        AddButtonClickHandler(TransferButton, () =>
        {
            BackButtonIgnore = true;
            _liveTabUpdateStartTime = _namedTabUpdateStartTime = TimeHelper.UtcNow;
            UiSystem.Required.Open<KingdomTransferPopup>();
        });
        AddButtonClickHandler(LiveButton, OnLiveButtonClicked);
        AddButtonClickHandler(KingdomListButton, HudClickSound, static () => UiSystem.Required.Open<KingdomMapKingdomListPopup>());
        AddToggleClickHandler(AllyToggle, OnFilterAlly);
        AddToggleClickHandler(LiveToggle, OnFilterLive);
        AddToggleClickHandler(NamedToggle, OnFilterNamed);
        AddToggleClickHandler(ResourceToggle, OnFilterResource);
        _alliancePanel.Hook(this);
        _livePanel.Hook(this);
        _namedPanel.Hook(this);
        AddButtonClickHandler(AllianceSortButton, OnAllianceSortListClicked);
        AddButtonClickHandler(LiveSortButton, OnLiveSortListClicked);
        SetImage(MePin, KingdomMapTemplates.HomePicture);
        SetImage(ViewPin, MapHudTemplates.RingPicture);
        SetImage("sys_palace_img", KingdomMapTemplates.PalacePicture);
        HookPicture();

        OnActivated += Opened;
        OnBack += () =>
        {
            BackButtonIgnore = false;
            return true;
        };
        OnClose += () =>
        {
            BackButtonIgnore = false;
            return true;
        };
        Listener.AllianceListening = true;
        Listener.AllianceBuildingListening = true;
        Listener.AllianceMemberListening = true;
        Listener.CastleListening = true;
        Listener.UserListening = true;
        Listener.UserLiveListening = true;
        Listener.UserTitleListening = true;
        OnUpdate += Updated;

        // A list too long for one frame goes on in the next ones.
        OnDraw += () =>
        {
            if (Budget.Exhausted)
            {
                Updated();
            }
        };
    }

    private void HookPicture()
    {
        if (Find<KingdomMapPicture>(Picture) is not { } picture)
        {
            return;
        }

        picture.Pressed += hex =>
        {
            SetActive(CoordinateText, true);
            UpdateCameraPosition(hex);
        };
        picture.Dragged += hex =>
        {
            SetActive(ViewPin, true);
            UpdateCameraPosition(hex);
        };
        picture.Released += hex =>
        {
            UpdateCameraPosition(hex);
            Release();
        };
    }

    private bool Opened()
    {
        BackButtonIgnore = false;
        Listen(GameStateHelper.BackButtonIgnoreUpdatedEvent, state => BackButtonIgnore = state);
        CameraPosition = FieldCameraBehaviour.ScreenCenter;
        UpdateView();
        UpdateMyPosition();
        SetActive(ViewPin, false);
        SetActive(CoordinateText, false);
        SetActive(ResourceOverlay, false);
        SetLabelPlainText(TitleText, string.Format(CultureInfo.InvariantCulture, TitleFormat, CurrentKingdomNumber));

        // The relic list is the one shown first; a toggle already on still runs its handler.
        if (Find<Engine.UI.Controls.Toggle>(NamedToggle) is { IsOn: false } named)
        {
            named.IsOn = true;
        }
        else
        {
            OnFilterNamed(true);
        }

        LiveOn = My.User?.LiveCenter.Active is not null;
        UpdateLiveOn(LiveOn);
        return true;
    }

    // A list's pins and rows follow the records while it is shown; the shown live or relic list is asked for again
    // now and then (tested on updates only, not on a clock).
    private void Updated()
    {
        if (My.User is { MapOut: true })
        {
            Close();
            return;
        }

        Budget.Begin(Engine.Timing.EngineTime.FrameCount);
        switch (Current)
        {
            case TapType.Named:
                OnUpdateNamedPositions();
                break;
            case TapType.Live:
                UpdateLivePositions();
                break;
            case TapType.Ally:
                OnUpdateAllyPositions();
                break;
        }

        RenewWorldMapData();
        UpdateMyPosition();
    }

    private void RenewWorldMapData()
    {
        var now = TimeHelper.UtcNow;
        if (Current == TapType.Named && now - _namedTabUpdateStartTime > RenewalInterval)
        {
            PlayCommand<WorldMapUserTitleInfoUpdate>(null, null);
            _namedTabUpdateStartTime = now;
        }
        else if (Current == TapType.Live && now - _liveTabUpdateStartTime > RenewalInterval)
        {
            // A renewal keeps the festival order until the festival closes, even before it runs.
            PlayCommand<WorldMapLiveInfoUpdate>(null, null, LiveOrder(festivalProcessing: Biweekly is { IsFestivalClosing: false }));
            _liveTabUpdateStartTime = now;
        }
    }

    // A lifted finger lands on the nearest pinned castle of the shown list in reach, else on the touched tile; with no
    // list to pick from it only closes.
    private void Release()
    {
        IEnumerable<Hex>? candidates = Current switch
        {
            TapType.Ally => Ally.Targets(),
            TapType.Live => Live.Targets(),
            TapType.Named => Named.Targets(),
            TapType.Resource => [],
            _ => null,
        };
        if (candidates is null)
        {
            Close();
            return;
        }

        MoveToPosition(OverviewTarget.Nearest(candidates, CameraPosition, __touchRange));
        Close();
    }

    // The allied and named passes go on over the next frames while the frame's budget runs out (see OnDraw).
    private void OnUpdateAllyPositions() => Ally.Update();

    private void OnUpdateNamedPositions() => Named.Update();

    private void UpdateLivePositions() => Live.Update();

    private void ClearAllyPositions() => Ally.Clear();

    private void ClearLivePositions() => Live.Clear();

    private void ClearNamedPositions() => Named.Clear();

    private void UpdateCameraPosition(Hex hex)
    {
        CameraPosition = hex;
        UpdateView();
    }

    private void UpdateView()
    {
        SetPinPosition(ViewPin, CameraPosition);
        SetLabelPlainText(CoordinateText, string.Format(CultureInfo.InvariantCulture, "({0},{1})", CameraPosition.X, CameraPosition.Y));
    }

    private void UpdateMyPosition()
    {
        var castle = My.User?.CastleCenter.Active;
        SetActive(MePin, castle is not null);
        if (castle is not null)
        {
            SetPinPosition(MePin, castle.FocusHex);
        }
    }

    private void SetPinPosition(string targetPin, Hex hex)
    {
        if (Find<KingdomMapPicture>(Picture) is { } picture && Find<RectTransform>(targetPin) is { } rect)
        {
            rect.AnchoredPosition = picture.PointOf(hex);
        }
    }
}
