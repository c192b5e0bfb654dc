/*
 * Gives the scene template name for a fixed building kind by looking it up in one static table; Of
 * only reads that table, and answers an unlisted kind with an empty string, not null or an
 * exception.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The scene template name of each fixed building kind.</summary>
public static class BuildingPrefabNames
{
    /// <summary>
    /// The names cannot be derived from the kinds: Academy gives build_laboratory_01, Hospital
    /// build_sanctum_01 and Warehouse build_storehouse_01. A new kind therefore needs its own
    /// entry, or Of returns the empty string with no error. Keep each key once: with this index
    /// form a repeated key would silently replace the earlier name, not throw.
    /// </summary>
    private static readonly Dictionary<BuildingLevelType, string> Names = new()
    {
        [BuildingLevelType.Academy] = "build_laboratory_01",
        [BuildingLevelType.AuctionHouse] = "build_auctionhouse_01",
        [BuildingLevelType.ArcherBarracks] = "build_range_01",
        [BuildingLevelType.ArtilleryBarracks] = "build_workshop_01",
        [BuildingLevelType.Blacksmith] = "build_forge_01",
        [BuildingLevelType.Bank] = "build_bank_01",
        [BuildingLevelType.CityWall] = "build_wall_01",
        [BuildingLevelType.CavalryBarracks] = "build_beastiary_01",
        [BuildingLevelType.GamblingDen] = "build_gamblingden_01",
        [BuildingLevelType.GuardianTemple] = "build_guardian_01",
        [BuildingLevelType.Hall] = "build_stronghold_01",
        [BuildingLevelType.Hospital] = "build_sanctum_01",
        [BuildingLevelType.HallOfAlliance] = "build_hallofalliance_01",
        [BuildingLevelType.HallOfWar] = "build_hallofwar_01",
        [BuildingLevelType.HallOfGlory] = "build_hallofglory_01",
        [BuildingLevelType.InfantryBarracks] = "build_barracks_01",
        [BuildingLevelType.Pub] = "build_pub_01",
        [BuildingLevelType.TradeShip] = "build_tradeship_01",
        [BuildingLevelType.TrainingGround] = "build_trainingground_01",
        [BuildingLevelType.WatchTower] = "build_watchtower_01",
        [BuildingLevelType.Trap] = "build_traptower_01",
        [BuildingLevelType.Warehouse] = "build_storehouse_01",
        [BuildingLevelType.HallOfHeroes] = "build_hallofheroes_01",
    };

    /// <summary>The template name; empty for a kind outside the city's 23.</summary>
    public static string Of(BuildingLevelType kind) => Names.GetValueOrDefault(kind, string.Empty);
}
