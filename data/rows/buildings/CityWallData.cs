/*
 * City wall level row, adding prosperity and wall defence power.
 */
namespace Varnis.Data;

public sealed class CityWallData : BuildingLevelBaseData
{
    public long Prosperity { get; set; }
    public long WallDefensePower { get; set; }
}
