using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One talent tree: the category's talents of the active page as nodes in columns (by their place in the tree), the
/// page buttons, the points left and applied per tree, and the reset. A node whose requisites are met opens the
/// acquire popup; any other names what it still needs.
/// </summary>
public abstract class LordTalentTree : MainUiBehaviour
{
    /// <summary>The columns shown at once; the arrows move the view along the tree.</summary>
    public const int Columns = 4;

    /// <summary>The columns a tree may have.</summary>
    public const int TreeColumns = 32;
    public const int Rows = 3;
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

    private static readonly (CategoryType Category, string Tab, string Title, string Key)[] Tabs =
    [
        (CategoryType.Battle, BattleTab, BattleTitle, "$str_common_action_battle"),
        (CategoryType.Management, ManagementTab, ManagementTitle, "$str_tab_label_lord_talent_management"),
        (CategoryType.Balanced, BalancedTab, BalancedTitle, "$str_tab_label_lord_talent_balance"),
    ];

    public const string LeftButton = "sys_left_btn";
    public const string RightButton = "sys_right_btn";

    public const string TreeList = "sys_skill_tree";
    public const string PageList = "sys_quickbutton_list";

    private readonly LordTalentTreeLayout _layout = new(TreeColumns, Rows);
    private readonly List<LordTalentEntry> _columns = [];
    private readonly List<LordTalentQuickButtonEntry> _slots = [];
    private (long Page, int Placed) _builtFor = (-1, -1);
    private int _firstColumn;

    protected abstract CategoryType Category { get; }

    /// <summary>The tree's columns, in their order along the tree.</summary>
    public IReadOnlyList<LordTalentEntry> TalentColumns => _columns;

    /// <summary>The page row's slots.</summary>
    public IReadOnlyList<LordTalentQuickButtonEntry> PageSlotEntries => _slots;

    /// <summary>The talent a node shows, or none: the node's column counts from the first column in view.</summary>
    public LordTalent? NodeAt(int column, int row) =>
        _firstColumn + column < _columns.Count ? _columns[_firstColumn + column].LordTalents.FirstOrDefault(talent => talent.UiData?.PositionY == row) : null;

    /// <summary>The tree's column shown first.</summary>
    public int FirstColumn => _firstColumn;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordTalentListening = true;
        Listener.LordTalentPageListening = true;
        Listener.LordListening = true;
        Listener.UserListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        foreach (var (category, tab, _, _) in Tabs)
        {
            AddButtonClickHandler(tab, () => Switch(category));
        }

        AddButtonClickHandler(LeftButton, () => Scroll(-1));
        AddButtonClickHandler(RightButton, () => Scroll(+1));
        AddButtonClickHandler(ResetButton, () => UiSystem.Required.Open<LordTalentPointResetPopup>());
        AddButtonClickHandler(SkillButton, () => UiSystem.Required.Open<LordSkillPopup>());
        OnShutdown += () =>
        {
            foreach (var column in _columns)
            {
                column.Shutdown();
            }

            _columns.Clear();
            _builtFor = (-1, -1);
            EndGuides(IndicatorSystem.Instance);
        };
        OnActivated += () =>
        {
            _firstColumn = 0;
            if (Category == CategoryType.Battle)
            {
                ParameterCenter.MyUser?.LordTalentCenter.UpdateLordTalentPoint();
            }

            if (ParameterCenter.MyUser?.LordTalentPageCenter.PageExtensibleState == true)
            {
                Send(new Packets.LordTalentPageOpen());
            }

            return true;
        };
        OnUpdate += Redraw;
        OnBack += SettingsNavigation.Return<LordProfile>;
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.ActiveLordTalentPageChange)
            {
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
    protected virtual void EndGuides(IndicatorSystem? guide) => guide?.ShutdownIndicator(NodeGuide);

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

    private static int PageSlots(User user) => Math.Clamp(user.LordTalentPageCenter.LordTalentPresetMaxCount, 1, MaxPages);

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

    /// <summary>The last column, or -1 for an empty tree.</summary>
    private int LastColumn => _columns.Count - 1;

    private void Scroll(int by)
    {
        var next = Math.Clamp(_firstColumn + by, 0, Math.Max(0, LastColumn - Columns + 1));
        if (next != _firstColumn)
        {
            _firstColumn = next;
            RaiseUpdate();
        }
    }

    private static void OnTalentClicked(LordTalentEntry column, string buttonName)
    {
        if (column.ButtonIndexer?.TryGetValue(buttonName, out var talent) != true)
        {
            return;
        }

        UiParameterContainer.LordTalent = talent;
        if (talent!.Acquirable)
        {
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

        DrawNodes(user);
        DrawPages(user);
        var remain = user.LordCenter.Active?.TalentPointCenter.RemainPoint ?? 0;
        SetLabelText(PointText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_remain_talent_point_txt"), remain));
        SetLabelText(GoldText, user.PointCenter.GoldQuantity.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(ItemText, (user.StackableCenter.Of(ResetItemKey)?.Quantity ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetImage("sys_reset_item_icon", user.StackableCenter.Of(ResetItemKey)?.Data?.IconPath);
        SetImage("sys_gold_icon", GoldIcon);
        SetButtonEnable(ResetButton, talents.Resetable);
    }

    private void DrawNodes(User user)
    {
        var page = user.Record.ActiveLordTalentPageId;
        _layout.Place(GameManager.Instance!.Managers.LordTalentManager.All, Category, page);
        if (_builtFor != (page, _layout.Placed))
        {
            Rebuild(page);
        }

        _firstColumn = Math.Clamp(_firstColumn, 0, Math.Max(0, LastColumn - Columns + 1));
        SetActive(LeftButton, _firstColumn > 0);
        SetActive(RightButton, LastColumn >= _firstColumn + Columns);
        for (var index = 0; index < _columns.Count; index++)
        {
            var column = _columns[index];
            var inView = index >= _firstColumn && index < _firstColumn + Columns;
            if (!inView)
            {
                column.SetVisible(false);
            }

            column.SceneObject.SetActive(inView);
            if (inView)
            {
                column.SetVisible(true);
                column.Refresh();
            }
        }
    }

    /// <summary>One column per place along the tree that holds a talent, each made empty: its content comes when it shows.</summary>
    private void Rebuild(long page)
    {
        foreach (var column in _columns)
        {
            column.Shutdown();
        }

        _columns.Clear();
        _builtFor = (page, _layout.Placed);
        var talents = new List<LordTalent>(Rows);
        for (var x = 0; x < TreeColumns; x++)
        {
            talents.Clear();
            for (var y = 0; y < Rows; y++)
            {
                if (_layout.At(x, y) is { } talent)
                {
                    talents.Add(talent);
                }
            }

            if (talents.Count > 0 && List.Add<LordTalentEntry>(TreeList, added =>
                {
                    added.Initialize(talents);
                    added.OnTalentClicked += OnTalentClicked;
                }) is { } column)
            {
                _columns.Add(column);
            }
        }
    }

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
