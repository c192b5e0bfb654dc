/*
 * Separates normal from chained vendor products, with None as the default.
 */
namespace Varnis.Data;

public enum VendorProductType
{
    None = 0,
    Normal = 1,
    Chain = 2,
}
