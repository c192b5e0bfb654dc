/*
 * Keeps the client's tables in memory and fills them from files. A call to Load only builds a
 * routine; Begin starts it, and CountedLoad counts it, has DataLoader fetch the bytes and files
 * the result on the main loop. ReadAhead walks the same table list as Import, but while
 * _namingAhead is set the table loads only note their path and reader. Its rows serve an Import
 * called after it, and ImportEffectData must wait for Loaded, since it takes file names from the
 * loaded tables. _downloadFolder, _namingAhead and _readAhead are read at the moment Load is
 * called, not when its routine runs.
 */
using System.Collections;
using Core;
using Engine.Content;
using Engine.Objects;
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>
/// Owns every table of the client, the range tables, the effect data of the 3D models and the lookups
/// derived from the tables. <see cref="Import"/> starts one counted load per table, all in one step; the
/// loads report back over the following frames, and <see cref="Loaded"/> tells when all of them have.
/// A missing or malformed table file is logged and leaves its table empty, but its load still counts.
/// </summary>
public sealed class DataManager : Behaviour
{
    /// <summary>
    /// Awake claims this slot and OnDestroy gives it up; Instance and Required both read it.
    /// </summary>
    private static readonly SingleInstance<DataManager> Single = new();

    private readonly DataAssorters _assorters = new();
    /// <summary>
    /// A hero can have two entries here, one under its resource key and one under that key with
    /// "_appear" added, because both folders are loaded into this cache.
    /// </summary>
    private readonly EffectEventDataCache _hero3dEffectDataCache = new();
    private readonly SoundEventDataCache _hero3dSoundDataCache = new();
    /// <summary>
    /// One entry per missing file, not per model: a hero with none of its four files adds two paths
    /// for effects and two for sounds. ImportEffects adds to it and ReportMissingEffectFiles
    /// empties it.
    /// </summary>
    private readonly List<string> _missingEffectFiles = [];
    private readonly EffectEventDataCache _mob3dEffectDataCache = new();
    private readonly ProductInfoCache _productInfoCache = new();
    private readonly RangeTables _rangeTables = new(Log.Instance);
    private readonly RecordCaches _recordCaches = new();
    private readonly EffectEventDataCache _troopEffectDataCache = new();
    private readonly ClientDataCaches _dataCaches = new();
    /// <summary>
    /// Not readonly, because BeginEffectLoads replaces it with a new cache. Code that keeps the old
    /// object does not see the new entries, so read the property again after ImportEffectData.
    /// </summary>
    private EffectDataCache _effectDataCache = new();
    /// <summary>
    /// Set only while a batch of loads is being created, and put back to Unknown afterwards. Each
    /// load receives its value as an argument, so routines that run in later frames still use the
    /// folder found for their batch.
    /// </summary>
    private DownloadFolder _downloadFolder;
    /// <summary>
    /// The rows read before the download. It is set by ReadAhead, taken up by table loads created
    /// after that, and dropped once all counted loads have come back, so that it does not hold the
    /// rows any longer.
    /// </summary>
    private TableReadAhead? _readAhead;
    /// <summary>
    /// Non-null only inside ReadAhead, and then it switches the table loads from loading to naming:
    /// CountedLoad adds the table to it and Begin starts nothing.
    /// </summary>
    private TableReadAhead? _namingAhead;
    /// <summary>
    /// Both counters only grow and are shared by tables, effect files and single reloads. With 3
    /// loads started and 3 back, Loaded is true; one more load makes it 3 of 4 and Loaded false,
    /// until the count reaches 4 of 4.
    /// </summary>
    private int _loadedCount;
    private int _loadingCount;
    /// <summary>
    /// Works without a reporter until Awake has claimed the slot. The import callbacks read this
    /// field when they run, so they log through the logger that Awake put here.
    /// </summary>
    private Logging _logger = new(nameof(DataManager));
    private readonly NamedDataCaches _namedDataCaches = new();
    private readonly SettingsDataCaches _settingsDataCaches = new();

    /// <summary>The data service of the current engine instance; none before start-up makes it.</summary>
    public static DataManager? Instance => Single.Current;

    /// <summary>The data service, where code cannot work without its tables: a missing one fails saying so.</summary>
    public static DataManager Required => Single.Require(StartUpLayer.Basics);

