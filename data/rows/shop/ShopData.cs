/*
 * Describes a shop entry: the goods key, its category and shop type, its texts and icon, and its
 * prices before and during sale.
 */
namespace Varnis.Data;

public sealed class ShopData : BaseData
{
    public StackableCategoryType Category { get; set; }
    public string? Desc { get; set; }
    public long GoodsDataKey { get; set; }
    public string? IconSpriteName { get; set; }
    public string? Name { get; set; }
    public string? Option { get; set; }
    public int PreSalePrice { get; set; }
    public int PurchasePrice { get; set; }
    public ShopType ShopType { get; set; }
}
