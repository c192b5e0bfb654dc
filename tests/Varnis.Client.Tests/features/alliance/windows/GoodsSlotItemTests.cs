/*
 * Checks the purchase path of an item shop row: its buy button leads either to the gold shortage
 * popup or to the quantity picker, and only the picker's own buy button sends
 * PurchaseStackableByShop. Row builds the row inside an open shop popup from the stack that the
 * constructor put into StackableManager. After a click on the row the tests publish before they
 * look for a popup.
 */
using Varnis.Client.Tests.Features.Alliance.Research;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>An item shop row of item 210001 (50 gold, shop row 1; the player holds 2) in a running game.</summary>
public sealed class GoodsSlotItemTests : IDisposable
{
    private const long Item = 210001;

    private readonly AllianceResearchHost _host = new();

    public GoodsSlotItemTests()
    {
        // Field initialisers run before the constructor body, so the host already exists when the
        // data tables are fetched.
        var tables = DataManager.Instance!.DataCaches;
        ItemsHost.Import(tables.Stackable, ItemsHost.Row<StackableData>(("Key", Item), ("DisplayName", "Potion"), ("Type", "Acceleration")));
        // The shop row's key, 1, differs from the item's key, 210001, so a request that carried
        // the wrong one would be noticed.
        ItemsHost.Import(tables.Shop, ItemsHost.Row<ShopData>(("Key", 1), ("GoodsDataKey", Item), ("PurchasePrice", 50), ("ShopType", "GoldShop")));
        _host.Managers.StackableManager.Upsert([ItemsHost.Item(7301, Item, 2, AllianceResearchHost.Me)]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private static UiSystem Ui => AllianceResearchHost.Ui;

    [Fact]
    public void Without_an_item_the_row_reads_as_an_empty_usable_common_row()
    {
        var row = new GoodsSlotItem();

        Assert.Equal(
            (true, 0L, StackableCategoryType.None, string.Empty, string.Empty, 0L, RarityType.Common, 0L, StackableEffecType.None),
            (row.Usable, row.UseLevel, row.Category, row.Title, row.IconPath, row.Quantity, row.RarityType, row.SortKey, row.StackableEffecType));
    }

    [Fact]
    public void Without_the_gold_the_buy_asks_about_the_shortage_and_offers_no_quantity()
    {
        // One gold less than the price of 50, so not even a single potion can be paid.
        _host.Hold(food: 0, gold: 49);
        var row = Row();

        row.Click(GoodsSlotItem.BuyButton);
        _host.Publish();

        Assert.True(Ui.IsVisible<GoldShortagePopup>());
        Assert.False(Ui.IsVisible<StackableBuyPopup>());
    }

    [Fact]
    public void A_chosen_quantity_is_bought_by_the_shop_row_and_told_only_once_the_server_agreed()
    {
        var row = Row();
        // Holds the message as it stood when each request reached the server; every entry must be
        // null, or the purchase was announced before the reply.
        var heard = new List<string?>();
        _host.Game.Server.Respond(request =>
        {
            heard.Add(UiParameterContainer.LocaleStringKey);
            return LoopbackReply.Of(new NoReply());
        });

        row.Click(GoodsSlotItem.BuyButton);
        _host.Publish();
        var picker = Ui.Find<StackableBuyPopup>(null)!;
        picker.SetSlideValue(StackableQuantityPopup.Slider, 3);
        // Cleared just before buying, so that the wait below can end only on a message set by this
        // purchase.
        UiParameterContainer.LocaleStringKey = null;
        picker.Click(StackableBuyPopup.BuyButton);
        Assert.True(_host.Game.RunUntil(() => UiParameterContainer.LocaleStringKey is not null));

        var sent = Assert.Single(_host.Sent<PurchaseStackableByShop>());
        Assert.Equal((1L, 3), (sent.DataKey, sent.BuyQuantity));
        Assert.All(heard, Assert.Null);
        // Despite its name the field holds the finished text, here formatted with the row's title
        // and the quantity 3, and not a key.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(GoodsSlotItem.PurchasedKey), row.Title, 3), UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void Closing_the_quantity_choice_without_buying_sends_nothing()
    {
        var row = Row();

        row.Click(GoodsSlotItem.BuyButton);
        _host.Publish();
        Ui.Close<StackableBuyPopup>();
        // Ten frames give a delayed request time to go out, so the empty list means that closing
        // sent none.
        _host.Game.Host.StepFrames(10);

        Assert.Empty(_host.Sent<PurchaseStackableByShop>());
    }

    private GoodsSlotItem Row()
    {
        var shop = Ui.Open<AllianceShopPopup>()!;
        // The stack is assigned in the callback of Add, so the row has its item before Open is
        // called on it.
        var row = shop.List.Add<GoodsSlotItem>(AllianceShopPopup.ItemList, r => r.Stackable = _host.Managers.StackableManager.FindByInstanceId(7301))!;
        row.Open();
        _host.Publish();
        return row;
    }
}