    /// <summary>
    /// The lookups are empty until DataBuilder calls Build on them, which it does after Loaded has
    /// turned true; the loads here do not fill them.
    /// </summary>
    public DataAssorters Assorters => _assorters;

    public ClientDataCaches DataCaches => _dataCaches;

    public EffectDataCache EffectDataCache => _effectDataCache;

    public EffectEventDataCache Hero3dEffectDataCache => _hero3dEffectDataCache;

    public SoundEventDataCache Hero3dSoundDataCache => _hero3dSoundDataCache;

    public int LoadedCount => _loadedCount;

    public int LoadingCount => _loadingCount;

    public EffectEventDataCache Mob3dEffectDataCache => _mob3dEffectDataCache;

    public NamedDataCaches NamedDataCaches => _namedDataCaches;

    public ProductInfoCache ProductInfoCache => _productInfoCache;

    public RangeTables RangeTables => _rangeTables;

    public RecordCaches RecordCaches => _recordCaches;

    public SettingsDataCaches SettingsDataCaches => _settingsDataCaches;

    public EffectEventDataCache TroopEffectDataCache => _troopEffectDataCache;

    /// <summary>True once at least one load has come back and every load started has.</summary>
    public bool Loaded => _loadedCount >= 1 && _loadedCount >= _loadingCount;

    /// <summary>Starts the loads of every table, one routine each; returns at once.</summary>
    public void Import() => WithOneFolderCheck(BeginTableLoads);

    /// <summary>
    /// Reads the rows of every table already in the data folder on a worker, while the start goes on to its download;
    /// the next <see cref="Import"/> takes the rows of each table whose bytes the download left as they were.
    /// </summary>
    public void ReadAhead()
    {
        // Null outside the asset bundle mode or when nothing has been downloaded yet. There is
        // then nothing to read early, and Import loads the tables in the usual way.
        if (DataLoader.FindDownloadFolder() is not { } folder)
        {
            return;
        }

        var ahead = new TableReadAhead();
        // Must be set before BeginTableLoads, because each Load call looks at it at once. Were it
        // null here, the tables would be loaded and counted instead of named.
        _namingAhead = ahead;
        _downloadFolder = DownloadFolder.Found(folder);
        try
        {
            BeginTableLoads();
        }
        finally
        {
            // Reset even when naming a table throws; left set, it would make the next Import start
            // no load at all, and Loaded would wait for ever.
            _namingAhead = null;
            _downloadFolder = DownloadFolder.Unknown;
        }

        // Handed over only when the whole list has been named, so a failure in the list leaves the
        // former value in place.
        _readAhead = ahead;
        ahead.Start();
    }

    /// <summary>
    /// Starts the loads of the effect and sound data of the 3D models into fresh caches. Nothing waits for
    /// them; a model whose file is missing finds an empty array.
    /// </summary>
    public void ImportEffectData() => WithOneFolderCheck(BeginEffectLoads);

