/*
 * Checks the alliance shop and its quantity popup in a hosted game, from the rows offered to the
 * purchase request sent. The constructor imports the offers and publishes the alliance's level,
 * its stocks and the player's points; Open then shows the shop and waits for the stock reply of
 * the opening. Cases type a quantity or pick a row, publish so that the window takes it up, click,
 * and then look at the sent requests or the message shown. Requests are compared with a count
 * taken after the opening, since the opening asks for the stock itself.
 */
using Varnis.Client.Tests.Features.Alliance.Research;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>
/// The alliance shop of a level-3 alliance in a running game, over the offers: goods 11 for 10 points from level 1
/// and for 8 from level 5; goods 12 for 100 points once a day; goods 13 from level 4. The alliance holds 50 of
/// goods 11 (70 at level 5) and 10 of goods 12; the player holds 300 points.
/// </summary>
public sealed class AllianceShopPopupTests : IDisposable
{
    private readonly AllianceResearchHost _host = new();

    public AllianceShopPopupTests()
    {
        // The arguments are offer key, goods, alliance level and price. Goods 11 has two offers,
        // so the same goods can appear both open and locked.
        ItemsHost.Import(DataManager.Instance!.DataCaches.AllianceShopStock,
            Offer(1, 11, 1, 10),
            Offer(2, 11, 5, 8),
            Offer(3, 12, 1, 100, coolDown: true),
            Offer(4, 13, 4, 40));
        _host.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = AllianceResearchHost.MyAlliance, Level = 3 }]);
        // Goods 13 gets no stock record, which is why its locked row is expected to show a stock
        // of 0.
        Stock(11, 50, new NextLevelStock { AllianceLevel = 5, Available = 70 });
        Stock(12, 10);
        Points(300);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private static UiSystem Ui => AllianceResearchHost.Ui;

    [Fact]
    public void An_open_goods_gives_one_row_at_its_first_price_and_each_higher_offer_a_locked_row_with_that_levels_stock()
    {
        var shop = Open();

        // Each tuple is goods, locked, level, price and stock. At level 3, goods 11 is open at 10
        // points with 50 in stock, and its level 5 offer is a locked row at 8 points with the 70
        // of that level. Open rows come first and carry level 0.
        Assert.Equal(
            [(11L, false, 0, 10L, 50L), (12, false, 0, 100, 10), (11, true, 5, 8, 70), (13, true, 4, 40, 0)],
            shop.Rows.Select(static r => (r.GoodsDataKey, r.Locked, r.AllianceLevel, r.Price, r.Stock)));
        Assert.Same(shop.Rows[0], shop.SelectedRow);
        Assert.Equal(1, shop.Quantity);
    }

    /// <summary>
    /// "1,200" is read with its separator and cut to the stock of 50, while 0 and text that is no
    /// number become 1. The 300 points would pay for only 30, so the points do not limit what can
    /// be typed.
    /// </summary>
    [Theory]
    [InlineData("1,200", 50)]
    [InlineData("0", 1)]
    [InlineData("7", 7)]
    [InlineData("seven", 1)]
    public void A_typed_quantity_is_held_within_1_and_the_stock(string typed, long quantity)
    {
        var shop = Open();

        shop.Typed(typed);
        _host.Publish();

        Assert.Equal(quantity, shop.Quantity);
    }

    [Fact]
    public void A_purchase_the_points_pay_for_sends_the_quantity_of_the_click()
    {
        var shop = Open();
        // 30 units at 10 points cost exactly the 300 points held, the largest purchase that still
        // goes through.
        shop.Typed("30");
        _host.Publish();

        shop.Click(AllianceShopPopup.BuyButtonButton);
        Assert.True(_host.Game.RunUntil(() => _host.Sent<PurchaseStackableByAllianceShop>().Any()));

        var sent = Assert.Single(_host.Sent<PurchaseStackableByAllianceShop>());
        Assert.Equal((30, 11L, GoodsType.Stackable), (sent.BuyQuantity, sent.DataKey, sent.GoodsType));
    }

    [Fact]
    public void A_stock_the_points_do_not_cover_may_be_chosen_and_leads_to_the_shortage_message_not_a_purchase()
    {
        var shop = Open();
        // 50 units cost 500 points, more than the 300 held, yet are within the stock and so may be
        // chosen.
        shop.Typed("50");
        _host.Publish();
        var asked = _host.Sent<Packets.AllianceShopStockData>().Count();

        shop.Click(AllianceShopPopup.BuyButtonButton);
        Assert.True(_host.Game.RunUntil(() => Ui.IsVisible<OkMessage>()));

        Assert.Equal(50, shop.Quantity);
        // The click asks for the stock once more even though the purchase is then refused for lack
        // of points.
        Assert.Equal(asked + 1, _host.Sent<Packets.AllianceShopStockData>().Count());
        Assert.Empty(_host.Sent<PurchaseStackableByAllianceShop>());
    }

    [Fact]
    public void The_last_unit_taken_by_another_member_is_told_as_a_stock_change_and_the_stock_asked_again()
    {
        var shop = Open();
        // Only the purchase fails; other requests, such as the renewed stock request, still get a
        // NoReply.
        _host.Game.Server.Respond(request => request.Path.EndsWith("/" + nameof(PurchaseStackableByAllianceShop), StringComparison.Ordinal)
            ? LoopbackReply.Of(new MyGameDataReply { Error = true, Result = AllianceShopPopup.OutOfStockResult })
            : LoopbackReply.Of(new NoReply()));
        // Taken after the opening's own stock request, so that any increase is due to the failed
        // purchase.
        var asked = _host.Sent<Packets.AllianceShopStockData>().Count();

        shop.Click(AllianceShopPopup.BuyButtonButton);
        Assert.True(_host.Game.RunUntil(() => _host.Sent<Packets.AllianceShopStockData>().Count() > asked));

        Assert.Equal(AllianceShopPopup.StockChangedKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void A_once_a_day_goods_bought_within_the_day_cannot_be_chosen()
    {
        // The journal entry names the goods as type and key, and is two hours old, so it falls
        // within the day. Stock and points would both allow a purchase of goods 12, which leaves
        // the daily limit as the reason for the 0.
        _host.Managers.ActionJournalManager.Upsert([new ActionJournalDataRecord
        {
            InstanceId = 61,
            UserInstanceId = AllianceResearchHost.Me,
            Type = ActionJournalType.AllianceShopPurchase,
            Value = "Stackable,12",
            CreateTime = TimeHelper.UtcNow.AddHours(-2),
        }]);
        _host.Publish();
        var shop = Open();

        // Row 1 is goods 12, the once a day offer.
        shop.Rows[1].Select = true;
        _host.Publish();

        Assert.Equal((0L, 0L), (shop.MaxQuantity, shop.Quantity));
        shop.Click(AllianceShopPopup.BuyDisableButton);
        Assert.Equal(AllianceShopPopup.OutOfStockKey, UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// The limit is the smaller of the stock and the whole units the points pay for: 300 / 40 gives
    /// 7, so a stock of 5 allows 5 and a stock of 50 allows 7. A price of 0 allows none, which also
    /// avoids a division by zero.
    /// </summary>
    [Theory]
    // price, stock, the most the popup offers (300 points)
    [InlineData(40, 5, 5)]
    [InlineData(40, 50, 7)]
    [InlineData(0, 50, 0)]
    public void The_quantity_popup_offers_what_both_the_points_and_the_stock_allow_and_buys_without_waiting(long price, long stock, long most)
    {
        var popup = Ui.Open<AllianceShopPurchaseConfirmPopup>()!;
        popup.GoodsDataKey = 210001;
        popup.GoodsType = GoodsType.Stackable;
        popup.Price = price;
        popup.Stock = stock;
        // Applied after the goods, price and stock are set, because the limit is worked out from
        // them. The quantity starts at 1.
        popup.Apply(1);

        popup.Click(AllianceShopPurchaseConfirmPopup.IncreaseButton);
        popup.Click(AllianceShopPurchaseConfirmPopup.IncreaseButton);

        Assert.Equal(most, popup.MaxQuantity);
        // Two increases lead from 1 to 3, which both paying cases allow; with a limit of 0 the
        // quantity stays at 0.
        Assert.Equal(Math.Min(3, most), popup.RequiredQuantity);
        popup.Click(AllianceShopPurchaseConfirmPopup.PurchaseButton);
        if (most == 0)
        {
            // Runs some frames so that a purchase sent by mistake would have arrived before the
            // check.
            _host.Game.Host.StepFrames(10);
            Assert.Empty(_host.Sent<PurchaseStackableByAllianceShop>());
            return;
        }

        // Checked before waiting for the request, because the popup has to close on the click and
        // not on the server's answer.
        Assert.False(Ui.IsVisible<AllianceShopPurchaseConfirmPopup>());
        Assert.True(_host.Game.RunUntil(() => _host.Sent<PurchaseStackableByAllianceShop>().Any()));
        Assert.Equal(3, Assert.Single(_host.Sent<PurchaseStackableByAllianceShop>()).BuyQuantity);
    }

    private AllianceShopPopup Open()
    {
        var shop = Ui.Open<AllianceShopPopup>()!;
        // Until the opening's stock reply is in, the window sends no second stock request of its own.
        Assert.True(_host.Game.RunUntil(() => _host.Sent<Packets.AllianceShopStockData>().Any() && !Ui.IsVisible<Throbber>()));
        _host.Publish();
        return shop;
    }

    /// <summary>
    /// The record id is built from the goods, such as 711 for goods 11, so each goods has a record
    /// of its own. The optional entries give the stock at higher alliance levels, used for locked
    /// rows.
    /// </summary>
    private void Stock(long goods, long available, params NextLevelStock[] next) =>
        _host.Managers.AllianceShopStockManager.Upsert([new AllianceShopStockDataRecord
        {
            InstanceId = 700 + goods,
            AllianceInstanceId = AllianceResearchHost.MyAlliance,
            GoodsDataKey = goods,
            Available = available,
            NextLevelStocks = next,
        }]);

    private void Points(long quantity) => _host.Managers.PointManager.Upsert([ItemsHost.Balance(802, ItemKey.Point.HonorPoint, quantity, AllianceResearchHost.Me)]);

    /// <summary>
    /// Builds one offer as a data row. The daily limit is written as the text true or false, and
    /// the goods are stackable, matching the type in the purchase request and in the journal entry.
    /// </summary>
    private static string Offer(long key, long goods, int level, long price, bool coolDown = false) =>
        ItemsHost.Row<Varnis.Data.AllianceShopStockData>(("Key", key), ("AllianceLevel", level), ("CoolDown", coolDown ? "true" : "false"), ("GoodsDataKey", goods), ("GoodsType", "Stackable"), ("Price", price));
}
