using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Layout;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One talent tree: the category's talents of the active page as a horizontally scrolled row of columns (one per place
/// along the tree), the page buttons, the points left and applied per tree, and the reset. The columns are made over
/// frames when the window opens, and a column's nodes only once it comes near the view. A node whose requisites are
/// met opens the acquire popup; any other names what it still needs.
/// </summary>
public abstract class LordTalentTree : MainUiBehaviour
{
    public const int MaxPages = 5;
    public const long ResetItemKey = 870000;
    public const string BattleTab = "sys_battle_button";
    public const string ManagementTab = "sys_management_button";
    public const string BalancedTab = "sys_balanced_button";
    public const string BattleTitle = "sys_battle_title_txt";
    public const string ManagementTitle = "sys_management_txt";
    public const string BalancedTitle = "sys_balanced_txt";
    public const string PointText = "sys_talent_point_txt";
    public const string GoldText = "sys_gold_button_info_txt";
    public const string ItemText = "sys_item_info_txt";
    public const string ResetButton = "sys_reset_btn";
    public const string SkillButton = "sys_skill_btn";
    public const string ChangedKey = "$str_ui_lord_talent_change";
    public const string GoldIcon = "icon/point/gold";

    /// <summary>The quest guide's steps into the talent windows and onto a talent's node.</summary>
    public const string WindowGuide = "LordTalentWindow";
    public const string NodeGuide = "LordTalentEntris";

    public const string ScrollView = "sys_scroll_view";
    public const string TreeList = "sys_skill_tree";
    public const string PageList = "sys_quickbutton_list";

    /// <summary>How far from the screen's middle a column may stand, in screen widths, and still get its content.</summary>
    public const float NearBand = 0.6f;

    /// <summary>The time a frame may spend on adding columns, and on showing the columns near the view.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private static readonly (CategoryType Category, string Tab, string Title, string Key)[] Tabs =
    [
        (CategoryType.Battle, BattleTab, BattleTitle, "$str_common_action_battle"),
        (CategoryType.Management, ManagementTab, ManagementTitle, "$str_tab_label_lord_talent_management"),
        (CategoryType.Balanced, BalancedTab, BalancedTitle, "$str_tab_label_lord_talent_balance"),
    ];

    private readonly List<LordTalentEntry> _skillEntry = [];
    private readonly List<LordTalentEntry> _columns = [];
    private readonly List<LordTalentQuickButtonEntry> _slots = [];
    private readonly FastThrobberHold _cover = new();
    private bool _updating;

    protected abstract CategoryType Category { get; }

    /// <summary>The tree's columns, in their order along the tree.</summary>
    public IReadOnlyList<LordTalentEntry> TalentColumns => _columns;

    /// <summary>The columns near the view whose content is not shown yet.</summary>
    public IReadOnlyList<LordTalentEntry> PendingColumns => _skillEntry;

    /// <summary>The tree is being built.</summary>
    public bool Updating => _updating;

    /// <summary>The page row's slots.</summary>
    public IReadOnlyList<LordTalentQuickButtonEntry> PageSlotEntries => _slots;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordTalentListening = true;
        Listener.LordTalentPageListening = true;
        Listener.LordListening = true;
        Listener.UserListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        Listener.IndicatorListening = true;
        foreach (var (category, tab, _, _) in Tabs)
        {
            AddButtonClickHandler(tab, () => Switch(category));
        }

