/*
 * Describes a vendor category by name, window prefab and sort priority, with the product chains it
 * shows.
 */
namespace Varnis.Data;

public sealed class UniversalVendorData : BaseData
{
    public string? CategoryName { get; set; }
    public long[]? ProductChainKeys { get; set; }
    public int SortPriority { get; set; }
    public string? WindowPrefabPath { get; set; }
}
