/*
 * Shows one effect item as a row, with its use or buy button and a countdown while the item's
 * effect runs. The window assigns Stackable before it calls Open; activation then writes title and
 * price, and each update refreshes the slot, the buttons and the effect's times. The update also
 * hooks Tick to the draw event or unhooks it. When the countdown's Draw returns false, Tick raises
 * OnExpired, which the window uses to refresh its lists.
 */
using Engine.Objects;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One effect item of the city buff window: its slot, price, use and buy buttons and, while it runs, its time left.</summary>
public sealed class BuffItemListEntry : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string TitleText = "sys_title_txt";
    public const string PriceText = "sys_nessecity_money_txt";
    public const string UseButton = "sys_use_btn";
    public const string BuyButton = "sys_buy_btn";
    public const string CountdownContainer = "sys_remain_time_slider_container";

    private readonly EffectCountdown _countdown;
    /// <summary>
    /// True while Tick is subscribed to OnDraw; Count alone changes it, so flag and subscription
    /// stay in step.
    /// </summary>
    private bool _counting;

    public BuffItemListEntry()
    {
        _countdown = new EffectCountdown(this);
    }

    public event Action? OnExpired;

    public Stackable? Stackable { get; set; }

    /// <summary>
    /// The item's Value is matched with the key of the acquired buffs' data. The result is null
    /// without an item, without a user or when no acquired buff has that key.
    /// </summary>
    public Buff? Buff => Stackable is { } item && My.User is { } user
        ? user.BuffCenter.AllAcquires.FirstOrDefault(buff => buff.Data?.Key == item.Value)
        : null;

    public BuffData? BuffData => Stackable is { Type: StackableEffecType.Buff } item ? DataCaches?.Buff.Find(item.Value) : null;

    public BuffUiPageData? BuffUiPageData => Stackable is { } item ? DataCaches?.BuffUiPage.Values.FirstOrDefault(row => row.StackableKey == item.DataKey) : null;

    /// <summary>
    /// The shield and the scout block are read from the castle's state, since they are not entries
    /// among the acquired buffs.
    /// </summary>
    public bool IsBuffOn => Stackable?.Type switch
    {
        StackableEffecType.ShieldCastle => CastleEffects.ShieldUp,
        StackableEffecType.PreventScout => CastleEffects.ScoutBlockUp,
        _ => Buff is { BuffOn: true },
    };

    public DateTime BeginTime => _countdown.BeginTime;

    public DateTime EndTime => _countdown.EndTime;

    protected override void OnInitialize()
    {
        Listener.BuffListening = true;
        Listener.StackableListening = true;
        OnActivated += BuffItemListEntry_OnActivated;
        // The use and buy buttons reach the window through the row's click event.
        OnUpdate += BuffItemListEntry_OnUpdate;
    }

    protected override void DropReportListeners() => OnExpired = null;

    private bool BuffItemListEntry_OnActivated()
    {
        SetLabelText(TitleText, Stackable?.Title ?? string.Empty);
        SetLabelGoldQuantity(PriceText, Stackable?.Data?.PurchaseGold ?? 0);
        return true;
    }

    private void BuffItemListEntry_OnUpdate()
    {
        if (Stackable is not { } item)
        {
            return;
        }

        Find<BaseStackableSlot>(Slot)?.Set(item);
        // Use and buy exclude each other: quantity 1 shows use, quantity 0 shows buy if gold can
        // purchase the item, and otherwise neither button appears.
        SetActive(UseButton, item.Quantity >= 1);
        SetActive(BuyButton, item.Quantity < 1 && item.Data?.IsPurchaseByGold == true);
        var on = IsBuffOn;
        SetActive(CountdownContainer, on);
        if (!on)
        {
            Count(false);
            return;
        }

        switch (item.Type)
        {
            case StackableEffecType.ShieldCastle:
                (_countdown.BeginTime, _countdown.EndTime) = CastleEffects.ShieldTimes();
                break;
            case StackableEffecType.PreventScout:
                (_countdown.BeginTime, _countdown.EndTime) = CastleEffects.ScoutBlockTimes();
                break;
            default:
                if (Buff is { } buff)
                {
                    (_countdown.BeginTime, _countdown.EndTime) = (buff.Record.BeginTime, buff.Record.EndTime);
                }

                break;
        }

        Count(true);
    }

    private void Count(bool on)
    {
        // Updates repeat while the effect runs, so without this check Tick would be added again at
        // each one and OnExpired raised several times per draw.
        if (on == _counting)
        {
            return;
        }

        _counting = on;
        if (on)
        {
            OnDraw += Tick;
        }
        else
        {
            OnDraw -= Tick;
        }
    }

    private void Tick()
    {
        if (!_countdown.Draw())
        {
            OnExpired?.Invoke();
        }
    }
}
