/*
 * Asks the player to confirm the offer that TradingPostWindow.Buy put in UiParameterContainer
 * before opening this dialog. Activation clears the answer and fills in the goods, updates redraw
 * the price, and the buy button records the answer and closes. Nothing is sent from here: the
 * window's callback reads Ok and sends the purchase.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The confirmation of a purchase: the goods, their amount and the price; <see cref="Ok"/> only by its buy button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TradingPostExchangePopup : PlayingFieldUiBehaviour
{
    public const string InfoText = "sys_info_text";
    public const string BodyText = "sys_body_text";
    public const string CostText = "sys_update_cost";
    public const string DiscountText = "sys_discount_quantity_text";
    public const string DiscountMark = "sys_discount_mark";
    public const string ItemImage = "sys_item_image";
    public const string BuyResourceIcon = "sys_buy_resource_icon";
    public const string BuyButton = "sys_update_btn";
    public const string InfoKey = "$str_ui_msg_trading";

    private bool _ok;

    /// <summary>
    /// Hides the base class's Ok, so the answer has to be read through this type, as the window's
    /// typed callback does.
    /// </summary>
    public new bool Ok => _ok;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        OnActivated += () =>
        {
            // Cleared at each activation, so a yes from an earlier purchase cannot confirm this
            // one.
            _ok = false;
            if (UiParameterContainer.SelectedTradingPostItemData is not { } offer)
            {
                return false;
            }

            Fill(offer);
            return true;
        };
        OnUpdate += () =>
        {
            if (UiParameterContainer.SelectedTradingPostItemData is { } offer)
            {
                // Drawn again on updates because the price turns red or plain as the player's
                // holdings change.
                SetLabelText(CostText, TradingPostGoods.Price(offer));
                SetLabelText(DiscountText, TradingPostGoods.Price(offer));
            }
        };
        AddButtonClickHandler(BuyButton, "audio/sfx/alert/buy_complete", () =>
        {
            // Set before Close, so that whoever is told of the closing already finds the answer.
            _ok = true;
            Close();
        });
    }

    private void Fill(TradeRandomData offer)
    {
        SetLabelLocalString(InfoText, InfoKey);
        SetActive(DiscountText, offer.GoodsDiscount);
        SetActive(DiscountMark, offer.GoodsDiscount);
        if (TradingPostGoods.Of(offer) is not { } goods)
        {
            return;
        }

        SetLabelText(BodyText, goods.Title(offer.GoodsAmount));
        SetImage(ItemImage, goods.IconPath ?? string.Empty);
        // A cost type that is no ResourceType name gives an empty picture path.
        SetImage(BuyResourceIcon, Enum.TryParse<ResourceType>(offer.GoodsCostType, ignoreCase: true, out var type) ? ResourcePathData.ResourceTypeIcon(type) : string.Empty);
        SetLabelText(CostText, offer.GoodsCost.ToString("N0", CultureInfo.CurrentCulture));
    }
}
