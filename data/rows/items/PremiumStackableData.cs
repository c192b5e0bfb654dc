/*
 * Row for a premium stackable item: texts, icon, prices and use conditions. It shares only
 * BaseData with StackableData, so a field added to one does not reach the other.
 */
namespace Varnis.Data;

public sealed class PremiumStackableData : BaseData
{
    public StackableCategoryType Category { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconPath { get; set; }
    public bool InventoryUsable { get; set; }
    public bool IsPurchaseByGold { get; set; }
    public int MaxQuantity { get; set; }
    public string? OpToolDisplayName { get; set; }
    public PageCode PageCode { get; set; }
    public int PurchaseGold { get; set; }
    public RarityType Rarity { get; set; }
    public ResourceType SellGoodsType { get; set; }
    public long SellingSetId { get; set; }
    public int SellPrice { get; set; }
    public bool SingleUse { get; set; }
    /// <summary>
    /// Non-null from construction, so a row that never sets it can be read without a null check.
    /// </summary>
    public string SubType { get; set; } = "";
    // Spelt as in the table files.
    public string? TooptipDescription { get; set; }
    public StackableEffecType Type { get; set; }
    public int UseLevel { get; set; }
}
