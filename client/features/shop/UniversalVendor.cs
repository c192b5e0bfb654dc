using Varnis.Data;

namespace Varnis.Client;

/// <summary>One cash shop category: its chains in display order.</summary>
public sealed class UniversalVendor
{
    private UniversalVendor(UniversalVendorData data)
    {
        Data = data;
        VendorChainCenter = new UniversalVendorVendorChainCenter(this);
    }

    public UniversalVendorData Data { get; }

    public UniversalVendorVendorChainCenter VendorChainCenter { get; }

    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    public static UniversalVendor? CreateFrom(long dataKey) =>
        DataManager.Instance?.DataCaches.UniversalVendor.Find(dataKey) is { } row ? new UniversalVendor(row) : null;

    public static UniversalVendor? CreateFrom(UniversalVendorData? data) => data is null ? null : new UniversalVendor(data);
}
