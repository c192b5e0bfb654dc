namespace Varnis.Client;

/// <summary>The content lines of a product: the selling rows of its set, in table order, made anew on every read.</summary>
public sealed class VendorProductSellingManipulatorCenter(VendorProduct owner)
{
    public IEnumerable<SellingManipulator> All
    {
        get
        {
            var setId = owner.Data.SellingSetId;
            var rows = DataManager.Required.DataCaches.Selling.Rows;
            foreach (var row in rows)
            {
                if (row.SetId == setId)
                {
                    yield return new SellingManipulator(row);
                }
            }
        }
    }
}
