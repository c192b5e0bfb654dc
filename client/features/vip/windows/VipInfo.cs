/*
 * Shows the player's VIP state and a strip of level pages, driven by three recurring handlers.
 * Redraw handles data changes: it fills the header, adds missing pages and follows a change of
 * level. DrawDailyStates refreshes the bonus button, the countdown and the pages on each tick, and
 * MoveStrip moves the strip on each draw. They meet in _targetData, the page looked at: buttons
 * and drags only change that target, and the strip then glides to it by itself.
 */
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The VIP window: the player's level and points, the daily login bonus, and a strip of one page per VIP level that
/// glides to the page looked at and turns a page when a drag is released far enough past it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class VipInfo : MainUiBehaviour
{
    public const string LevelFrame = "sys_level_bg";
    public const string VipText = "sys_vip_text";
    public const string ExpText = "sys_vip_exp";
    public const string ExpBar = "sys_exp_bar";
    public const string QuestGuide = "sys_quest_guide";
    public const string DailyPointText = "sys_vip_get_daily_point_txt";
    public const string ContinueLoginText = "sys_vip_get_continue_login";
    public const string BonusButton = "sys_vip_get_reward_btn";
    public const string ClosedChest = "sys_closed_img";
    public const string OpenedChest = "sys_opened_img";
    public const string BonusText = "sys_vip_get_reward_txt";
    public const string PreviousButton = "sys_prev_vip_btn";
    public const string NextButton = "sys_next_vip_btn";
    public const string PlusButton = "sys_vip_plus_btn";
    public const string ShopButton = "sys_vip_shop_btn";
    public const string PageStrip = "sys_vip_slots_sv";
    public const string PageList = "sys_vip_slot";

    public const string IndicatorKey = "VipWindow";
    public const string ClosedChestPicture = "vip/vip_chest_closed";
    public const string OpenedChestPicture = "vip/vip_chest_opened";

    public const string RewardGetKey = "$str_ui_reward_get";
    public const string PrivateBoxKey = "$str_ui_vip_private_box";

    // The pages this window made, kept (pages are never removed) so that the per-frame glide walks no tree.
    private readonly List<VipSlotItem> _pages = [];

    private VipData? _targetData;
    /// <summary>
    /// The level at the last redraw or activation. Comparing with it lets Redraw jump to the
    /// player's page only when the level changes, so an ordinary update does not pull the player
    /// away from another page.
    /// </summary>
    private int _prevLevel;
    /// <summary>
    /// The drag state last acted on; MoveStrip compares it with the strip's own state to notice the
    /// start and the end of a drag.
    /// </summary>
    private bool _isDragging;
    private ScrollView? _strip;

    /// <summary>The level page being looked at.</summary>
    public VipData? Target => _targetData;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.UserListening = true;
        Listener.IndicatorListening = true;
        Listener.RewardListening = true;
        Ticking = true;
        AddButtonClickHandler(BonusButton, () => SendAndWait(new Packets.VipDailyBonus()));
        AddButtonClickHandler(PreviousButton, () => Step(-1));
        AddButtonClickHandler(NextButton, () => Step(1));
        AddButtonClickHandler(PlusButton, () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
            UiSystem.Required.Open<VipPointShopPopup>();
        });
        AddButtonClickHandler(ShopButton, () => UiSystem.Required.Open<VipBarterPopup>());
        OnActivated += () =>
        {
            SetImage(ClosedChest, ClosedChestPicture);
            SetImage(OpenedChest, OpenedChestPicture);
            _isDragging = false;
            // Set together with the target, so that the redraw after opening sees no change of
            // level and does not choose the page again.
            _prevLevel = Level;
            LookAt(Row(_prevLevel));
            return true;
        };
        // The reward popup opens on the server's acceptance, not on the click, because it shows
        // the points that were added.
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.VipDailyBonus)
            {
                UiSystem.Required.Open<VipPointGainReward>();
            }
        };
        OnUpdate += Redraw;
        OnTick += DrawDailyStates;
        OnDraw += MoveStrip;
        OnBack += ReturnToTalents;
        OnClose += () =>
        {
            UiParameterContainer.PreviousUI.Clear();
            return true;
        };
        OnShutdown += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
            UiParameterContainer.StackableCategoryType = null;
        };
    }

    /// <summary>
    /// Sorted by level afresh on each enumeration, so no caller depends on the table's own order.
    /// </summary>
    private static IEnumerable<VipData> Rows => DataManager.Required.DataCaches.Vip.Values.OrderBy(static row => row.Vip);

    private int Level => ParameterCenter.MyUser?.PointCenter.VipLevel ?? 0;

    private IReadOnlyList<VipSlotItem> Pages => _pages;

    private ScrollView? Strip => _strip ??= Find<ScrollView>(PageStrip);

    private static VipData? Row(int level) => Rows.FirstOrDefault(row => row.Vip == level);

    /// <summary>Looks at a level's page; a missing row means the table's first.</summary>
    public void LookAt(VipData? row)
    {
        // The fallback takes the first row in table order, which need not be the lowest level.
        // Only an empty table leaves no target, and then the arrows stay as they were.
        _targetData = row ?? DataManager.Required.DataCaches.Vip.Values.FirstOrDefault();
        if (_targetData is not { } target)
        {
            return;
        }

        // An arrow shows while some row lies on that side, so at the lowest level only the next
        // arrow is left.
        SetActive(PreviousButton, Rows.Any(r => r.Vip < target.Vip));
        SetActive(NextButton, Rows.Any(r => r.Vip > target.Vip));
    }

    /// <summary>Pages to the level <paramref name="by"/> above (below when negative); nothing changes without such a row.</summary>
    public void Step(int by)
    {
        // A step needs a row at exactly the neighbouring level; at either end, or at a gap in the
        // levels, the target stays.
        if (_targetData is not null && Row(_targetData.Vip + by) is { } row)
        {
            LookAt(row);
        }
    }

    /// <summary>The strip's drag began: it stops gliding until released.</summary>
    public void BeginDrag() => _isDragging = true;

    /// <summary>The strip's drag ended: a release far enough past the page turns it, else the strip glides back.</summary>
    public void EndDrag()
    {
        _isDragging = false;
        if (_targetData is not { } target || Strip is not { } strip || PageOf(target) is null)
        {
            return;
        }

        // The level serves as the page's index. With 13 pages, level 3 rests at 3 / 12 = 0.25 and
        // the margin is 0.1 / 12, about 0.008, so a release beyond 0.258 steps up, one below 0.242
        // steps down, and anything between gives 0, which keeps the target.
        Step(VipPageStrip.Turn(strip.HorizontalNormalizedPosition, target.Vip, Pages.Count));
    }

    /// <summary>
    /// Pages are matched by the row's key, not by reference or position; null means that no page
    /// was made for the row yet.
    /// </summary>
    private VipSlotItem? PageOf(VipData row)
    {
        foreach (var page in Pages)
        {
            if (page.Data?.Key == row.Key)
            {
                return page;
            }
        }

        return null;
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var points = user.PointCenter;
        var level = points.VipLevel;
        SetImage(LevelFrame, VipFrames.PathOf(level));
        SetLabelLocalString(VipText, LordStatusPanelBottom.VipLevelKey, level);
        SetLabelText(ExpText, points.VipLabel);
        SetFillAmount(ExpBar, points.VipFillAmount);
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        var realm = user.OptionValueCenter.RealmData;
        SetLabelLocalString(DailyPointText, "$str_ui_vip_get_daily_point", realm.DailyVipBonus);
        SetLabelLocalString(ContinueLoginText, "$str_ui_vip_get_continue_login",
            VipDailyRules.ContinuousBonus(user.Record.VipDailyBonusCount, realm.DailyVipContinuousBonus, realm.MaxDailyVipContinuousBonus));
        // Pages come before the choice of target and the daily drawing, so that both already find
        // the new ones.
        AddMissingPages();
        if (_targetData is null || level != _prevLevel)
        {
            LookAt(Row(level));
        }

        _prevLevel = level;
        DrawDailyStates();
    }

    /// <summary>Pages are added for rows that have none, in level order, and never removed.</summary>
    private void AddMissingPages()
    {
        var caches = DataManager.Required.DataCaches;
        var granted = new HashSet<OptionType>();
        foreach (var row in Rows)
        {
            if (PageOf(row) is not null)
            {
                continue;
            }

            // A copy, because granted goes on growing with later rows. Sharing one set would let a
            // page see options of its own and higher levels as granted below, and its new tags
            // would vanish.
            var below = new HashSet<OptionType>(granted);
            if (List.Add<VipSlotItem>(PageList, page =>
            {
                page.Parent = this;
                page.Data = row;
                page.PrevAbilityKeys = below;
            }) is { } added)
            {
                // Kept in the order of adding, and only when the list really made a page, so that
                // the count used for the strip's positions matches the pages.
                _pages.Add(added);
                added.Open();
            }

            granted.UnionWith(VipAbilities.Of(caches, row).Select(static ability => ability.OptionType));
        }
    }

    /// <summary>
    /// Also called at the end of Redraw, so that fresh data shows at once instead of at the next
    /// tick.
    /// </summary>
    private void DrawDailyStates()
    {
        DrawBonus();
        foreach (var page in Pages)
        {
            page.Draw();
        }
    }

    private void DrawBonus()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        // One answer decides button, chest and text together: either the bonus can be taken and
        // the closed chest shows, or the opened chest shows with the time left until the next day.
        var bonus = VipDailyRules.Available(now, ServerTime.AsUtc(user.Record.LastVipDailyBonusTime));
        SetButtonEnable(BonusButton, bonus);
        SetActive(ClosedChest, bonus);
        SetActive(OpenedChest, !bonus);
        SetLabelText(BonusText, bonus ? LocaleStringSystem.Text(RewardGetKey) : VipCountdown.Text(VipDailyRules.UntilNextDay(now)));
    }

    private void MoveStrip()
    {
        if (Strip is not { } strip)
        {
            return;
        }

        // Handles only a change of drag state. On release EndDrag may move the target, and the
        // code below then starts gliding to it in the same frame.
        if (strip.IsDragging != _isDragging)
        {
            if (strip.IsDragging)
            {
                BeginDrag();
            }
            else
            {
                EndDrag();
            }
        }

        if (_isDragging)
        {
            return;
        }

        // Each frame covers a share of the distance left: at 10 per second, a frame of 0.02 s
        // closes 20 % of it, and one of 0.1 s or longer lands on the page. Without a target that
        // has a page the strip rests at the start.
        strip.HorizontalNormalizedPosition = _targetData is { } target && PageOf(target) is not null
            ? VipPageStrip.Glide(strip.HorizontalNormalizedPosition, target.Vip, Pages.Count, Engine.Timing.EngineTime.DeltaTime)
            : 0f;
    }

    /// <summary>
    /// Leads back to the talent window this one was opened from. The entry is popped before that
    /// window opens, so it does not find itself on the stack; an entry of another type is left in
    /// place.
    /// </summary>
    private static bool ReturnToTalents()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count == 0)
        {
            return true;
        }

        switch (previous.Peek())
        {
            case LordTalentBattle:
                previous.Pop();
                UiSystem.Required.Open<LordTalentBattle>();
                break;
            case LordTalentManagement:
                previous.Pop();
                UiSystem.Required.Open<LordTalentManagement>();
                break;
            case LordTalentBalanced:
                previous.Pop();
                UiSystem.Required.ShowContentNotReadyMessage();
                break;
        }

        return true;
    }
}
