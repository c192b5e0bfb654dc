using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

/// <summary>
/// The state snapshot reply: the server records that a request created, changed or deleted.
/// Every array starts empty and the bookmark page starts without rows, so a decoded reply has no
/// null among them whatever the server left out.
/// </summary>
public sealed class MyGameDataReply : ReplyPacket
{
    public AcademyDataRecord[] AcademyDataRecords { get; set; } = [];

    public ActionJournalDataRecord[] ActionJournalDataRecords { get; set; } = [];

    public ActionPointDataRecord[] ActionPointDataRecords { get; set; } = [];

    public AllianceBoxDataRecord[] AllianceBoxDataRecords { get; set; } = [];

    public AllianceBoxPointDataRecord[] AllianceBoxPoints { get; set; } = [];

    public AllianceBoxPresentDataRecord[] AllianceBoxPresentDataRecords { get; set; } = [];

    public AllianceBoxPresentReceiveDataRecord[] AllianceBoxPresentReceives { get; set; } = [];

    public AllianceBoxReceiveDataRecord[] AllianceBoxReceives { get; set; } = [];

    public AllianceBuildingDataRecord[] AllianceBuildingDataRecords { get; set; } = [];

    public AllianceDataRecord[] AllianceDataRecords { get; set; } = [];

    public AllianceEventDataRecord[] AllianceEventDataRecords { get; set; } = [];

    public AllianceInvitationDataRecord[] AllianceInvitationDataRecords { get; set; } = [];

    public AllianceMarkDataRecord[] AllianceMarkDataRecords { get; set; } = [];

    public AllianceMemberDataRecord[] AllianceMemberDataRecords { get; set; } = [];

    public AllianceRecordDataRecord[] AllianceRecordDataRecords { get; set; } = [];

    public AllianceResearchDataRecord[] AllianceResearchDataRecords { get; set; } = [];

    public AllianceResourceRequestDataRecord[] AllianceResourceRequestDataRecords { get; set; } = [];

    public AllianceShopStockDataRecord[] AllianceShopStockDataRecords { get; set; } = [];

    public AllianceTimerHelpDataRecord[] AllianceTimerHelpDataRecords { get; set; } = [];

    public BarracksDataRecord[] BarracksDataRecords { get; set; } = [];

    public BarterStockDataRecord[] BarterStockDataRecords { get; set; } = [];

    public BattleDataRecord[] BattleDataRecords { get; set; } = [];

    public BattleResultDataRecord[] BattleResultDataRecords { get; set; } = [];

    public BlacksmithDataRecord[] BlacksmithDataRecords { get; set; } = [];

    public BookmarkPageRecord BookmarkPageRecord { get; set; } = new();

    public BossMonsterADataRecord[] BossMonsterADataRecords { get; set; } = [];

    public BossMonsterAMinionDataRecord[] BossMonsterAMinionDataRecords { get; set; } = [];

    public BuffDataRecord[] BuffDataRecords { get; set; } = [];

    public BuildingDataRecord[] BuildingDataRecord { get; set; } = [];

    public CastleBuffStackableInformationDataRecord[] CastleBuffStackableInformationDataRecord { get; set; } = [];

    public CastleDataRecord[] CastleDataRecords { get; set; } = [];

    public ChatDataRecord[] ChatDataRecords { get; set; } = [];

    public ChatMemberDataRecord[] ChatMemberDataRecords { get; set; } = [];

    public ChatMessageDataRecord[] ChatMessageDataRecords { get; set; } = [];

    public ChatRoomDataRecord[] ChatRoomDataRecords { get; set; } = [];

    public CombatSquadDataRecord[] CombatSquadDataRecords { get; set; } = [];

    public ConstructionWorkerDataRecord[] ConstructionWorkerDataRecords { get; set; } = [];

    public DailyClaimDataRecord[] DailyClaimDataRecords { get; set; } = [];

    public DailyQuestDataRecord[] DailyQuestDataRecords { get; set; } = [];

    public DivisionDataRecord[] DivisionDataRecords { get; set; } = [];

    public FestivalDataRecord[] FestivalDataRecords { get; set; } = [];

    public FriendDataRecord[] FriendDataRecords { get; set; } = [];

    public GemDataRecord[] GemDataRecords { get; set; } = [];

    public GemRecipeDataRecord[] GemRecipeDataRecords { get; set; } = [];

    public GoldPassDataRecord[] GoldPassDataRecords { get; set; } = [];

    public GuardianConsumedMaterialsDataRecord[] GuardianConsumedMaterialsDataRecords { get; set; } = [];

    public GuardianDataRecord[] GuardianDataRecords { get; set; } = [];

    public GuardianSkillDataRecord[] GuardianSkillDataRecords { get; set; } = [];

    public HeroAbilityDataRecord[] HeroAbilityDataRecords { get; set; } = [];

    public HeroDataRecord[] HeroDataRecords { get; set; } = [];

    public HeroRoadChapterDataRecord[] HeroRoadChapterDataRecords { get; set; } = [];

    public HeroRoadCurrentInfoDataRecord[] HeroRoadCurrentInfoDataRecords { get; set; } = [];

    public HeroRoadStageDataRecord[] HeroRoadStageDataRecords { get; set; } = [];

    public HospitalDataRecord[] HospitalDataRecords { get; set; } = [];

    public KingdomAnnouncementDataRecord[] KingdomAnnouncementDataRecords { get; set; } = [];

    public KingdomDataRecord[] KingdomDataRecords { get; set; } = [];

    public KingdomMegaphoneDataRecord[] KingdomMegaphoneDataRecords { get; set; } = [];