    /// <summary>
    /// Serves both Import and ReadAhead, so one line per table is enough for both. Paths have no
    /// extension, and the path is also the key under which a load asks for its rows read ahead.
    /// Loads may end in any order, so no table's import may count on another table being filled. A
    /// load added here that does not go through the row-reading CountedLoad is simply dropped
    /// during ReadAhead and runs at Import.
    /// </summary>
    private void BeginTableLoads()
    {
        var settings = _settingsDataCaches;
        var tables = _dataCaches;
        // The type of the second argument picks the Load overload: a settings cache, a data cache
        // or, near the end of the list, a range table.
        Begin(Load("SettingsDataTables/BaseAllianceSettingsList", settings.BaseAllianceSettings));
        Begin(Load("SettingsDataTables/BaseLordSettingsList", settings.BaseLordSettings));
        Begin(Load("BaseData/Lobby/AcademyList", tables.Academy));
        Begin(Load("BaseData/AllianceRecordList", tables.AllianceRecord));
        Begin(Load("BaseData/AllianceBoxList", tables.AllianceBox));
        Begin(Load("BaseData/AllianceBoxLevelList", tables.AllianceBoxLevel));
        Begin(Load("BaseData/AllianceBuildingList", tables.AllianceBuilding));
        Begin(Load("BaseData/AllianceEventList", tables.AllianceEvent));
        Begin(Load("BaseData/AllianceShopStockList", tables.AllianceShopStock));
        Begin(Load("BaseData/AllianceResearchGroupList", tables.AllianceResearchGroup));
        Begin(Load("BaseData/AllianceResearchGroupUIPage", tables.AllianceResearchGroupUi));
        Begin(Load("BaseData/AllianceResearchLevelList", tables.AllianceResearchLevel));
        Begin(Load("BaseData/AllianceResearchTopicList", tables.AllianceResearchTopic));
        Begin(Load("BaseData/AllianceMark/AllianceMarkBannerList", tables.AllianceMarkBanner));
        Begin(Load("BaseData/AllianceMark/AllianceMarkBannerColorList", tables.AllianceMarkBannerColor));
        Begin(Load("BaseData/AllianceMark/AllianceMarkEmblemList", tables.AllianceMarkEmblem));
        Begin(Load("BaseData/AllianceMark/AllianceMarkEmblemColorList", tables.AllianceMarkEmblemColor));
        Begin(Load("BaseData/Lobby/AuctionHouseList", tables.AuctionHouse));
        Begin(Load("BaseData/BarterRestockList", tables.BarterRestock));
        Begin(Load("BaseData/Lobby/BankList", tables.Bank));
        Begin(Load("BaseData/Lobby/BarracksNPCTable", tables.BarracksNpc));
        Begin(Load("BaseData/Lobby/BarracksList", tables.Barracks));
        Begin(Load("BaseData/Festival/BiweeklyPointFestivalList", tables.BiweeklyPointFestival));
        Begin(Load("BaseData/Lobby/BlacksmithList", tables.Blacksmith));
        Begin(Load("BaseData/BossMonsterAList", tables.BossMonsterA));
        Begin(Load("BaseData/BossMonsterAMinionList", tables.BossMonsterAMinion));
        Begin(Load("BaseData/Festival/BossRaidPointFestivalList", tables.BossRaidPointFestival));
        Begin(Load("BaseData/Lobby/BuildingList", tables.Building));
        Begin(Load("BaseData/Lobby/BuildingCostList", tables.BuildingCost));
        Begin(Load("BaseData/Lobby/BuildingHoverIconList", tables.BuildingHoverIcon));
        // Source of one of the two derived lookups, which DataAssorters builds from this table's
        // values after the wait.
        Begin(Load("BaseData/Lobby/BuildingRequisiteList", tables.BuildingRequisite));
        Begin(Load("BaseData/BuffList", tables.Buff));
        Begin(Load("BaseData/BuffUiPageList", tables.BuffUiPage));
        Begin(Load("BaseData/CompanyTestList", tables.CompanyTest));
        Begin(Load("BaseData/Lobby/CityWallList", tables.CityWall));
        Begin(Load("BaseData/Lobby/CityInfoList", tables.CityInfo));
        Begin(Load("BaseData/Lobby/CityInfoOptionList", tables.CityInfoOption));
        Begin(Load("BaseData/ColorList", tables.Color));
        Begin(Load("BaseData/ConnectIrregularRewardList", tables.ConnectIrregularReward));
        Begin(Load("BaseData/ConnectRegularRewardList", tables.ConnectRegularReward));
        Begin(Load("BaseData/CashShop/DailyClaimList", tables.DailyClaim));
        Begin(Load("BaseData/DailyQuestList", tables.DailyQuest));
        Begin(Load("BaseData/DailyQuestActivityRewardList", tables.DailyQuestActivityReward));
        Begin(Load("BaseData/CashShop/DayShopList", tables.DayShop));
        Begin(Load("BaseData/CashShop/DayShopUI", tables.DayShopUI));
        Begin(Load("BaseData/CashShop/RecommandVendorList", tables.RecommandVendor));
        Begin(Load("BaseData/DeviceResolutionList", tables.DeviceResolutionData));
        Begin(Load("BaseData/DialogList", tables.Dialog));
        Begin(Load("BaseData/EnumLocaleList", tables.EnumLocale));
        Begin(Load("BaseData/ExchangeList", tables.Exchange));
        Begin(Load("BaseData/Festival/FestivalList", tables.Festival));
        Begin(Load("BaseData/Festival/FestivalMonsterList", tables.FestivalMonster));
        Begin(Load("BaseData/Festival/FestivalPointRuleList", tables.FestivalPointRule));
        Begin(Load("BaseData/Lobby/GamblingDenList", tables.GamblingDen));
        Begin(Load("BaseData/GachaImageList", tables.GachaImage));
        Begin(Load("BaseData/GachaModuleList", tables.GachaModule));
        Begin(Load("BaseData/GemList", tables.Gem));
        Begin(Load("BaseData/GemRecipeList", tables.GemRecipe));
        Begin(Load("BaseData/GiftCodeList", tables.GiftCode));
        Begin(Load("BaseData/CashShop/GoldPassList", tables.GoldPass));
        Begin(Load("BaseData/Guardian/GuardianLevelList", tables.GuardianLevel));
        Begin(Load("BaseData/Guardian/GuardianSkillList", tables.GuardianSkill));
        Begin(Load("BaseData/Guardian/GuardianSkillCategoryList", tables.GuardianSkillCategory));
        Begin(Load("BaseData/Guardian/GuardianSkillLevelList", tables.GuardianSkillLevel));
        Begin(Load("BaseData/Guardian/GuardianVisualList", tables.GuardianVisual));
        Begin(Load("BaseData/Lobby/GuardianTempleList", tables.GuardianTemple));
        Begin(Load("BaseData/Lobby/HallList", tables.Hall));
        Begin(Load("BaseData/Lobby/HallOfWarList", tables.HallOfWar));
        Begin(Load("BaseData/Lobby/HallOfGloryList", tables.HallOfGlory));
        Begin(Load("BaseData/Lobby/HallOfAllianceList", tables.HallOfAlliance));
        Begin(Load("BaseData/Lobby/HallOfHeroesList", tables.HallOfHeroes));
        Begin(Load("BaseData/Lobby/TrapList", tables.Trap));
        Begin(Load("BaseData/HeroAbilityList", tables.HeroAbility));
        Begin(Load("BaseData/HeroAbilityGroupList", tables.HeroAbilityGroup));
        Begin(Load("BaseData/HeroLeadershipBonusList", tables.HeroLeadershipBonus));
        Begin(Load("BaseData/HeroRarityList", tables.HeroRarity));
        Begin(Load("BaseData/HeroRoadBarterStandList", tables.HeroRoadBarterStand));
        Begin(Load("BaseData/HeroRoadChapterList", tables.HeroRoadChapter));
        Begin(Load("BaseData/HeroRoadStageList", tables.HeroRoadStage));
        Begin(Load("BaseData/Lobby/HospitalList", tables.Hospital));
        Begin(Load("BaseData/IconList", tables.Icon));
        Begin(Load("BaseData/KingdomAnnouncementList", tables.KingdomAnnouncement));
        Begin(Load("BaseData/LevelRewardList", tables.LevelReward));
        Begin(Load("BaseData/LoginRewardList", tables.LoginReward));
        Begin(Load("BaseData/LoginRewardUiPageList", tables.LoginRewardUiPage));
        Begin(Load("BaseData/LordGearList", tables.LordGear));
        Begin(Load("BaseData/LordGearAbilityList", tables.LordGearAbility));
        Begin(Load("BaseData/LordGearTagSetList", tables.LordGearTagSet));
        Begin(Load("BaseData/LordTalentList", tables.LordTalent));
        Begin(Load("BaseData/LordTalentUIPage", tables.LordTalentUi));
        Begin(Load("BaseData/LordGearForgeUIList", tables.LordGearForgeUi));
        Begin(Load("BaseData/LordGearRecipeList", tables.LordGearRecipe));
        Begin(Load("BaseData/LordGearEnhanceRecipeList", tables.LordGearEnhanceRecipe));
        Begin(Load("BaseData/LordGearSetList", tables.LordGearSet));
        Begin(Load("BaseData/LordSkillList", tables.LordSkill));
        Begin(Load("BaseData/LossCompensationRewardList", tables.LossCompensationReward));
        Begin(Load("BaseData/MainQuestList", tables.MainQuest));
        Begin(Load("BaseData/MonsterComboList", tables.MonsterCombo));
        Begin(Load("BaseData/MonsterSquadList", tables.MonsterSquad));
        // BeginEffectLoads later takes the resource keys of the monster effect files from this
        // table; if it stays empty, no monster effect is loaded.
        Begin(Load("BaseData/MonsterVisualList", tables.MonsterVisual));
        Begin(Load("BaseData/MonsterVisualGroupList", tables.MonsterVisualGroup));
        Begin(Load("BaseData/Lobby/MovableBuildingList", tables.MovableBuilding));
        Begin(Load("BaseData/Lobby/MovableBuildingCostList", tables.MovableBuildingCost));
        Begin(Load("BaseData/Lobby/MovableBuildingRequisiteList", tables.MovableBuildingRequisite));
        Begin(Load("BaseData/Lobby/MovableBuildingSlotList", tables.MovableBuildingSlot));
        Begin(Load("BaseData/Lobby/MovableBuildingSlotGroupList", tables.MovableBuildingSlotGroup));
        Begin(Load("BaseData/Lobby/MovableHealingWardList", tables.Ward));
        Begin(Load("BaseData/Lobby/MovableMilitaryCampList", tables.ArmyTent));
        Begin(Load("BaseData/NpcList", tables.Npc));
        Begin(Load("BaseData/OnceOnlyRewardList", tables.OnceOnlyReward));
        Begin(Load("BaseData/OptionEnumList", tables.Option));
        Begin(Load("BaseData/PointList", tables.Point));
        Begin(Load("BaseData/Festival/PointFestivalList", tables.PointFestival));
        Begin(Load("BaseData/Festival/PointGainReasonList", tables.PointGainReason));
        Begin(Load("BaseData/Festival/PointMilestoneRewardList", tables.PointMilestoneReward));
        Begin(Load("BaseData/Festival/PointRankingRewardList", tables.PointRankingReward));
        Begin(Load("BaseData/PremiumStackableList", tables.PremiumStackable));
        Begin(Load("BaseData/CashShop/PrivilegeList", tables.Privilege));
        Begin(Load("BaseData/Lobby/PubList", tables.Pub));
        Begin(Load("BaseData/AllianceLevelList", tables.AllianceLevelData));
        Begin(Load("BaseData/QuestDialogList", tables.QuestDialog));
        Begin(Load("BaseData/RampartList", tables.Rampart));
        Begin(Load("BaseData/RampartTowerList", tables.RampartTower));
        Begin(Load("BaseData/RealmList", tables.Realm));
        Begin(Load("BaseData/RescueCampList", tables.RescueCamp));
        Begin(Load("BaseData/ResearchSkillList", tables.ResearchSkill));
        Begin(Load("BaseData/ResearchCategoryList", tables.ResearchCategory));
        Begin(Load("BaseData/ResearchSkillRequisiteList", tables.ResearchSkillRequisite));
        Begin(Load("BaseData/ResearchSkillUIPage", tables.ResearchSkillUi));
        Begin(Load("BaseData/RewardRandomList", tables.RewardRandom));
        Begin(Load("BaseData/RewardModuleList", tables.RewardModule));
        Begin(Load("BaseData/Lobby/MovableResourceList", tables.Resource));
        Begin(Load("BaseData/SalaryRankingRewardList", tables.SalaryRankingReward));
        Begin(Load("BaseData/SecretOperationDifficultyList", tables.SecretOperationDifficulty));
        Begin(Load("BaseData/SecretOperationLevelList", tables.SecretOperationLevel));
        Begin(Load("BaseData/SecretOperationMissionList", tables.SecretOperationMission));
        Begin(Load("BaseData/SellingList", tables.Selling));
        Begin(Load("BaseData/ShopList", tables.Shop));
        Begin(Load("BaseData/SimpleBattleCounterAttackList", tables.SimpleBattleCounterAttack));
        Begin(Load("BaseData/Lobby/SpoiledSlotOpenList", tables.SpoiledSlotOpen));
        Begin(Load("BaseData/StackableList", tables.Stackable));
        Begin(Load("BaseData/StrongholdList", tables.Stronghold));
        Begin(Load("BaseData/SubQuestList", tables.SubQuest));
        Begin(Load("BaseData/SynthesizeList", tables.Synthesize));
        Begin(Load("BaseData/TradeRandomList", tables.TradeRandom));
        Begin(Load("BaseData/TroopCountList", tables.TroopCount));
        Begin(Load("BaseData/Lobby/TradeShipList", tables.TradeShip));
        Begin(Load("BaseData/Lobby/TrainingGroundList", tables.TrainingGround));
        Begin(Load("BaseData/Lobby/TrainingMaxStatList", tables.TrainingMaxStat));
        Begin(Load("BaseData/TreasureList", tables.Treasure));
        Begin(Load("BaseData/TroopList", tables.Troop));
        // ReloadTutorial names the same path again, so a change of path has to be made in both
        // places.
        Begin(Load("BaseData/Tutorials/TutorialList", tables.Tutorial));
        Begin(Load("BaseData/UniqueAchievementList", tables.UniqueAchievement));
        // BeginEffectLoads later takes the heroes and their resource keys from this table; if it
        // stays empty, no hero effect or sound is loaded.
        Begin(Load("BaseData/UnitList", tables.Unit));
        Begin(Load("BaseData/UnitTalkStringList", tables.UnitTalkString));
        Begin(Load("BaseData/CashShop/UniversalVendorUIPage", tables.UniversalVendor));
        Begin(Load("BaseData/UserAchievementList", tables.UserAchievement));
        Begin(Load("BaseData/UserTitleList", tables.UserTitle));
        Begin(Load("BaseData/UserTitlePassiveList", tables.UserTitlePassive));
        Begin(Load("BaseData/VaultList", tables.Vault));
        Begin(Load("BaseData/CashShop/VendorChainList", tables.VendorChain));
        Begin(Load("BaseData/CashShop/VendorProductList", tables.VendorProduct));
        Begin(Load("BaseData/VipList", tables.Vip));
        Begin(Load("BaseData/VipAbilityList", tables.VipAbility));
        Begin(Load("BaseData/VipBarterStandList", tables.VipBarterStand));
        Begin(Load("BaseData/Lobby/WatchTowerList", tables.Watchtower));
        Begin(Load("BaseData/Lobby/WarehouseList", tables.Warehouse));
        Begin(Load("BaseData/LoadScreenTipList", tables.LoadScreenTip));
        // The range tables are read as TableColumn rows and belong to RangeTables, not to the data
        // caches.
        Begin(Load("RangeTables/hero_exp", _rangeTables.HeroExp));
        Begin(Load("RangeTables/lord_exp", _rangeTables.LordExp));
        Begin(Load("BaseData/EmoticonList", tables.Emoticon));
    }

