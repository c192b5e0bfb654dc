/*
 * Gathers the static tables in one object, with a DataCache for each, so that code handed this
 * holder can reach any of them. Data enters through a cache's own Import, one table at a time, and
 * nothing here ties the tables together or orders their loading. Readers then use Find for a row
 * key, or Values and Rows to scan. Keep a reference to the cache and not to its Rows: an import
 * drops that list, and an older copy goes on showing the earlier rows. Keys that point from one
 * table to another are not checked here, so a lookup may give null.
 */
namespace Varnis.Data;

/// <summary>
/// The holder of every keyed table. Each cache is made empty with the holder and never replaced, so a
/// reference to one taken once stays valid across imports.
/// </summary>
public class DataCaches
{
    /// <summary>
    /// Empty until its Import runs, as the other caches are: until then Find gives null and Values
    /// has no rows.
    /// </summary>
    public DataCache<AcademyData> Academy { get; } = new();

    public DataCache<AllianceBoxData> AllianceBox { get; } = new();

    public DataCache<AllianceBoxLevelData> AllianceBoxLevel { get; } = new();

    public DataCache<AllianceBuildingData> AllianceBuilding { get; } = new();

    public DataCache<AllianceEventData> AllianceEvent { get; } = new();

    /// <summary>
    /// Keeps the Data ending, so the property and its row type have the same name and the compiler
    /// tells them apart by context.
    /// </summary>
    public DataCache<AllianceLevelData> AllianceLevelData { get; } = new();

    public DataCache<AllianceMarkBannerData> AllianceMarkBanner { get; } = new();

    public DataCache<AllianceMarkBannerColorData> AllianceMarkBannerColor { get; } = new();

    public DataCache<AllianceMarkEmblemData> AllianceMarkEmblem { get; } = new();

    public DataCache<AllianceMarkEmblemColorData> AllianceMarkEmblemColor { get; } = new();

    public DataCache<AllianceRecordData> AllianceRecord { get; } = new();

    public DataCache<AllianceResearchGroupData> AllianceResearchGroup { get; } = new();

    public DataCache<AllianceResearchLevelData> AllianceResearchLevel { get; } = new();

    public DataCache<AllianceResearchTopicData> AllianceResearchTopic { get; } = new();

    public DataCache<AllianceShopStockData> AllianceShopStock { get; } = new();

    /// <summary>
    /// Has the row type of MovableMilitaryCamp but is a cache of its own: importing one leaves the
    /// other unchanged.
    /// </summary>
    public DataCache<MovableMilitaryCampData> ArmyTent { get; } = new();

    public DataCache<AuctionHouseData> AuctionHouse { get; } = new();

    public DataCache<BankData> Bank { get; } = new();

    public DataCache<BarracksData> Barracks { get; } = new();

    /// <summary>
    /// Also serves the VIP stand, whose rows name an offer here through BarterRestockKey and add a
    /// discount rate and sort priority.
    /// </summary>
    public DataCache<BarterRestockData> BarterRestock { get; } = new();

    public DataCache<BiweeklyPointFestivalData> BiweeklyPointFestival { get; } = new();

    public DataCache<BlacksmithData> Blacksmith { get; } = new();

    public DataCache<BossMonsterAData> BossMonsterA { get; } = new();

    public DataCache<BossMonsterAMinionData> BossMonsterAMinion { get; } = new();

    public DataCache<BossRaidPointFestivalData> BossRaidPointFestival { get; } = new();

    public DataCache<BuffData> Buff { get; } = new();

    public DataCache<BuffUiPageData> BuffUiPage { get; } = new();

    public DataCache<BuildingData> Building { get; } = new();

    public DataCache<BuildingCostData> BuildingCost { get; } = new();

    public DataCache<BuildingRequisiteData> BuildingRequisite { get; } = new();

    public DataCache<CityWallData> CityWall { get; } = new();

    public DataCache<CompanyTestData> CompanyTest { get; } = new();

    public DataCache<ConnectIrregularRewardData> ConnectIrregularReward { get; } = new();

    public DataCache<ConnectRegularRewardData> ConnectRegularReward { get; } = new();

