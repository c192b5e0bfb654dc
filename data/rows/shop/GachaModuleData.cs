namespace Varnis.Data;

public sealed class GachaModuleData : BaseData
{
    public int GachaListGroupKey { get; set; }
    public int GachaPoint { get; set; }
    public GachaModuleType GachaType { get; set; }
    public long PriceDataKey { get; set; }
    public GachaPriceType PriceType { get; set; }
    public int PurchasePrice { get; set; }

    /// <summary>Whether a draw is offered to a player holding this many of the price item.</summary>
    public bool IsOffered(long heldQuantity) => heldQuantity >= PurchasePrice;
}
