/*
 * Shows up to fifteen nearby map objects of one category as rows, with tabs, category buttons and
 * a sort toggle deciding what is listed. Control funnels into Rebuild: the property setters call
 * it when their value changes, directly or through ShowTab, and OnUpdate calls it as well. Rebuild
 * asks WorldInfoListing.Pick for the objects, compares them with the rows on screen and either
 * refreshes the distance point or replaces the rows through AddRow. Activation and shutdown go
 * through the same setters, which ignore an unchanged value, so the resets at shutdown are what
 * make the next activation take effect.
 */
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The map objects near the player that the client already knows: monsters, strongholds and other players' castles
/// on the war tab, the sites of one resource on the collection tab. It reads only the held records and sends nothing;
/// any change of those records rebuilds the list.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class WorldInfoPopup : KingdomUiBehaviour
{
    public enum ItemType
    {
        Castle = 0,
        Monster = 1,
        Stronghold = 2,
        Food = 3,
        Wood = 4,
        Stone = 5,
        Iron = 6,
        /// <summary>
        /// Not zero, so default(ItemType) is Castle; code that needs "no category" must name None
        /// explicitly. It has no entry in Categories, which makes Rebuild empty the list.
        /// </summary>
        None = 7,
    }

    public enum MainTabs
    {
        None = 0,
        War = 1,
        Collection = 2,
    }

    public const string ContentsList = "sys_contents_list";
    public const string NotFound = "sys_not_found";
    public const string Tooltip = "sys_tooltip";
    public const string TooltipButton = "sys_info_tooltip_btn";
    public const string WarTabButton = "sys_war_tab_btn";
    public const string CollectionTabButton = "sys_collection_tab_btn";
    public const string WarTabSelected = "sys_war_tab_selected";
    public const string CollectionTabSelected = "sys_collection_tab_selected";
    public const string WarList = "sys_list_war_tab";
    public const string CollectionList = "sys_list_collection_tab";
    public const string DownButton = "sys_dropdown_down_btn";
    public const string UpButton = "sys_dropdown_up_btn";

    /// <summary>The category buttons with the category each selects and the mark that shows it selected.</summary>
    public static readonly (string Button, ItemType Type, string Mark)[] Categories =
    [
        ("sys_monster_btn", ItemType.Monster, "sys_monster_selected"),
        ("sys_stronghold_btn", ItemType.Stronghold, "sys_stronghold_selected"),
        ("sys_ground_btn", ItemType.Castle, "sys_ground_selected_btn"),
        ("sys_food_btn", ItemType.Food, "sys_food_selected"),
        ("sys_wood_btn", ItemType.Wood, "sys_wood_selected"),
        ("sys_stone_btn", ItemType.Stone, "sys_stone_selected"),
        ("sys_iron_btn", ItemType.Iron, "sys_iron_selected"),
    ];

    /// <summary>
    /// Marks that belong to no entry in Categories; Rebuild switches them off along with the others
    /// and nothing here switches them on.
    /// </summary>
    private static readonly string[] ExtraMarks = ["sys_bot_selected", "sys_silver_selected"];

    private ItemType _currentItemType = ItemType.Monster;
    /// <summary>
    /// Starts at None so that the first activation's switch to War counts as a change and runs
    /// ShowTab.
    /// </summary>
    private MainTabs _currentTab = MainTabs.None;
    private bool _isAscendingOrder = true;
    /// <summary>
    /// The category the present rows were made for; null forces the next Rebuild to make them
    /// again.
    /// </summary>
    private ItemType? _shownType;

    public MainTabs CurrentTab
    {
        get => _currentTab;
        set
        {
            if (_currentTab == value)
            {
                return;
            }

            _currentTab = value;
            ShowTab();
        }
    }

    public ItemType SelectType
    {
        get => _currentItemType;
        set
        {
            if (_currentItemType == value)
            {
                return;
            }

            _currentItemType = value;
            Rebuild();
        }
    }

    public bool IsAscendingOrder
    {
        get => _isAscendingOrder;
        set
        {
            if (_isAscendingOrder == value)
            {
                return;
            }

            _isAscendingOrder = value;
            ShowSortDirection();
            // Without this, Rebuild would keep the present rows whenever the new direction picks
            // the same sequence, as when the listed objects share one level.
            _shownType = null;
            Rebuild();
        }
    }

    /// <summary>The player's castle tile while the city is shown, else the tile at the centre of the map's screen.</summary>
    public static Hex CenterHex => UiSystem.Required.IsVisible<LobbyOutButton>() && My.Castle is { } castle ? castle.Hex : ScreenCenter;

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<WorldInfoItem> Rows => [.. List.GetAllEntries<WorldInfoItem>(ContentsList).Where(static row => !row.SceneObject.IsDestroyRequested)];

    /// <summary>
    /// Falls back to the map's centre tile while there is no main camera, so callers get a usable
    /// tile either way.
    /// </summary>
    private static Hex ScreenCenter => FieldCameraBehaviour.MainCamera is null ? Hex.Center : FieldCameraBehaviour.ScreenCenter;

    /// <summary>Selects the category of a resource; other resource kinds have none.</summary>
    public void OnClick_Resource(Data.ResourceType resource)
    {
        // The explicit fallback matters: without it a resource that has no category would yield
        // the enum's zero value, Castle, and select that. Wood, for example, matches
        // ItemType.Wood, while the war categories map to null and match no resource.
        var type = Categories.Select(static c => c.Type).FirstOrDefault(t => WorldInfoListing.ResourceOf(t) == resource, ItemType.None);
        if (type != ItemType.None)
        {
            SelectType = type;
        }
    }

    protected override void OnInitialize()
    {
        // One listener for each kind of object Pick can return; a kind left out would not refresh
        // the list when its records change.
        Listener.MonsterSquadListening = true;
        Listener.StrongholdListening = true;
        Listener.CastleListening = true;
        Listener.TreasureListening = true;
        AddButtonClickHandler(TooltipButton, () => SetActive(Tooltip, !IsActive<Engine.Objects.SceneObject>(Tooltip)));
        AddButtonClickHandler(WarTabButton, () => CurrentTab = MainTabs.War);
        AddButtonClickHandler(CollectionTabButton, () => CurrentTab = MainTabs.Collection);
        // Both buttons flip the same flag, since ShowSortDirection leaves just one of them
        // visible.
        AddButtonClickHandler(DownButton, () => IsAscendingOrder = !IsAscendingOrder);
        AddButtonClickHandler(UpButton, () => IsAscendingOrder = !IsAscendingOrder);
        foreach (var (button, type, _) in Categories)
        {
            AddButtonClickHandler(button, () => SelectType = type);
        }

        OnActivated += () =>
        {
            // The tab goes first because ShowTab picks a category itself. The lines after it cover
            // a window whose tab was already War, where the setter returns early.
            CurrentTab = MainTabs.War;
            SelectType = ItemType.Monster;
            IsAscendingOrder = true;
            // Called directly because the setter above does nothing when the order is already
            // ascending, and the buttons still need their starting state.
            ShowSortDirection();
            SetActive(Tooltip, false);
            return true;
        };
        OnUpdate += Rebuild;
        OnShutdown += () =>
        {
            // Returning to None hides both tabs' parts and lets the next activation's switch to
            // War run ShowTab. Selecting no category then makes Rebuild destroy the rows.
            CurrentTab = MainTabs.None;
            SelectType = ItemType.None;
        };
    }

    private void ShowTab()
    {
        // Everything is hidden first, so the switch only turns on its own tab's parts, and None
        // leaves all four hidden.
        foreach (var name in (string[])[WarTabSelected, CollectionTabSelected, WarList, CollectionList])
        {
            SetActive(name, false);
        }

        switch (_currentTab)
        {
            case MainTabs.War:
                SetActive(WarTabSelected, true);
                SetActive(WarList, true);
                // Each tab opens on its first category, so a category of the other tab does not
                // stay selected behind hidden buttons.
                SelectType = ItemType.Monster;
                break;
            case MainTabs.Collection:
                SetActive(CollectionTabSelected, true);
                SetActive(CollectionList, true);
                SelectType = ItemType.Food;
                break;
        }
    }

    private void ShowSortDirection()
    {
        SetActive(UpButton, _isAscendingOrder);
        SetActive(DownButton, !_isAscendingOrder);
    }

    // Records of the listed kinds change often in a live world; rows are made again only when what is listed
    // changes, so a press on a row's button is not lost to a rebuild between its press and its release.
    private void Rebuild()
    {
        var managers = GameManager.Required.Managers;
        // When no entry matches, this is a default tuple whose Mark is null; the null checks below
        // use that as the sign for "no category".
        var category = Categories.FirstOrDefault(c => c.Type == _currentItemType);
        IReadOnlyList<object> picked = category.Mark is null || managers is null ? [] : WorldInfoListing.Pick(managers, _currentItemType, CenterHex, _isAscendingOrder);
        var rows = Rows;
        // The distance shown in the rows runs to the screen's centre tile, whereas Pick measures
        // range and order from CenterHex, which is the castle while the city is shown.
        var target = ScreenCenter.World3D.ToEngineForm();
        // Compares objects in order, so a changed level that reorders the list counts as a change.
        // An empty pick for the same category also matches an empty list, and the notice keeps its
        // state.
        if (category.Mark is not null && _shownType == _currentItemType && rows.Select(static row => row.Target).SequenceEqual(picked))
        {
            foreach (var row in rows)
            {
                row.TargetPosition = target;
            }

            return;
        }

        _shownType = _currentItemType;
        foreach (var mark in Categories.Select(static c => c.Mark).Concat(ExtraMarks))
        {
            SetActive(mark, false);
        }

        // Works on the snapshot taken above, before new rows are added. Rows skips entries already
        // marked for destruction, so the next Rebuild does not count these even if they are still
        // in the list.
        foreach (var row in rows)
        {
            row.SceneObject.Destroy();
        }

        if (category.Mark is not null)
        {
            SetActive(category.Mark, true);
        }

        var added = 0;
        foreach (var item in picked)
        {
            if (AddRow(item) is { } row)
            {
                // Set before the row opens, so that its first drawing already has the point to
                // measure to.
                row.TargetPosition = target;
                row.Open();
                added++;
            }
        }

        SetActive(NotFound, added == 0);
    }

    /// <summary>
    /// Each row must return the very object it was given as its Target, because Rebuild compares
    /// the two. A kind without an arm here gives no row, so the list would never equal the pick and
    /// would be remade on every update.
    /// </summary>
    private WorldInfoItem? AddRow(object item) => item switch
    {
        Castle castle => List.Add<WorldCastleInfoItem>(ContentsList, row => row.Castle = castle),
        MonsterSquad squad => List.Add<WorldMonsterInfoItem>(ContentsList, row => row.MonsterSquad = squad),
        Stronghold stronghold => List.Add<WorldStrongholdInfoItem>(ContentsList, row => row.Stronghold = stronghold),
        Treasure site => List.Add<WorldTreasureInfoItem>(ContentsList, row => row.Treasure = site),
        _ => null,
    };
}
