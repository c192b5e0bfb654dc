using System.Text;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The VIP window: the player's level and points, the daily login bonus, and one page per VIP level with its
/// abilities (marked new where no lower level grants the option) and its free daily box.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class VipInfo : MainUiBehaviour
{
    public const string LevelFrame = "sys_level_bg";
    public const string VipText = "sys_vip_text";
    public const string ExpText = "sys_vip_exp";
    public const string ExpBar = "sys_exp_bar";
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
    public const string PageLevelText = "sys_vip_level";
    public const string AbilityText = "sys_vip_ability_txt";
    public const string DailyRewardEnableButton = "sys_vip_daily_reward_enable_btn";
    public const string DailyRewardDisableButton = "sys_vip_daily_reward_disable_btn";
    public const string DailyRewardClosed = "sys_vip_daily_reward_closed_img";
    public const string DailyRewardOpened = "sys_vip_daily_reward_opened_img";
    public const string DailyRewardText = "sys_vip_daily_reward_txt";
    public const string DailyRewardInfoButton = "sys_vip_daily_reward_info_btn";

    public const string ClosedChestPicture = "vip/vip_chest_closed";
    public const string OpenedChestPicture = "vip/vip_chest_opened";

    public const string RewardGetKey = "$str_ui_reward_get";
    public const string PrivateBoxKey = "$str_ui_vip_private_box";
    public const string NewTagKey = "$str_ui_vip_new_ability";

    private VipData? _target;
    private int _prevLevel;

    /// <summary>The level page being looked at.</summary>
    public VipData? Target => _target;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.UserListening = true;
        Ticking = true;
        AddButtonClickHandler(BonusButton, () => SendAndWait(new Packets.VipDailyBonus()));
        AddButtonClickHandler(DailyRewardEnableButton, () => SendAndWait(new Packets.VipDailyReward()));
        AddButtonClickHandler(DailyRewardInfoButton, () =>
        {
            UiParameterContainer.VipRewardInfoId = _target?.RewardModuleSetId ?? 0;
            UiSystem.Instance?.Open<VipRewardInfoPopup>();
        });
        AddButtonClickHandler(PreviousButton, () => Step(-1));
        AddButtonClickHandler(NextButton, () => Step(1));
        AddButtonClickHandler(PlusButton, () => UiSystem.Instance?.Open<VipPointShopPopup>());
        AddButtonClickHandler(ShopButton, () => UiSystem.Instance?.Open<VipBarterPopup>());
        OnActivated += () =>
        {
            SetImage(ClosedChest, ClosedChestPicture);
            SetImage(OpenedChest, OpenedChestPicture);
            SetImage(DailyRewardClosed, ClosedChestPicture);
            SetImage(DailyRewardOpened, OpenedChestPicture);
            _prevLevel = Level;
            LookAt(Row(_prevLevel));
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.VipDailyBonus)
            {
                UiSystem.Instance?.Open<VipPointGainReward>();
            }
        };
        OnUpdate += Redraw;
        OnTick += DrawDailyStates;
    }

    private static IEnumerable<VipData> Rows => (DataManager.Instance?.DataCaches.Vip.Values ?? Enumerable.Empty<VipData>()).OrderBy(static row => row.Vip);

    private int Level => ParameterCenter.MyUser?.PointCenter.VipLevel ?? 0;

    private static VipData? Row(int level) => Rows.FirstOrDefault(row => row.Vip == level);

    /// <summary>Looks at a level's page; a missing row means the table's first.</summary>
    public void LookAt(VipData? row)
    {
        _target = row ?? Rows.FirstOrDefault();
        DrawPage();
    }

    /// <summary>Pages to the level <paramref name="by"/> above (below when negative); nothing changes without such a row.</summary>
    public void Step(int by)
    {
        if (_target is not null && Row(_target.Vip + by) is { } row)
        {
            LookAt(row);
        }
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
        var realm = user.OptionValueCenter.RealmData;
        SetLabelLocalString(DailyPointText, "$str_ui_vip_get_daily_point", realm.DailyVipBonus);
        SetLabelLocalString(ContinueLoginText, "$str_ui_vip_get_continue_login",
            VipDailyRules.ContinuousBonus(user.Record.VipDailyBonusCount, realm.DailyVipContinuousBonus, realm.MaxDailyVipContinuousBonus));
        if (_target is null || level != _prevLevel)
        {
            LookAt(Row(level));
        }

        _prevLevel = level;
        DrawPage();
    }

    private void DrawPage()
    {
        if (_target is not { } row)
        {
            return;
        }

        SetLabelLocalString(PageLevelText, LordStatusPanelBottom.VipLevelKey, row.Vip);
        SetActive(PreviousButton, Rows.Any(r => r.Vip < row.Vip));
        SetActive(NextButton, Rows.Any(r => r.Vip > row.Vip));
        SetLabelText(AbilityText, AbilityLines(row));
        DrawDailyStates();
    }

    private string AbilityLines(VipData row)
    {
        var caches = DataManager.Instance?.DataCaches;
        if (caches is null)
        {
            return string.Empty;
        }

        var granted = VipAbilities.GrantedBelow(caches, row.Vip);
        var lines = new StringBuilder();
        foreach (var ability in VipAbilities.Of(caches, row).OrderBy(a => granted.Contains(a.OptionType) || row.Vip == 0))
        {
            var isNew = row.Vip > 0 && !granted.Contains(ability.OptionType);
            lines.Append(isNew ? LocaleStringSystem.Text(NewTagKey) + " " : string.Empty)
                .Append(LocaleStringSystem.Text("$str_option_" + ability.OptionType.ToString().ToLowerInvariant() + "_name"))
                .Append("  ")
                .AppendLine(UiHelper.GetOptionTypeValueString(ability.OptionType, ability.Value));
        }

        return lines.ToString();
    }

    private void DrawDailyStates()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        var countdown = VipCountdown.Text(VipDailyRules.UntilNextDay(now));
        var bonus = VipDailyRules.Available(now, ServerTime.AsUtc(user.Record.LastVipDailyBonusTime));
        SetButtonEnable(BonusButton, bonus);
        SetActive(ClosedChest, bonus);
        SetActive(OpenedChest, !bonus);
        SetLabelText(BonusText, bonus ? LocaleStringSystem.Text(RewardGetKey) : countdown);
        if (_target is not { } row)
        {
            return;
        }

        var own = row.Vip == user.PointCenter.VipLevel;
        var reward = own && VipDailyRules.Available(now, ServerTime.AsUtc(user.Record.LastVipDailyRewardTime));
        SetActive(DailyRewardEnableButton, reward);
        SetActive(DailyRewardDisableButton, !reward);
        SetActive(DailyRewardClosed, !own || reward);
        SetActive(DailyRewardOpened, own && !reward);
        if (own)
        {
            SetLabelText(DailyRewardText, reward ? LocaleStringSystem.Text(RewardGetKey) : countdown);
        }
        else
        {
            SetLabelLocalString(DailyRewardText, PrivateBoxKey, row.Vip);
        }
    }
}