    /// <summary>
    /// Needs the Unit and MonsterVisual tables filled, as it turns their rows into file names. Its
    /// loads raise the same counters as the tables, so Loaded goes back to false until they have
    /// returned. Only _effectDataCache is made anew; the hero, monster and troop caches stay the
    /// same objects and are added to.
    /// </summary>
    private void BeginEffectLoads()
    {
        _effectDataCache = new EffectDataCache();
        // Forts, lobby buildings and the "sol" files share one cache whose key is the file name
        // without its folder, so a name used in two of these folders would give the same key
        // twice.
        foreach (var name in EffectFiles.Forts)
        {
            Begin(Load("UnitData/fort/" + name, _effectDataCache));
        }

        foreach (var name in EffectFiles.LobbyBuildings)
        {
            Begin(Load("UnitData/lobby/" + name, _effectDataCache));
        }

        foreach (var unit in _dataCaches.Unit.Values)
        {
            // Units of other categories have no files under the hero folders, and asking for them
            // would only lengthen the list of missing files.
            if (unit.UnitCategory != UnitCategory.Hero)
            {
                continue;
            }

            var resource = unit.ResourceKey;
            Begin(Load("UnitData/hero_3d/effect/" + resource, _hero3dEffectDataCache));
            Begin(Load("UnitData/hero_3d/sound/" + resource, _hero3dSoundDataCache));
            // The suffix keeps the two effect files of a hero apart in the cache they share: for a
            // resource key "knight" the keys are "knight" and "knight_appear".
            Begin(Load("UnitData/hero_appear/effect/" + resource + "_appear", _hero3dEffectDataCache));
            Begin(Load("UnitData/hero_appear/sound/" + resource + "_appear", _hero3dSoundDataCache));
        }

        foreach (var monster in _dataCaches.MonsterVisual.Values)
        {
            Begin(Load("UnitData/mob_3d/effect/" + monster.ResourceKey, _mob3dEffectDataCache));
        }

        foreach (var name in EffectFiles.TroopGroups)
        {
            Begin(Load("UnitData/sol/" + name, _effectDataCache));
        }

        foreach (var name in EffectFiles.TroopEvents)
        {
            Begin(Load("UnitData/troop/effect/" + name, _troopEffectDataCache));
        }
    }

