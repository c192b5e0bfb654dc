/*
 * Warehouse level row, adding a separate protected amount for each of four resources.
 */
namespace Varnis.Data;

public sealed class WarehouseData : BuildingLevelBaseData
{
    public int FoodProtection { get; set; }
    public int IronProtection { get; set; }
    public int StoneProtection { get; set; }
    public int WoodProtection { get; set; }
}
