namespace Varnis.Client;

/// <summary>The category's chains in display order; a key without a chain row is skipped.</summary>
public sealed class UniversalVendorVendorChainCenter(UniversalVendor owner)
{
    public IEnumerable<VendorChain> All
    {
        get
        {
            foreach (var key in owner.Data.ProductChainKeys ?? [])
            {
                if (VendorChain.CreateFrom(key) is { } chain)
                {
                    yield return chain;
                }
            }
        }
    }
}