    /// <summary>Loads the tutorial table again, then calls <paramref name="callback"/>; a development aid.</summary>
    public IEnumerator ReloadTutorial(Action? callback)
    {
        // Runs the load as a nested routine, so the callback comes after the new rows have been
        // filed. The load is counted like the others, and Loaded is false while it runs.
        yield return Load("BaseData/Tutorials/TutorialList", _dataCaches.Tutorial);
        callback?.Invoke();
    }

    /// <summary>
    /// Nothing is read or counted until the caller runs the returned routine. The two cache.Import
    /// arguments are different overloads: the first takes rows already read, the second takes raw
    /// bytes and is used when reading the rows has failed.
    /// </summary>
    public IEnumerator Load<T>(string path, DataCache<T> cache)
        where T : BaseData =>
        CountedLoad(path, XmlTableReader.ReadArray<T>, cache.Import, cache.Import);

    public IEnumerator Load<T>(string path, SettingsDataCache<T> cache)
        where T : SettingsData =>
        CountedLoad(path, XmlTableReader.ReadArray<T>, cache.Import, cache.Import);

    /// <summary>
    /// Works as the data cache overload does, with TableColumn as the row type for every range
    /// table.
    /// </summary>
    public IEnumerator Load(string path, RangeTable table) =>
        CountedLoad(path, XmlTableReader.ReadArray<TableColumn>, table.Import, table.Import);

