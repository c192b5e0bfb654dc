using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Products offered one after the other: the first still in stock is the one on sale. Made anew on every read
/// over the manager's products.
/// </summary>
public sealed class VendorChain
{
    private VendorChain(VendorChainData data)
    {
        Data = data;
        VendorProductCenter = new VendorChainVendorProductCenter(this);
    }

    public VendorChainData Data { get; }

    public VendorChainVendorProductCenter VendorProductCenter { get; }

    /// <summary>The product on sale: the first available one in sale order, or none when all are sold out.</summary>
    public VendorProduct? OnSale
    {
        get
        {
            foreach (var product in VendorProductCenter.All)
            {
                if (product.Available)
                {
                    return product;
                }
            }

            return null;
        }
    }

    public static VendorChain? CreateFrom(long dataKey) =>
        DataManager.Required.DataCaches.VendorChain.Find(dataKey) is { } row ? new VendorChain(row) : null;

    public static VendorChain? CreateFrom(VendorChainData? data) => data is null ? null : new VendorChain(data);
}
