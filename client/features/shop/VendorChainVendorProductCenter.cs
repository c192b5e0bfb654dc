namespace Varnis.Client;

/// <summary>The chain's products in sale order; a key that matches no product is skipped.</summary>
public sealed class VendorChainVendorProductCenter(VendorChain owner)
{
    public IEnumerable<VendorProduct> All
    {
        get
        {
            if (GameManager.Required.Managers.VendorProductManager is not { } products)
            {
                yield break;
            }

            foreach (var key in owner.Data.ProductKeys ?? [])
            {
                if (products.FindByDataKey(key) is { } product)
                {
                    yield return product;
                }
            }
        }
    }
}