    /// <summary>
    /// Effect files pass no prepare step, so they are parsed on the main loop inside the import,
    /// unlike the tables. ImportEffects works out the key from the path and gives it to the
    /// callback with the bytes.
    /// </summary>
    public IEnumerator Load(string path, EffectDataCache cache) =>
        CountedLoad(path, bytes => ImportEffects(path, bytes, (key, b) => cache.Add(key, EffectFileReader.ReadEntries<EffectData>(_logger, path, b))));

    public IEnumerator Load(string path, EffectEventDataCache cache) =>
        CountedLoad(path, bytes => ImportEffects(path, bytes, (key, b) => cache.Add(key, EffectFileReader.ReadEntries<EffectEventData>(_logger, path, b))));

    public IEnumerator Load(string path, SoundEventDataCache cache) =>
        CountedLoad(path, bytes => ImportEffects(path, bytes, (key, b) => cache.Add(key, EffectFileReader.ReadEntries<SoundEventData>(_logger, path, b))));

    protected override void Awake()
    {
        // A component that finds the slot taken stops here: its logger gets no reporter and its
        // record caches are not initialized, so only the instance that holds the slot is ready for
        // use.
        if (!Single.Claim(this))
        {
            return;
        }

        _logger = new Logging(nameof(DataManager), Log.Instance);
        _logger.WriteDebugLine("INITIALIZED.");
        _recordCaches.Initialize();
    }