    public DataCache<DailyClaimData> DailyClaim { get; } = new();

    public DataCache<DailyQuestData> DailyQuest { get; } = new();

    public DataCache<DailyQuestActivityRewardData> DailyQuestActivityReward { get; } = new();

    /// <summary>
    /// Key is not the day, so the products of a day are found by filtering on Day, and there may be
    /// several.
    /// </summary>
    public DataCache<DayShopData> DayShop { get; } = new();

    public DataCache<DayShopUIData> DayShopUI { get; } = new();

    /// <summary>
    /// Named exactly like its row type, as AllianceLevelData is.
    /// </summary>
    public DataCache<DeviceResolutionData> DeviceResolutionData { get; } = new();

    public DataCache<EmoticonData> Emoticon { get; } = new();

    public DataCache<EnumLocaleData> EnumLocale { get; } = new();

    public DataCache<ExchangeData> Exchange { get; } = new();

    public DataCache<FestivalData> Festival { get; } = new();

    public DataCache<FestivalMonsterData> FestivalMonster { get; } = new();

    public DataCache<FestivalPointRuleData> FestivalPointRule { get; } = new();

    /// <summary>
    /// Rows are grouped by GroupKey, which GachaModuleData.GachaListGroupKey refers to; Find takes
    /// the row key and does not look up a group.
    /// </summary>
    public DataCache<GachaData> Gacha { get; } = new();

    public DataCache<GachaImageData> GachaImage { get; } = new();

    public DataCache<GachaModuleData> GachaModule { get; } = new();

    public DataCache<GamblingDenData> GamblingDen { get; } = new();

    public DataCache<GemData> Gem { get; } = new();

    public DataCache<GemRecipeData> GemRecipe { get; } = new();

    /// <summary>
    /// Find takes the numeric row key, so a code typed as text has to be sought among the rows by
    /// GiftCode.
    /// </summary>
    public DataCache<GiftCodeData> GiftCode { get; } = new();

    public DataCache<GoldPassData> GoldPass { get; } = new();

    public DataCache<GuardianLevelData> GuardianLevel { get; } = new();

    public DataCache<GuardianSkillData> GuardianSkill { get; } = new();

    public DataCache<GuardianSkillCategoryData> GuardianSkillCategory { get; } = new();

    public DataCache<GuardianSkillLevelData> GuardianSkillLevel { get; } = new();

    public DataCache<GuardianTempleData> GuardianTemple { get; } = new();

    public DataCache<GuardianVisualData> GuardianVisual { get; } = new();

    public DataCache<HallData> Hall { get; } = new();

    public DataCache<HallOfAllianceData> HallOfAlliance { get; } = new();

    public DataCache<HallOfGloryData> HallOfGlory { get; } = new();

    public DataCache<HallOfWarData> HallOfWar { get; } = new();

    public DataCache<HeroAbilityData> HeroAbility { get; } = new();

    public DataCache<HeroAbilityGroupData> HeroAbilityGroup { get; } = new();

    public DataCache<HeroLeadershipBonusData> HeroLeadershipBonus { get; } = new();

    public DataCache<HeroRarityData> HeroRarity { get; } = new();

    public DataCache<HeroRoadBarterStandData> HeroRoadBarterStand { get; } = new();

    public DataCache<HeroRoadChapterData> HeroRoadChapter { get; } = new();

    public DataCache<HeroRoadStageData> HeroRoadStage { get; } = new();

    public DataCache<HospitalData> Hospital { get; } = new();

    public DataCache<KingdomAnnouncementData> KingdomAnnouncement { get; } = new();

    public DataCache<LevelRewardData> LevelReward { get; } = new();

    public DataCache<LoadScreenTipData> LoadScreenTip { get; } = new();

    public DataCache<LoginRewardData> LoginReward { get; } = new();

    public DataCache<LoginRewardUiPageData> LoginRewardUiPage { get; } = new();

    public DataCache<LordGearData> LordGear { get; } = new();

    public DataCache<LordGearAbilityData> LordGearAbility { get; } = new();

    public DataCache<LordGearEnhanceRecipeData> LordGearEnhanceRecipe { get; } = new();

    public DataCache<LordGearForgeUiData> LordGearForgeUi { get; } = new();

