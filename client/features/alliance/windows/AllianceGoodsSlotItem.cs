using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One product of the alliance shop: its item, level lock, shared stock, price in alliance points and purchase
/// cooldown, and why it cannot be bought now. A cooldown that runs out while shown is announced once.
/// </summary>
public sealed class AllianceGoodsSlotItem : ToggleRow
{
    public const string LockedMark = "sys_locked";
    public const string AllianceLevelText = "sys_alliance_level_txt";
    public const string StackableSlot = "base_stackable_slot_item";
    public const string BlockText = "sys_block_text";
    public const string NameText = "sys_name";
    public const string DescText = "sys_desc";
    public const string StockText = "sys_stock_text";
    public const string PriceText = "sys_price_text";
    public const string ExtraComment = "sys_extra_comment";
    public const string CooldownMark = "sys_cooldown";
    public const string CooldownLeftText = "sys_cooldown_left_time_txt";
    public const string LevelShortKey = "$str_ui_alliance_lv_less";
    public const string CooldownKey = "$str_ui_can_buy_cooldown";
    public const string OutOfStockKey = "$str_ui_out_of_stock";

    private bool _onDraw;

    public GoodsType GoodsType { get; set; }

    public long GoodsDataKey { get; set; }

    public int AllianceLevel { get; set; }

    public bool Locked { get; set; }

    public long Price { get; set; }

    public long Stock { get; set; }

    public bool Cooldown { get; set; }

    public Stackable? Stackable => My.User?.StackableCenter.All.FirstOrDefault(item => item.DataKey == GoodsDataKey);

    public long UseLevel => Stackable?.UseLevel ?? 0;

    public string Title => Stackable?.Title ?? string.Empty;

    public string Description => Stackable?.Description ?? string.Empty;

    public string IconPath => Stackable?.Data?.IconPath ?? string.Empty;

    public RarityType RarityType => Stackable?.Data?.Rarity ?? RarityType.Common;

    /// <summary>The player's last purchase of this product, as its action journal names it.</summary>
    public ActionJournal? PurchaseActionJournal
    {
        get
        {
            var value = string.Format(CultureInfo.InvariantCulture, "{0},{1}", GoodsType, GoodsDataKey);
            return My.User?.ActionJournalCenter.All.FirstOrDefault(journal => journal.Record.Type == ActionJournalType.AllianceShopPurchase && journal.Record.Value == value);
        }
    }

    /// <summary>When the cooldown of the last purchase ends; none without a cooldown or a purchase.</summary>
    public DateTime? CooldownEnd => Cooldown && PurchaseActionJournal is { } journal ? journal.Record.CreateTime + TempBalanceData.AlliancShopCoolDown : null;

    /// <summary>The product was bought less than a day ago; the end itself still counts.</summary>
    public bool DuringCooldown => CooldownEnd is { } end && end >= TimeHelper.UtcNow;

    public bool Unavailable => Stock < 1 || DuringCooldown || MyAllianceLevel < AllianceLevel;

    /// <summary>Why the product cannot be bought, the level first, then the cooldown, then the stock.</summary>
    public string UnavailableDescript => LocaleStringSystem.Text(MyAllianceLevel < AllianceLevel ? LevelShortKey : DuringCooldown ? CooldownKey : OutOfStockKey);

    private static int MyAllianceLevel => My.Alliance?.Record.Level ?? 0;

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.PointListening = true;
        OnUpdate += Redraw;
        OnDraw += CountDown;
    }

    private void Redraw()
    {
        if (GoodsType == GoodsType.Stackable)
        {
            SetActive(LockedMark, Locked);
            SetLabelText(AllianceLevelText, "$str_ui_alliance_level_value", AllianceLevel.ToString(CultureInfo.CurrentCulture));
            if (Stackable is { } item && Find<Components.BaseStackableSlot>(StackableSlot) is { } slot)
            {
                slot.Set(item);
            }

            SetLabelText(BlockText, "$str_ui_value_level", UseLevel.ToString(CultureInfo.CurrentCulture));
            SetLabelText(NameText, Title);
            SetLabelText(DescText, Description);
            SetLabelText(StockText, Format("$str_ui_stock_value", Stock), ColorCode.Of(Stock > 0 ? "text_basic" : "lacked"));
            SetLabelGoldQuantity(PriceText, Price, (My.User?.PointCenter.AlliancePoint ?? 0) < Price ? "lacked" : "text_basic");
        }

        SetActive(ExtraComment, Cooldown);
        var cooling = DuringCooldown;
        SetActive(CooldownMark, cooling);
        _onDraw = cooling;
    }

    private void CountDown()
    {
        if (!_onDraw || CooldownEnd is not { } end)
        {
            return;
        }

        var left = end - TimeHelper.UtcNow;
        SetLabelText(CooldownLeftText, Format("$str_info_format_shop_refill_time", UiHelper.ConvertDateToString(left > TimeSpan.Zero ? left : TimeSpan.Zero)));
        if (end < TimeHelper.UtcNow)
        {
            _onDraw = false;
            Redraw();
            GameStateHelper.EndAllianceGoodsItemCoolDown();
        }
    }

    private static string Format(string key, object value) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), value);
}