    /// <summary>
    /// Passes itself along because a component whose claim failed also comes through here when it
    /// is destroyed.
    /// </summary>
    protected override void OnDestroy() => Single.Release(this);

    private void Begin(IEnumerator load)
    {
        // By now the Load call in the argument has already run, and during ReadAhead that call has
        // done all the work by naming the table. The routine it returned is then left unstarted.
        if (_namingAhead is null)
        {
            StartRoutine(load);
        }
    }

    // A batch of loads begun in one step asks once whether there is a downloaded data folder at all.
    private void WithOneFolderCheck(Action begin)
    {
        // Found may be given null, which records that there is no folder, so the whole batch goes
        // straight to the built-in copies.
        _downloadFolder = DownloadFolder.Found(DataLoader.FindDownloadFolder());
        try
        {
            begin();
        }
        finally
        {
            _downloadFolder = DownloadFolder.Unknown;
        }
    }

    // The count goes up before the read starts, so all loads begun in one step are counted in that step.
    private IEnumerator CountedLoad(string path, Func<byte[]?, bool> import) => CountedLoad<byte[]>(path, null, (bytes, _) => import(bytes), _downloadFolder);

    // A table's rows are read from its bytes on the worker that read the file, the tables side by side; the main
    // loop only files them. A table whose rows could not be read there is imported again from its bytes, which
    // reports its fault as an import on the main loop does.
    private IEnumerator CountedLoad<TRow>(string path, Func<byte[], TRow[]> read, Action<TRow[]> fill, Action<byte[]> import)
    {
        // This method is deliberately not an iterator: the naming has to happen during the call
        // itself, since Begin never runs the routine in this mode. With a yield in this body,
        // nothing would be named.
        if (_namingAhead is { } naming)
        {
            if (ResourcePath.TryNormalize(path, out var normalized) && _downloadFolder.FileOf(normalized) is { } file)
            {
                naming.Add(path, file, read);
            }

            // An empty routine, so that the caller still gets something it can run; it touches
            // neither counter.
            return Enumerable.Empty<object>().GetEnumerator();
        }

        // Copied on the main loop, because the field is cleared when the loads are done while the
        // lambda below runs later, often on a worker.
        var ahead = _readAhead;
        // Rows are sought in three steps. Take gives those read ahead, if it has rows of this type
        // for the path and bytes; otherwise read parses the bytes now; if that throws, DataLoader
        // passes null rows and the import below starts again from the bytes. Several workers may
        // be in Take at the same time, each for its own table.
        return CountedLoad(path, bytes => ahead?.Take(path, bytes) as TRow[] ?? read(bytes), (bytes, rows) => TableImport.Apply(_logger, path, bytes, b =>
        {
            // Null means that preparing failed or that there were no bytes. Both branches run
            // inside TableImport.Apply, so its result decides in either case whether the
            // downloaded copy is kept.
            if (rows is null)
            {
                import(b);
            }
            else
            {
                fill(rows);
            }
        }), _downloadFolder);
    }

