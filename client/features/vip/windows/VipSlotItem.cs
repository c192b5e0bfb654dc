/*
 * Runs the page of one VIP level, from its ability list to the state of its daily and limited
 * boxes. The creator sets Data and PrevAbilityKeys before activation; the abilities are then added
 * once, while Draw works out both boxes again on activation and on every OnUpdate. Draw compares
 * the page's level with the player's: the daily box needs an exact match, the limited box only
 * that the level is reached. Button clicks send the daily request, start a store purchase, or
 * store a key in UiParameterContainer and open a contents popup.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The page of one VIP level: its abilities (the new ones first), its free daily box, opened only on the player's own
/// level once a UTC day, and its limited box, sold from that level on while the store product lasts.
/// </summary>
public sealed class VipSlotItem : SubUiBehaviour
{
    /// <summary>
    /// These names tie the page to the elements VipTemplates.Page builds; both sides use the
    /// constants, so a name can be changed here alone.
    /// </summary>
    public const string LevelText = "sys_vip_level";
    public const string AbilityList = "sys_vip_ability";
    public const string SpecialChest = "sys_special_chest_img";
    public const string DailyEnableButton = "sys_vip_daily_reward_enable_btn";
    public const string DailyDisableButton = "sys_vip_daily_reward_disable_btn";
    public const string DailyClosed = "sys_vip_daily_reward_closed_img";
    public const string DailyOpened = "sys_vip_daily_reward_opened_img";
    public const string DailyInfoButton = "sys_vip_daily_reward_info_btn";
    public const string DailyText = "sys_vip_daily_reward_txt";
    public const string LimitedEnableButton = "sys_vip_limited_reward_enable_btn";
    public const string LimitedDisableButton = "sys_vip_limited_reward_disable_btn";
    public const string LimitedInfoButton = "sys_vip_limited_reward_info_btn";
    public const string LimitedInfoOpenedButton = "sys_vip_limited_reward_info_btn_opened";
    public const string LimitedEnableInfoButton = "sys_vip_limited_reward_enable_info_btn";
    public const string LimitedText = "sys_vip_limited_reward_txt";
    public const string PurchaseButton = "sys_purchase_btn";

    public const string BoughtKey = "$str_cash_complete";
    public const string UnlockKey = "$str_cash_unlock_vip_premiun_box";

    public VipInfo? Parent { get; set; }

    /// <summary>
    /// Must be set before the page is activated: without it activation returns false and Draw
    /// leaves the page as it is.
    /// </summary>
    public VipData? Data { get; set; }

    /// <summary>The option types the lower levels grant.</summary>
    public IReadOnlySet<OptionType> PrevAbilityKeys { get; set; } = new HashSet<OptionType>();

    /// <summary>
    /// Looked up again on every read, so drawing and buying see the manager's present product. Null
    /// when there is no Data or the lookup finds none.
    /// </summary>
    private VendorProduct? Product => Data is { VendorKey: var key } ? GameManager.Required.Managers.VendorProductManager.FindByDataKey(key) : null;

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        Listener.UserPlayFlagListening = true;
        AddButtonClickHandler(DailyEnableButton, () => SendAndWait(new Packets.VipDailyReward()));
        AddButtonClickHandler(LimitedEnableButton, () => StorePurchases.Buy(this, PurchaseButton, Product, My.User));
        // The set id is stored before the popup opens because the popup reads it when activated.
        // An id of 0 leaves its list empty.
        AddButtonClickHandler(DailyInfoButton, () =>
        {
            UiParameterContainer.VipRewardInfoId = Data?.RewardModuleSetId ?? 0;
            UiSystem.Required.Open<VipRewardInfoPopup>();
        });
        // Three buttons lead to the same popup: the chest picture itself and two question marks,
        // of which DrawLimitedBox shows one at a time.
        AddButtonClickHandler(LimitedInfoButton, OpenVendorInfo);
        AddButtonClickHandler(LimitedEnableInfoButton, OpenVendorInfo);
        AddButtonClickHandler(LimitedInfoOpenedButton, OpenVendorInfo);
        OnActivated += () =>
        {
            if (Data is not { } row)
            {
                return false;
            }

            SetLabelLocalString(LevelText, LordStatusPanelBottom.VipLevelKey, row.Vip);
            // A level without its own picture keeps the closed chest that the template gave the
            // element.
            if (!string.IsNullOrEmpty(row.SpecialBoxImagePath))
            {
                SetImage(SpecialChest, row.SpecialBoxImagePath);
            }

            SetImage(DailyClosed, VipInfo.ClosedChestPicture);
            SetImage(DailyOpened, VipInfo.OpenedChestPicture);
            // Activation can happen more than once, and filling only an empty list keeps the
            // abilities from being added twice.
            if (List.GetAllEntries<VipAbilitySlotItem>(AbilityList).Count == 0)
            {
                AddAbilities(row);
            }

            Draw();
            return true;
        };
        // Redrawing on update moves the countdown on and switches the daily box when a new UTC day
        // begins.
        OnUpdate += Draw;
    }

    /// <summary>Draws the page's two boxes for the player's level and today's UTC date.</summary>
    public void Draw()
    {
        if (Data is not { } row || My.User is not { } user)
        {
            return;
        }

        var level = user.PointCenter.VipLevel;
        DrawLimitedBox(row, level);
        DrawDailyBox(row, level, user);
    }

    private void AddAbilities(VipData row)
    {
        if (DataCaches is not { } caches)
        {
            return;
        }

        // Made into a list because it is gone through twice.
        var abilities = VipAbilities.Of(caches, row).ToList();
        // New abilities go first. If lower levels grant A and B and this one has A, B and C, this
        // pass adds C as new and the next adds A and B. Level 0 has nothing below it, so its
        // abilities are all added by the second pass, unmarked.
        foreach (var ability in abilities.Where(a => row.Vip > 0 && !PrevAbilityKeys.Contains(a.OptionType)))
        {
            Add(ability, isNew: true);
        }

        foreach (var ability in abilities.Where(a => row.Vip == 0 || PrevAbilityKeys.Contains(a.OptionType)))
        {
            Add(ability, isNew: false);
        }
    }

    private void Add(VipAbilityData ability, bool isNew) => List.Add<VipAbilitySlotItem>(AbilityList, item =>
    {
        item.Data = ability;
        item.IsNew = isNew;
    })?.Open();

    /// <summary>
    /// For a page of level 4, a level 3 player gets the disabled button and the unlock text with 4.
    /// A level 4 player gets the price and an enabled button while the product is available, and
    /// the bought text once it is not. With no product at all, the button is disabled and the text
    /// empty.
    /// </summary>
    private void DrawLimitedBox(VipData row, int level)
    {
        var product = Product;
        var reached = level >= row.Vip;
        var available = product is { Available: true } && reached;
        // Not the opposite of available: a missing product or an unreached level makes both false,
        // so the ordinary info button stays.
        var bought = product is { Available: false } && reached;
        SetActive(LimitedEnableButton, available);
        SetActive(LimitedDisableButton, !available);
        SetActive(LimitedInfoOpenedButton, bought);
        SetActive(LimitedInfoButton, !bought);
        if (bought)
        {
            SetLabelLocalString(LimitedText, BoughtKey);
        }
        else if (!reached)
        {
            SetLabelLocalString(LimitedText, UnlockKey, row.Vip);
        }
        else
        {
            SetLabelText(LimitedText, product?.ProductInfo.LocalizedPrice ?? string.Empty);
        }
    }

    private void DrawDailyBox(VipData row, int level, User user)
    {
        // The daily box belongs to the exact level, so a level 5 player sees the box of page 3
        // closed and disabled, just like that of page 7.
        if (row.Vip != level)
        {
            SetActive(DailyEnableButton, false);
            SetActive(DailyDisableButton, true);
            SetActive(DailyClosed, true);
            SetActive(DailyOpened, false);
            SetLabelLocalString(DailyText, VipInfo.PrivateBoxKey, row.Vip);
            return;
        }

        // Read once, so the availability check and the countdown use the same moment even around
        // midnight.
        var now = TimeHelper.UtcNow;
        var open = VipDailyRules.Available(now, ServerTime.AsUtc(user.Record.LastVipDailyRewardTime));
        SetActive(DailyEnableButton, open);
        SetActive(DailyClosed, open);
        SetActive(DailyDisableButton, !open);
        SetActive(DailyOpened, !open);
        // The info button's target graphic follows the chest that is showing, as the other one has
        // just been made inactive.
        if (Find<Button>(DailyInfoButton) is { } info)
        {
            info.TargetGraphic = Find<Image>(open ? DailyClosed : DailyOpened);
        }

        SetLabelText(DailyText, open ? LocaleStringSystem.Text(VipInfo.RewardGetKey) : VipCountdown.Text(VipDailyRules.UntilNextDay(now)));
    }

    /// <summary>
    /// Stores the vendor key before opening, in the same order as the daily info button; 0 stands
    /// for a page without Data.
    /// </summary>
    private void OpenVendorInfo()
    {
        UiParameterContainer.VipVendorKey = Data?.VendorKey ?? 0;
        UiSystem.Required.Open<VipVendorInfoPopup>();
    }
}
