/*
 * Hall of war level row, adding the maximum assembled troop count.
 */
namespace Varnis.Data;

public sealed class HallOfWarData : BuildingLevelBaseData
{
    public int AssembleTroopCountMax { get; set; }
}
