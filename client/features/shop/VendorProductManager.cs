using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One vendor product per table row, from the moment the tables are loaded, each joined with the player's record of
/// it when the server sends one. Records are merged by product key; a deleted record makes the product a placeholder
/// again rather than taking it out, so every product can still be shown and bought.
/// </summary>
public sealed class VendorProductManager() : RecordManager<VendorProductDataRecord, VendorProduct>
{
    // A record of a product the table lacks is refused: nothing could show or sell it. Said once per key.
    private readonly HashSet<long> _reportedUnknown = [];

    /// <summary>Adds a placeholder for every table row not yet held, in table order.</summary>
    public void BuildDummies()
    {
        foreach (var row in DataManager.Required.DataCaches.VendorProduct.Rows)
        {
            if (FindByDataKey(row.Key) is null)
            {
                Keep(new VendorProduct(row, VendorProduct.Placeholder(row.Key), Logger.Reporter));
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        _reportedUnknown.Clear();
    }

    public VendorProduct? FindByDataKey(long key) => base.FindByInstanceId(key);

    /// <summary>The product whose record has this instance id, or none.</summary>
    public override VendorProduct? FindByInstanceId(long iid)
    {
        foreach (var product in All)
        {
            if (product.Record.InstanceId == iid)
            {
                return product;
            }
        }

        return null;
    }

    /// <summary>The products of which the server has sent this player a record, in list order.</summary>
    public override IEnumerable<VendorProduct> FindAllByUser(long userInstanceId) => [.. base.FindAllByUser(userInstanceId)];

    protected override long KeyOf(VendorProductDataRecord record) => record.ProductKey;

    protected override long OwnerOf(VendorProductDataRecord record) => record.UserInstanceId;

    protected override VendorProduct? UpsertOne(VendorProductDataRecord record)
    {
        if (FindByDataKey(record.ProductKey) is { } held)
        {
            held.Record = record;
            if (record.Deleted)
            {
                held.Dispose();
            }

            return held;
        }

        if (DataManager.Required.DataCaches.VendorProduct.Find(record.ProductKey) is not { } row)
        {
            if (_reportedUnknown.Add(record.ProductKey))
            {
                Logger.WriteWarningLine("NO VENDOR PRODUCT ROW : [{0}]", record.ProductKey);
            }

            return null;
        }

        return AddNew(record.Deleted ? VendorProduct.Placeholder(row.Key) : record);
    }

    // Only reached for a product key whose row the merge has just found.
    protected override VendorProduct Create(VendorProductDataRecord record, IReporter? reporter) =>
        new(DataManager.Required.DataCaches.VendorProduct.Find(record.ProductKey)!, record, reporter);
}
