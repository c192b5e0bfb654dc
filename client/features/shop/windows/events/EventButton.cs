using Engine.UI;
using System.Globalization;
using Engine.Timing;
using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD's event corner: banners of the listed festivals that turn every four seconds (a page chosen by hand gets
/// its full four seconds), each leading to its festival in the calendar, and a column of event icons.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class EventButton : MainUiBehaviour
{
    public const string Scroll = "sys_scroll";
    public const string BannerList = "sys_list";
    public const string BannerRoot = "sys_banner_root";
    public const string Buttons = "sys_buttons";
    public const string Corner = "sys_corner";
    public const int MaxPages = 7;
    public const double PageSeconds = 4.0;

    // The page controls' names and the listed banners are kept: the pages turn and the red dots are drawn without a
    // new string or list, and the banners change only when they are rebuilt.
    private static readonly string[] PageBars = [.. Enumerable.Range(0, MaxPages).Select(static page => "sys_bar_" + page.ToString(CultureInfo.InvariantCulture))];
    private static readonly string[] PageMarks = [.. Enumerable.Range(0, MaxPages).Select(static page => "sys_on_" + page.ToString(CultureInfo.InvariantCulture) + "_img")];

    private readonly List<EventButtonBannerEntry> _banners = [];
    private double _bannerStartedAt;
    private long _lastBannerIndex;
    private int _currentPage;
    private int __maxDisplayBannerCount = 6;

    /// <summary>The most banners shown; a window template may set another.</summary>
    public int MaxDisplayBannerCount
    {
        get => __maxDisplayBannerCount;
        set => __maxDisplayBannerCount = value;
    }

    public int CurrentPage => _currentPage;

    public IReadOnlyList<EventButtonBannerEntry> Banners => _banners;

    public IReadOnlyList<EventButtonEntry> Icons => List.GetListedEntries<EventButtonEntry>(Buttons);

    public static string PageBar(int page) => page >= 0 && page < MaxPages ? PageBars[page] : "sys_bar_" + page.ToString(CultureInfo.InvariantCulture);

    public static string PageMark(int page) => page >= 0 && page < MaxPages ? PageMarks[page] : "sys_on_" + page.ToString(CultureInfo.InvariantCulture) + "_img";

    /// <summary>The banners' festivals: by category, each category in sort priority, at most <paramref name="max"/>.</summary>
    public static IEnumerable<Festival> BannerFestivals(IEnumerable<Festival> listed, int max) =>
        FestivalCalendarWindow.ListGroups(listed).SelectMany(static group => group).Take(max);

    /// <summary>Shows the festival in the calendar, with its own window open over it.</summary>
    public void SelectFestival(Festival festival)
    {
        UiParameterContainer.SelectedFestival = festival;
        UiSystem.Required.Open<FestivalCalendarWindow>();
        if (!FestivalCalendarWindow.OpenWindowOf(festival))
        {
            Logger.WriteWarningLine("OVER EVENT TYPE : {0}", festival.Data?.FestivalType.ToString() ?? "none");
        }
    }

    /// <summary>Turns to <paramref name="page"/>, shown from now for its full time.</summary>
    public void GoToPage(int page)
    {
        _currentPage = Math.Clamp(page, 0, Math.Max(Banners.Count - 1, 0));
        ShowPage();
        MarkPage();
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.FestivalListening = true;
        Listener.RewardFlagListening = true;
        Listener.StackableListening = true;
        Listener.VendorProductListening = true;
        Ticking = true;
        for (var page = 0; page < MaxPages; page++)
        {
            var target = page;
            AddButtonClickHandler(PageBar(page), () => GoToPage(target));
        }

        OnActivated += () =>
        {
            RestartStopwatch();
            RebuildIcons();
            return true;
        };
        OnUpdate += () =>
        {
            RebuildBanners();
            RebuildIcons();
            DrawRedDots();
        };
        OnDraw += TurnPages;
        OnDraw += () =>
        {
            if (Find<RectTransform>(Corner) is { } corner)
            {
                HudRightColumn.Place(corner, corner.AnchoredPosition with { X = -HudRightColumn.EventCornerMargin });
            }
        };
        OnTick += DrawRedDots;
        OnClose += static () => true;
    }

    private static IEnumerable<Festival> Listed => GameManager.Required.Managers.FestivalManager.FestivalEntries ?? [];

    private void RebuildBanners()
    {
        List.Clear<EventButtonBannerEntry>(BannerList);
        foreach (var festival in BannerFestivals(Listed, MaxDisplayBannerCount))
        {
            List.Add<EventButtonBannerEntry>(BannerList, row =>
            {
                row.Festival = festival;
                row.OnSelectFestival += SelectFestival;
                row.Open();
            });
        }

        _banners.Clear();
        _banners.AddRange(List.GetListedEntries<EventButtonBannerEntry>(BannerList));
        var count = _banners.Count;
        _currentPage = Math.Min(_currentPage, Math.Max(count - 1, 0));
        ShowPage();
        for (var page = 0; page < MaxPages; page++)
        {
            SetActiveKnown(PageBar(page), count > page);
        }

        MarkPage();
        SetActive(BannerRoot, count > 0);
    }

    private void RebuildIcons()
    {
        List.Clear<EventIconStarterPackEntry>(Buttons);
        List.Clear<EventIconAccountLinkEntry>(Buttons);
        List.Clear<EventIconBuildingEntry>(Buttons);
        List.Clear<EventIconDayshopEntry>(Buttons);
        List.Clear<EventIconIrisEntry>(Buttons);
        if (EventIconStarterPackEntry.Shown)
        {
            List.Add<EventIconStarterPackEntry>(Buttons, static row => row.Open());
        }

        List.Add<EventIconAccountLinkEntry>(Buttons, row =>
        {
            row.OnClickButton += OnAccountLink;
            row.Open();
        });
        List.Add<EventIconBuildingEntry>(Buttons, static row => row.Open());
        List.Add<EventIconDayshopEntry>(Buttons, static row => row.Open());
        List.Add<EventIconIrisEntry>(Buttons, static row => row.Open());
#if !RELEASE_FLAVOUR
        // Outside release builds the cheat list's icon comes first.
        List.Clear<EventIconForTest>(Buttons);
        if (!Configuration.ReleaseVersion && List.Add<EventIconForTest>(Buttons) is { } test)
        {
            test.SceneObject.SetAsFirstSibling();
            test.SceneObject.SetActive(test.Open());
        }
#endif
    }

    /// <summary>The account-link icon stays only while the account is linked to neither provider and unrewarded.</summary>
    private void OnAccountLink()
    {
        UiSystem.Required.Open<AccountLinkPopup>();
        var mappings = PlatformServices.GamePlatform.Mappings;
        var keep = mappings is not null
            && !mappings.Any(static m => m.ProviderCode is AuthProviders.Facebook or AuthProviders.Google)
            && My.User?.RewardFlagCenter.HasAccountAddedReward == false;
        if (!keep)
        {
            List.Clear<EventIconAccountLinkEntry>(Buttons);
        }
        else if (List.GetListedEntries<EventIconAccountLinkEntry>(Buttons).Count == 0)
        {
            List.Add<EventIconAccountLinkEntry>(Buttons, static row => row.Open());
        }
    }

    private void DrawRedDots()
    {
        foreach (var banner in _banners)
        {
            banner.DrawRedDot();
        }
    }

    private void TurnPages()
    {
        if (_currentPage != _lastBannerIndex)
        {
            _lastBannerIndex = _currentPage;
            MarkPage();
        }

        if (EngineTime.TimeAsDouble - _bannerStartedAt < PageSeconds)
        {
            return;
        }

        // The page turns at once here, so it is marked in the same frame.
        _currentPage = _currentPage + 1 < Banners.Count ? _currentPage + 1 : 0;
        ShowPage();
        MarkPage();
    }

    // One banner shows at a time: the page's.
    private void ShowPage()
    {
        var banners = Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            banners[i].SceneObject.SetActive(i == _currentPage);
        }
    }

    private void MarkPage()
    {
        RestartStopwatch();
        _lastBannerIndex = _currentPage;
        for (var page = 0; page < MaxPages; page++)
        {
            SetActiveKnown(PageMark(page), page == _currentPage);
        }
    }

    private void RestartStopwatch() => _bannerStartedAt = EngineTime.TimeAsDouble;
}
