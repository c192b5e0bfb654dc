/*
 * Describes a recommendation by prefab path and type name, with separate fixed and random product
 * key lists.
 */
namespace Varnis.Data;

public sealed class RecommandVendorData : BaseData
{
    public string? PrefabPath { get; set; }
    public long[]? RandomVendorProductKeys { get; set; }
    public string? TypeName { get; set; }
    public long[]? VendorProductKeys { get; set; }
}
