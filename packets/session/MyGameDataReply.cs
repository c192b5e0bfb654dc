/*
 * Keeps one array per record type, plus one bookmark page, so a single reply class can answer many
 * kinds of request. Each array property is a pair of calls on the shared _arrays store, which is
 * told the element type and nothing else, so a record type can back just one property. A sender
 * assigns the arrays it has records for, and a reader may walk the others without a null check. An
 * empty array therefore does not tell a reader whether the sender skipped that type or had no such
 * records.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

/// <summary>
/// The state snapshot reply: the server records that a request created, changed or deleted.
/// Every array starts empty and the bookmark page starts without rows, so a decoded reply has no
/// null among them whatever the server left out.
/// </summary>
public sealed class MyGameDataReply : ReplyPacket
{
    // Most replies fill a few of the arrays: one field per array would make every reply about 1 KB before its records.
    private SparseArrays _arrays;

    /// <summary>
    /// The pattern for the array properties below: the getter names the element type and the setter
    /// passes the array, from which the compiler works out the same type. For example, after a
    /// sender assigns two records to TroopDataRecords, that property reads back two records while
    /// AcademyDataRecords still reads as empty, because the two ask for different types. No
    /// property name reaches the store, so renaming a property leaves its lookup unchanged, while
    /// changing its element type moves it to another array.
    /// </summary>
    public AcademyDataRecord[] AcademyDataRecords { get => _arrays.Get<AcademyDataRecord>(); set => _arrays.Set(value); }

    public ActionJournalDataRecord[] ActionJournalDataRecords { get => _arrays.Get<ActionJournalDataRecord>(); set => _arrays.Set(value); }

    public ActionPointDataRecord[] ActionPointDataRecords { get => _arrays.Get<ActionPointDataRecord>(); set => _arrays.Set(value); }

    public AllianceBoxDataRecord[] AllianceBoxDataRecords { get => _arrays.Get<AllianceBoxDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// The property name drops the DataRecord suffix, but the lookup goes by
    /// AllianceBoxPointDataRecord, so search for that type when tracing who fills it.
    /// </summary>
    public AllianceBoxPointDataRecord[] AllianceBoxPoints { get => _arrays.Get<AllianceBoxPointDataRecord>(); set => _arrays.Set(value); }

    public AllianceBoxPresentDataRecord[] AllianceBoxPresentDataRecords { get => _arrays.Get<AllianceBoxPresentDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Receipts of presents, kept apart from AllianceBoxReceives by element type only. Mixing the
    /// two up in a getter does not compile, since the array returned would not match the property's
    /// type.
    /// </summary>
    public AllianceBoxPresentReceiveDataRecord[] AllianceBoxPresentReceives { get => _arrays.Get<AllianceBoxPresentReceiveDataRecord>(); set => _arrays.Set(value); }

    public AllianceBoxReceiveDataRecord[] AllianceBoxReceives { get => _arrays.Get<AllianceBoxReceiveDataRecord>(); set => _arrays.Set(value); }

    public AllianceBuildingDataRecord[] AllianceBuildingDataRecords { get => _arrays.Get<AllianceBuildingDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Alliances themselves. AllianceRecordDataRecords further down has a similar name but a
    /// different element type, so the two never share an array.
    /// </summary>
    public AllianceDataRecord[] AllianceDataRecords { get => _arrays.Get<AllianceDataRecord>(); set => _arrays.Set(value); }

    public AllianceEventDataRecord[] AllianceEventDataRecords { get => _arrays.Get<AllianceEventDataRecord>(); set => _arrays.Set(value); }

    public AllianceInvitationDataRecord[] AllianceInvitationDataRecords { get => _arrays.Get<AllianceInvitationDataRecord>(); set => _arrays.Set(value); }

    public AllianceMarkDataRecord[] AllianceMarkDataRecords { get => _arrays.Get<AllianceMarkDataRecord>(); set => _arrays.Set(value); }

    public AllianceMemberDataRecord[] AllianceMemberDataRecords { get => _arrays.Get<AllianceMemberDataRecord>(); set => _arrays.Set(value); }

    public AllianceRecordDataRecord[] AllianceRecordDataRecords { get => _arrays.Get<AllianceRecordDataRecord>(); set => _arrays.Set(value); }

    public AllianceResearchDataRecord[] AllianceResearchDataRecords { get => _arrays.Get<AllianceResearchDataRecord>(); set => _arrays.Set(value); }

    public AllianceResourceRequestDataRecord[] AllianceResourceRequestDataRecords { get => _arrays.Get<AllianceResourceRequestDataRecord>(); set => _arrays.Set(value); }

    public AllianceShopStockDataRecord[] AllianceShopStockDataRecords { get => _arrays.Get<AllianceShopStockDataRecord>(); set => _arrays.Set(value); }

    public AllianceTimerHelpDataRecord[] AllianceTimerHelpDataRecords { get => _arrays.Get<AllianceTimerHelpDataRecord>(); set => _arrays.Set(value); }

    public BarracksDataRecord[] BarracksDataRecords { get => _arrays.Get<BarracksDataRecord>(); set => _arrays.Set(value); }

    public BarterStockDataRecord[] BarterStockDataRecords { get => _arrays.Get<BarterStockDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Battles and their results travel in separate arrays. Assigning this one leaves
    /// BattleResultDataRecords as it was, so a sender with both has to set both.
    /// </summary>
    public BattleDataRecord[] BattleDataRecords { get => _arrays.Get<BattleDataRecord>(); set => _arrays.Set(value); }

    public BattleResultDataRecord[] BattleResultDataRecords { get => _arrays.Get<BattleResultDataRecord>(); set => _arrays.Set(value); }

    public BlacksmithDataRecord[] BlacksmithDataRecords { get => _arrays.Get<BlacksmithDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// The one member held outside _arrays: a single object, not an array. Its initializer is what
    /// gives a reply without bookmarks a page to read, and it runs for each new reply, so this page
    /// is allocated even when nothing uses it. Removing the initializer would leave null here, as
    /// the store's empty default does not reach this property.
    /// </summary>
    public BookmarkPageRecord BookmarkPageRecord { get; set; } = new();

    /// <summary>
    /// Bosses only; their minions have a record type of their own and go in
    /// BossMonsterAMinionDataRecords, so a reader who needs both reads two arrays.
    /// </summary>
    public BossMonsterADataRecord[] BossMonsterADataRecords { get => _arrays.Get<BossMonsterADataRecord>(); set => _arrays.Set(value); }

    public BossMonsterAMinionDataRecord[] BossMonsterAMinionDataRecords { get => _arrays.Get<BossMonsterAMinionDataRecord>(); set => _arrays.Set(value); }

    public BuffDataRecord[] BuffDataRecords { get => _arrays.Get<BuffDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Singular name, yet it holds an array like its neighbours. The property shares its name with
    /// the element type; inside the angle brackets of Get the compiler looks for a type, so the
    /// record type is found and not this property.
    /// </summary>
    public BuildingDataRecord[] BuildingDataRecord { get => _arrays.Get<BuildingDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Another singular name for an array; a reader still has to loop over it or check its length
    /// before taking an element.
    /// </summary>
    public CastleBuffStackableInformationDataRecord[] CastleBuffStackableInformationDataRecord { get => _arrays.Get<CastleBuffStackableInformationDataRecord>(); set => _arrays.Set(value); }

    public CastleDataRecord[] CastleDataRecords { get => _arrays.Get<CastleDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Chat data is split over four arrays: chats here, then members, messages and rooms. Each is
    /// set on its own, so a reply may carry new messages while the other three stay empty.
    /// </summary>
    public ChatDataRecord[] ChatDataRecords { get => _arrays.Get<ChatDataRecord>(); set => _arrays.Set(value); }

    public ChatMemberDataRecord[] ChatMemberDataRecords { get => _arrays.Get<ChatMemberDataRecord>(); set => _arrays.Set(value); }

    public ChatMessageDataRecord[] ChatMessageDataRecords { get => _arrays.Get<ChatMessageDataRecord>(); set => _arrays.Set(value); }

    public ChatRoomDataRecord[] ChatRoomDataRecords { get => _arrays.Get<ChatRoomDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// One of three squad arrays with separate element types; monster squads are in
    /// MonsterSquadDataRecords and hero squads in SquadDataRecords.
    /// </summary>
    public CombatSquadDataRecord[] CombatSquadDataRecords { get => _arrays.Get<CombatSquadDataRecord>(); set => _arrays.Set(value); }

    public ConstructionWorkerDataRecord[] ConstructionWorkerDataRecords { get => _arrays.Get<ConstructionWorkerDataRecord>(); set => _arrays.Set(value); }

    public DailyClaimDataRecord[] DailyClaimDataRecords { get => _arrays.Get<DailyClaimDataRecord>(); set => _arrays.Set(value); }

    public DailyQuestDataRecord[] DailyQuestDataRecords { get => _arrays.Get<DailyQuestDataRecord>(); set => _arrays.Set(value); }

    public DivisionDataRecord[] DivisionDataRecords { get => _arrays.Get<DivisionDataRecord>(); set => _arrays.Set(value); }

    public FestivalDataRecord[] FestivalDataRecords { get => _arrays.Get<FestivalDataRecord>(); set => _arrays.Set(value); }

    public FriendDataRecord[] FriendDataRecords { get => _arrays.Get<FriendDataRecord>(); set => _arrays.Set(value); }

    public GemDataRecord[] GemDataRecords { get => _arrays.Get<GemDataRecord>(); set => _arrays.Set(value); }

    public GemRecipeDataRecord[] GemRecipeDataRecords { get => _arrays.Get<GemRecipeDataRecord>(); set => _arrays.Set(value); }

    public GoldPassDataRecord[] GoldPassDataRecords { get => _arrays.Get<GoldPassDataRecord>(); set => _arrays.Set(value); }

    public GuardianConsumedMaterialsDataRecord[] GuardianConsumedMaterialsDataRecords { get => _arrays.Get<GuardianConsumedMaterialsDataRecord>(); set => _arrays.Set(value); }

    public GuardianDataRecord[] GuardianDataRecords { get => _arrays.Get<GuardianDataRecord>(); set => _arrays.Set(value); }

    public GuardianSkillDataRecord[] GuardianSkillDataRecords { get => _arrays.Get<GuardianSkillDataRecord>(); set => _arrays.Set(value); }

    public HeroAbilityDataRecord[] HeroAbilityDataRecords { get => _arrays.Get<HeroAbilityDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Each read of an array property calls the store again, so keep the array in a local when
    /// indexing. For 50 heroes, a for loop that tests Length and reads one element per pass makes
    /// 51 plus 50, or 101, calls; foreach makes one.
    /// </summary>
    public HeroDataRecord[] HeroDataRecords { get => _arrays.Get<HeroDataRecord>(); set => _arrays.Set(value); }

    public HeroRoadChapterDataRecord[] HeroRoadChapterDataRecords { get => _arrays.Get<HeroRoadChapterDataRecord>(); set => _arrays.Set(value); }

    public HeroRoadCurrentInfoDataRecord[] HeroRoadCurrentInfoDataRecords { get => _arrays.Get<HeroRoadCurrentInfoDataRecord>(); set => _arrays.Set(value); }

    public HeroRoadStageDataRecord[] HeroRoadStageDataRecords { get => _arrays.Get<HeroRoadStageDataRecord>(); set => _arrays.Set(value); }

    public HospitalDataRecord[] HospitalDataRecords { get => _arrays.Get<HospitalDataRecord>(); set => _arrays.Set(value); }

    public KingdomAnnouncementDataRecord[] KingdomAnnouncementDataRecords { get => _arrays.Get<KingdomAnnouncementDataRecord>(); set => _arrays.Set(value); }

    public KingdomDataRecord[] KingdomDataRecords { get => _arrays.Get<KingdomDataRecord>(); set => _arrays.Set(value); }

    public KingdomMegaphoneDataRecord[] KingdomMegaphoneDataRecords { get => _arrays.Get<KingdomMegaphoneDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Statistics of kingdoms. StatisticsDataRecords is a separate array with its own record type,
    /// so filling one does not show up in the other.
    /// </summary>
    public KingdomStatisticsDataRecord[] KingdomStatisticsDataRecords { get => _arrays.Get<KingdomStatisticsDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// LoginReply has an array of the same name and record type, but there it is nullable. Code
    /// moved from one reply to the other has to mind that difference: a missing list is empty here
    /// and null there.
    /// </summary>
    public LoginInfoDataRecord[] LoginInfoDataRecords { get => _arrays.Get<LoginInfoDataRecord>(); set => _arrays.Set(value); }

    public LoginRewardDataRecord[] LoginRewardDataRecords { get => _arrays.Get<LoginRewardDataRecord>(); set => _arrays.Set(value); }

    public LordDataRecord[] LordDataRecords { get => _arrays.Get<LordDataRecord>(); set => _arrays.Set(value); }

    public LordGearDataRecord[] LordGearDataRecords { get => _arrays.Get<LordGearDataRecord>(); set => _arrays.Set(value); }

    public LordGearPresetDataRecord[] LordGearPresetDataRecords { get => _arrays.Get<LordGearPresetDataRecord>(); set => _arrays.Set(value); }

    public LordSkillDataRecord[] LordSkillDataRecords { get => _arrays.Get<LordSkillDataRecord>(); set => _arrays.Set(value); }

    public LordTalentDataRecord[] LordTalentDataRecords { get => _arrays.Get<LordTalentDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Talent pages and the talents in LordTalentDataRecords are separate arrays, so a change that
    /// touches both needs both assigned.
    /// </summary>
    public LordTalentPageDataRecord[] LordTalentPageDataRecords { get => _arrays.Get<LordTalentPageDataRecord>(); set => _arrays.Set(value); }

    public MailDataRecord[] MailDataRecords { get => _arrays.Get<MailDataRecord>(); set => _arrays.Set(value); }

    public MainQuestDataRecord[] MainQuestDataRecords { get => _arrays.Get<MainQuestDataRecord>(); set => _arrays.Set(value); }

    public MonsterSquadDataRecord[] MonsterSquadDataRecords { get => _arrays.Get<MonsterSquadDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Slot groups come separately from the healing wards, military camps and resources in the next
    /// three arrays, each of which has its own record type.
    /// </summary>
    public MovableBuildingSlotGroupDataRecord[] MovableBuildingSlotGroupDataRecords { get => _arrays.Get<MovableBuildingSlotGroupDataRecord>(); set => _arrays.Set(value); }

    public MovableHealingWardDataRecord[] MovableHealingWardDataRecords { get => _arrays.Get<MovableHealingWardDataRecord>(); set => _arrays.Set(value); }

    public MovableMilitaryCampDataRecord[] MovableMilitaryCampDataRecords { get => _arrays.Get<MovableMilitaryCampDataRecord>(); set => _arrays.Set(value); }

    public MovableResourceDataRecord[] MovableResourceDataRecords { get => _arrays.Get<MovableResourceDataRecord>(); set => _arrays.Set(value); }

    public OutpostDataRecord[] OutpostDataRecords { get => _arrays.Get<OutpostDataRecord>(); set => _arrays.Set(value); }

    public PartyDataRecord[] PartyDataRecords { get => _arrays.Get<PartyDataRecord>(); set => _arrays.Set(value); }

    public PartyMemberDataRecord[] PartyMemberDataRecords { get => _arrays.Get<PartyMemberDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// C# arrays have a fixed length and this class offers no way to add one record, so a sender
    /// gathers its records first and assigns them as one array.
    /// </summary>
    public PointDataRecord[] PointDataRecords { get => _arrays.Get<PointDataRecord>(); set => _arrays.Set(value); }

    public PowerDataRecord[] PowerDataRecords { get => _arrays.Get<PowerDataRecord>(); set => _arrays.Set(value); }

    public PowerHistoryDataRecord[] PowerHistoryDataRecords { get => _arrays.Get<PowerHistoryDataRecord>(); set => _arrays.Set(value); }

    public PremiumStackableDataRecord[] PremiumStackableDataRecords { get => _arrays.Get<PremiumStackableDataRecord>(); set => _arrays.Set(value); }

    public PresetDataRecord[] PresetDataRecords { get => _arrays.Get<PresetDataRecord>(); set => _arrays.Set(value); }

    public PrivilegeDataRecord[] PrivilegeDataRecords { get => _arrays.Get<PrivilegeDataRecord>(); set => _arrays.Set(value); }

    public PubDataRecord[] PubDataRecords { get => _arrays.Get<PubDataRecord>(); set => _arrays.Set(value); }

    public RallyDataRecord[] RallyDataRecords { get => _arrays.Get<RallyDataRecord>(); set => _arrays.Set(value); }

    public RampartDataRecord[] RampartDataRecords { get => _arrays.Get<RampartDataRecord>(); set => _arrays.Set(value); }

    public RampartTowerDataRecord[] RampartTowerDataRecords { get => _arrays.Get<RampartTowerDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// The element type also declares the OrderByType that RankList, UserRank and
    /// WorldMapLiveInformation send, so a change to RankDataRecord can reach those packets as well
    /// as this reply.
    /// </summary>
    public RankDataRecord[] RankDataRecords { get => _arrays.Get<RankDataRecord>(); set => _arrays.Set(value); }

    public ResearchCategoryDataRecord[] ResearchCategoryDataRecords { get => _arrays.Get<ResearchCategoryDataRecord>(); set => _arrays.Set(value); }

    public ResearchSkillDataRecord[] ResearchSkillDataRecords { get => _arrays.Get<ResearchSkillDataRecord>(); set => _arrays.Set(value); }

    public RewardDataRecord[] RewardDataRecords { get => _arrays.Get<RewardDataRecord>(); set => _arrays.Set(value); }

    public RewardFlagDataRecord[] RewardFlagDataRecords { get => _arrays.Get<RewardFlagDataRecord>(); set => _arrays.Set(value); }

    public SecretOperationInformationDataRecord[] SecretOperationInformationDataRecords { get => _arrays.Get<SecretOperationInformationDataRecord>(); set => _arrays.Set(value); }

    public SecretOperationMissionDataRecord[] SecretOperationMissionDataRecords { get => _arrays.Get<SecretOperationMissionDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Holds hero squads although the name says only squad, and is the one array whose name leaves
    /// out the leading word of its record type. Look it up under S here, but as HeroSquadDataRecord
    /// in the store. A new property for that type would read this same array.
    /// </summary>
    public HeroSquadDataRecord[] SquadDataRecords { get => _arrays.Get<HeroSquadDataRecord>(); set => _arrays.Set(value); }

    public StackableDataRecord[] StackableDataRecords { get => _arrays.Get<StackableDataRecord>(); set => _arrays.Set(value); }

    public StatisticsDataRecord[] StatisticsDataRecords { get => _arrays.Get<StatisticsDataRecord>(); set => _arrays.Set(value); }

    public StrongholdDataRecord[] StrongholdDataRecords { get => _arrays.Get<StrongholdDataRecord>(); set => _arrays.Set(value); }

    public SubQuestDataRecord[] SubQuestDataRecords { get => _arrays.Get<SubQuestDataRecord>(); set => _arrays.Set(value); }

    public TodayTimerHelpHonorPointDataRecord[] TodayTimerHelpHonorPointDataRecords { get => _arrays.Get<TodayTimerHelpHonorPointDataRecord>(); set => _arrays.Set(value); }

    public TradeShipDataRecord[] TradeShipDataRecords { get => _arrays.Get<TradeShipDataRecord>(); set => _arrays.Set(value); }

    public TradingPostDataRecord[] TradingPostDataRecords { get => _arrays.Get<TradingPostDataRecord>(); set => _arrays.Set(value); }

    public TrapDataRecord[] TrapDataRecords { get => _arrays.Get<TrapDataRecord>(); set => _arrays.Set(value); }

    public TreasureDataRecord[] TreasureDataRecords { get => _arrays.Get<TreasureDataRecord>(); set => _arrays.Set(value); }

    public TroopDataRecord[] TroopDataRecords { get => _arrays.Get<TroopDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Singular name for an array. As with BuildingDataRecord, the name inside Get is read as the
    /// record type.
    /// </summary>
    public UniqueAchievementDataRecord[] UniqueAchievementDataRecord { get => _arrays.Get<UniqueAchievementDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Also an array despite the singular name, and separate from UniqueAchievementDataRecord, so
    /// user achievements and unique ones are set independently.
    /// </summary>
    public UserAchievementDataRecord[] UserAchievementDataRecord { get => _arrays.Get<UserAchievementDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// LoginReply carries the same record type in a nullable array; here an unset list reads as
    /// empty.
    /// </summary>
    public UserDataRecord[] UserDataRecords { get => _arrays.Get<UserDataRecord>(); set => _arrays.Set(value); }

    public UserGachaInformationDataRecord[] UserGachaInformationDataRecords { get => _arrays.Get<UserGachaInformationDataRecord>(); set => _arrays.Set(value); }

    public UserLiveDataRecord[] UserLiveDataRecords { get => _arrays.Get<UserLiveDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Shortened name: the element type is UserMailInformationDataRecord. The mails themselves are
    /// in MailDataRecords, under another type.
    /// </summary>
    public UserMailInformationDataRecord[] UserMailInformationRecords { get => _arrays.Get<UserMailInformationDataRecord>(); set => _arrays.Set(value); }

    public UserNotificationDataRecord[] UserNotificationDataRecords { get => _arrays.Get<UserNotificationDataRecord>(); set => _arrays.Set(value); }

    public UserPlayFlagDataRecord[] UserPlayFlagDataRecords { get => _arrays.Get<UserPlayFlagDataRecord>(); set => _arrays.Set(value); }

    public UserProfileImageDataRecord[] UserProfileImageDataRecords { get => _arrays.Get<UserProfileImageDataRecord>(); set => _arrays.Set(value); }

    public UserProsperityDataRecord[] UserProsperityDataRecords { get => _arrays.Get<UserProsperityDataRecord>(); set => _arrays.Set(value); }

    public UserRegionDataRecord[] UserRegionDataRecords { get => _arrays.Get<UserRegionDataRecord>(); set => _arrays.Set(value); }

    public UserSalaryDataRecord[] UserSalaryDataRecords { get => _arrays.Get<UserSalaryDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// Titles themselves; the history of obtaining them is in the next array, so reading one gives
    /// no entries of the other.
    /// </summary>
    public UserTitleDataRecord[] UserTitleDataRecords { get => _arrays.Get<UserTitleDataRecord>(); set => _arrays.Set(value); }

    public UserTitleObtainHistoryDataRecord[] UserTitleObtainHistoryDataRecords { get => _arrays.Get<UserTitleObtainHistoryDataRecord>(); set => _arrays.Set(value); }

    public VaultDataRecord[] VaultDataRecords { get => _arrays.Get<VaultDataRecord>(); set => _arrays.Set(value); }

    /// <summary>
    /// The last of 119 arrays. With 8-byte references, a field for each would take 119 times 8, or
    /// 952 bytes per reply, which is the cost that _arrays avoids. To add an array, copy this
    /// pattern with a record type that no property here uses yet; reusing one would make two
    /// properties read and write the same array without a compile error.
    /// </summary>
    public VendorProductDataRecord[] VendorProductDataRecords { get => _arrays.Get<VendorProductDataRecord>(); set => _arrays.Set(value); }
}
