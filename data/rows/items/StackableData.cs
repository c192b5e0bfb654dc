/*
 * Row for a stackable item: texts, icon, prices, use conditions and four integers whose meaning
 * this class leaves to its readers. Links may be null, so check it before iterating.
 */
namespace Varnis.Data;

public sealed class StackableData : BaseData
{
    public AccelerationTargetType AccelerationTargetType { get; set; }
    public StackableCategoryType Category { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconPath { get; set; }
    public bool InventoryUsable { get; set; }
    public bool IsPurchaseByGold { get; set; }
    public HeroPieceGetLink[]? Links { get; set; }
    public int MaxQuantity { get; set; }
    public string? OpToolDisplayName { get; set; }
    public PageCode PageCode { get; set; }
    public int PurchaseGold { get; set; }
    public RarityType Rarity { get; set; }
    public ResourceType SellGoodsType { get; set; }
    public int SellPrice { get; set; }
    public bool SingleUse { get; set; }
    /// <summary>
    /// Non-null from construction, so a row that never sets it can be read without a null check;
    /// TooptipDescription works the same way, while the other texts may be null.
    /// </summary>
    public string SubType { get; set; } = "";
    public string? Summary { get; set; }
    public string TooptipDescription { get; set; } = "";
    public StackableEffecType Type { get; set; }
    public int UseLevel { get; set; }
    public int Value1 { get; set; }
    public int Value2 { get; set; }
    public int Value3 { get; set; }
    public int Value4 { get; set; }
    public ValueDisplayFormat ValueDisplayFormat { get; set; }
}
