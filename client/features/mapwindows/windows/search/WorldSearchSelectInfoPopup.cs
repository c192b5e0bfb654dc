using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The search panel of one kind, placed above the kind's toggle: monster levels from 1 to the highest the player may hunt, stronghold
/// levels from 1 to the highest there is, or a resource site. Its search button hands the kind and level to the map's
/// object search and closes the search windows; a found stronghold is marked for a moment.
/// </summary>
/// <remarks>
/// The object search runs on the window registry's object, not on this panel: a monster the server is asked to make
/// arrives after the panel has closed, and the search must still be there to find it.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class WorldSearchSelectInfoPopup : KingdomUiBehaviour
{
    public const string Root = "sys_search_root";
    public const string LevelArea = "sys_level_area";
    public const string SliderArea = "sys_slider_area";
    public const string LevelSlider = "sys_level_slider";
    public const string LevelText = "sys_mob_lv_text";
    public const string FixedLevelText = "sys_background_mob_lv_text";
    public const string FixedLevelBadge = "sys_fixed_level_badge";
    public const string DecreaseButton = "sys_decrease_btn";
    public const string IncreaseButton = "sys_increase_btn";
    public const string MonsterDescText = "sys_monster_popup_desc_txt";
    public const string StrongholdSlider = "sys_stronghold_level_slider";
    public const string StrongholdText = "sys_stronghold_lv_text";
    public const string StrongholdDecreaseButton = "sys_stronghold_decrease_btn";
    public const string StrongholdIncreaseButton = "sys_stronghold_increase_btn";
    public const string MonsterDescKey = "$str_ui_search_monster_desc2";

    /// <summary>The kinds of panel, in the order of their toggles; the wood panel's is spelt as its readers know it.</summary>
    public enum SearchUiCategory
    {
        EventMonster = 0,
        Monster = 1,
        Stronghold = 2,
        Food = 3,
        Wodd = 4,
        Stone = 5,
        Iron = 6,
    }

    /// <summary>How far above the kind's toggle the panel stands.</summary>
    public const float AboveToggle = 80f;

    private int _lastSelectedMonsterLevel;
    private bool _isDraw;

    // The kinds share one frame: placing the frame places the kind shown in it.
    private Image? _lastSelectIamgeComponent;
    private int _currentMonsterLevel = 1;
    private int _searchableMonsterLevel = 1;

    /// <summary>The monster level chosen.</summary>
    public int CurrentMonsterLevel
    {
        get => _currentMonsterLevel;
        private set => _currentMonsterLevel = value;
    }

    /// <summary>The highest monster level the panel offers.</summary>
    public int SearchableMonsterLevel
    {
        get => _searchableMonsterLevel;
        private set => _searchableMonsterLevel = value;
    }

    /// <summary>The stronghold level chosen.</summary>
    public int StrongholdLevel => (int)(Find<Slider>(StrongholdSlider)?.Value ?? 1f);

    /// <summary>The kind shown.</summary>
    public WorldSearchKind Kind { get; private set; } = WorldSearchKind.Monster;

    /// <summary>The map's object search, kept on the window registry's object across openings.</summary>
    public static WorldObjectSearchBehaviour? Searcher
    {
        get
        {
            var registry = UiSystem.Required;

            if (registry.SceneObject.GetComponent<WorldObjectSearchBehaviour>() is { } searcher)
            {
                return searcher;
            }

            return registry.SceneObject.AddComponent<WorldObjectSearchBehaviour>();
        }
    }

    /// <summary>The highest level of monster the player may look for: every level with the unlimited search setting.</summary>
    public static int HuntableMonsterLevel(bool eventMonsters)
    {
        if (!eventMonsters && Configuration.UnlimitLevelFieldSearch)
        {
            return DataManager.Required.DataCaches.MonsterSquad.Values.Select(static row => row.DisplayLevel).DefaultIfEmpty(1).Max();
        }

        var statistics = GameManager.Required.Managers.StatisticsManager;
        return Math.Max(1, (eventMonsters ? statistics?.GetHuntableEventMonsterMaxLevel() : statistics?.GetHuntableMonsterMaxLevel()) ?? 1);
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(DecreaseButton, () => SetMonsterLevel(CurrentMonsterLevel - 1));
        AddButtonClickHandler(IncreaseButton, () => SetMonsterLevel(CurrentMonsterLevel + 1));
        AddSliderValueChangeHandler(LevelSlider, value => SetMonsterLevel((int)value));
        AddButtonClickHandler(StrongholdDecreaseButton, () => SetStrongholdLevel(StrongholdLevel - 1));
        AddButtonClickHandler(StrongholdIncreaseButton, () => SetStrongholdLevel(StrongholdLevel + 1));
        AddSliderValueChangeHandler(StrongholdSlider, value => SetLabelPlainText(StrongholdText, LevelLine((int)value)));
        AddClosingButtonClickHandler(WorldSearchKind.EventMonster.SearchButton, SearchEventMonster);
        AddClosingButtonClickHandler(WorldSearchKind.Monster.SearchButton, () =>
        {
            _lastSelectedMonsterLevel = CurrentMonsterLevel;
            Searcher?.SearchMonster(CurrentMonsterLevel);
        });
        foreach (var site in WorldSearchKind.All.Where(static kind => kind.Type == SearchingType.Resource))
        {
            AddClosingButtonClickHandler(site.SearchButton, () => Searcher?.SearchResource(site.Resource));
        }

        AddClosingButtonClickHandler(WorldSearchKind.Stronghold.SearchButton, () => Searcher?.SearchStronghold(StrongholdLevel));
        OnUpdate += Redraw;
        OnDraw += Place;
        OnShutdown += () => UiSystem.Required.Find<WorldSearchPopup>(null)?.Shutdown();
    }

    private static string LevelLine(int level) => LocaleStringSystem.Text("$str_ui_level") + " : " + level.ToString(CultureInfo.InvariantCulture);

    private void Redraw()
    {
        var type = UiParameterContainer.LastSearchingType ?? SearchingType.Monster;
        Kind = WorldSearchKind.Of(type, UiParameterContainer.ResourceType) ?? WorldSearchKind.Food;
        foreach (var kind in WorldSearchKind.All)
        {
            SetActive(kind.Panel, kind == Kind);
        }

        _lastSelectIamgeComponent = Find<Image>(Root);

        var monsters = Kind.Type is SearchingType.Monster or SearchingType.EventMonster;
        SetActive(LevelArea, monsters);
        if (monsters)
        {
            SetUpMonsters(Kind.Type == SearchingType.EventMonster);
        }

        SetSliderMinMax(StrongholdSlider, 1f, TempBalanceData.StrongholdMaxLevel);
        SetLabelPlainText(StrongholdText, LevelLine(StrongholdLevel));
        _isDraw = true;
    }

    // A row opened in this frame is laid out only at the frame's end, so the panel is placed then.
    private void Place()
    {
        if (_isDraw)
        {
            _isDraw = false;
            StartRoutine(PlaceAtEndOfFrame());
        }
    }

    private IEnumerator PlaceAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (_lastSelectIamgeComponent is { } panel && UiParameterContainer.BaseControlRect is { } toggle && toggle.IsAlive())
        {
            panel.SceneObject.Position = toggle.SceneObject.Position + new System.Numerics.Vector3(0f, AboveToggle, 0f);
            // Above a toggle at the row's end the panel would run off the screen, its level buttons with it.
            ScreenFit.KeepPartOnScreen(panel.RectTransform);
        }
    }

    private void SetUpMonsters(bool eventMonsters)
    {
        var max = HuntableMonsterLevel(eventMonsters);
        SearchableMonsterLevel = max;
        var guide = UiParameterContainer.GuideSelectedMonsterLevel;
        UiParameterContainer.GuideSelectedMonsterLevel = 0;
        var shown = eventMonsters ? max
            : guide >= 1 && guide <= max ? guide
            : _lastSelectedMonsterLevel is > 0 and var last ? Math.Min(last, max) : max;
        SetActive(SliderArea, max > 1);
        SetActive(FixedLevelBadge, max == 1);
        SetLabelPlainText(FixedLevelText, LevelLine(1));
        SetLabelText(MonsterDescText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(MonsterDescKey), max));
        SetSliderMinMax(LevelSlider, 1f, max);
        SetMonsterLevel(shown);
    }

    // Whole levels within 1 and the highest the panel offers.
    private void SetMonsterLevel(int level)
    {
        CurrentMonsterLevel = Math.Clamp(level, 1, SearchableMonsterLevel);
        if (Find<Slider>(LevelSlider) is { } slider && (int)slider.Value != CurrentMonsterLevel)
        {
            slider.SetValueWithoutNotify(CurrentMonsterLevel);
        }

        SetLabelPlainText(LevelText, LevelLine(CurrentMonsterLevel));
    }

    private void SetStrongholdLevel(int level) => SetSlideValue(StrongholdSlider, Math.Clamp(level, 1, TempBalanceData.StrongholdMaxLevel));

    private void SearchEventMonster()
    {
        if (WorldObjectSearchBehaviour.EventMonsterOf(CurrentMonsterLevel) is not null)
        {
            Searcher?.SearchEventMonster(CurrentMonsterLevel);
        }
    }
}
