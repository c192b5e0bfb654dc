/*
 * Opens the shop popup in a city host loaded with the sample shop table and checks which goods it
 * lists, what a purchase sends and which window comes back on leaving. Tests hand the popup its
 * opening choices through the static UiParameterContainer, so these must be set before Open, which
 * opens the window and steps the host until it shows. Results are then read from the popup's goods
 * and rows, from the packets the host recorded, or from UiSystem. ShownGoods, ListedGoods and Rows
 * differ: the first two hold goods, while Rows holds the row objects that currently exist for
 * them.
 */
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Windows.Items;

/// <summary>
/// The item shop over the sample tables: the gold shop sells the speed-up 210001 for 50 (row 1), the chest 220001
/// (row 2), food 200101 (row 5) and more; the resource 200102's first row is of the alliance shop, a later one of the
/// gold shop.
/// </summary>
public sealed class ShopPopupTests : IDisposable
{
    private const long SpeedUp = 210001;
    private const long Chest = 220001;
    private const long AllianceFirst = 200102;

    private readonly CityWindowsHost _city = new();

    public ShopPopupTests()
    {
        // The table is imported before BuildDummies, so the managers build their goods with the
        // shop rows already in place. AddGoods keeps the same order.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Shop, "ShopList.xml");
        _city.Managers.BuildDummies();
        // These fields are static and outlive a test. A category, item or window left by one test
        // would otherwise steer the next popup that opens.
        UiParameterContainer.PreviousUI.Clear();
        UiParameterContainer.StackableCategoryType = null;
        UiParameterContainer.ItemData = null;
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// 950 gold at 100 pays for 9 whole items. 50 gold pays for none, yet the result is held at 1,
    /// and a price of 0 also gives 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(950, 100, 9)]
    [InlineData(50, 100, 1)]
    [InlineData(500, 0, 1)]
    public void TheQuantity_GoesUpToWhatTheGoldPaysFor_AndAtLeastOne(long gold, long price, long max) =>
        Assert.Equal(max, ShopHelper.MaxQuantity(gold, price));

    /// <summary>
    /// Index 3 is 1.5 lines down, rounded to 2, and 9 goods make 4.5 lines, rounded to 4, so the
    /// position is 1 - 2/4 = 0.5. Rounding halves upwards would give 5 lines and 0.6. Position 1 is
    /// the top, which an empty list gets too.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 0.5f)]
    [InlineData(0, 9, 1f)]
    [InlineData(0, 0, 1f)]
    public void ALookAt_ScrollsByLinesOfTwo_RoundingHalvesToEven(int index, int count, float position) =>
        Assert.Equal(position, ShopHelper.LookAtPosition(index, count));

    [Fact]
    public void TheAllTab_ListsTheGoldShopsGoodsByShopRow_AndNotAnItemWhoseFirstRowIsAnotherShops()
    {
        var shop = Open();

        var keys = shop.ShownGoods.Select(static g => g.ShopData!.Key).ToList();
        // Comparing the keys with their own sorted copy proves the order without fixing how many
        // goods the sample table holds.
        Assert.Equal(keys.Order(), keys);
        Assert.Contains(1L, keys);
        Assert.DoesNotContain(shop.ListedGoods, static g => g.Data!.Key == AllianceFirst);
        // Rows exist for the goods in view, so they are compared with a prefix of ShownGoods of
        // the same length.
        Assert.Equal(shop.ShownGoods.Take(shop.Rows.Count), shop.Rows.Select(static r => r.Stackable));
        Assert.Equal(SpeedUp, shop.SelectedRow!.Stackable!.Data!.Key);
        // This is why the item is missing above: the lookup by item key yields its first shop row,
        // which is of the alliance shop, although a later row would sell it for gold.
        Assert.Equal(ShopType.AllianceShop, ShopHelper.FindByStackableDataKey(AllianceFirst)!.ShopType);
    }

    [Fact]
    public void ACategoryWithoutItsOwnTab_ShowsTheAllTab_WithOnlyThatCategorysGoods()
    {
        // Acceleration has no tab of its own, so the first tab is switched on, but the category
        // must still filter both the goods and the rows made for them.
        UiParameterContainer.StackableCategoryType = StackableCategoryType.Acceleration;

        var shop = Open();

        Assert.True(shop.Find<Engine.UI.Controls.Toggle>(ShopPopup.Tabs[0].Tab)!.IsOn);
        Assert.NotEmpty(shop.ShownGoods);
        Assert.All(shop.ShownGoods, static g => Assert.Equal(StackableCategoryType.Acceleration, g.Data!.Category));
        Assert.All(shop.Rows, static r => Assert.Equal(StackableCategoryType.Acceleration, r.Category));
    }

    [Fact]
    public void AVisitedTabsRows_StayFirst_AndTheAllTabAddsTheOthersBehind()
    {
        // Chest does have a tab, so the popup opens there and lists a single good. That visit is
        // what puts the chest ahead of the rest once the all tab is chosen.
        UiParameterContainer.StackableCategoryType = StackableCategoryType.Chest;
        var shop = Open();
        Assert.Equal([Chest], shop.ListedGoods.Select(static g => g.Data!.Key));

        shop.SetToggle(ShopPopup.Tabs[0].Tab, true);
        _city.Step();

        Assert.Equal(Chest, shop.ListedGoods[0].Data!.Key);
        Assert.True(shop.ListedGoods.Count > 1);
        // On the all tab nothing listed is hidden, so both lists must agree in order too, with the
        // chest in front in spite of its shop row 2.
        Assert.Equal(shop.ListedGoods, shop.ShownGoods);
        Assert.Equal(Chest, shop.Rows[0].Stackable!.Data!.Key);
    }

    /// <summary>
    /// At a price of 50, 5,000 gold allows 100 pieces. 10 gold allows none, so the quantity stays
    /// at its minimum of 1 and the purchase must end in the gold popup.
    /// </summary>
    [Theory]
    [InlineData(5_000, true)]
    [InlineData(10, false)]
    public void Buying_SendsTheChosenQuantityOfTheShopRow_OrAsksForGoldWhenOneIsTooDear(long gold, bool sends)
    {
        _city.Points(gold, 100_000);
        UiParameterContainer.ItemData = CityWindowsHost.Tables.Stackable.Find(SpeedUp);
        var shop = Open();
        Assert.Equal(SpeedUp, shop.SelectedRow!.Stackable!.Data!.Key);
        // The popup takes the preselected item and clears the parameter, so a later opening does
        // not select it again.
        Assert.Null(UiParameterContainer.ItemData);
        Assert.Equal(sends ? 100 : 1, shop.MaxQuantity);

        shop.Quantity!.SetValue(3);
        shop.Click(ShopPopup.BuyButton);

        if (sends)
        {
            // The packet is not expected at once after the click; the game is run until it has
            // been recorded.
            Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.PurchaseStackableByShop)).Count > 0));
            var sent = Assert.IsType<Packets.PurchaseStackableByShop>(Assert.Single(_city.Sent(nameof(Packets.PurchaseStackableByShop))));
            // The key sent is that of the shop row, 1, and not the item key 210001.
            Assert.Equal((3, 1L), (sent.BuyQuantity, sent.DataKey));
        }
        else
        {
            Assert.True(_city.Game.RunUntil(static () => Windows.IsVisible<GoldShortagePopup>()));
            Assert.Empty(_city.Sent(nameof(Packets.PurchaseStackableByShop)));
        }
    }

    [Fact]
    public void Leaving_ReopensTheWindowThatSentThePlayer_AndNothingWithoutOne()
    {
        var shop = Open();
        // The stack is empty here, so closing must not bring up a profile window.
        shop.Close();
        _city.Step(2);
        Assert.DoesNotContain(Windows.All, static w => w.IsOpen && w is LordProfile);

        var profile = Windows.Open<LordProfile>()!;
        _city.Step();
        // The profile is closed before it is pushed, so if it is visible at the end, it was the
        // shop's Back that opened it again.
        profile.Close();
        UiParameterContainer.PreviousUI.Push(profile);
        shop = Open();
        shop.Back();
        _city.Step(2);

        Assert.True(Windows.IsVisible<LordProfile>());
        Assert.Empty(UiParameterContainer.PreviousUI);
        Assert.Null(UiParameterContainer.StackableCategoryType);
    }

    // Building windows reopen from their type; any other window only from the shop's own list, and a window on
    // neither stays on the stack, unopened.
    [Theory]
    [InlineData(typeof(Varnis.Client.UI.BuildingUpPopup.Hall), true)]
    [InlineData(typeof(Varnis.Client.UI.MovableBuildingUpPopup.MovableResourceLevelUp), true)]
    [InlineData(typeof(Varnis.Client.UI.MovableBuildingUpPopup.MovableHealingWardTearDown), true)]
    [InlineData(typeof(Varnis.Client.UI.MovableBuildingUpPopup.MovableMilitaryCampBuild), true)]
    [InlineData(typeof(MovableBuildingPopup), true)]
    [InlineData(typeof(LordProfile), false)]
    [InlineData(typeof(InventoryPopup), false)]
    public void OnlyBuildingWindows_OpenByTheirTypeAlone(Type type, bool opens)
    {
        Assert.Equal(opens, UiBehaviour.OpenBySystemType(type));
        if (!opens)
        {
            Assert.DoesNotContain(Windows.All, w => w.IsOpen && w.GetType() == type);
        }
    }

    /// <summary>
    /// The inventory is neither a building window nor on the shop's list, so it is not reopened,
    /// and its entry must remain the single one on the stack.
    /// </summary>
    [Fact]
    public void LeavingAfterAWindowItDoesNotReturnTo_LeavesTheStackAsItWas()
    {
        var inventory = Windows.Open<InventoryPopup>()!;
        _city.Step();
        inventory.Close();
        UiParameterContainer.PreviousUI.Push(inventory);
        var shop = Open();

        shop.Close();
        _city.Step(2);

        Assert.Same(inventory, Assert.Single(UiParameterContainer.PreviousUI));
        Assert.False(Windows.IsVisible<InventoryPopup>());
    }

    [Fact]
    public void ALongShop_HasRowsOnlyForTheGoodsInView_AndTheChosenGoodStaysChosenOutOfView_AndIsTheOneBought()
    {
        const long First = 9_200_000;
        const int Added = 60;
        AddGoods(First, Added);
        var shop = Open();
        var shown = shop.ShownGoods.Count;
        // More than 60 goods are shown but at most 10 rows may exist, which proves that rows are
        // made for the visible part and not for the whole list.
        Assert.InRange(shop.Rows.Count, 1, 10);
        // The last added good has item key 9,200,059. ScrollToRow brings it into view and returns
        // its row, which may be touched only while it is there.
        var far = shop.ScrollToRow(First + Added - 1)!;
        _city.Step();

        far.Select = true;
        // Scrolling to 1, the top, takes the chosen row out of view. The choice must therefore
        // live in SelectedGood, as SelectedRow becomes null and no remaining row may show itself
        // as chosen.
        shop.SetVerticalNormalizedPosition(ShopPopup.ItemScroll, 1f);
        _city.Step();

        Assert.True(shown > Added);
        Assert.Null(shop.SelectedRow);
        Assert.Equal(First + Added - 1, shop.SelectedGood!.Data!.Key);
        Assert.DoesNotContain(shop.Rows, static r => r.Toggle!.IsOn);
        shop.Click(ShopPopup.BuyButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.PurchaseStackableByShop)).Count > 0));
        var sent = Assert.IsType<Packets.PurchaseStackableByShop>(Assert.Single(_city.Sent(nameof(Packets.PurchaseStackableByShop))));
        // Item 9,200,059 is sold by shop row 10,200,059, so the purchase follows the good that is
        // out of view and not a visible row.
        Assert.Equal(First + Added - 1 + 1_000_000, sent.DataKey);

        // Once the good is back in view its row must be toggled on again, and no other row with
        // it.
        Assert.True(shop.ScrollToRow(First + Added - 1)!.Toggle!.IsOn);
        Assert.Single(shop.Rows, static r => r.Toggle!.IsOn);
    }

    // Goods of a price of 1 each, their shop rows a million above their item keys.
    private void AddGoods(long first, int count)
    {
        var items = CityWindowsHost.Tables.Stackable;
        // The existing rows are passed in again with the new ones, so that the sample goods stay
        // in the table.
        items.Import([.. items.Values, .. Enumerable.Range(0, count).Select(i => new StackableData { Key = first + i, Category = StackableCategoryType.Special, DisplayName = "good " + i })]);
        var shops = CityWindowsHost.Tables.Shop;
        shops.Import([.. shops.Values, .. Enumerable.Range(0, count).Select(i => new ShopData { Key = first + i + 1_000_000, GoodsDataKey = first + i, PurchasePrice = 1, ShopType = ShopType.GoldShop })]);
        // The managers were built in the constructor and must be built again to take in the added
        // rows, before the shop is opened.
        _city.Managers.BuildDummies();
    }

    /// <summary>
    /// Set the parameters in UiParameterContainer before calling this; the popup reads them as it
    /// opens. The visibility check makes a failed opening show here and not in a later assertion.
    /// </summary>
    private ShopPopup Open()
    {
        var shop = Windows.Open<ShopPopup>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ShopPopup>());
        return shop;
    }
}
