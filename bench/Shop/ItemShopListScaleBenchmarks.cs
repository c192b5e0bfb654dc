/*
 * Fills the sample shop up to a wanted number of goods and opens it for the list measurements of
 * the base class. Fill writes matching item and shop rows, has the stackable manager build its
 * entries from them and checks the total. OpenListed opens the popup through Open, lets frames
 * pass and checks that the list is complete. Categories and Category are the two points where a
 * derived benchmark changes the mix of goods and the tab, and both checks still hold for it.
 */
using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Shop;

/// <summary>
/// The item shop over <see cref="Goods"/> gold-shop goods: the sample's and goods of items made here, of every
/// category, each with its shop row. The shop opens on its all-tab, the first good chosen.
/// </summary>
public class ItemShopListScaleBenchmarks : ListScaleBenchmark
{
    /// <summary>
    /// Good i pairs item 9,200,000 + i with shop row 9,300,000 + i; Fill joins them through
    /// GoodsDataKey.
    /// </summary>
    private const long FirstItem = 9_200_000;
    private const long FirstShopRow = 9_300_000;

    private static readonly string[] EveryCategory = ["Special", "Battle", "Resource", "Acceleration", "Chest", "None"];

    [BenchmarkDotNet.Attributes.Params(20, 500)]
    public int Goods { get; set; }

    protected override string DataFolder => "varnis-bench-item-shop-scale";

    protected override string ScrollViewName => ShopPopup.ItemScroll;

    /// <summary>The categories of the goods made here, by turns.</summary>
    protected virtual IReadOnlyList<string> Categories => EveryCategory;

    /// <summary>The category whose tab the shop opens on; none for the all-tab.</summary>
    protected virtual StackableCategoryType? Category => null;

    /// <summary>
    /// The popup takes its tab and chosen item from this shared container, so both are set at each
    /// opening; a value left from an earlier one would otherwise decide what is shown.
    /// </summary>
    protected override UiBehaviour Open()
    {
        UiParameterContainer.StackableCategoryType = Category;
        UiParameterContainer.ItemData = null;
        return UiSystem.Instance!.Open<ShopPopup>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var shop = (ShopPopup)Open();
        Host.StepFrames(30);
        // Counts by the same category the tab was opened on, so the check also fits a derived
        // class. A list still short after the 30 frames throws here and is not measured as if it
        // were full.
        var sold = My.User!.StackableCenter.AllGoods.Count(good => Category is null || good.Data?.Category == Category);
        if (Listed(shop) != sold)
        {
            throw new InvalidOperationException($"the shop lists {Listed(shop)} goods, not {sold}");
        }

        return shop;
    }

    protected override void Fill()
    {
        var me = My.User!;
        var tables = Client.DataManager.Instance!.DataCaches;
        // Goods the sample already sells count towards the total: with 12 of them and Goods at 20,
        // eight are made. If there are more than Goods, the loop makes none and the check at the
        // end throws.
        var held = me.StackableCenter.AllGoods.Count();
        // Made goods borrow the sample's icon paths in turn. At least one non-empty path is
        // needed, as the index is taken modulo the array's length.
        var icons = tables.Stackable.Values.Select(static item => item.IconPath).OfType<string>().Where(static path => path.Length > 0).ToArray();
        var items = new StringBuilder();
        var shop = new StringBuilder();
        for (var i = 0; i < Goods - held; i++)
        {
            items.Append(CultureInfo.InvariantCulture, $"<StackableData><Key>{FirstItem + i}</Key><Category>{Categories[i % Categories.Count]}</Category><DisplayName>bench good {i}</DisplayName><IconPath>{icons[i % icons.Length]}</IconPath><MaxQuantity>999</MaxQuantity></StackableData>");
            shop.Append(CultureInfo.InvariantCulture, $"<ShopData><Key>{FirstShopRow + i}</Key><GoodsDataKey>{FirstItem + i}</GoodsDataKey><PurchasePrice>{10 + i}</PurchasePrice><ShopType>GoldShop</ShopType></ShopData>");
        }

        TableRows.Add(tables.Stackable, items.ToString());
        TableRows.Add(tables.Shop, shop.ToString());
        // Comes after both tables are extended, because no stock records are upserted for the made
        // goods: they reach AllGoods through the tables alone.
        GameManager.Instance!.Managers.StackableManager.BuildDummies();
        Host.StepFrames(10);
        if (me.StackableCenter.AllGoods.Count() != Goods)
        {
            throw new InvalidOperationException($"the shop sells {me.StackableCenter.AllGoods.Count()} goods, not {Goods}");
        }
    }

    private static int Listed(ShopPopup shop) => shop.ShownGoods.Count;

}
