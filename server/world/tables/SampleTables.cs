using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// The sample tables the answers read, from the resources beside the server, each read once on first
/// use and shared by every server of the process: they never change while it runs.
/// </summary>
internal static class SampleTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, StackableData>> StackableRows = Keyed<StackableData>("StackableList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, PointData>> PointRows = Keyed<PointData>("PointList.xml");
    private static readonly Lazy<ILookup<long, RewardModuleData>> ModuleRows = new(() => Read<RewardModuleData>("RewardModuleList.xml").ToLookup(r => r.SetId));
    private static readonly Lazy<ILookup<long, RewardRandomData>> RandomRows = new(() => Read<RewardRandomData>("RewardRandomList.xml").ToLookup(r => r.SetId));

    private static readonly Lazy<BuildingCostData[]> BuildingCostRows = new(() => Read<BuildingCostData>("Lobby/BuildingCostList.xml"));
    private static readonly Lazy<BuildingRequisiteData[]> BuildingRequisiteRows = new(() => Read<BuildingRequisiteData>("Lobby/BuildingRequisiteList.xml"));
    private static readonly Lazy<HospitalData[]> HospitalRows = new(() => Read<HospitalData>("Lobby/HospitalList.xml"));
    private static readonly Lazy<CityWallData[]> CityWallRows = new(() => Read<CityWallData>("Lobby/CityWallList.xml"));
    private static readonly Lazy<TrapData[]> TrapRows = new(() => Read<TrapData>("Lobby/TrapList.xml"));
    private static readonly Lazy<MovableHealingWardData[]> WardRows = new(() => Read<MovableHealingWardData>("Lobby/MovableHealingWardList.xml"));
    private static readonly Lazy<RealmData[]> RealmRows = new(() => Read<RealmData>("RealmList.xml"));
    private static readonly Lazy<SalaryRankingRewardData[]> SalaryBandRows = new(() => Read<SalaryRankingRewardData>("SalaryRankingRewardList.xml"));
    private static readonly Lazy<MovableResourceData[]> FieldRows = new(() => Read<MovableResourceData>("Lobby/MovableResourceList.xml"));

    /// <summary>The cost of a building kind's step from <paramref name="level"/> to the next, or none past the last level.</summary>
    public static BuildingCostData? BuildingCost(BuildingLevelType type, int level) =>
        BuildingCostRows.Value.FirstOrDefault(r => r.BuildingLevelType == type && r.Level == level);

    /// <summary>What other buildings a kind's step from <paramref name="level"/> needs.</summary>
    public static IEnumerable<BuildingRequisiteData> BuildingRequisites(BuildingLevelType type, int level) =>
        BuildingRequisiteRows.Value.Where(r => r.BuildingLevelType == type && r.Level == level);

    /// <summary>A building kind's highest level: the highest level its requisite rows name; 0 for a kind with none.</summary>
    public static int MaxBuildingLevel(BuildingLevelType type) =>
        BuildingRequisiteRows.Value.Where(r => r.BuildingLevelType == type).Select(r => r.Level).DefaultIfEmpty(0).Max();

    private static readonly Lazy<IReadOnlyDictionary<long, MovableBuildingData>> MovableRows = Keyed<MovableBuildingData>("Lobby/MovableBuildingList.xml");
    private static readonly Lazy<MovableBuildingCostData[]> MovableCostRows = new(() => Read<MovableBuildingCostData>("Lobby/MovableBuildingCostList.xml"));
    private static readonly Lazy<MovableBuildingRequisiteData[]> MovableRequisiteRows = new(() => Read<MovableBuildingRequisiteData>("Lobby/MovableBuildingRequisiteList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, MovableBuildingSlotData>> SlotRows = Keyed<MovableBuildingSlotData>("Lobby/MovableBuildingSlotList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, MovableBuildingSlotGroupData>> SlotGroupRows = Keyed<MovableBuildingSlotGroupData>("Lobby/MovableBuildingSlotGroupList.xml");
    private static readonly Lazy<SpoiledSlotOpenData[]> SpoiledOpenRows = new(() => Read<SpoiledSlotOpenData>("Lobby/SpoiledSlotOpenList.xml"));
    private static readonly Lazy<HallData[]> HallRows = new(() => Read<HallData>("Lobby/HallList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, BuffData>> BuffRows = Keyed<BuffData>("BuffList.xml");
    private static readonly Lazy<AuctionHouseData[]> AuctionHouseRows = new(() => Read<AuctionHouseData>("Lobby/AuctionHouseList.xml"));
    private static readonly Lazy<HallOfWarData[]> HallOfWarRows = new(() => Read<HallOfWarData>("Lobby/HallOfWarList.xml"));

    /// <summary>A movable building kind's row by its data key, or none.</summary>
    public static MovableBuildingData? MovableBuilding(long key) => MovableRows.Value.GetValueOrDefault(key);

    /// <summary>The first row of a movable level type, which carries its base allowance; none for a kind without one.</summary>
    public static MovableBuildingData? MovableKind(MovableBuildingLevelType kind) => MovableRows.Value.Values.FirstOrDefault(r => r.MovableBuildingLevelType == kind);

    public static IReadOnlyList<MovableBuildingCostData> MovableCosts => MovableCostRows.Value;

    public static IReadOnlyList<MovableBuildingRequisiteData> MovableRequisites => MovableRequisiteRows.Value;

    public static MovableBuildingSlotData? Slot(long key) => SlotRows.Value.GetValueOrDefault(key);

    public static MovableBuildingSlotGroupData? SlotGroup(long key) => SlotGroupRows.Value.GetValueOrDefault(key);

    /// <summary>The slot group row of that group type, or none.</summary>
    public static MovableBuildingSlotGroupData? SlotGroupOf(SlotGroupType type) => SlotGroupRows.Value.Values.FirstOrDefault(r => r.SlotGroupType == type);

    /// <summary>The price of the player's <paramref name="count"/>-th spoiled group, or none.</summary>
    public static SpoiledSlotOpenData? SpoiledOpening(int count) => SpoiledOpenRows.Value.FirstOrDefault(r => r.Count == count);

    public static HallData? Hall(int level) => HallRows.Value.FirstOrDefault(r => r.Level == level);

    public static BuffData? Buff(long key) => BuffRows.Value.GetValueOrDefault(key);

    public static AuctionHouseData? AuctionHouseLevel(int level) => AuctionHouseRows.Value.FirstOrDefault(r => r.Level == level);
    public static HallOfWarData? HallOfWar(int level) => HallOfWarRows.Value.FirstOrDefault(r => r.Level == level);

    /// <summary>The highest hall of war row at or below the level, or none below the first.</summary>
    public static HallOfWarData? HallOfWarUpTo(int level) => HallOfWarRows.Value.Where(r => r.Level <= level).MaxBy(static r => r.Level);

    /// <summary>A resource field's level row of its resource, or none.</summary>
    public static MovableResourceData? FieldLevel(ResourceType resource, int level) => Shared.MovableBuildingRules.ResourceRow(FieldRows.Value, resource, level);

    public static HospitalData? HospitalLevel(int level) => HospitalRows.Value.FirstOrDefault(r => r.Level == level);

    /// <summary>The hospital's row of that level, or of its top level when the table stops below it.</summary>
    public static HospitalData? HospitalUpTo(int level) => HospitalRows.Value.Where(r => r.Level <= level).MaxBy(static r => r.Level);

    /// <summary>The city wall's row of that level, or of its top level when the table stops below it.</summary>
    public static CityWallData? CityWallUpTo(int level) => CityWallRows.Value.Where(r => r.Level <= level).MaxBy(static r => r.Level);

    public static IReadOnlyList<TrapData> TrapLevels() => TrapRows.Value;

    public static MovableHealingWardData? WardLevel(int level) => WardRows.Value.FirstOrDefault(r => r.Level == level);

    public static RealmData? Realm(long key) => RealmRows.Value.FirstOrDefault(r => r.Key == key);

    public static SalaryRankingRewardData? SalaryBand(long key) => SalaryBandRows.Value.FirstOrDefault(r => r.Key == key);

    private static readonly Lazy<TroopData[]> TroopRows = new(() => Read<TroopData>("TroopList.xml"));
    private static readonly Lazy<BarracksData[]> BarracksRows = new(() => Read<BarracksData>("Lobby/BarracksList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, TreasureData>> TreasureRows = Keyed<TreasureData>("TreasureList.xml");

    public static TroopData? Troop(long key) => TroopRows.Value.FirstOrDefault(r => r.Key == key);

    /// <summary>Every troop row, in table order.</summary>
    public static IReadOnlyList<TroopData> Troops() => TroopRows.Value;

    /// <summary>The barracks' level rows of every type, in table order.</summary>
    public static IReadOnlyList<BarracksData> BarracksLevels() => BarracksRows.Value;

    public static TreasureData? Treasure(long key) => TreasureRows.Value.GetValueOrDefault(key);

    private static readonly Lazy<IReadOnlyDictionary<long, UserTitleData>> TitleRows = Keyed<UserTitleData>("UserTitleList.xml");

    public static UserTitleData? Title(long key) => TitleRows.Value.GetValueOrDefault(key);

    /// <summary>Every title row, by key.</summary>
    public static IReadOnlyList<UserTitleData> Titles() => [.. TitleRows.Value.Values.OrderBy(static row => row.Key)];

    private static readonly Lazy<IReadOnlyDictionary<long, MonsterSquadData>> MonsterRows = Keyed<MonsterSquadData>("MonsterSquadList.xml");

    public static MonsterSquadData? Monster(long key) => MonsterRows.Value.GetValueOrDefault(key);

    private static readonly Lazy<IReadOnlyDictionary<long, MonsterVisualGroupData>> MonsterVisualGroupRows = Keyed<MonsterVisualGroupData>("MonsterVisualGroupList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, MonsterVisualData>> MonsterVisualRows = Keyed<MonsterVisualData>("MonsterVisualList.xml");

    /// <summary>How a monster of the row looks where it stands: the map's quarter picks the visual of its group, as the client does.</summary>
    public static MonsterVisualData? MonsterVisual(MonsterSquadData row, Varnis.Shared.HexLibrary.Hex hex) =>
        MonsterVisualRows.Value.GetValueOrDefault(Varnis.Shared.Helper.KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(MonsterVisualGroupRows.Value.GetValueOrDefault(row.VisualGroupKey), hex));

    private static readonly Lazy<IReadOnlyDictionary<long, StrongholdData>> StrongholdRows = Keyed<StrongholdData>("StrongholdList.xml");

    public static StrongholdData? Stronghold(long key) => StrongholdRows.Value.GetValueOrDefault(key);

    private static readonly Lazy<IReadOnlyDictionary<long, BossMonsterAData>> BossRows = Keyed<BossMonsterAData>("BossMonsterAList.xml");

    public static BossMonsterAData? Boss(long key) => BossRows.Value.GetValueOrDefault(key);

    private static readonly Lazy<IReadOnlyDictionary<long, BossMonsterAMinionData>> BossMinionRows = Keyed<BossMonsterAMinionData>("BossMonsterAMinionList.xml");

    public static BossMonsterAMinionData? BossMinion(long key) => BossMinionRows.Value.GetValueOrDefault(key);

    private static readonly Lazy<FestivalMonsterData[]> FestivalMonsterRows = new(() => Read<FestivalMonsterData>("Festival/FestivalMonsterList.xml"));

    /// <summary>The shipped festival monster rows, whose terms a world moves to its own start (<see cref="SampleFestival"/>).</summary>
    public static IReadOnlyList<FestivalMonsterData> FestivalMonsters => FestivalMonsterRows.Value;

    private static readonly Lazy<IReadOnlyDictionary<long, ExchangeData>> ExchangeRows = Keyed<ExchangeData>("ExchangeList.xml");
    private static readonly Lazy<SynthesizeData[]> SynthesizeRows = new(() => Read<SynthesizeData>("SynthesizeList.xml"));

    public static ExchangeData? Exchange(long key) => ExchangeRows.Value.GetValueOrDefault(key);

    /// <summary>The recipe a material goes into: the first whose materials name its key.</summary>
    public static SynthesizeData? RecipeOf(long materialKey) => SynthesizeRows.Value.FirstOrDefault(r => r.MaterialKeys?.Contains(materialKey) == true);

    public static StackableData? Stackable(long key) => StackableRows.Value.GetValueOrDefault(key);

    /// <summary>Every item row, in the table's order.</summary>
    public static IEnumerable<StackableData> Stackables() => StackableRows.Value.Values;

    private static readonly Lazy<ShopData[]> ShopRows = new(() => Read<ShopData>("ShopList.xml"));

    /// <summary>The shop row of that key, of any shop, or none.</summary>
    public static ShopData? ShopRow(long key) => ShopRows.Value.FirstOrDefault(r => r.Key == key);

    /// <summary>The gold the shop asks for one of the item; 0 when no gold shop row sells it.</summary>
    public static long ShopPrice(long itemKey) => ShopPrice(itemKey, ShopType.GoldShop);

    /// <summary>The gold a shop of the type asks for one of the item; 0 when no row of that shop sells it.</summary>
    public static long ShopPrice(long itemKey, ShopType shop) =>
        ShopRows.Value.FirstOrDefault(r => r.GoodsDataKey == itemKey && r.ShopType == shop)?.PurchasePrice ?? 0;

    public static PointData? Point(long key) => PointRows.Value.GetValueOrDefault(key);

    /// <summary>The resource point of that kind (food, wood, iron, stone...), or none.</summary>
    public static PointData? ResourcePoint(ResourceType type) =>
        type == ResourceType.None ? null : PointRows.Value.Values.FirstOrDefault(p => p.ResourceType == type);

    /// <summary>The module rows of a box's module set, in table order.</summary>
    public static IEnumerable<RewardModuleData> Modules(long setId) => ModuleRows.Value[setId];

    /// <summary>The rows of a random set, in table order.</summary>
    public static IEnumerable<RewardRandomData> RandomSet(long setId) => RandomRows.Value[setId];

    private static Lazy<IReadOnlyDictionary<long, TRow>> Keyed<TRow>(string file)
        where TRow : BaseData => new(() => Read<TRow>(file).ToDictionary(r => r.Key));

    private static readonly Lazy<GuardianLevelData[]> GuardianLevelRows = new(() => Read<GuardianLevelData>("Guardian/GuardianLevelList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, GuardianSkillData>> GuardianSkillRows = Keyed<GuardianSkillData>("Guardian/GuardianSkillList.xml");
    private static readonly Lazy<GuardianSkillLevelData[]> GuardianSkillLevelRows = new(() => Read<GuardianSkillLevelData>("Guardian/GuardianSkillLevelList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<string, BaseLordSettingsData>> LordSettingRows = new(() =>
        XmlTableReader.ReadArray<BaseLordSettingsData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "SettingsDataTables", "BaseLordSettingsList.xml")))
            .Where(r => r.Name is not null).ToDictionary(r => r.Name!));

    public static IReadOnlyCollection<GuardianLevelData> GuardianLevels => GuardianLevelRows.Value;

    public static GuardianSkillData? GuardianSkill(long key) => GuardianSkillRows.Value.GetValueOrDefault(key);

    public static IReadOnlyCollection<GuardianSkillLevelData> GuardianSkillLevels => GuardianSkillLevelRows.Value;

    /// <summary>The value of a lord settings row; 0 without that row.</summary>
    public static double LordSetting(string name) => LordSettingRows.Value.GetValueOrDefault(name)?.Value ?? 0;

    /// <summary>The grade rules of guardian skills from the lord settings.</summary>
    public static Shared.GuardianGradeSettings GuardianGrades => Shared.GuardianGradeSettings.From(name => LordSettingRows.Value.GetValueOrDefault(name));

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
