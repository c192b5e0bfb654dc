/*
 * Converts a BuildingLevelType to the coarser building enums by explicit name mapping, because the
 * numbers of the enums do not line up. Both switches throw for a value without an arm, so callers
 * must pass a suitable kind.
 */
namespace Varnis.Data;

public static class BuildingLevelTypeExtension
{
    /// <summary>
    /// Accepts just the four barracks members; Hall, for example, throws ArgumentException naming
    /// the parameter.
    /// </summary>
    public static BarracksType ToBarracksType(this BuildingLevelType levelType) => levelType switch
    {
        BuildingLevelType.ArcherBarracks => BarracksType.Archer,
        BuildingLevelType.ArtilleryBarracks => BarracksType.Artillery,
        BuildingLevelType.CavalryBarracks => BarracksType.Cavalry,
        BuildingLevelType.InfantryBarracks => BarracksType.Infantry,
        _ => throw new ArgumentException($"{levelType} is not a barracks.", nameof(levelType)),
    };

    /// <summary>
    /// Folds the four barracks kinds into one Barracks, so the result no longer tells which troops
    /// are trained; call ToBarracksType on the same input for that. None throws ArgumentException.
    /// </summary>
    public static BuildingType ToBuildingType(this BuildingLevelType levelType) => levelType switch
    {
        BuildingLevelType.Academy => BuildingType.Academy,
        BuildingLevelType.ArcherBarracks
            or BuildingLevelType.ArtilleryBarracks
            or BuildingLevelType.CavalryBarracks
            or BuildingLevelType.InfantryBarracks => BuildingType.Barracks,
        BuildingLevelType.Blacksmith => BuildingType.Blacksmith,
        BuildingLevelType.CityWall => BuildingType.CityWall,
        BuildingLevelType.Hall => BuildingType.Hall,
        BuildingLevelType.Hospital => BuildingType.Hospital,
        BuildingLevelType.WatchTower => BuildingType.WatchTower,
        BuildingLevelType.Warehouse => BuildingType.Warehouse,
        _ => throw new ArgumentException($"{levelType} has no building type.", nameof(levelType)),
    };
}
