/*
 * Cost of one level of a movable building: four resource amounts, a time cost and three stackable
 * slots. The slots are numbered fields, each a key with the quantity of the same number.
 */
namespace Varnis.Data;

public sealed class MovableBuildingCostData : BaseData
{
    public int FoodCost { get; set; }
    public int IronCost { get; set; }
    public int Level { get; set; }
    public MovableBuildingLevelType MovableBuildingLevelType { get; set; }
    public MovableBuildingType MovableBuildingType { get; set; }
    public long StackableKey1 { get; set; }
    public long StackableKey2 { get; set; }
    public long StackableKey3 { get; set; }
    public int StackableQuantity1 { get; set; }
    public int StackableQuantity2 { get; set; }
    public int StackableQuantity3 { get; set; }
    public int StoneCost { get; set; }
    public int TimeCost { get; set; }
    public int WoodCost { get; set; }
}
