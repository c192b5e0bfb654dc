/*
 * Pairs a vendor table row with a center that builds the chains from the row's keys anew at each
 * enumeration.
 */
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

    /// <summary>
    /// Gives null when the key has no row, so callers must check before reading Data or the chains.
    /// </summary>
    public static UniversalVendor? CreateFrom(long dataKey) =>
        DataManager.Required.DataCaches.UniversalVendor.Find(dataKey) is { } row ? new UniversalVendor(row) : null;

    public static UniversalVendor? CreateFrom(UniversalVendorData? data) => data is null ? null : new UniversalVendor(data);
}
