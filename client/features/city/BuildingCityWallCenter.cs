namespace Varnis.Client;

/// <summary>The city wall's level table with the prosperity and wall defence of its level.</summary>
public sealed class BuildingCityWallCenter(Building owner) : BuildingLevelTable<Varnis.Data.CityWallData>(owner, static tables => tables.CityWall)
{
    public long MaxProsprerity => CurrentLevelData?.Prosperity ?? 0;

    public long WallDefensePower => CurrentLevelData?.WallDefensePower ?? 0;
}
