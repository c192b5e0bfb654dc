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
    public const string LockIcon = "icon/common/lock";
    public const string GoldIcon = "icon/point/gold";

    private static readonly (CategoryType Category, string Tab, string Title, string Key)[] Tabs =
    [
        (CategoryType.Battle, BattleTab, BattleTitle, "$str_common_action_battle"),
        (CategoryType.Management, ManagementTab, ManagementTitle, "$str_tab_label_lord_talent_management"),
        (CategoryType.Balanced, BalancedTab, BalancedTitle, "$str_tab_label_lord_talent_balance"),
    ];

    public const string LeftButton = "sys_left_btn";
    public const string RightButton = "sys_right_btn";

    private readonly LordTalentTreeLayout _layout = new(TreeColumns, Rows);
    private int _firstColumn;

    protected abstract CategoryType Category { get; }

    public static string NodeName(int column, int row) => string.Format(CultureInfo.InvariantCulture, "sys_node_{0}_{1}", column, row);

    public static string PageButton(int index) => "sys_page_btn_" + index;

    /// <summary>The talent a node shows, or none.</summary>
    /// <summary>The talent a node shows, or none: the node's column counts from the first column in view.</summary>
    public LordTalent? NodeAt(int column, int row) => _layout.At(_firstColumn + column, row);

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

        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var (x, y) = (column, row);
                AddButtonClickHandler(NodeName(x, y), () => Tap(NodeAt(x, y)));
            }
        }

        for (var index = 0; index < MaxPages; index++)
        {
            var page = index;
            AddButtonClickHandler(PageButton(page), () => TapPage(page));
        }

        AddButtonClickHandler(LeftButton, () => Scroll(-1));
        AddButtonClickHandler(RightButton, () => Scroll(+1));
        AddButtonClickHandler(ResetButton, () => UiSystem.Instance?.Open<LordTalentPointResetPopup>());
        AddButtonClickHandler(SkillButton, () => UiSystem.Instance?.Open<LordSkillPopup>());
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
                UiSystem.Instance?.ShowMessage(ChangedKey);
            }
        };
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage("$str_msg_error_request_failed");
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

        Close();
        switch (category)
        {
            case CategoryType.Management:
                UiSystem.Instance?.Open<LordTalentManagement>();
                break;
            case CategoryType.Balanced:
                UiSystem.Instance?.Open<LordTalentBalanced>();
                break;
            default:
                UiSystem.Instance?.Open<LordTalentBattle>();
                break;
        }
    }

    /// <summary>The last column that holds a talent, or -1 for an empty tree.</summary>
    private int LastColumn
    {
        get
        {
            for (var column = TreeColumns - 1; column >= 0; column--)
            {
                for (var row = 0; row < Rows; row++)
                {
                    if (_layout.At(column, row) is not null)
                    {
                        return column;
                    }
                }
            }

            return -1;
        }
    }

    private void Scroll(int by)
    {
        var next = Math.Clamp(_firstColumn + by, 0, Math.Max(0, LastColumn - Columns + 1));
        if (next != _firstColumn)
        {
            _firstColumn = next;
            RaiseUpdate();
        }
    }

    private static void Tap(LordTalent? talent)
    {
        if (talent is null)
        {
            return;
        }

        UiParameterContainer.LordTalent = talent;
        if (talent.Acquirable)
        {
            UiSystem.Instance?.Open<LordTalentAcquirePopup>();
            return;
        }

        UiSystem.Instance?.Open<LordTalentRequireInformationPopup>();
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
            UiSystem.Instance?.ShowOkMessage("$str_ui_talentchange_popup_title", "$str_ui_talentchange_popup_desc", "$str_ui_talentchange_popup_button", () => UiSystem.Instance?.ShowContentNotReadyMessage());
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
        _layout.Place(GameManager.Instance!.Managers.LordTalentManager.All, Category, user.Record.ActiveLordTalentPageId);
        _firstColumn = Math.Clamp(_firstColumn, 0, Math.Max(0, LastColumn - Columns + 1));
        SetActive(LeftButton, _firstColumn > 0);
        SetActive(RightButton, LastColumn >= _firstColumn + Columns);
        var remain = user.LordCenter.Active?.TalentPointCenter.RemainPoint ?? 0;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var name = NodeName(column, row);
                var talent = NodeAt(column, row);
                SetActive(name, talent is not null);
                if (talent is null)
                {
                    continue;
                }

                SetImage(name + "_icon", talent.Data is { } data ? DataCaches?.Icon.Find(data.IconKey)?.MainImagePath : null);
                SetImage(name + "_bg", talent.Data is { } row2 ? DataCaches?.Icon.Find(row2.IconKey)?.BackgroundImagePath : null);
                SetLabelText(name + "_name_txt", talent.Data?.Name is { } title ? LocaleStringSystem.Text(title) : string.Empty);
                SetLabelText(name + "_level_txt", talent.LevelWithMaxLevel);
                SetLabelColor(name + "_level_txt", talent.MasterState ? UiLook.PrimaryText : talent.Acquirable ? UiLook.Text : UiLook.MutedText);
                SetLabelColor(name + "_name_txt", talent.MasterState ? UiLook.PrimaryText : UiLook.Text);
                SetActive(name + "_lock", !talent.Acquirable);
                SetImage(name + "_lock", LockIcon);
                SetActive(name + "_mastered", talent.MasterState);
                SetActive(name + "_reddot", talent.Acquirable && !talent.MasterState && remain >= talent.TalentPointCost);
            }
        }
    }

    private void DrawPages(User user)
    {
        var pages = Pages(user);
        var slots = PageSlots(user);
        for (var index = 0; index < MaxPages; index++)
        {
            var name = PageButton(index);
            SetActive(name, index < slots);
            var held = index < pages.Count;
            SetLabelText(name + "_txt", (index + 1).ToString("D2", CultureInfo.InvariantCulture));
            SetActive(name + "_lock", !held);
            SetImage(name + "_lock", LockIcon);
            SetActive(name + "_selected", held && pages[index].Record.InstanceId == user.Record.ActiveLordTalentPageId);
        }
    }
}
