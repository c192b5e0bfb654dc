using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One offer of a barter stand: its goods, stock and refill countdown drawn alike on every stand, and a toggle that
/// selects it. A stand's row adds what differs: its price, its lock and anything only that stand shows.
/// </summary>
public abstract class BarterSlotItem : ToggleRow
{
    public const string NameText = "sys_name";
    public const string IconImage = "sys_icon_image";
    public const string RarityImage = "sys_rarity_image";
    public const string StackableSlot = "base_stackable_slot_item";
    public const string StockText = "sys_stock_text";
    public const string PriceText = "sys_price_text";
    public const string PriceIcon = "sys_price_icon";
    public const string Locked = "sys_locked";
    public const string Cooldown = "sys_cooldown";
    public const string CooldownText = "sys_cooldown_left_time_txt";
    public const string StockKey = "$str_ui_stock_value";
    public const string RefillKey = "$str_info_format_shop_refill_time";

    private BarterStock? _barterStock;
    private DateTime _updateRemainTime;

    // Whether the cooldown shows: a row not cooling down has nothing to draw each frame.
    private bool _coolingDown;
    private string _name = string.Empty;
    private string _description = string.Empty;
    private string _iconPath = string.Empty;
    private RarityType _rarityType;

    public BarterStock? BarterStock
    {
        get => _barterStock;
        set
        {
            _barterStock = value;
            Draw();
        }
    }

    public string GoodsName => _name;

    public string Description => _description;

    public string IconPath => _iconPath;

    public RarityType RarityType => _rarityType;

    /// <summary>When the sold-out stock refills; the default while it is in stock.</summary>
    public DateTime UpdateRemainTime => _updateRemainTime;

    protected override void OnInitialize()
    {
        Listener.BarterStockListening = true;
        Listener.HeroRoadListening = true;
        Listener.PointListening = true;
        OnActivated += static () => true;
        OnUpdate += Draw;
        OnDraw += DrawCountdown;
    }

    /// <summary>The stand's own part of the row: its price and lock, drawn after the goods and the stock.</summary>
    protected abstract void DrawOffer(BarterRestockData offer);

    private void Draw()
    {
        if (_barterStock?.Data is not { } offer)
        {
            return;
        }

        DrawGoods(offer);
        var stock = _barterStock.Record;
        var counted = offer.RestockType != BarterRestockType.Unlimited;
        SetActive(StockText, counted);
        if (counted)
        {
            SetLabelText(StockText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(StockKey), stock.Quantity), new ColorCode(stock.Quantity > 0 ? "text_basic" : "lacked"));
        }

        // A stock that came back clears the countdown, else a refilled row would keep showing as cooling down.
        _updateRemainTime = BarterRules.RefillTime(offer, stock) is { } refill ? ServerTime.AsUtc(refill) : default;
        _coolingDown = _updateRemainTime > TimeHelper.UtcNow;
        SetActive(Cooldown, _coolingDown);
        DrawOffer(offer);
    }

    private void DrawGoods(BarterRestockData offer)
    {
        if (BarterGoods.Of(offer, My.User) is not { } goods)
        {
            return;
        }

        _name = goods.Name;
        _description = goods.Description;
        _iconPath = goods.IconPath;
        _rarityType = goods.Rarity;
        SetLabelText(NameText, goods.Name);

        // The item slot draws over the row's picture with the same names inside it, so both take the same picture.
        SetActive(StackableSlot, goods.Item is not null);
        SetImage(IconImage, goods.IconPath);
        if (goods.Item is { } item)
        {
            Find<BaseStackableSlot>(StackableSlot)?.Set(item);
        }

        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(goods.Rarity));
    }

    private void DrawCountdown()
    {
        if (!_coolingDown)
        {
            return;
        }

        var left = _updateRemainTime - TimeHelper.UtcNow;
        _coolingDown = left > TimeSpan.Zero;
        SetActive(Cooldown, _coolingDown);
        if (_coolingDown)
        {
            SetLabelText(CooldownText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RefillKey), UiHelper.ConvertDateToString(left)));
        }
    }
}
