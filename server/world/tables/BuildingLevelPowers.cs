/*
 * Answers how much power a building of a given kind counts at a given level. The first call to At
 * runs Load, which reads the level tables of all listed kinds in one go and keeps them in a
 * dictionary from kind to rows. Later calls only look up the kind and scan its rows for the level,
 * so the files are not read again while the process runs. A kind absent from the dictionary yields
 * 0 just as a missing level does, so a newly added kind counts nothing until Load maps it.
 */
using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// The power each city building counts at each of its levels, from its kind's own level table (the four barracks share
/// one table, told apart by their type). Read once on first use.
/// </summary>
internal static class BuildingLevelPowers
{
    /// <summary>
    /// Lazy lets one thread run Load while others wait, and it also keeps an exception: if one
    /// table is missing or unreadable, every later lookup of any kind fails the same way until the
    /// process restarts.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<BuildingLevelType, BuildingLevelBaseData[]>> Rows = new(Load);

    /// <summary>The power a building of that kind counts at that level; 0 for a level or kind without a row.</summary>
    public static int At(BuildingLevelType type, int level) =>
        Rows.Value.TryGetValue(type, out var rows) ? Array.Find(rows, r => r.Level == level)?.Power ?? 0 : 0;

    private static IReadOnlyDictionary<BuildingLevelType, BuildingLevelBaseData[]> Load()
    {
        // Read once here and filtered four times below, so the four barracks kinds cost one file
        // read.
        var barracks = Read<BarracksData>("BarracksList.xml");
        // Keeps the table order of the rows of one type; a type without rows gives an empty array,
        // for which At answers 0.
        BuildingLevelBaseData[] Barracks(BarracksType type) => [.. barracks.Where(r => r.BarracksType == type)];
        // Most values are arrays of the derived row type held as arrays of the base type. Reading
        // through them is fine, but storing another row type into one would throw at run time.
        return new Dictionary<BuildingLevelType, BuildingLevelBaseData[]>
        {
            [BuildingLevelType.Academy] = Read<AcademyData>("AcademyList.xml"),
            [BuildingLevelType.AuctionHouse] = Read<AuctionHouseData>("AuctionHouseList.xml"),
            [BuildingLevelType.ArcherBarracks] = Barracks(BarracksType.Archer),
            [BuildingLevelType.ArtilleryBarracks] = Barracks(BarracksType.Artillery),
            [BuildingLevelType.CavalryBarracks] = Barracks(BarracksType.Cavalry),
            [BuildingLevelType.InfantryBarracks] = Barracks(BarracksType.Infantry),
            [BuildingLevelType.Blacksmith] = Read<BlacksmithData>("BlacksmithList.xml"),
            [BuildingLevelType.Bank] = Read<BankData>("BankList.xml"),
            [BuildingLevelType.CityWall] = Read<CityWallData>("CityWallList.xml"),
            [BuildingLevelType.GamblingDen] = Read<GamblingDenData>("GamblingDenList.xml"),
            [BuildingLevelType.GuardianTemple] = Read<GuardianTempleData>("GuardianTempleList.xml"),
            [BuildingLevelType.Hall] = Read<HallData>("HallList.xml"),
            [BuildingLevelType.Hospital] = Read<HospitalData>("HospitalList.xml"),
            [BuildingLevelType.HallOfAlliance] = Read<HallOfAllianceData>("HallOfAllianceList.xml"),
            [BuildingLevelType.HallOfWar] = Read<HallOfWarData>("HallOfWarList.xml"),
            [BuildingLevelType.HallOfGlory] = Read<HallOfGloryData>("HallOfGloryList.xml"),
            [BuildingLevelType.HallOfHeroes] = Read<HallOfHeroData>("HallOfHeroesList.xml"),
            [BuildingLevelType.Pub] = Read<PubData>("PubList.xml"),
            [BuildingLevelType.TradeShip] = Read<TradeShipData>("TradeShipList.xml"),
            [BuildingLevelType.TrainingGround] = Read<TrainingGroundData>("TrainingGroundList.xml"),
            [BuildingLevelType.WatchTower] = Read<WatchtowerData>("WatchTowerList.xml"),
            [BuildingLevelType.Trap] = Read<TrapData>("TrapList.xml"),
            [BuildingLevelType.Warehouse] = Read<WarehouseData>("WarehouseList.xml"),
        };
    }

    private static TRow[] Read<TRow>(string file)
        where TRow : BuildingLevelBaseData, new() =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Lobby", file)));
}
