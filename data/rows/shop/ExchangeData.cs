/*
 * Lists an item and amount of an exchange group; ItemType is read with ItemKey.
 */
namespace Varnis.Data;

public sealed class ExchangeData : BaseData
{
    public long GroupId { get; set; }
    public int ItemAmount { get; set; }
    public long ItemKey { get; set; }
    public MaterialType ItemType { get; set; }
}
