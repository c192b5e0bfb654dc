namespace Varnis.Client;

/// <summary>The store's prices by product id, kept for the whole run; later fills overwrite, nothing removes.</summary>
public sealed class ProductInfoCache
{
    private readonly Dictionary<string, ProductInfo> _values = [];

    /// <summary>The stored price, or the "UNKNOWN" price of −1 for a product the store has not priced.</summary>
    public ProductInfo Select(string key) =>
        _values.TryGetValue(key ?? string.Empty, out var info) ? info : new ProductInfo("UNKNOWN", key ?? string.Empty, "UNKNOWN -1", -1f);

    /// <summary>Stores each value under its product id in order; values without an id are skipped.</summary>
    public void Upsert(IEnumerable<ProductInfo> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
        {
            if (!string.IsNullOrWhiteSpace(value.Key))
            {
                _values[value.Key] = value;
            }
        }
    }
}
