using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One product of the vendor table joined with the player's purchase record of it. A product the player has no
/// record of holds a placeholder record (nothing bought, no buyer, no restock pending).
/// </summary>
public sealed class VendorProduct : RecordObject<VendorProduct, VendorProductDataRecord>
{
    public VendorProduct(VendorProductData data, VendorProductDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        SellingManipulatorCenter = new VendorProductSellingManipulatorCenter(this);
    }

    /// <summary>Raised when the server deletes the product's record, before it becomes a placeholder again.</summary>
    public event Action<VendorProduct>? OnDispose;

    public VendorProductData Data { get; }

    public VendorProductSellingManipulatorCenter SellingManipulatorCenter { get; }

    /// <summary>Purchases left before the stock is empty; negative when the server counted more than the table allows.</summary>
    public int RemainStockCount => Data.RestockAmount - Record.BuyCount;

    public bool Available => Data.RestockType == VendorRestockType.Unlimited || RemainStockCount > 0;

    public ProductInfo ProductInfo => DataManager.Required.ProductInfoCache.Select(Data.PlatformProductId ?? string.Empty);

    /// <summary>A record with nothing bought that still names the product, so readers of the record find its row.</summary>
    public static VendorProductDataRecord Placeholder(long productKey) => new() { ProductKey = productKey };

    /// <summary>The server deleted the record: the product is a placeholder again.</summary>
    internal void Dispose()
    {
        OnDispose?.Invoke(this);
        Record = Placeholder(Data.Key);
    }
}
