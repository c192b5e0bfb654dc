namespace Varnis.Client;

/// <summary>The content lines of a product: the selling rows of its set, in table order, made anew on every read.</summary>
public sealed class VendorProductSellingManipulatorCenter(VendorProduct owner)
{
    public IEnumerable<SellingManipulator> All
    {
        get
        {
            var setId = owner.Data.SellingSetId;
            // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests
            // start none, a test client starts them with its session): a table row then reads as none.
            var rows = DataManager.Instance?.DataCaches.Selling.Rows ?? [];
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
