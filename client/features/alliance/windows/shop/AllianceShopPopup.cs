/*
 * Runs the alliance shop window around one piece of state, the selected row: its stock, price and
 * cool-down decide the quantity range, the cost and which buy button shows. Activation asks for
 * the stock and builds the rows, and each later answer, failure or update ends in Redraw, which
 * copies fresh stock into the rows before it computes anything from them. Buttons and typed text
 * go through the slider, whose change handler stores the quantity. A purchase short of points
 * takes a longer way: the stock is asked for again, then a message offers the research window, and
 * a second stock answer opens it.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance shop: the offers open at the alliance's level and those of higher levels, locked, with the alliance's
/// stock; the chosen goods in detail with its quantity; bought with alliance points, or a way to earn them.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceShopPopup : PlayingFieldUiBehaviour
{
    public const string ItemList = "sys_items";
    public const string ItemScroll = "sys_items_sv";
    public const string NoMatching = "sys_no_matching_category";
    public const string ItemInfo = "sys_item_info";
    public const string RarityImage = "sys_item_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string ItemNameText = "sys_item_name_text";
    public const string ItemDescText = "sys_item_desc_text";
    public const string ItemCountText = "sys_item_count_text";
    public const string AlliancePointText = "sys_alliance_alliance_point";
    public const string QuantityText = "sys_quantity_text";
    public const string QuantityMaxText = "sys_quantity_max_text";
    public const string CostText = "sys_cost_quantity_text";
    public const string Slider = "sys_slider";
    public const string MinusButton = "sys_slider_minus_button";
    public const string PlusButton = "sys_slider_plus_button";
    public const string MinusDisabledButton = "sys_slider_minus_disabled_button";
    public const string PlusDisabledButton = "sys_slider_plus_disabled_button";
    public const string BuyButton = "sys_buy_button";
    public const string BuyButtonButton = "sys_buy_button_button";
    public const string BuyDisableButton = "sys_buy_disable_button";
    public const string DisableDescText = "sys_disable_desc_text";
    public const string OutOfStockKey = "$str_ui_out_of_stock";
    public const string StockChangedKey = "$str_ui_toast_change_stock";
    public const string PurchasedKey = "$str_ui_msg_toast_purchase_complete";
    public const string BuySound = "audio/sfx/alert/buy_complete";
    public const string SelectSound = "audio/sfx/ui/ui_mute_click";
    /// <summary>
    /// Compared as text with the result of a failed purchase, so it must stay exactly the name that
    /// the reply carries.
    /// </summary>
    public const string OutOfStockResult = "NotEnoughAllianceShopGoodsStocks";

    /// <summary>
    /// Written by the slider's handler, by Chosen and by Redraw, then cut to MaxQuantity in
    /// DrawQuantity; it is 0 while nothing can be bought.
    /// </summary>
    private long _quantity;
    /// <summary>
    /// The quantity at the moment of buying, kept for the success notice because _quantity can be
    /// cut by a redraw before the answer comes.
    /// </summary>
    private long _purchaseQuantity;
    /// <summary>
    /// This flag and the next tell Answered why the stock was asked for, since the opening, a
    /// refused purchase and both steps of the points shortage send the same packet.
    /// </summary>
    private bool _shortagePending;
    private bool _researchPending;
    /// <summary>
    /// Whether Redraw is subscribed to the cool-down event; only Cooling changes it.
    /// </summary>
    private bool _listeningCooldown;

    /// <summary>The alliance level the rows were last built for; 0 before the first build.</summary>
    public int MyPrevAllianceLevel { get; private set; }

    /// <summary>The chosen quantity.</summary>
    public long Quantity => _quantity;

    public IReadOnlyList<AllianceGoodsSlotItem> Rows => List.GetAllEntries<AllianceGoodsSlotItem>(ItemList);

    /// <summary>
    /// Looked up anew on each read, so it follows the toggles without a stored reference; it is
    /// null when no active row is selected, and the quantity limit is then 0.
    /// </summary>
    public AllianceGoodsSlotItem? SelectedRow => Rows.FirstOrDefault(static row => row.IsActiveAndEnabled && row.Selected);

    /// <summary>1 for a once-a-day goods (0 while it cools down), else the row's stock; points do not limit it.</summary>
    public long MaxQuantity => SelectedRow is not { } row ? 0 : row.Cooldown ? (row.DuringCooldown ? 0 : 1) : Math.Max(0, row.Stock);

    /// <summary>
    /// Without an alliance the level is 0, so offers that need level 1 or more are listed as
    /// locked.
    /// </summary>
    private static int AllianceLevel => My.Alliance?.Record.Level ?? 0;

    private static long Points => My.User?.PointCenter.AlliancePoint ?? 0;

    /// <summary>
    /// The rows of the offers at an alliance level: one open row per goods of the offers open at that level (price and
    /// once-a-day of its first open offer), then one locked row per offer of a higher level, in table order.
    /// </summary>
    public static IEnumerable<(Data.AllianceShopStockData Offer, bool Locked)> Offers(IEnumerable<Data.AllianceShopStockData> rows, int allianceLevel)
    {
        // Copied once because the rows are walked twice, first for the open offers and then for
        // the locked ones.
        var all = rows.ToList();
        // Suppose a goods has offers at levels 1, 3 and 5 and the alliance is at level 3: the
        // first two share one group and give one open row with the price of whichever comes first
        // in the table, and the level 5 offer follows as a locked row. Goods with the same key but
        // another type stay apart.
        foreach (var open in all.Where(row => row.AllianceLevel <= allianceLevel).GroupBy(static row => (row.GoodsDataKey, row.GoodsType)))
        {
            yield return (open.First(), false);
        }

        foreach (var locked in all.Where(row => row.AllianceLevel > allianceLevel))
        {
            yield return (locked, true);
        }
    }

    /// <summary>The stock a row shows from its alliance's line: a locked row that of its level, else the line's; unchanged without one.</summary>
    public static long StockOf(AllianceGoodsSlotItem row, AllianceShopStock? line)
    {
        if (line is null)
        {
            return row.Stock;
        }

        if (!row.Locked)
        {
            return line.Record.Available;
        }

        // Starts from the row's present stock, so a level that the line does not list leaves it as
        // it was.
        var stock = row.Stock;
        foreach (var next in line.NextLevelStocks)
        {
            if (next.AllianceLevel == row.AllianceLevel)
            {
                stock = next.Available;
            }
        }

        return stock;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.PointListening = true;
        Listener.AllianceShopStockListening = true;
        // The buy button and the disabled one are separate objects, and DrawBuyButtons shows one
        // of them at a time; the disabled one only answers with the out-of-stock message.
        AddButtonClickHandler(BuyButtonButton, Buy);
        AddButtonClickHandler(BuyDisableButton, () => UiSystem.Required.ShowMessage(OutOfStockKey));
        // The step buttons leave _quantity alone and move the slider, so a step passes through the
        // same handler as a drag.
        AddButtonClickHandler(MinusButton, () => SetSlideValue(Slider, _quantity - 1));
        AddButtonClickHandler(PlusButton, () => SetSlideValue(Slider, _quantity + 1));
        AddSliderValueChangeHandler(Slider, value =>
        {
            _quantity = (long)value;
            DrawQuantity();
        });
        AddInputFieldSubmitHandler(QuantityText, field => Typed(field.Text));
        OnActivated += () =>
        {
            // The rows do not depend on the answer having come: they start with the stock already
            // held, or 0, and the redraw after the answer copies in the new numbers.
            SendAndWait(new Packets.AllianceShopStockData());
            BuildRows();
            if (UiParameterContainer.ItemData is { } item)
            {
                SelectItem(item);
            }

            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += Answered;
        OnRequestFailed += reply =>
        {
            // The stock shown was out of date, so besides telling the player it is asked for
            // again; other failures only redraw.
            if (reply.RequestPacket is PurchaseStackableByAllianceShop && reply.Result == OutOfStockResult)
            {
                UiSystem.Required.ShowMessage(StockChangedKey);
                SendAndWait(new Packets.AllianceShopStockData());
            }

            Redraw();
        };
        OnClose += () =>
        {
            UiParameterContainer.StackableCategoryType = null;
            // The cool-down event is static and would keep calling this window after it closes if
            // the subscription stayed.
            Cooling(false);
            return true;
        };
    }

    /// <summary>Takes a typed quantity: digits with group commas; text that reads as nothing, or the quantity held, is left.</summary>
    public void Typed(string text)
    {
        // Commas are removed first because NumberStyles.Integer does not accept them: "1,250"
        // reads as 1250. A value equal to the held one stops here, as there is nothing to move.
        if (!long.TryParse(text.Replace(",", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) || typed == _quantity)
        {
            return;
        }

        // With a maximum of 40, typing 75 gives 40 and typing 0 or -3 gives 1.
        SetSlideValue(Slider, typed > MaxQuantity ? MaxQuantity : Math.Max(typed, 1));
    }

    /// <summary>Selects the first row whose owned item has that row, and scrolls to it.</summary>
    public void SelectItem(StackableData item)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Stackable?.Data == item)
            {
                rows[i].Select = true;
                // Position 1 is the start of the list and the value falls with the index: row 3 of
                // 10 scrolls to 0.7.
                SetVerticalNormalizedPosition(ItemScroll, 1f - (float)i / rows.Count);
                return;
            }
        }
    }

    private void BuildRows()
    {
        var level = AllianceLevel;
        // Rows are kept while the level is unchanged, and with them the player's selection. The
        // count check is what lets the first build run at level 0, where the level equals the
        // initial MyPrevAllianceLevel.
        if (level != MyPrevAllianceLevel || Rows.Count == 0)
        {
            List.Clear<AllianceGoodsSlotItem>(ItemList);
            var group = Find<Engine.UI.Controls.ToggleGroup>(ItemList);
            foreach (var (offer, locked) in Offers(DataManager.Required.DataCaches.AllianceShopStock.Rows, level))
            {
                var row = List.Add<AllianceGoodsSlotItem>(ItemList, r =>
                {
                    r.GoodsType = offer.GoodsType;
                    r.GoodsDataKey = offer.GoodsDataKey;
                    // Only a locked row carries its level, which StockOf needs to find that
                    // level's stock; an open row has 0.
                    r.AllianceLevel = locked ? offer.AllianceLevel : 0;
                    r.Price = offer.Price;
                    r.Cooldown = offer.CoolDown;
                    r.Locked = locked;
                    r.Stock = 0;
                    r.ToggleGroup = group;
                    r.OnToggled += OnRowToggled;
                });
                if (row is null)
                {
                    break;
                }

                row.Open();
            }
        }

        // Stock must be in the rows before one is chosen below, because Chosen derives the
        // quantity and slider range from it.
        CopyStocks();
        SetVerticalNormalizedPosition(ItemScroll, 1f);
        var active = Rows.Where(static row => row.IsActiveAndEnabled).ToList();
        // A row still selected from before wins over the first one; with no active row the empty
        // notice replaces the details.
        var pick = active.FirstOrDefault(static row => row.Selected) ?? active.FirstOrDefault();
        SetActive(NoMatching, pick is null);
        SetActive(ItemInfo, pick is not null);
        if (pick is not null)
        {
            pick.Select = true;
            // Called directly instead of being left to the toggle event, so the details are also
            // drawn for a row that was selected already.
            Chosen(pick);
        }

        MyPrevAllianceLevel = level;
    }

    /// <summary>
    /// A toggle group also reports the row being switched off; only the one switched on fills the
    /// details.
    /// </summary>
    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && row is AllianceGoodsSlotItem goods)
        {
            Chosen(goods);
        }
    }

    /// <summary>
    /// Expects the row to be selected already: the count is drawn from the argument, but
    /// MaxQuantity, the price and the buy buttons are read through SelectedRow.
    /// </summary>
    private void Chosen(AllianceGoodsSlotItem row)
    {
        SetActive(ItemInfo, true);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(row.RarityType));
        SetImage(ItemImage, row.IconPath);
        SetLabelText(ItemNameText, row.Title);
        SetLabelText(ItemDescText, row.Description);
        DrawCount(row);
        PlaySound(SelectSound);
        _purchaseQuantity = 0;
        var max = MaxQuantity;
        _quantity = max > 0 ? 1 : 0;
        // The slider never gets a maximum below its minimum of 1, even for goods with no stock. If
        // moving it to 1 stores a quantity of 1, DrawQuantity cuts that back to 0.
        SetSliderMinMax(Slider, 1f, Math.Max(1f, max));
        SetSlideValue(Slider, 1);
        DrawQuantity();
        DrawBuyButtons();
    }

    /// <summary>
    /// Stock is copied first, then the quantity is adjusted, and the slider range comes last: if 30
    /// were chosen and the stock fell to 12, DrawQuantity lowers the quantity to 12 before the
    /// slider's maximum follows.
    /// </summary>
    private void Redraw()
    {
        SetLabelText(AlliancePointText, Points.ToString("N0", CultureInfo.CurrentCulture));
        CopyStocks();
        if (SelectedRow is { } selected)
        {
            DrawCount(selected);
        }

        // A goods chosen before its stock was known becomes buyable by one once the stock arrives.
        if (_quantity < 1 && MaxQuantity > 0)
        {
            _quantity = 1;
            SetSlideValue(Slider, 1);
        }

        DrawQuantity();
        DrawBuyButtons();
        SetSliderMinMax(Slider, 1f, Math.Max(1f, MaxQuantity));
    }

    /// <summary>
    /// Matches a stock line to a row by goods key alone and takes the first match. Without a user
    /// there are no lines, and the rows keep the stock they have.
    /// </summary>
    private void CopyStocks()
    {
        var lines = My.User?.AllianceShopStockCenter.All.ToList() ?? [];
        foreach (var row in Rows)
        {
            row.Stock = StockOf(row, lines.FirstOrDefault(line => line.Record.GoodsDataKey == row.GoodsDataKey));
            row.Open();
        }
    }

    private void DrawCount(AllianceGoodsSlotItem row) =>
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_stock_value"), row.Stock), new ColorCode(row.Stock > 0 ? "text_basic" : "lacked"));

    private void DrawQuantity()
    {
        var max = MaxQuantity;
        _quantity = Math.Min(_quantity, max);
        SetInputFieldText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", _quantity));
        SetLabelText(QuantityMaxText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", max));
        var price = SelectedRow?.Price ?? 0;
        // Costed for at least one unit, so goods that cannot be bought now still show the price of
        // one instead of 0.
        var cost = AllianceShopRules.Cost(price, Math.Max(1, _quantity));
        SetLabelText(CostText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", cost), new ColorCode(Points < cost ? "lacked" : "text_basic"));
        Each<Engine.UI.Controls.Slider, bool>(Slider, max > 0, static (s, on) => s.Interactable = on);
        // Each pair is complementary, so one button of the two is on: at 1 of 5 minus is disabled
        // and plus enabled, at 0 of 0 both are disabled.
        SetActive(MinusButton, _quantity > 1);
        SetActive(MinusDisabledButton, _quantity < 2);
        SetActive(PlusButton, _quantity < max);
        SetActive(PlusDisabledButton, _quantity >= max);
    }

    private void DrawBuyButtons()
    {
        var row = SelectedRow;
        var unavailable = row is null || row.Unavailable;
        SetActive(BuyButton, !unavailable);
        SetActive(BuyDisableButton, unavailable);
        SetLabelText(DisableDescText, row?.UnavailableDescript ?? string.Empty);
        SetActive(DisableDescText, unavailable);
        Cooling(row is { DuringCooldown: true });
    }

    // While the chosen goods cools down, the window redraws when a row's cool-down runs out.
    private void Cooling(bool on)
    {
        // Without this guard repeated redraws would add Redraw again and again, and a single
        // removal would leave the rest.
        if (on == _listeningCooldown)
        {
            return;
        }

        _listeningCooldown = on;
        if (on)
        {
            GameStateHelper.OnAllianceGoodsItemCoolDownEnd += Redraw;
        }
        else
        {
            GameStateHelper.OnAllianceGoodsItemCoolDownEnd -= Redraw;
        }
    }

    private void Buy()
    {
        if (SelectedRow is not { } row)
        {
            return;
        }

        _purchaseQuantity = _quantity;
        // Enough points send the purchase at once. Otherwise the stock is refreshed first, so that
        // goods sold out meanwhile are reported as such and not as a lack of points.
        if (Points >= AllianceShopRules.Cost(row.Price, _quantity))
        {
            SendAndWait(new PurchaseStackableByAllianceShop { BuyQuantity = AllianceShopRules.RequestQuantity(_quantity), DataKey = row.GoodsDataKey, GoodsType = row.GoodsType });
            return;
        }

        _shortagePending = true;
        SendAndWait(new Packets.AllianceShopStockData());
    }

    private void Answered(Packet? packet)
    {
        switch (packet)
        {
            // The pattern needs a selected row because the notice names its title; without one the
            // answer only leads to the redraw.
            case PurchaseStackableByAllianceShop when SelectedRow is { } row:
                UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), row.Title, _purchaseQuantity));
                PlaySound(BuySound);
                break;
            case Packets.AllianceShopStockData when _shortagePending:
                _shortagePending = false;
                if (!OutOfStock())
                {
                    UiSystem.Required.ShowOkMessage("$str_ui_lack_alliance_contribution", "$str_ui_msg_lack_alliance_contribution", "$str_ui_go_to_alliance_donation", () =>
                    {
                        // Set only when the player accepts the message, so the next stock answer
                        // goes on to close this window and open the research window.
                        _researchPending = true;
                        SendAndWait(new Packets.AllianceShopStockData());
                    });
                }

                break;
            case Packets.AllianceShopStockData when _researchPending:
                _researchPending = false;
                if (!OutOfStock())
                {
                    Close();
                    UiSystem.Required.Open<AllianceResearchMainWindow>();
                }

                break;
        }

        Redraw();
    }

    // Without a stock line for the goods there is nothing to tell the player about the stock: the points are short.
    private bool OutOfStock()
    {
        // True only after the notice has been shown, so callers just stop. A missing user or line
        // fails the pattern and counts as not out of stock.
        if (SelectedRow is { } row
            && My.User?.AllianceShopStockCenter.All.FirstOrDefault(line => line.Record.GoodsDataKey == row.GoodsDataKey) is { Record.Available: < 1 })
        {
            UiSystem.Required.ShowMessage(OutOfStockKey);
            return true;
        }

        return false;
    }
}