    // A downloaded copy that does not parse is removed, so that the next start's download fetches it again: the
    // download service trusts a file of unchanged size and time without reading it.
    private IEnumerator CountedLoad<T>(string path, Func<byte[], T>? prepare, Func<byte[]?, T?, bool> import, DownloadFolder downloadFolder)
        where T : class
    {
        // An iterator's body does not start until the routine is first advanced, so a Load whose
        // routine is never run leaves the counters alone and cannot keep Loaded false.
        _loadingCount++;
        yield return DataLoader.LoadAsync(
            path,
            prepare,
            (bytes, prepared) =>
            {
                // A failed import with bytes means a file that did not parse, so the downloaded
                // copy is discarded. With null bytes no file was found and there is nothing to
                // remove.
                if (!import(bytes, prepared) && bytes is not null)
                {
                    DataLoader.DiscardDownloaded(path, downloadFolder, _logger);
                }
            },
            downloadFolder);
        // Reached only after the nested routine has ended, and so after the import callback. When
        // Loaded turns true, the rows of every counted load have therefore been dealt with.
        _loadedCount++;
        // True for the last load to come back, and again after each later batch or reload, so the
        // steps inside must bear being repeated.
        if (Loaded)
        {
            _readAhead = null;
            ReportMissingEffectFiles();
        }
    }

    // Effect files are optional and many models have none: one line says how many, not one line per file.
    private void ReportMissingEffectFiles()
    {
        // This is also the way out after the table build, when no effect file has been asked for
        // yet.
        if (_missingEffectFiles.Count == 0)
        {
            return;
        }

        _logger.WriteNoticeLine("NO EFFECT DATA FOR {0} MODELS, WHICH SHOW WITHOUT THEIR EFFECTS (FIRST : {1})", _missingEffectFiles.Count, _missingEffectFiles[0]);
        // Emptied so that a later reload, which makes Loaded true once more, does not repeat the
        // line for the same files.
        _missingEffectFiles.Clear();
    }

    // Model effect files are optional: a missing one is skipped, and counted for the one line after the build.
    private bool ImportEffects(string path, byte[]? bytes, Action<string, byte[]> add)
    {
        if (bytes is null)
        {
            _missingEffectFiles.Add(path);
            // True because a missing optional file is no failed import.
            return true;
        }

        // The key is what follows the last slash: in "UnitData/hero_appear/effect/knight_appear"
        // that slash is at index 27, so the key starts at 28 and is "knight_appear". A path
        // without a slash gives -1 + 1 = 0 and is its own key.
        var key = path[(path.LastIndexOf('/') + 1)..];
        return TableImport.Apply(_logger, path, bytes, b => add(key, b));
    }
}