    public KingdomStatisticsDataRecord[] KingdomStatisticsDataRecords { get; set; } = [];

    public LoginInfoDataRecord[] LoginInfoDataRecords { get; set; } = [];

    public LoginRewardDataRecord[] LoginRewardDataRecords { get; set; } = [];

    public LordDataRecord[] LordDataRecords { get; set; } = [];

    public LordGearDataRecord[] LordGearDataRecords { get; set; } = [];

    public LordGearPresetDataRecord[] LordGearPresetDataRecords { get; set; } = [];

    public LordSkillDataRecord[] LordSkillDataRecords { get; set; } = [];

    public LordTalentDataRecord[] LordTalentDataRecords { get; set; } = [];

    public LordTalentPageDataRecord[] LordTalentPageDataRecords { get; set; } = [];

    public MailDataRecord[] MailDataRecords { get; set; } = [];

    public MainQuestDataRecord[] MainQuestDataRecords { get; set; } = [];

    public MonsterSquadDataRecord[] MonsterSquadDataRecords { get; set; } = [];

    public MovableBuildingSlotGroupDataRecord[] MovableBuildingSlotGroupDataRecords { get; set; } = [];

    public MovableHealingWardDataRecord[] MovableHealingWardDataRecords { get; set; } = [];

    public MovableMilitaryCampDataRecord[] MovableMilitaryCampDataRecords { get; set; } = [];

    public MovableResourceDataRecord[] MovableResourceDataRecords { get; set; } = [];

    public OutpostDataRecord[] OutpostDataRecords { get; set; } = [];

    public PartyDataRecord[] PartyDataRecords { get; set; } = [];

    public PartyMemberDataRecord[] PartyMemberDataRecords { get; set; } = [];

    public PointDataRecord[] PointDataRecords { get; set; } = [];

    public PowerDataRecord[] PowerDataRecords { get; set; } = [];

    public PowerHistoryDataRecord[] PowerHistoryDataRecords { get; set; } = [];

    public PremiumStackableDataRecord[] PremiumStackableDataRecords { get; set; } = [];

    public PresetDataRecord[] PresetDataRecords { get; set; } = [];

    public PrivilegeDataRecord[] PrivilegeDataRecords { get; set; } = [];

    public PubDataRecord[] PubDataRecords { get; set; } = [];

    public RallyDataRecord[] RallyDataRecords { get; set; } = [];

    public RampartDataRecord[] RampartDataRecords { get; set; } = [];

    public RampartTowerDataRecord[] RampartTowerDataRecords { get; set; } = [];

    public RankDataRecord[] RankDataRecords { get; set; } = [];

    public ResearchCategoryDataRecord[] ResearchCategoryDataRecords { get; set; } = [];

    public ResearchSkillDataRecord[] ResearchSkillDataRecords { get; set; } = [];

    public RewardDataRecord[] RewardDataRecords { get; set; } = [];

    public RewardFlagDataRecord[] RewardFlagDataRecords { get; set; } = [];

    public SecretOperationInformationDataRecord[] SecretOperationInformationDataRecords { get; set; } = [];

    public SecretOperationMissionDataRecord[] SecretOperationMissionDataRecords { get; set; } = [];

    public HeroSquadDataRecord[] SquadDataRecords { get; set; } = [];

    public StackableDataRecord[] StackableDataRecords { get; set; } = [];

    public StatisticsDataRecord[] StatisticsDataRecords { get; set; } = [];

    public StrongholdDataRecord[] StrongholdDataRecords { get; set; } = [];

    public SubQuestDataRecord[] SubQuestDataRecords { get; set; } = [];

    public TodayTimerHelpHonorPointDataRecord[] TodayTimerHelpHonorPointDataRecords { get; set; } = [];

    public TradeShipDataRecord[] TradeShipDataRecords { get; set; } = [];

    public TradingPostDataRecord[] TradingPostDataRecords { get; set; } = [];

    public TrapDataRecord[] TrapDataRecords { get; set; } = [];

    public TreasureDataRecord[] TreasureDataRecords { get; set; } = [];

    public TroopDataRecord[] TroopDataRecords { get; set; } = [];

    public UniqueAchievementDataRecord[] UniqueAchievementDataRecord { get; set; } = [];

    public UserAchievementDataRecord[] UserAchievementDataRecord { get; set; } = [];

    public UserDataRecord[] UserDataRecords { get; set; } = [];

    public UserGachaInformationDataRecord[] UserGachaInformationDataRecords { get; set; } = [];

    public UserLiveDataRecord[] UserLiveDataRecords { get; set; } = [];

    public UserMailInformationDataRecord[] UserMailInformationRecords { get; set; } = [];

    public UserNotificationDataRecord[] UserNotificationDataRecords { get; set; } = [];

    public UserPlayFlagDataRecord[] UserPlayFlagDataRecords { get; set; } = [];

    public UserProfileImageDataRecord[] UserProfileImageDataRecords { get; set; } = [];

    public UserProsperityDataRecord[] UserProsperityDataRecords { get; set; } = [];

    public UserRegionDataRecord[] UserRegionDataRecords { get; set; } = [];

    public UserSalaryDataRecord[] UserSalaryDataRecords { get; set; } = [];

    public UserTitleDataRecord[] UserTitleDataRecords { get; set; } = [];

    public UserTitleObtainHistoryDataRecord[] UserTitleObtainHistoryDataRecords { get; set; } = [];

    public VaultDataRecord[] VaultDataRecords { get; set; } = [];

    public VendorProductDataRecord[] VendorProductDataRecords { get; set; } = [];
}
