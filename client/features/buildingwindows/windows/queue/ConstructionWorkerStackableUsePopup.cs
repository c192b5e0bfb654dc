/*
 * Works out how many expansion items make the worker's open time long enough for a waiting job,
 * then sends their use or their purchase. Activation takes the job's time and the worker's end
 * time; Redraw turns them into a starting count and a maximum, from stock if items are held and
 * from gold if not. Slider changes end in Counted, which stores the count that both buttons later
 * send. The buttons compare it with Required again at the click.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Keeps the rented expansion worker open long enough for a job about to start: how much open time is missing, and a
/// count of expansion items to use (or to buy with gold and use) that covers it.
/// </summary>
/// <remarks>
/// An item that gives no open time covers nothing (the count never reaches the need), and a price of 0 buys none;
/// neither divides by zero. A disabled button comes back when its request fails.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class ConstructionWorkerStackableUsePopup : LobbyUiBehaviour
{
    public const string NameText = "sys_item_name_txt";
    public const string ItemSlot = "sys_item_img";
    public const string RequireTimeText = "sys_require_time_txt";
    public const string CountSlider = "sys_item_count_slider";
    public const string UseCountText = "sys_item_use_count_txt";
    public const string GainTimeText = "sys_total_gain_time_txt";
    public const string GoldText = "sys_require_purchase_gold_txt";
    public const string MinusButton = "sys_minus_btn";
    public const string PlusButton = "sys_plus_btn";
    public const string UseButton = "sys_item_use_btn";
    public const string GoldUseButton = "sys_item_gold_and_use_btn";
    public const string GoldShortageKey = "$str_ui_gold_shortage";

    /// <summary>
    /// Taken on activation together with _activeEndTime. Missing measures both against the running
    /// clock, so the need grows while the window stays open.
    /// </summary>
    private TimeSpan _requireTime;
    private DateTime _activeEndTime;
    private int _needQuantity;
    private int _maxQuantity;
    /// <summary>
    /// The chosen count as last passed to Counted; UseItems and BuyAndUse send this value, not the
    /// slider's.
    /// </summary>
    private int _count;

    /// <summary>Open time still missing for the job: the job's time less what the worker has left.</summary>
    public TimeSpan Missing => _requireTime - (_activeEndTime - TimeHelper.UtcNow);

    /// <summary>How many items cover the missing time beyond the free allowance.</summary>
    public int Required
    {
        get
        {
            var minutes = Data?.Value1 ?? 0;
            if (minutes <= 0)
            {
                return int.MaxValue;
            }

            var seconds = Missing.TotalSeconds - FreeSeconds;
            // Rounds up to whole items: 90 minutes missing, 5 free and 60 per item leaves 85 / 60,
            // so 2. The result is zero or negative when the allowance covers the gap, and the
            // clamp keeps the cast within int.
            return (int)Math.Clamp(Math.Ceiling(seconds / (minutes * 60d)), int.MinValue, int.MaxValue);
        }
    }

    public int Count => _count;

    public int MaxQuantity => _maxQuantity;

    private static StackableData? Data => BuildingQueuePopup.ExpansionItemData;

    private Stackable? Item => ParameterCenter.MyUser?.StackableCenter.FindByDataKey(BuildingQueuePopup.ExpansionItemKey);

    private bool Usable => Item is { Quantity: > 0 };

    private long FreeSeconds => ParameterCenter.MyUser?.OptionValueCenter.FreeCompleteSeconds ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.PointListening = true;
        SetLabelText(NameText, Data?.DisplayName is { } name ? Localized(name) : string.Empty);
        AddSliderValueChangeHandler(CountSlider, value => Counted((int)value));
        // Both steps stay between 0 and the maximum, so pressing at either end repeats the same
        // count.
        AddButtonClickHandler(MinusButton, () => Step(Math.Max(0, Math.Min(_maxQuantity, _count - 1))));
        AddButtonClickHandler(PlusButton, () => Step(Math.Min(_maxQuantity, _count + 1)));
        AddButtonClickHandler(UseButton, UseItems);
        AddButtonClickHandler(GoldUseButton, BuyAndUse);
        OnActivated += () =>
        {
            // Without an expansion worker the open time ends now, which makes the whole job time
            // missing.
            _activeEndTime = ParameterCenter.MyUser?.ConstructionWorkerCenter.Expansion is { } expansion ? ServerTime.AsUtc(expansion.Record.ActiveEndTime) : TimeHelper.UtcNow;
            _requireTime = UiParameterContainer.RequireTime;
            // A previous use may have closed the window with its button disabled, so both start
            // enabled on activation.
            SetButtonEnable(UseButton, true);
            SetButtonEnable(GoldUseButton, true);
            return true;
        };
        OnUpdate += () =>
        {
            SetImage(ItemSlot, Data?.IconPath);
            Redraw();
        };
        // Redone at drawing because the missing time changes with the clock, without any record
        // changing.
        OnDraw += () => SetLabelTimeString(RequireTimeText, Missing);
        OnRequestFailed += _ =>
        {
            SetButtonEnable(UseButton, true);
            SetButtonEnable(GoldUseButton, true);
        };
    }

    private void Redraw()
    {
        var usable = Usable;
        SetActive(UseButton, usable);
        SetActive(GoldUseButton, !usable);
        var covered = Missing.TotalSeconds - FreeSeconds <= 0;
        if (usable)
        {
            var held = (int)Math.Min(Item!.Quantity, int.MaxValue);
            // Starts at the need, cut to the stock: needing 3 with 2 held starts at 2, and a
            // covered job starts at 0.
            _needQuantity = covered ? 0 : Required < 1 ? 1 : Math.Min(held, Required);
            _maxQuantity = held;
        }
        else
        {
            var price = Data?.PurchaseGold ?? 0;
            // Whole items the gold pays for: 250 gold at a price of 100 gives 2.
            var affordable = price <= 0 ? 0 : (int)Math.Min((ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0) / price, int.MaxValue);
            // When not even one is affordable the need is 1 but the maximum 0, so the clamps below
            // show 0.
            _needQuantity = covered ? 0 : affordable < 1 ? 1 : Math.Min(Required, affordable);
            _maxQuantity = affordable;
        }

        // The range goes first so that the value is set against the new maximum.
        SetSliderMinMax(CountSlider, 0f, _maxQuantity);
        SetSlideValue(CountSlider, Math.Clamp(_needQuantity, 0, _maxQuantity));
        // Called directly so that count, texts and button are right even if the slider's value did
        // not change.
        Counted((int)Math.Clamp(_needQuantity, 0, _maxQuantity));
    }

    private void Counted(int count)
    {
        _count = count;
        if (Usable)
        {
            // A count of 0 blocks the use button; the gold button stays pressable, and BuyAndUse
            // answers a count that is too low with a message.
            SetButtonEnable(UseButton, count > 0);
        }

        SetLabelText(UseCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, _maxQuantity));
        SetLabelTimeString(GainTimeText, TimeSpan.FromMinutes((Data?.Value1 ?? 0) * (double)count));
        // The count is widened to long before multiplying, so a large count does not overflow int.
        SetLabelGoldQuantity(GoldText, (Data?.PurchaseGold ?? 0) * (long)count);
    }

    /// <summary>
    /// Moves the slider and the count text; _count itself is left to the slider's change handler.
    /// </summary>
    private void Step(int count)
    {
        SetLabelText(UseCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, _maxQuantity));
        SetSlideValue(CountSlider, count);
    }

    private void UseItems()
    {
        SetButtonEnable(UseButton, false);
        if (_count < Required || Item is not { } item || ParameterCenter.MyUser?.ConstructionWorkerCenter.Expansion is not { } expansion)
        {
            return;
        }

        if (expansion.Record.Type == ConstructionWorkerType.Temporary)
        {
            Send(new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = expansion.Record.InstanceId, StackableInstanceId = item.Record.InstanceId, UseQuantity = _count });
        }
        else
        {
            Send(new ConstructionWorkerGoldRefund { StackableInstanceId = item.Record.InstanceId, UseQuantity = _count });
        }

        // Closes when the time gained is longer than the time missing: two 60 minute items against
        // 90 missing minutes close it. The free allowance plays no part here.
        if (Missing < TimeSpan.FromMinutes((Data?.Value1 ?? 0) * (double)_count))
        {
            Close();
        }
    }

    private void BuyAndUse()
    {
        // Covers a player who can afford too few as well as one who moved the slider below the
        // need.
        if (_count < Required)
        {
            UiSystem.Required.ShowMessage(GoldShortageKey);
            return;
        }

        if (ParameterCenter.MyUser?.ConstructionWorkerCenter.Expansion is not { } expansion)
        {
            return;
        }

        // Disabled after the checks, so an early return leaves the button usable.
        SetButtonEnable(GoldUseButton, false);
        Send(new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = expansion.Record.InstanceId, StackableDataKey = BuildingQueuePopup.ExpansionItemKey, UseQuantity = _count });
        Close();
    }
}
