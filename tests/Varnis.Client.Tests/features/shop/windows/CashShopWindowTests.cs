/*
 * Opens the cash shop over a small vendor table and checks the order of its tabs, which one is
 * chosen, and how its pages open and close. The chosen tab travels through the static
 * UiParameterContainer: a test writes CashShopTabInfo before Open, and the shop reads it and
 * resets it on closing. Other tests build a CashShopWindowTabInfo directly and read its values
 * without opening a window.
 */
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop.Windows;

/// <summary>The cash shop over four store categories of sort priorities 100, 5000, 9000 and 100, in table order.</summary>
public sealed class CashShopWindowTests : IDisposable
{
    private const long Me = 1001;

    private readonly UiHost _ui = new();

    /// <summary>
    /// The user record must exist before it is marked complete, and both come before any test opens
    /// the shop.
    /// </summary>
    public CashShopWindowTests()
    {
        Import(DataManager.Instance!.DataCaches.UniversalVendor,
            Vendor(1, 100), Vendor(2, 5000), Vendor(3, 9000), Vendor(4, 100));
        _ui.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        My.SetComplete(Me);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// CategoryName is made from the key, so rows with equal priority can still be told apart.
    /// </summary>
    private static string Vendor(long key, int priority) =>
        Row<UniversalVendorData>(("Key", key), ("CategoryName", "$cat" + key), ("SortPriority", priority), ("WindowPrefabPath", "cash_shop_window_page_bundles"));

    /// <summary>
    /// Two steps let the window build its tabs before it is handed back. Single also fails the test
    /// if a closed shop were still registered beside the new one.
    /// </summary>
    private CashShopWindow Open()
    {
        _ui.Registry.Open<CashShopWindow>();
        _ui.Step(2);
        return _ui.Registry.All.OfType<CashShopWindow>().Single();
    }

    private static (CashShopCategoryType, long)[] Order(CashShopWindow shop) =>
        [.. shop.Tabs.Select(static tab => (tab.TabInfo!.CashShopCategoryType, tab.TabInfo.DataKey))];

    [Fact]
    public void TheTabs_StandByPriority_EqualOnesInTableOrder()
    {
        var shop = Open();

        // The fixed tabs sort among the table rows by their own priorities: 100 and 100 for keys 1
        // and 4, 4000 for the day shop, 5000 for key 2, 7000 for the daily claim, 9000 for key 3.
        Assert.Equal(
            [(CashShopCategoryType.UniversalVendor, 1L), (CashShopCategoryType.UniversalVendor, 4L), (CashShopCategoryType.DayShop, 0L),
             (CashShopCategoryType.UniversalVendor, 2L), (CashShopCategoryType.DailyClaim, 0L), (CashShopCategoryType.UniversalVendor, 3L)],
            Order(shop));
    }

    [Fact]
    public void WithNoTabNamed_TheFirstCategoryIsChosen_AndAgainAfterTheShopClosed()
    {
        // Key 3 stands last by priority, so its selection can't be mistaken for the fallback to
        // the first tab.
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 3);
        var shop = Open();
        Assert.True(shop.Tabs.Single(static t => t.TabInfo!.DataKey == 3).Selected);
        Assert.Same(DataManager.Instance!.DataCaches.UniversalVendor.Find(3), UiParameterContainer.UniversalVendor!.Data);

        // Closing puts the stored tab back to the default, so the second opening falls to key 1
        // and not to key 3 again.
        shop.Close();
        _ui.Step();
        Assert.Equal(CashShopWindowTabInfo.Default, UiParameterContainer.CashShopTabInfo);
        shop = Open();

        Assert.Equal([1L], shop.Tabs.Where(static t => t.Selected).Select(static t => t.TabInfo!.DataKey));
        // Four vendor rows plus the day shop and the daily claim make six; a larger count would
        // mean tabs left over from the first opening.
        Assert.Equal(6, shop.Tabs.Count);
    }

    /// <summary>
    /// Key 9 has no row in the vendor table and 9 is no known category; both read as empty texts
    /// and priority 0 instead of failing. The three fixed kinds need no row.
    /// </summary>
    [Theory]
    [InlineData(CashShopCategoryType.UniversalVendor, 9, "", "", 0L)]
    [InlineData(CashShopCategoryType.DailyClaim, 0, CashShopWindowTabInfo.DailyClaimTitle, CashShopWindowTabInfo.DailyClaimPage, 7000L)]
    [InlineData(CashShopCategoryType.GoldPass, 0, CashShopWindowTabInfo.GoldPassTitle, CashShopWindowTabInfo.GoldPassPage, 10000L)]
    [InlineData(CashShopCategoryType.DayShop, 0, CashShopWindowTabInfo.DayShopTitle, CashShopWindowTabInfo.DayShopPage, 4000L)]
    [InlineData((CashShopCategoryType)9, 0, "", "", 0L)]
    public void ATabWithoutATableRow_OrOfAnotherKind_ReadsItsFixedValues(CashShopCategoryType category, long key, string title, string page, long priority)
    {
        var tab = new CashShopWindowTabInfo(category, key);

        Assert.Equal((title, page, priority), (tab.CategoryTitle, tab.PrefabPath, tab.Priority));
    }

    [Fact]
    public void TheDayShopTab_ShowsItsRedDotUntilTodaysFreeBoxIsTaken()
    {
        var tab = new CashShopWindowTabInfo(CashShopCategoryType.DayShop, 0);
        Assert.True(tab.RedDot);

        // The flag is created now, so it counts for today. The same tab object then answers
        // differently, which shows that RedDot is worked out when read and not kept from
        // construction.
        _ui.Game.Managers.RewardFlagManager.Upsert([new RewardFlagDataRecord { InstanceId = 1, UserInstanceId = Me, RewardTag = nameof(RewardFlagType.DayShopDailyFreeReward), CreateTime = TimeHelper.UtcNow }]);

        Assert.False(tab.RedDot);
        Assert.False(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 1).RedDot);
    }

    [Theory]
    [InlineData("cash_shop_window_page_bundles", typeof(CashShopWindowPageBundles))]
    [InlineData("cash_shop_window_page_golds", typeof(CashShopWindowPageGolds))]
    public void AStorePage_ClosesOnceItsCategoryIsGone(string path, Type page)
    {
        Import(DataManager.Instance!.DataCaches.UniversalVendor, Row<UniversalVendorData>(("Key", 9), ("CategoryName", "$cat9"), ("SortPriority", 1), ("WindowPrefabPath", path)));
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 9);
        Open();
        // The page is a window of its own in the registry, so it is looked up by type and not
        // inside the shop.
        var shown = Assert.Single(_ui.Registry.All, w => w.GetType() == page && w.IsOpen);

        // The next redraw after a record change checks the page again.
        UiParameterContainer.UniversalVendor = null;
        // Raising the flag by hand has the effect of a record change without writing a record.
        shown.Listener.Flag = true;
        _ui.Step(2);

        Assert.DoesNotContain(_ui.Registry.All, w => w.GetType() == page && w.IsOpen);
    }

    /// <summary>
    /// A path that belongs to the shop's own window or to some other popup gives null, just as an
    /// empty one does, so a table row can't open an arbitrary window as a tab.
    /// </summary>
    [Theory]
    [InlineData("cash_shop_window_page_bundles", typeof(CashShopWindowPageBundles))]
    [InlineData("cash_shop_window", null)]
    [InlineData("lord_name_change_popup", null)]
    [InlineData("", null)]
    public void ATabOpensOnlyACashShopPage(string path, Type? page)
    {
        Assert.Equal(page, CashShopPages.Of(path));
    }
}