        AddButtonClickHandler(ResetButton, () => UiSystem.Required.Open<LordTalentPointResetPopup>());
        AddButtonClickHandler(SkillButton, () => UiSystem.Required.Open<LordSkillPopup>());
        AddScrollRectChangeHandler(ScrollView, _ => ShowColumnsNearTheView());
        OnShutdown += () =>
        {
            _updating = false;
            _cover.CloseAll();
            foreach (var column in _columns)
            {
                column.Shutdown();
            }

            _columns.Clear();
            _skillEntry.Clear();
            EndGuides(IndicatorSystem.Required);
        };
        OnActivated += () =>
        {
            StartRoutine(BuildTree());
            if (Category == CategoryType.Battle)
            {
                ParameterCenter.MyUser?.LordTalentCenter.UpdateLordTalentPoint();
            }

            ReinitializeColumns();
            if (ParameterCenter.MyUser?.LordTalentPageCenter.PageExtensibleState == true)
            {
                Send(new Packets.LordTalentPageOpen());
            }

            // The columns made so far stand where the layout puts them only once it has run: the tree is laid out
            // now, not at the end of the frame, so that only the columns near the view are queued.
            if (Find<RectTransform>(TreeList) is { } row)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(row);
            }

            ShowColumnsNearTheView();
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += ShowPendingColumns;
        OnBack += SettingsNavigation.Return<LordProfile>;
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.ActiveLordTalentPageChange)
            {
                ReinitializeColumns();
                UiSystem.Required.ShowMessage(ChangedKey);
            }
        };
        OnRequestFailed += _ => UiSystem.Required.ShowMessage("$str_msg_error_request_failed");
    }

    /// <summary>Runs before the window shuts to open the tree of <paramref name="category"/>.</summary>
    protected virtual void Leaving(CategoryType category)
    {
    }

    /// <summary>Ends the quest guide's steps this window leads, when it shuts: here the step onto a node.</summary>
    protected virtual void EndGuides(IndicatorSystem guide) => guide.ShutdownIndicator(NodeGuide);

    /// <summary>
    /// The talent the quest guide leads to: the guide address's "Key" as a talent row, or for "All" the first of the
    /// player's talents not yet mastered; none without either. <paramref name="key"/> is the address's value.
    /// </summary>
    public static LordTalentData? GuidedTalent(User user, IndicatorSystem guide, out string? key)
    {
        key = guide.Uri is { } uri ? MyHttpUtility.ParseQueryString(uri.Query)["Key"] : null;
        if (key == "All")
        {
            return user.LordTalentCenter.OwnLordTalents.FirstOrDefault(static talent => !talent.MasterState)?.Data;
        }

        return long.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var dataKey) ? DataManager.Required.DataCaches.LordTalent.Find(dataKey) : null;
    }

    /// <summary>The pages in the order they were made; the buttons show them as 01, 02 and so on.</summary>
    public static IReadOnlyList<LordTalentPage> Pages(User user) => [.. user.LordTalentPageCenter.All.OrderBy(page => page.Record.CreateTime)];

    /// <summary>The talents by their column along the tree, in column order, each column's in the order given.</summary>
    public static IReadOnlyList<LordTalent[]> Columns(IEnumerable<LordTalent> talents) =>
        [.. talents.Where(static t => t.UiData is not null).GroupBy(static t => t.UiData!.PositionX).OrderBy(static g => g.Key).Select(static g => g.ToArray())];

    /// <summary>
    /// Queues the columns that stand near the view (within <see cref="NearBand"/> screen widths of the screen's middle)
    /// for their content; the others are hidden, their content's making stopped.
    /// </summary>
    public void ShowColumnsNearTheView()
    {
        var width = Engine.Inputs.Screen.Width;
        var middle = width / 2f;
        foreach (var column in _columns)
        {
            var x = column.SceneObject.Position.X - middle;
            if (x > -NearBand * width && x < NearBand * width)
            {
                if (!_skillEntry.Contains(column))
                {
                    _skillEntry.Add(column);
                }
            }
            else
            {
                _skillEntry.Remove(column);
                column.SetVisible(false);
            }
        }
    }

    private static int PageSlots(User user) => Math.Clamp(user.LordTalentPageCenter.LordTalentPresetMaxCount, 1, MaxPages);

    private IEnumerable<LordTalent> CategoryTalents(User user) => Category switch
    {
        CategoryType.Battle => user.LordTalentCenter.AllBattles,
        CategoryType.Management => user.LordTalentCenter.AllManagements,
        _ => user.LordTalentCenter.AllBalances,
    };

    private bool NeedUpdate(User user) => Category switch
    {
        CategoryType.Battle => user.LordTalentCenter.NeedUpdateBattles,
        CategoryType.Management => user.LordTalentCenter.NeedUpdateManagements,
        _ => user.LordTalentCenter.NeedUpdateBalances,
    };

    private IEnumerator BuildTree()
    {
        _cover.Open();
        if (_updating)
        {
            yield return new WaitUntil(() => !_updating);
        }

        _updating = true;
        var groups = ParameterCenter.MyUser is { } user ? Columns(CategoryTalents(user)) : [];
        var watch = EngineStopwatch.StartNew();
        foreach (var talents in groups)
        {
            if (List.Add<LordTalentEntry>(TreeList, added => Initialize(added, talents)) is { } column)
            {
                column.Open();
                _columns.Add(column);
            }

            if (watch.Elapsed > FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }

        if (UiParameterContainer.MovedFromSkillPopup)
        {
            // The registry closes every popup once a window has opened, after its activation, where a small tree is
            // built at once: the talent's popup opens in the next frame.
            yield return null;
            var handed = UiParameterContainer.LordTalent;
            var column = _columns.FirstOrDefault(c => c.LordTalents.Any(t => t.DataKey == handed?.DataKey));
            OpenTalentPopup(column?.LordTalents.FirstOrDefault(t => t.Record.InstanceId == handed?.Record.InstanceId));
            UiParameterContainer.MovedFromSkillPopup = false;
        }

        _cover.Close();
        _updating = false;
    }

    private void Initialize(LordTalentEntry column, IReadOnlyList<LordTalent> talents)
    {
        column.Initialize(talents);
        column.OnTalentClicked -= OnTalentClicked;
        column.OnTalentClicked += OnTalentClicked;
    }

    /// <summary>Gives every column the talents of its place on the active page, then brings every column's nodes up to date.</summary>
    private void ReinitializeColumns()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        // A column is found by its place: the tree has a column a place, and looking each up along the row walked it for every column.
        var byPlace = new Dictionary<int, LordTalentEntry>();
        foreach (var column in _columns)
        {
            byPlace.TryAdd(column.Index, column);
        }

        foreach (var talents in Columns(CategoryTalents(user)))
        {
            if (byPlace.TryGetValue(talents[0].UiData!.PositionX, out var column))
            {
                Initialize(column, talents);
            }
        }

        foreach (var column in _columns)
        {
            column.Refresh();
        }
    }

    // Makes the queued columns visible within the frame's budget, at least one a frame however slow; a column whose
    // content is still being made stays queued until it shows.
    private void ShowPendingColumns()
    {
        if (_skillEntry.Count == 0)
        {
            return;
        }

        var watch = EngineStopwatch.StartNew();
        foreach (var column in _skillEntry)
        {
            if (!column.Visible)
            {
                column.SetVisible(true);
            }

            if (watch.Elapsed > FrameBudget)
            {
                break;
            }
        }

        _skillEntry.RemoveAll(static column => column.Visible);
    }

    private void Switch(CategoryType category)
    {
        if (category == Category)
        {
            return;
        }

        Leaving(category);
        Close();
        switch (category)
        {
            case CategoryType.Management:
                UiSystem.Required.Open<LordTalentManagement>();
                break;
            case CategoryType.Balanced:
                UiSystem.Required.Open<LordTalentBalanced>();
                break;
            default:
                UiSystem.Required.Open<LordTalentBattle>();
                break;
        }
    }

    private void OnTalentClicked(LordTalentEntry column, string buttonName)
    {
        if (column.ButtonIndexer?.TryGetValue(buttonName, out var talent) == true)
        {
            OpenTalentPopup(talent);
        }
    }

    private void OpenTalentPopup(LordTalent? talent)
    {
        if (talent is null)
        {
            return;
        }

        UiParameterContainer.LordTalent = talent;
        if (talent.Acquirable)
        {
            if (ParameterCenter.MyUser is { } user && GuidedNodeKey(user, IndicatorSystem.Required) == talent.DataKey)
            {
                IndicatorSystem.Required.ConfirmIndicator(NodeGuide);
            }

            UiSystem.Required.Open<LordTalentAcquirePopup>();
            return;
        }

        UiSystem.Required.Open<LordTalentRequireInformationPopup>();
    }

    private void TapPage(int index)
    {
        if (ParameterCenter.MyUser is not { } user || index >= PageSlots(user))
        {
            return;
        }

        var pages = Pages(user);
        if (index >= pages.Count)
        {
            UiSystem.Required.ShowOkMessage("$str_ui_talentchange_popup_title", "$str_ui_talentchange_popup_desc", "$str_ui_talentchange_popup_button", () => UiSystem.Required.ShowContentNotReadyMessage());
            return;
        }

        if (pages[index].Record.InstanceId != user.Record.ActiveLordTalentPageId)
        {
            Send(new Packets.ActiveLordTalentPageChange { LordTalentPageInstanceId = pages[index].Record.InstanceId });
        }
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var talents = user.LordTalentCenter;
        foreach (var (category, tab, title, key) in Tabs)
        {
            var applied = category switch
            {
                CategoryType.Battle => talents.BattleApplyTotalPoint,
                CategoryType.Management => talents.ManagementApplyTotalPoint,
                _ => talents.BalanceApplyTotalPoint,
            };
            SetLabelText(title, LocaleStringSystem.Text(key) + "  <color=#FFDC6E>" + applied.ToString(CultureInfo.InvariantCulture) + "</color>");
            SetButtonEnable(tab, category != Category);
            SetActive(tab + "_selected", category == Category);
        }

        if (NeedUpdate(user))
        {
            foreach (var column in _columns)
            {
                column.Refresh();
            }
        }

        DrawPages(user);
        var remain = user.LordCenter.Active?.TalentPointCenter.RemainPoint ?? 0;
        SetLabelText(PointText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_remain_talent_point_txt"), remain));
        SetLabelText(GoldText, user.PointCenter.GoldQuantity.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(ItemText, (user.StackableCenter.Of(ResetItemKey)?.Quantity ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetImage("sys_reset_item_icon", user.StackableCenter.Of(ResetItemKey)?.Data?.IconPath);
        SetImage("sys_gold_icon", GoldIcon);
        SetButtonEnable(ResetButton, talents.Resetable);
        var guided = GuidedNodeKey(user, IndicatorSystem.Required);
        foreach (var column in _columns)
        {
            column.SetActiveQuestGuid(guided);
        }
    }

    /// <summary>The key of the talent the node guide points at, or -1 while that guide is not showing or leads nowhere.</summary>
    public static long GuidedNodeKey(User user, IndicatorSystem guide) =>
        guide.IsShowIndicator(NodeGuide) && GuidedTalent(user, guide, out _) is { } talent ? talent.Key : -1;

    private void DrawPages(User user)
    {
        var pages = Pages(user);
        var slots = PageSlots(user);
        while (_slots.Count < slots && List.Add<LordTalentQuickButtonEntry>(PageList, added =>
            {
                var index = _slots.Count;
                added.Number = index + 1;
                added.OnClicked += (_, _) => TapPage(index);
            }) is { } slot)
        {
            _slots.Add(slot);
        }

        for (var index = 0; index < _slots.Count; index++)
        {
            var slot = _slots[index];
            slot.SceneObject.SetActive(index < slots);
            var held = index < pages.Count;
            slot.SetPage(held ? pages[index] : null);
            slot.Select = held && pages[index].Record.InstanceId == user.Record.ActiveLordTalentPageId;
        }
    }
}
