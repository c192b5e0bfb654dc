/*
 * Lists gold packs by the same rule as the bundle page, whose VisibleProducts it shares, but
 * without restock times or a record refresh. Each update passes this page to List.UpdateEntries as
 * master. GetRemovedEntries then names the rows to drop, GetAddedValues the products without a
 * row, and OnAdded fills a new row.
 */
namespace Varnis.Client.UI;

/// <summary>A store category's gold packs: for each chain, in order, the first pack still on sale, rebuilt whole when one sells out.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowPageGolds : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowGoldEntry, VendorProduct>
{
    public const string Rows = "sys_gold_parent";

    public IReadOnlyList<CashShopWindowGoldEntry> Entries => List.GetAllEntries<CashShopWindowGoldEntry>(Rows);

    public IEnumerable<CashShopWindowGoldEntry> GetRemovedEntries(IEnumerable<CashShopWindowGoldEntry> entries)
    {
        var rows = entries.ToList();
        var visible = CashShopWindowPageBundles.VisibleProducts(UiParameterContainer.UniversalVendor).Select(static product => product.Data.Key).ToHashSet();
        // The pattern also catches a row without a product. A single sold out or replaced pack
        // drops all rows, which keeps the rebuilt list in chain order.
        return rows.Exists(row => row.VendorProduct is not { Available: true } product || !visible.Contains(product.Data.Key)) ? rows : [];
    }

    public IEnumerable<VendorProduct> GetAddedValues(IEnumerable<CashShopWindowGoldEntry> entries)
    {
        // Inactive rows do not count as shown, so their products are offered again.
        var shown = entries.Where(static row => row.SceneObject.ActiveSelf).Select(static row => row.VendorProduct?.Data.Key).ToHashSet();
        return [.. CashShopWindowPageBundles.VisibleProducts(UiParameterContainer.UniversalVendor).Where(product => !shown.Contains(product.Data.Key))];
    }

    public void OnAdded(CashShopWindowGoldEntry entry, VendorProduct value)
    {
        entry.User = My.User;
        entry.VendorProduct = value;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.UniversalVendorRequired = true;
        BackButtonIgnore = true;
        Listener.VendorProductListening = true;
        OnUpdate += () => List.UpdateEntries(Rows, this);
    }
}