    public DataCache<LordGearRecipeData> LordGearRecipe { get; } = new();

    public DataCache<LordGearSetData> LordGearSet { get; } = new();

    public DataCache<LordGearTagSetData> LordGearTagSet { get; } = new();

    public DataCache<LordSkillData> LordSkill { get; } = new();

    public DataCache<LordTalentData> LordTalent { get; } = new();

    public DataCache<LordTalentUiData> LordTalentUi { get; } = new();

    public DataCache<LossCompensationRewardData> LossCompensationReward { get; } = new();

    public DataCache<MainQuestData> MainQuest { get; } = new();

    public DataCache<MonsterComboData> MonsterCombo { get; } = new();

    public DataCache<MonsterSquadData> MonsterSquad { get; } = new();

    public DataCache<MonsterVisualData> MonsterVisual { get; } = new();

    public DataCache<MonsterVisualGroupData> MonsterVisualGroup { get; } = new();

    public DataCache<MovableBuildingData> MovableBuilding { get; } = new();

    public DataCache<MovableBuildingCostData> MovableBuildingCost { get; } = new();

    public DataCache<MovableBuildingRequisiteData> MovableBuildingRequisite { get; } = new();

    public DataCache<MovableBuildingSlotData> MovableBuildingSlot { get; } = new();

    public DataCache<MovableBuildingSlotGroupData> MovableBuildingSlotGroup { get; } = new();

    public DataCache<MovableHealingWardData> MovableHealingWard { get; } = new();

    public DataCache<MovableMilitaryCampData> MovableMilitaryCamp { get; } = new();

    public DataCache<OnceOnlyRewardData> OnceOnlyReward { get; } = new();

    /// <summary>
    /// Shares the row type OptionEnumData with OptionEnum, but the two are filled separately, so a
    /// row imported into one is not found through the other.
    /// </summary>
    public DataCache<OptionEnumData> Option { get; } = new();

    public DataCache<OptionEnumData> OptionEnum { get; } = new();

    public DataCache<PointData> Point { get; } = new();

    public DataCache<PointFestivalData> PointFestival { get; } = new();

    public DataCache<PointGainReasonData> PointGainReason { get; } = new();

    public DataCache<PointMilestoneRewardData> PointMilestoneReward { get; } = new();

    public DataCache<PointRankingRewardData> PointRankingReward { get; } = new();

    public DataCache<PremiumStackableData> PremiumStackable { get; } = new();

    public DataCache<PrivilegeData> Privilege { get; } = new();

    public DataCache<PubData> Pub { get; } = new();

    public DataCache<RampartData> Rampart { get; } = new();

    public DataCache<RampartTowerData> RampartTower { get; } = new();

    public DataCache<RealmData> Realm { get; } = new();

    public DataCache<RecommandVendorData> RecommandVendor { get; } = new();

    public DataCache<RescueCampData> RescueCamp { get; } = new();

    public DataCache<ResearchCategoryData> ResearchCategory { get; } = new();

    public DataCache<ResearchSkillData> ResearchSkill { get; } = new();

    /// <summary>
    /// Holds a row for a level of a skill. To find the costs of a given level, match both
    /// ResearchSkillkey and Level over the rows; Find knows only the row's own key.
    /// </summary>
    public DataCache<ResearchSkillRequisiteData> ResearchSkillRequisite { get; } = new();

    public DataCache<ResearchSkillUiData> ResearchSkillUi { get; } = new();

    /// <summary>
    /// Holds MovableResourceData although its name lacks the Movable prefix, so look for it by row
    /// type when tracing uses.
    /// </summary>
    public DataCache<MovableResourceData> Resource { get; } = new();

    /// <summary>
    /// SetId is an ordinary column that several rows may share, so a set is gathered by filtering.
    /// If rows 1 and 2 both have SetId 7, set 7 is those two rows, while Find(7) looks for a row
    /// whose Key is 7.
    /// </summary>
    public DataCache<RewardModuleData> RewardModule { get; } = new();

    /// <summary>
    /// The next step after RewardModule: RewardRandomSetId there matches SetId here, so this too is
    /// a filter over the rows and not a Find.
    /// </summary>
    public DataCache<RewardRandomData> RewardRandom { get; } = new();

