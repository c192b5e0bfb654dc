/*
 * Describes a barter offer: the goods and their amount, the price, the restocking and the stand it
 * belongs to.
 */
namespace Varnis.Data;

public sealed class BarterRestockData : BaseData
{
    /// <summary>
    /// Read with AccessConditionValue, as GoodsType is with GoodDataKey, PriceType with PriceKey
    /// and RestockType with RestockTypeValue.
    /// </summary>
    public BarterAccessConditionType AccessCondition { get; set; }
    public long AccessConditionValue { get; set; }
    public string? AccessDeniedText { get; set; }
    public long GoodDataKey { get; set; }
    public long GoodsAmount { get; set; }
    public BarterGoodsType GoodsType { get; set; }
    public long PriceAmount { get; set; }
    public long PriceKey { get; set; }
    public BarterPriceType PriceType { get; set; }
    public long RestockAmount { get; set; }
    public BarterRestockType RestockType { get; set; }
    public long RestockTypeValue { get; set; }
    public BarterStandType StandTag { get; set; }
}
