/*
 * Maps building kinds, barracks types and troop categories onto one another through fixed tables.
 * BuildingOf and TypeOf undo each other, while CategoryOf starts from a building kind, so going
 * from a barracks type to its category takes BuildingOf first. A further barracks needs an entry
 * in All and in each switch: with All alone, IsBarracks would accept a kind that TypeOf and
 * CategoryOf throw on.
 */
using Varnis.Data;

namespace Varnis.Shared;

/// <summary>The four barracks: which building kind each is and which troop category it trains.</summary>
public static class BarracksKinds
{
    /// <summary>The barracks building kinds in the order the player meets them: footmen, rangers, riders, siege weapons.</summary>
    public static readonly BuildingLevelType[] All =
        [BuildingLevelType.InfantryBarracks, BuildingLevelType.ArcherBarracks, BuildingLevelType.CavalryBarracks, BuildingLevelType.ArtilleryBarracks];

    /// <summary>
    /// IndexOf gives 0 for InfantryBarracks and -1 for a kind not in the list, hence the test for 0
    /// or more.
    /// </summary>
    public static bool IsBarracks(BuildingLevelType kind) => Array.IndexOf(All, kind) >= 0;

    /// <summary>
    /// A value outside the four throws instead of falling back to some building.
    /// </summary>
    public static BuildingLevelType BuildingOf(BarracksType type) => type switch
    {
        BarracksType.Cavalry => BuildingLevelType.CavalryBarracks,
        BarracksType.Infantry => BuildingLevelType.InfantryBarracks,
        BarracksType.Archer => BuildingLevelType.ArcherBarracks,
        BarracksType.Artillery => BuildingLevelType.ArtilleryBarracks,
        _ => throw new NotImplementedException("BarracksType Invalid"),
    };

    /// <summary>
    /// Throws for other building kinds, so ask IsBarracks first when the kind may be any building.
    /// </summary>
    public static BarracksType TypeOf(BuildingLevelType kind) => kind switch
    {
        BuildingLevelType.CavalryBarracks => BarracksType.Cavalry,
        BuildingLevelType.InfantryBarracks => BarracksType.Infantry,
        BuildingLevelType.ArcherBarracks => BarracksType.Archer,
        BuildingLevelType.ArtilleryBarracks => BarracksType.Artillery,
        _ => throw new NotImplementedException("BuildingLevelType Invalid"),
    };

    /// <summary>
    /// The enums' names differ, as with CavalryBarracks and Rider, so the pairs are spelled out;
    /// other kinds throw.
    /// </summary>
    public static TroopCategory CategoryOf(BuildingLevelType kind) => kind switch
    {
        BuildingLevelType.CavalryBarracks => TroopCategory.Rider,
        BuildingLevelType.InfantryBarracks => TroopCategory.Infantry,
        BuildingLevelType.ArcherBarracks => TroopCategory.Ranged,
        BuildingLevelType.ArtilleryBarracks => TroopCategory.SiegeWeapon,
        _ => throw new NotImplementedException("BuildingLevelType Invalid"),
    };

    /// <summary>The picture word of a barracks type's building.</summary>
    public static string NameOf(BarracksType type) => type switch
    {
        BarracksType.Cavalry => "build_beastiary_01",
        BarracksType.Infantry => "build_barracks_01",
        BarracksType.Archer => "build_range_01",
        BarracksType.Artillery => "build_workshop_01",
        _ => throw new NotImplementedException("BarracksType Invalid"),
    };
}
