using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One offer of the hero-road barter stand: its goods, lock, stock, price and refill countdown.</summary>
public sealed class HeroRoadBarterSlotItem : SubUiBehaviour
{
    public const string SelectToggle = "sys_toggle";
    public const string NameText = "sys_name";
    public const string IconImage = "sys_icon_image";
    public const string RarityImage = "sys_rarity_image";
    public const string Locked = "sys_locked";
    public const string LockedText = "sys_hero_road_txt";
    public const string StockText = "sys_stock_text";
    public const string Cooldown = "sys_cooldown";
    public const string CooldownText = "sys_cooldown_left_time_txt";
    public const string PriceText = "sys_price_text";
    public const string PriceIcon = "sys_price_icon";
    public const string StackableSlot = "base_stackable_slot_item";
    public const string NeedClearKey = "$str_ui_heroroad_shop_need_clear_chapter";
    public const string StockKey = "$str_ui_stock_value";
    public const string RefillKey = "$str_info_format_shop_refill_time";

    private BarterStock? _barterStock;
    private DateTime _updateRemainTime;

    public BarterStock? BarterStock
    {
        get => _barterStock;
        set
        {
            _barterStock = value;
            Draw();
        }
    }

    public string Description { get; private set; } = string.Empty;

    public string IconPath { get; private set; } = string.Empty;

    public string GoodsName { get; private set; } = string.Empty;

    public RarityType RarityType { get; private set; }

    public bool Selected => Find<Toggle>(SelectToggle)?.IsOn ?? false;

    public bool Select
    {
        get => Selected;
        set
        {
            if (Find<Toggle>(SelectToggle) is { } toggle && toggle.IsOn != value)
            {
                toggle.IsOn = value;
            }
        }
    }

    public ToggleGroup? ToggleGroup
    {
        set
        {
            if (Find<Toggle>(SelectToggle) is { } toggle)
            {
                toggle.Group = value;
            }
        }
    }

    protected override void OnInitialize()
    {
        Listener.BarterStockListening = true;
        Listener.HeroRoadListening = true;
        Listener.PointListening = true;
        OnActivated += static () => true;
        OnUpdate += Draw;
        OnDraw += DrawCountdown;
    }

    private void Draw()
    {
        if (_barterStock?.Data is not { } offer)
        {
            return;
        }

        if (BarterGoods.Of(offer, My.User) is { } goods)
        {
            if (goods.Item is { } item)
            {
                Find<BaseStackableSlot>(StackableSlot)?.Set(item);
            }

            Goods(goods.Name, goods.Description, goods.IconPath, goods.Rarity);
        }

        var chapter = My.User?.HeroRoadChapterCenter.CurrentChapterData?.ChapterNumber ?? 0;
        SetActive(Locked, !HeroRoadBarterRules.IsOpen(offer, chapter));
        if (offer.AccessCondition == BarterAccessConditionType.HeroRoadChapter)
        {
            SetLabelLocalString(LockedText, NeedClearKey, offer.AccessConditionValue);
        }

        var stock = _barterStock.Record;
        var counted = offer.RestockType != BarterRestockType.Unlimited;
        SetActive(StockText, counted);
        if (counted)
        {
            SetLabelText(StockText, string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(StockKey), stock.Quantity), stock.Quantity > 0 ? "text_basic" : "lacked");
        }

        // A stock that came back clears the countdown, else a refilled row would keep showing as cooling down.
        _updateRemainTime = BarterRules.RefillTime(offer, stock) is { } refill ? ServerTime.AsUtc(refill) : default;

        SetActive(Cooldown, _updateRemainTime > TimeHelper.UtcNow);
        var coins = My.User?.PointCenter.HeroCoin ?? 0;
        SetImage(PriceIcon, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
        SetLabelQuantity(PriceText, offer.PriceAmount, coins < offer.PriceAmount ? "lacked" : "text_basic");
    }

    private void Goods(string name, string description, string? icon, RarityType rarity)
    {
        GoodsName = name;
        Description = description;
        IconPath = icon ?? string.Empty;
        RarityType = rarity;
        SetLabelText(NameText, name);
        SetImage(IconImage, IconPath);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
    }

    private void DrawCountdown()
    {
        var left = _updateRemainTime - TimeHelper.UtcNow;
        SetActive(Cooldown, left > TimeSpan.Zero);
        if (left > TimeSpan.Zero)
        {
            SetLabelText(CooldownText, string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(RefillKey), UiHelper.ConvertDateToString(left)));
        }
    }
}
