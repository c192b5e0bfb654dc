/*
 * Runs the gacha window around the player's record, held items and the realm's pick-up threshold,
 * all read anew on each use. Activate picks the decoration and sets up the pick-up bar; Refresh
 * updates counts, prices and free buttons, and DrawCountdowns the remaining times. Draw buttons
 * end in Draw, which shuts the window once the command has started; paid ones first pass the price
 * check in Paid. A claim is a chain driven by chest animations: StartClaim, Claim at the end of
 * the start clip, then ShowClaimed at the end of the end clip.
 */
using Core;
using System.Globalization;
using Engine.UI;
using Varnis.Client.Commands;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The gacha window: held gacha items, the four paid draws with their prices, the free draws with their counters and
/// countdowns, and the pick-up bar with its reward box. A draw shuts the window down; the reveal windows follow.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GachaSelect : PlayingFieldUiBehaviour
{
    public const string LowOneButton = "sys_low_gacha_one_btn";
    public const string LowTenButton = "sys_low_gacha_ten_btn";
    public const string HighOneButton = "sys_high_gacha_one_btn";
    public const string HighTenButton = "sys_high_gacha_ten_btn";
    public const string LowFreeButton = "sys_low_gacha_free_btn";
    public const string HighFreeButton = "sys_high_gacha_free_btn";
    public const string BoxClosedButton = "sys_reward_box_close_btn";
    public const string BoxReadyButton = "sys_reward_box_ready_btn";
    public const string TooltipPosition = "sys_tooltip_position";
    public const string WaitingCover = "sys_gacha_waiting_cover";
    public const string PickUpSlider = "sys_pickup_point_slider";
    public const string PickUpText = "sys_pickup_point_text";
    public const string PickUpRedDot = "sys_pickup_reddot_image";
    public const string PickUpRedDotCount = "sys_pickup_reddot_count_text";
    public const string LowOwnText = "sys_low_gacha_own_num";
    public const string HighOwnText = "sys_high_gacha_own_num";
    public const string LowFreeText = "sys_low_free_text";
    public const string LowRemainText = "sys_low_remain_time_text";
    public const string HighRemainText = "sys_high_remain_time_text";
    public const string LackKey = "$str_ui_soulstone_lack_info";
    public const string GuideTitleKey = "$str_ui_guide";
    public const string MoveShopKey = "$str_ui_move_shop";
    public const string FreeCountKey = "$str_ui_gacha_free_count";
    public const string FreeTimeKey = "$str_ui_gacha_free_time";
    public const string ChestStart = "pickup_chest_start";
    public const string ChestWaiting = "pickup_chest_waiting";
    public const string ChestEnd = "pickup_chest_end";
    public const string ChestIdle = "pickup_chest_idle";
    public const string ChestFail = "pickup_chest_fail";

    /// <summary>
    /// Carries the claimed reward from the command's reply to ShowClaimed, which runs only when the
    /// chest's end clip is over.
    /// </summary>
    private Reward? _pickUpReward;

    /// <summary>Picks the decoration row; seeded by tests, or by the flow they run in.</summary>
    public Random Random { get; set; } = new(MyRandom.Next());

    private static UserStackableCenter? Items => My.User?.StackableCenter;

    /// <summary>
    /// Null until the record is there, so each reader handles its absence.
    /// </summary>
    private static UserGachaInformation? Gacha => My.User?.UserGachaInfomationCenter.Active;

    /// <summary>
    /// Points needed for one box; 0 without a kingdom, which is why ResetPickUp tests it before
    /// dividing.
    /// </summary>
    private int Threshold => My.Kingdom?.RealmData.GachaPickUpPoint ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(LowOneButton, () => Paid<GachaNormalOnce>(TempGlobalData.NormalGachaOneDataKey, ItemKey.Stackable.LowGacha));
        AddButtonClickHandler(LowTenButton, () => Paid<GachaNormalTenTimes>(TempGlobalData.NormalGachaTenDataKey, ItemKey.Stackable.LowGacha));
        AddButtonClickHandler(HighOneButton, () => Paid<GachaPremiumOnce>(TempGlobalData.PremiumGachaOneDataKey, ItemKey.Stackable.HighGacha));
        AddButtonClickHandler(HighTenButton, () => Paid<GachaPremiumTenTimes>(TempGlobalData.PremiumGachaTenDataKey, ItemKey.Stackable.HighGacha));
        AddButtonClickHandler(LowFreeButton, Draw<GachaNormalFree>);
        AddButtonClickHandler(HighFreeButton, Draw<GachaPremiumFree>);
        AddButtonClickHandler(BoxClosedButton, ShowPointTooltip);
        AddButtonClickHandler(BoxReadyButton, StartClaim);
        // These two handlers link the claim's steps: renaming a clip or dropping its trigger would
        // stop the chain there.
        AddAnimationEndHandler(BoxReadyButton, ChestStart, Claim);
        AddAnimationEndHandler(BoxReadyButton, ChestEnd, ShowClaimed);
        SetLabelText("sys_title_txt", "$str_ui_soulstonehall_title");
        SetLabelText("sys_soul_stone_hall_info_txt", "$str_ui_soulstonehall_info");
        OnActivated += Activate;
        OnUpdate += Refresh;
        OnDraw += DrawCountdowns;
        // Drops the reserved RefreshFree, which would otherwise still come due after the window
        // has shut down.
        OnShutdown += () => Reserver.Cancel(this);
    }

    private bool Activate()
    {
        var images = DataCaches?.GachaImage.Rows ?? [];
        // Random.Next(0) would return 0 and index an empty list, so without rows the pictures stay
        // as they are.
        if (images.Count > 0)
        {
            var row = images[Random.Next(images.Count)];
            SetImage("sys_hero_img", row.HeroImage);
            SetImage("sys_bg_common", row.BGImage);
            SetImage("sys_hero_type", row.Type);
            SetLabelText("sys_hero_name", LocaleStringSystem.Text(row.HeroName ?? string.Empty));
        }

        // The range is set before ResetPickUp puts a value on the slider.
        SetSliderMinMax(PickUpSlider, 0f, Threshold);
        ResetPickUp();
        return true;
    }

    private void Refresh()
    {
        SetLabelText(LowOwnText, Count(Items?.LowGachaItemCount ?? 0));
        SetLabelText(HighOwnText, Count(Items?.HighGachaItemCount ?? 0));
        Price("sys_low_gacha_one_num", TempGlobalData.NormalGachaOneDataKey, Items is { LowOneGachaAvailable: true });
        Price("sys_low_gacha_ten_num", TempGlobalData.NormalGachaTenDataKey, Items is { LowTenGachaAvailable: true });
        Price("sys_high_gacha_one_num", TempGlobalData.PremiumGachaOneDataKey, Items is { HighOneGachaAvailable: true });
        Price("sys_high_gacha_ten_num", TempGlobalData.PremiumGachaTenDataKey, Items is { HighTenGachaAvailable: true });
        RefreshFree();
    }

    private void RefreshFree()
    {
        if (Gacha is not { } gacha)
        {
            return;
        }

        SetActive(LowFreeButton, gacha.FreeNormalGacha);
        SetActive(HighFreeButton, gacha.FreePremiumGacha);
        SetLabelText(LowFreeText, FreeCountKey, Count(gacha.NormalGachaRemainFreeCount), Count(gacha.NormalGachaMaxFreeCount));
        // Only one refresh is reserved at a time, and a running normal interval goes first. When
        // it comes due, RefreshFree runs again and can then reserve the wait for the premium draw.
        // With no normal draw left, the premium wait is taken directly: at 22:30 UTC that is 1
        // hour 30 minutes.
        if (gacha.NormalGachaRemainFreeCount >= 1 && !gacha.FreeNormalGacha)
        {
            Requeue(gacha.NormalGacahCoolTIme);
        }
        else if (!gacha.FreePremiumGacha)
        {
            Requeue(gacha.PremiumGachaCoolTime);
        }
    }

    private void Requeue(TimeSpan after)
    {
        // RefreshFree runs on every update as well as from the reservation, so the old entry is
        // cancelled first; otherwise entries would pile up.
        Reserver.Cancel(this);
        Reserver.Add(this, RefreshFree, after);
    }

    // Without the record nothing counts down: the free buttons stay as the last record left them.
    private void DrawCountdowns()
    {
        if (Gacha is not { } gacha)
        {
            SetActive(HighRemainText, false);
            SetActive(LowRemainText, false);
            return;
        }

        SetActive(HighRemainText, !gacha.FreePremiumGacha);
        if (!gacha.FreePremiumGacha)
        {
            SetLabelText(HighRemainText, FreeTimeKey, UiHelper.ConvertDateToString(gacha.PremiumGachaCoolTime));
        }

        // The interval matters only while a draw is left today. With a 10-minute interval, a last
        // draw 4 minutes ago and one draw left, the text counts down from 6 minutes; with none
        // left it is hidden.
        var lowWaits = !gacha.FreeNormalGacha && gacha.NormalGachaRemainFreeCount >= 1;
        SetActive(LowRemainText, lowWaits);
        if (lowWaits)
        {
            SetLabelText(LowRemainText, FreeTimeKey, UiHelper.ConvertDateToString(gacha.NormalGacahCoolTIme));
        }
    }

    private void Price(string label, long moduleKey, bool affordable) =>
        SetLabelText(label, Count(DataCaches?.GachaModule.Find(moduleKey)?.PurchasePrice ?? 0), ColorCode.Of(affordable ? "text_basic" : "lacked"));

    private void Paid<T>(long moduleKey, long itemKey)
        where T : GachaDraw
    {
        // A missing price counts as int.MaxValue, so the player is sent to the shop notice instead
        // of a request going out with an unknown price. Price shows 0 in the same case.
        var price = DataCaches?.GachaModule.Find(moduleKey)?.PurchasePrice ?? int.MaxValue;
        // Any key other than LowGacha is checked against the high gacha items, so a new kind of
        // item needs its own case here.
        var held = itemKey == ItemKey.Stackable.LowGacha ? Items?.LowGachaItemCount ?? 0 : Items?.HighGachaItemCount ?? 0;
        if (held < price)
        {
            var item = DataCaches?.Stackable.Find(itemKey);
            // The notice takes its texts and the lacking item from these shared parameters, so
            // they are filled before it is shown.
            UiParameterContainer.LocaleStringKey = LackKey;
            UiParameterContainer.OkLocaleStringKey = MoveShopKey;
            UiParameterContainer.TitleLocaleStringKey = GuideTitleKey;
            UiParameterContainer.StackableCategoryType = item?.Category;
            UiParameterContainer.ItemData = item;
            ShopMoveCommonPopup.Show(this);
            return;
        }

        Draw<T>();
    }

    private void Draw<T>()
        where T : GachaDraw
    {
        // Null means another command is running; the window stays open and nothing was sent.
        if (GachaDraw.Start<T>() is not null)
        {
            Shutdown();
        }
    }

    private void ShowPointTooltip()
    {
        UiParameterContainer.LocaleStringKey = "$str_ui_gacha_limited_point_desc";
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiParameterContainer.BaseControlRect = Find<RectTransform>(TooltipPosition);
        UiSystem.Required.Open<Tooltip>();
    }

    // Without the record the bar and the box are hidden rather than shown empty.
    private void ResetPickUp()
    {
        // Also ends a claim: the box can be pressed again and the waiting cover goes away.
        SetButtonEnable(BoxReadyButton, true);
        SetActive(WaitingCover, false);
        var known = Gacha is not null;
        SetActive(PickUpSlider, known);
        SetActive(PickUpText, known);
        var points = Gacha?.PickUpPoint ?? 0;
        var threshold = Threshold;
        // The closed and the ready box exclude each other, and without the record neither is
        // shown.
        var ready = known && points >= threshold;
        SetActive(BoxClosedButton, known && !ready);
        SetActive(BoxReadyButton, ready);
        SetActive(PickUpRedDot, ready);
        // The bar shows only the progress towards the next box, while the red dot counts the full
        // ones. With a threshold of 100, 250 points give a bar of 50 and a count of 2; exactly 100
        // points give an empty bar and a count of 1.
        var shown = threshold > 0 ? points % threshold : points;
        SetSlideValue(PickUpSlider, shown);
        SetLabelText(PickUpText, "$str_ui_count_countmax", Count(shown), Count(threshold));
        if (ready)
        {
            SetLabelText(PickUpRedDotCount, Count(threshold > 0 ? points / threshold : 0));
        }
    }

    private void StartClaim()
    {
        // Disabled before the animation starts, so a second press cannot begin another claim while
        // the chest plays.
        SetButtonEnable(BoxReadyButton, false);
        SetAnimationTrigger(BoxReadyButton, ChestStart);
    }

    private void Claim()
    {
        SetAnimationTrigger(BoxReadyButton, ChestWaiting);
        SetActive(WaitingCover, true);
        // Cleared before the request, so a reply without a reward cannot show the one from an
        // earlier claim.
        _pickUpReward = null;
        PlayCommand<GachaPickUpReward>(
            command =>
            {
                // Stored before the end clip is triggered, because ShowClaimed reads it when that
                // clip ends.
                _pickUpReward = ((GachaPickUpReward)command).Found;
                SetAnimationTrigger(BoxReadyButton, ChestEnd);
            },
            _ =>
            {
                SetButtonEnable(BoxReadyButton, true);
                SetAnimationTrigger(BoxReadyButton, ChestFail);
            });
    }

    private void ShowClaimed()
    {
        SetAnimationTrigger(BoxReadyButton, ChestIdle);
        // A claim can succeed without a reward being found; the popup is then left out, but the
        // bar and box are still reset.
        if (_pickUpReward is { } reward)
        {
            UiParameterContainer.RewardResultManipulator = [.. reward.RewardResultManipulatorCenter.Values];
            UiSystem.Required.Open<GachaPickupRewardPopup>();
        }

        // Reads the points again, so the bar, box and count follow the record as it stands after
        // the claim.
        ResetPickUp();
    }

    private static string Count(long value) => value.ToString(CultureInfo.InvariantCulture);
}