    public DataCache<SalaryRankingRewardData> SalaryRankingReward { get; } = new();

    public DataCache<SecretOperationDifficultyData> SecretOperationDifficulty { get; } = new();

    public DataCache<SecretOperationLevelData> SecretOperationLevel { get; } = new();

    public DataCache<SecretOperationMissionData> SecretOperationMission { get; } = new();

    /// <summary>
    /// VendorProductData.SellingSetId matches SetId here, and the rows that share it together make
    /// up what the product gives.
    /// </summary>
    public DataCache<SellingData> Selling { get; } = new();

    public DataCache<ShopData> Shop { get; } = new();

    public DataCache<SimpleBattleCounterAttackData> SimpleBattleCounterAttack { get; } = new();

    public DataCache<SpoiledSlotOpenData> SpoiledSlotOpen { get; } = new();

    public DataCache<StackableData> Stackable { get; } = new();

    public DataCache<StrongholdData> Stronghold { get; } = new();

    public DataCache<StrongholdAbilityData> StrongholdAbility { get; } = new();

    /// <summary>
    /// Rows come in dictionary order, so the quests of a group must be filtered by GroupId and
    /// sorted by GroupNumber before they are shown in sequence.
    /// </summary>
    public DataCache<SubQuestData> SubQuest { get; } = new();

    public DataCache<SynthesizeData> Synthesize { get; } = new();

    public DataCache<TradeRandomData> TradeRandom { get; } = new();

    public DataCache<TradeShipData> TradeShip { get; } = new();

    public DataCache<TrainingGroundData> TrainingGround { get; } = new();

    public DataCache<TrainingMaxStatData> TrainingMaxStat { get; } = new();

    public DataCache<TrapData> Trap { get; } = new();

    public DataCache<TreasureData> Treasure { get; } = new();

    /// <summary>
    /// Rows is not sorted by tier. For display order, copy it and sort the copy with
    /// TroopDataTierCatogoryComparer; the shared list is read-only and serves other readers too.
    /// </summary>
    public DataCache<TroopData> Troop { get; } = new();

    /// <summary>
    /// Find takes the row key and not the troop's; to go from a troop to its counts, filter on
    /// TroopKey.
    /// </summary>
    public DataCache<TroopCountData> TroopCount { get; } = new();

    public DataCache<UniqueAchievementData> UniqueAchievement { get; } = new();

    public DataCache<UnitData> Unit { get; } = new();

    /// <summary>
    /// The tiers of an achievement are separate rows with the same GroupId; sort them by GroupTier,
    /// as the cache keeps no such order.
    /// </summary>
    public DataCache<UserAchievementData> UserAchievement { get; } = new();

    public DataCache<UserTitleData> UserTitle { get; } = new();

    /// <summary>
    /// A title reaches its passives by matching UserTitlePassiveGroupdId with GroupId here, which
    /// can give several rows or none.
    /// </summary>
    public DataCache<UserTitlePassiveData> UserTitlePassive { get; } = new();

    public DataCache<VaultData> Vault { get; } = new();

    /// <summary>
    /// ProductKeys lists row keys of VendorProduct, to be looked up there one by one with Find; the
    /// array may be null.
    /// </summary>
    public DataCache<VendorChainData> VendorChain { get; } = new();

    public DataCache<VendorProductData> VendorProduct { get; } = new();

    /// <summary>
    /// The level is in the Vip column and need not equal Key. AbilityKeys leads to rows of
    /// VipAbility and may be null.
    /// </summary>
    public DataCache<VipData> Vip { get; } = new();

    public DataCache<VipAbilityData> VipAbility { get; } = new();

    public DataCache<VipBarterStandData> VipBarterStand { get; } = new();

    /// <summary>
    /// Has the row type of MovableHealingWard but its own rows, so each of the two needs its own
    /// import.
    /// </summary>
    public DataCache<MovableHealingWardData> Ward { get; } = new();

    public DataCache<WarehouseData> Warehouse { get; } = new();

    public DataCache<WatchtowerData> Watchtower { get; } = new();
}
