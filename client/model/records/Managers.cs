/*
 * Creates one manager per record kind and drives them together through three arrays built once in
 * the constructor. InitializeOrder lists the managers by hand, ResetOrder derives from it by
 * moving a few entries, and ShoutOrder derives from ResetOrder in the same way, so a kind is added
 * or dropped in the first list. Initialize hands out the reporter, BuildDummies needs the tables
 * loaded, Shout publishes in one go, and Publishing works from the same array over several frames.
 * Model objects reach a manager through GameManager.Required.Managers and look up there the
 * records they refer to.
 */
using Core;

namespace Varnis.Client;

/// <summary>
/// The registry of the client's record managers, one of each kind. Its lists fix the order in which they are
/// initialized, reset and published; the order of publishing is the order in which the change events of the
/// different kinds reach their handlers within one pass.
/// </summary>
public sealed class Managers
{
    /// <summary>
    /// The source of the other two arrays: a manager left out here would miss resetting and
    /// publishing as well. It names each manager this class holds, including the two kept in
    /// auto-properties.
    /// </summary>
    private readonly IRecordManager[] _initializeOrder;
    /// <summary>
    /// The same managers as in _initializeOrder with three of them moved, so both arrays have the
    /// same length.
    /// </summary>
    private readonly IRecordManager[] _resetOrder;
    /// <summary>
    /// Walked by Shout and handed to Publishing, so the whole pass and the spread pass follow one
    /// order. It is one entry shorter than the other two.
    /// </summary>
    private readonly IRecordManager[] _shoutOrder;
    /// <summary>
    /// The managers are made by field initializers, which run before the constructor's body; that
    /// is why InitializeOrder can already read them there. The fields are readonly, so the arrays
    /// and the properties hand out the same objects for the registry's whole life: a reset empties
    /// a manager but does not replace it.
    /// </summary>
    private readonly HeroRoadChapterManager heroRoadChapterManager = new();
    private readonly HeroRoadCurrentInfoManager heroRoadCurrentInfoManager = new();
    private readonly HeroRoadStageManager heroRoadStageManager = new();
    private readonly AcademyManager academyManager = new();
    private readonly ActionJournalManager actionJournalManager = new();
    private readonly ActionPointManager actionPointManager = new();
    private readonly AllianceManager allianceManager = new();
    private readonly AllianceBoxManager allianceBoxManager = new();
    private readonly AllianceBoxPointManager allianceBoxPointManager = new();
    private readonly AllianceBoxPresentManager allianceBoxPresentManager = new();
    private readonly AllianceBoxPresentReceiveManager allianceBoxPresentReceiveManager = new();
    private readonly AllianceBoxReceiveManager allianceBoxReceiveManager = new();
    private readonly AllianceBuildingManager allianceBuildingManager = new();
    private readonly AllianceEventManager allianceEventManager = new();
    private readonly AllianceInvitationManager allianceInvitationManager = new();
    private readonly AllianceMarkManager allianceMarkManager = new();
    private readonly AllianceMemberManager allianceMemberManager = new();
    private readonly AllianceRecordManager allianceRecordManager = new();
    private readonly AllianceResearchManager allianceResearchManager = new();
    private readonly AllianceResourceRequestManager allianceResourceRequestManager = new();
    private readonly AllianceShopStockManager allianceShopStockManager = new();
    private readonly AllianceTimerHelpManager allianceTimerHelpManager = new();
    private readonly BarracksManager barracksManager = new();
    private readonly BarterStockManager barterStockManager = new();
    private readonly BattleManager battleManager = new();
    private readonly BattleResultManager battleResultManager = new();
    private readonly BlacksmithManager blacksmithManager = new();
    private readonly BookmarkManager bookmarkManager = new();
    private readonly BossMonsterAManager bossMonsterAManager = new();
    private readonly BossMonsterAMinionManager bossMonsterAMinionManager = new();
    private readonly BuffManager buffManager = new();
    private readonly BuildingManager buildingManager = new();
    private readonly CastleManager castleManager = new();
    private readonly CastleBuffStackableInformationManager castleBuffStackableInformationManager = new();
    private readonly ChatMemberManager chatMemberManager = new();
    private readonly ChatMessageManager chatMessageManager = new();
    private readonly ChatRoomManager chatRoomManager = new();
    private readonly CombatSquadManager combatSquadManager = new();
    private readonly ConstructionWorkerManager constructionWorkerManager = new();
    private readonly DailyClaimManager dailyClaimManager = new();
    private readonly DailyQuestManager dailyQuestManager = new();
    private readonly DivisionManager divisionManager = new();
    private readonly FestivalManager festivalManager = new();
    private readonly FriendManager friendManager = new();
    private readonly GemManager gemManager = new();
    private readonly GemRecipeManager gemRecipeManager = new();
    private readonly GuardianManager guardianManager = new();
    private readonly GuardianSkillManager guardianSkillManager = new();
    private readonly HallOfGloryManager hallOfGloryManager = new();
    private readonly HeroManager heroManager = new();
    private readonly HeroAbilityManager heroAbilityManager = new();
    private readonly HeroSquadManager heroSquadManager = new();
    private readonly HospitalManager hospitalManager = new();
    private readonly KingdomManager kingdomManager = new();
    private readonly KingdomStatisticsManager kingdomStatisticsManager = new();
    private readonly LoginRewardManager loginRewardManager = new();
    private readonly LordManager lordManager = new();
    private readonly LordGearAbilityManager lordGearAbilityManager = new();
    private readonly LordGearManager lordGearManager = new();
    private readonly LordGearPresetManager lordGearPresetManager = new();
    private readonly LordSkillManager lordSkillManager = new();
    private readonly LordTalentManager lordTalentManager = new();
    private readonly LordTalentPageManager lordTalentPageManager = new();
    private readonly MailManager mailManager = new();
    private readonly MainQuestManager mainQuestManager = new();
    private readonly MonsterSquadManager monsterSquadManager = new();
    private readonly MovableBuildingLockedGroupManager movableBuildingLockedGroupManager = new();
    private readonly MovableBuildingSlotManager movableBuildingSlotManager = new();
    private readonly MovableBuildingSpoiledGroupManager movableBuildingSpoiledGroupManager = new();
    private readonly MovableBuildingSlotGroupManager movableBuildingSlotGroupManager = new();
    private readonly MovableHealingWardManager movableHealingWardManager = new();
    private readonly MovableMilitaryCampManager movableMilitaryCampManager = new();
    private readonly MovableResourceManager movableResourceManager = new();
    private readonly OutpostManager outpostManager = new();
    private readonly PartyManager partyManager = new();
    private readonly PartyMemberManager partyMemberManager = new();
    private readonly PointManager pointManager = new();
    private readonly PowerManager powerManager = new();
    private readonly PowerHistoryManager powerHistoryManager = new();
    private readonly PremiumStackableManager premiumStackableManager = new();
    private readonly PresetManager presetManager = new();
    private readonly PrivilegeManager privilegeManager = new();
    private readonly PubManager pubManager = new();
    private readonly RallyManager rallyManager = new();
    private readonly RampartManager rampartManager = new();
    private readonly RampartTowerManager rampartTowerManager = new();
    private readonly RankManager rankManager = new();
    private readonly ResearchCategoryManager researchCategoryManager = new();
    private readonly ResearchSkillManager researchSkillManager = new();
    private readonly ResourceBuildingManager resourceBuildingManager = new();
    private readonly ResourceProducerManager resourceProducerManager = new();
    private readonly RewardManager rewardManager = new();
    private readonly RewardFlagManager rewardFlagManager = new();
    private readonly SecretOperationInformationManager secretOperationInformationManager = new();
    private readonly SecretOperationMissionManager secretOperationMissionManager = new();
    private readonly StackableManager stackableManager = new();
    private readonly StatisticsManager statisticsManager = new();
    private readonly StrongholdManager strongholdManager = new();
    private readonly SubQuestManager subQuestManager = new();
    private readonly TileManager tileManager = new();
    private readonly UserNamedManager userNamedManager = new();
    private readonly TodayTimerHelpHonorPointManager todayTimerHelpHonorPointManager = new();
    private readonly TradeShipManager tradeShipManager = new();
    private readonly TradingPostManager tradingPostManager = new();
    private readonly TrapManager trapManager = new();
    private readonly TreasureManager treasureManager = new();
    private readonly TroopManager troopManager = new();
    private readonly UniqueAchievementManager uniqueAchievementManager = new();
    private readonly UserManager userManager = new();
    private readonly UserAchievementManager userAchievementManager = new();
    private readonly UserGachaInformationManager userGachaInformationManager = new();
    private readonly UserLiveManager userLiveManager = new();
    private readonly UserNotificationManager userNotificationManager = new();
    private readonly UserPlayFlagManager userPlayFlagManager = new();
    private readonly UserProfileImageManager userProfileImageManager = new();
    private readonly UserProsperityManager userProsperityManager = new();
    private readonly UserRegionManager userRegionManager = new();
    private readonly UserSalaryManager userSalaryManager = new();
    private readonly UserTitleManager userTitleManager = new();
    private readonly UserTitleObtainHistoryManager userTitleObtainHistoryManager = new();
    private readonly VaultManager vaultManager = new();
    private readonly VendorProductManager vendorProductManager = new();

    public Managers()
    {
        // The three assignments build on each other and cannot be swapped: each later method reads
        // the array that the line before has filled.
        _initializeOrder = InitializeOrder();
        // MovedBefore copies its argument into a list and would throw on null, so _initializeOrder
        // has to be set by now. Around the kingdoms, initialization runs kingdoms, megaphones,
        // announcements, statistics; after the move, reset runs announcements, kingdoms,
        // megaphones, statistics.
        _resetOrder = ResetOrder();
        // Starts from _resetOrder, so its moves add to those made there: the announcements stay
        // ahead of the kingdoms, while the players go back behind their gacha information.
        // ResearchSkillManager is put before AcademyManager, which stands first, and so becomes
        // the first manager published.
        _shoutOrder = ShoutOrder();
        // Receives the very array that Shout walks, so it has to be created after the array is
        // filled.
        Publishing = new SpreadPublishing(_shoutOrder);
    }

    /// <summary>The publishing pass of the root object's timer, which may take several frames.</summary>
    public SpreadPublishing Publishing { get; }

    /// <summary>
    /// The properties only return the objects made above, so they can be read before Initialize has
    /// run; the manager has then not yet been handed its reporter.
    /// </summary>
    public AcademyManager AcademyManager => academyManager;

    public ActionJournalManager ActionJournalManager => actionJournalManager;

    public ActionPointManager ActionPointManager => actionPointManager;

    public AllianceManager AllianceManager => allianceManager;

    public AllianceBoxManager AllianceBoxManager => allianceBoxManager;

    public AllianceBoxPointManager AllianceBoxPointManager => allianceBoxPointManager;

    public AllianceBoxPresentManager AllianceBoxPresentManager => allianceBoxPresentManager;

    /// <summary>
    /// The property's name turns round two words of its type, AllianceBoxPresentReceiveManager.
    /// AllianceBoxPresentManager and AllianceBoxReceiveManager beside it hold other kinds, so check
    /// the type and not just the name when picking one of the three.
    /// </summary>
    public AllianceBoxPresentReceiveManager AllianceBoxReceivePresentManager => allianceBoxPresentReceiveManager;

    public AllianceBoxReceiveManager AllianceBoxReceiveManager => allianceBoxReceiveManager;

    public AllianceBuildingManager AllianceBuildingManager => allianceBuildingManager;

    public AllianceEventManager AllianceEventManager => allianceEventManager;

    public AllianceInvitationManager AllianceInvitationManager => allianceInvitationManager;

    public AllianceMarkManager AllianceMarkManager => allianceMarkManager;

    public AllianceMemberManager AllianceMemberManager => allianceMemberManager;

    public AllianceRecordManager AllianceRecordManager => allianceRecordManager;

    public AllianceResearchManager AllianceResearchManager => allianceResearchManager;

    public AllianceResourceRequestManager AllianceResourceRequestManager => allianceResourceRequestManager;

    public AllianceShopStockManager AllianceShopStockManager => allianceShopStockManager;

    public AllianceTimerHelpManager AllianceTimerHelpManager => allianceTimerHelpManager;

    public BarracksManager BarracksManager => barracksManager;

    public BarterStockManager BarterStockManager => barterStockManager;

    public BattleManager BattleManager => battleManager;

    public BattleResultManager BattleResultManager => battleResultManager;

    public BlacksmithManager BlacksmithManager => blacksmithManager;

    public BookmarkManager BookmarkManager => bookmarkManager;

    public BossMonsterAManager BossMonsterAManager => bossMonsterAManager;

    public BossMonsterAMinionManager BossMonsterAMinionManager => bossMonsterAMinionManager;

    /// <summary>
    /// A buff whose time has run out can still be found in here, so a reader has to test BuffOn
    /// itself, as UserBuffCenter does before it looks at the table row and the target.
    /// </summary>
    public BuffManager BuffManager => buffManager;

    /// <summary>
    /// UserBuffCenter searches the player's buildings here at each test of a building buff: the
    /// buff counts only when one of them has the buff's target id.
    /// </summary>
    public BuildingManager BuildingManager => buildingManager;

    public CastleManager CastleManager => castleManager;

    public CastleBuffStackableInformationManager CastleBuffStackableInformationManager => castleBuffStackableInformationManager;

    public ChatMemberManager ChatMemberManager => chatMemberManager;

    public ChatMessageManager ChatMessageManager => chatMessageManager;

    public ChatRoomManager ChatRoomManager => chatRoomManager;

    public CombatSquadManager CombatSquadManager => combatSquadManager;

    public ConstructionWorkerManager ConstructionWorkerManager => constructionWorkerManager;

    public DailyClaimManager DailyClaimManager => dailyClaimManager;

    public DailyQuestManager DailyQuestManager => dailyQuestManager;

    public DivisionManager DivisionManager => divisionManager;

    /// <summary>
    /// Besides merged server records this can hold an entry made on the client: the local player's
    /// Kingdom adds a biweekly point festival when none is held. That record sets only its DataKey,
    /// taken from the first matching table row, or 0 when there is no such row; its other fields
    /// keep their defaults.
    /// </summary>
    public FestivalManager FestivalManager => festivalManager;

    public FriendManager FriendManager => friendManager;

    public GemManager GemManager => gemManager;

    public GemRecipeManager GemRecipeManager => gemRecipeManager;

    public GuardianManager GuardianManager => guardianManager;

    public GuardianSkillManager GuardianSkillManager => guardianSkillManager;

    public HallOfGloryManager HallOfGloryManager => hallOfGloryManager;

    public HeroManager HeroManager => heroManager;

    public HeroAbilityManager HeroAbilityManager => heroAbilityManager;

    public HeroRoadChapterManager HeroRoadChapterManager => heroRoadChapterManager;

    public HeroRoadCurrentInfoManager HeroRoadCurrentInfoManager => heroRoadCurrentInfoManager;

    public HeroRoadStageManager HeroRoadStageManager => heroRoadStageManager;

    public HeroSquadManager HeroSquadManager => heroSquadManager;

    public HospitalManager HospitalManager => hospitalManager;

    /// <summary>
    /// Creating a kingdom or writing its record runs a festival check that starts by reading
    /// GameManager.Required.Managers. The game manager therefore has to be available before kingdom
    /// records are merged, and a merge here can also change FestivalManager.
    /// </summary>
    public KingdomManager KingdomManager => kingdomManager;

    /// <summary>
    /// Spelled like a field, but this and the next member are get-only properties with their own
    /// initializers, so they have no entry among the fields above. Their objects are made once,
    /// before the constructor's body, in time for the order lists that name them.
    /// </summary>
    public KingdomAnnouncementManager kingdomAnnouncementManager { get; } = new();

    public KingdomMegaphoneManager kingdomMegaphoneManager { get; } = new();

    public KingdomStatisticsManager KingdomStatisticsManager => kingdomStatisticsManager;

    public LoginRewardManager LoginRewardManager => loginRewardManager;

    public LordManager LordManager => lordManager;

    public LordGearAbilityManager LordGearAbilityManager => lordGearAbilityManager;

    public LordGearManager LordGearManager => lordGearManager;

    public LordGearPresetManager LordGearPresetManager => lordGearPresetManager;

    public LordSkillManager LordSkillManager => lordSkillManager;

    public LordTalentManager LordTalentManager => lordTalentManager;

    public LordTalentPageManager LordTalentPageManager => lordTalentPageManager;

    public MailManager MailManager => mailManager;

    public MainQuestManager MainQuestManager => mainQuestManager;

    public MonsterSquadManager MonsterSquadManager => monsterSquadManager;

    public MovableBuildingLockedGroupManager MovableBuildingLockedGroupManager => movableBuildingLockedGroupManager;

    public MovableBuildingSlotManager MovableBuildingSlotManager => movableBuildingSlotManager;

    public MovableBuildingSpoiledGroupManager MovableBuildingSpoiledGroupManager => movableBuildingSpoiledGroupManager;

    public MovableBuildingSlotGroupManager MovableBuildingSlotGroupManager => movableBuildingSlotGroupManager;

    public MovableHealingWardManager MovableHealingWardManager => movableHealingWardManager;

    public MovableMilitaryCampManager MovableMilitaryCampManager => movableMilitaryCampManager;

    public MovableResourceManager MovableResourceManager => movableResourceManager;

    public OutpostManager OutpostManager => outpostManager;

    public PartyManager PartyManager => partyManager;

    public PartyMemberManager PartyMemberManager => partyMemberManager;

    public PointManager PointManager => pointManager;

    public PowerManager PowerManager => powerManager;

    public PowerHistoryManager PowerHistoryManager => powerHistoryManager;

    /// <summary>
    /// Stands right after StackableManager for initialization and reset, but is published just
    /// before PresetManager and thus well ahead of StackableManager. A handler of premium items
    /// runs before the ordinary items of the same pass are announced.
    /// </summary>
    public PremiumStackableManager PremiumStackableManager => premiumStackableManager;

    public PresetManager PresetManager => presetManager;

    public PrivilegeManager PrivilegeManager => privilegeManager;

    public PubManager PubManager => pubManager;

    public RallyManager RallyManager => rallyManager;

    public RampartManager RampartManager => rampartManager;

    public RampartTowerManager RampartTowerManager => rampartTowerManager;

    public RankManager RankManager => rankManager;

    public ResearchCategoryManager ResearchCategoryManager => researchCategoryManager;

    /// <summary>
    /// Initialized and reset after ResearchCategoryManager, yet published before it. A handler of
    /// research skills cannot count on the categories or the academies having been announced in the
    /// same pass.
    /// </summary>
    public ResearchSkillManager ResearchSkillManager => researchSkillManager;

    public ResourceBuildingManager ResourceBuildingManager => resourceBuildingManager;

    public ResourceProducerManager ResourceProducerManager => resourceProducerManager;

    public RewardManager RewardManager => rewardManager;

    public RewardFlagManager RewardFlagManager => rewardFlagManager;

    public SecretOperationInformationManager SecretOperationInformationManager => secretOperationInformationManager;

    public SecretOperationMissionManager SecretOperationMissionManager => secretOperationMissionManager;

    public StackableManager StackableManager => stackableManager;

    public StatisticsManager StatisticsManager => statisticsManager;

    public StrongholdManager StrongholdManager => strongholdManager;

    public SubQuestManager SubQuestManager => subQuestManager;

    public TileManager TileManager => tileManager;

    /// <summary>
    /// Initialized and reset with the rest, but neither Shout nor Publishing reaches it, so code
    /// must not wait for a pass to announce a change in here.
    /// </summary>
    public UserNamedManager UserNamedManager => userNamedManager;

    public TodayTimerHelpHonorPointManager TodayTimerHelpHonorPointManager => todayTimerHelpHonorPointManager;

    public TradeShipManager TradeShipManager => tradeShipManager;

    public TradingPostManager TradingPostManager => tradingPostManager;

    public TrapManager TrapManager => trapManager;

    public TreasureManager TreasureManager => treasureManager;

    public TroopManager TroopManager => troopManager;

    /// <summary>
    /// Returns the manager, not a single achievement, although the name lacks the ending its
    /// neighbours have; UserTitleObtainHistory is named in the same way.
    /// </summary>
    public UniqueAchievementManager UniqueAchievement => uniqueAchievementManager;

    /// <summary>
    /// Objects of other kinds keep only a player's id and look the player up here at each read, as
    /// UserLiveUserCenter, UserProsperityUserCenter and UserNotificationUserCenter do. The result
    /// may be null, and two reads may differ, so take it once into a local when several steps
    /// depend on it.
    /// </summary>
    public UserManager UserManager => userManager;

    public UserAchievementManager UserAchievementManager => userAchievementManager;

    public UserGachaInformationManager UserGachaInformationManager => userGachaInformationManager;

    /// <summary>
    /// Look a presence up with FindByUserInstanceId and both ids. The index key of this kind is a
    /// hash of the kingdom and the player, which differs from run to run, so it is no server id and
    /// must not be stored.
    /// </summary>
    public UserLiveManager UserLiveManager => userLiveManager;

    /// <summary>
    /// Publishing this manager can put messages on the screen, because UserNotificationUserCenter
    /// shows its text from the notification's change event. UserManager comes earlier in the
    /// publishing order, so changed players are announced before the notices appear.
    /// </summary>
    public UserNotificationManager UserNotificationManager => userNotificationManager;

    public UserPlayFlagManager UserPlayFlagManager => userPlayFlagManager;

    public UserProfileImageManager UserProfileImageManager => userProfileImageManager;

    public UserProsperityManager UserProsperityManager => userProsperityManager;

    public UserRegionManager UserRegionManager => userRegionManager;

    public UserSalaryManager UserSalaryManager => userSalaryManager;

    public UserTitleManager UserTitleManager => userTitleManager;

    public UserTitleObtainHistoryManager UserTitleObtainHistory => userTitleObtainHistoryManager;

    public VaultManager VaultManager => vaultManager;

    public VendorProductManager VendorProductManager => vendorProductManager;

    /// <summary>
    /// This view and the two after it hand out the arrays themselves, typed as read-only lists and
    /// not copied. A caller must not cast one back and write to it, since that would change the
    /// order used here.
    /// </summary>
    internal IReadOnlyList<IRecordManager> InitializationOrder => _initializeOrder;

    internal IReadOnlyList<IRecordManager> ResettingOrder => _resetOrder;

    internal IReadOnlyList<IRecordManager> PublishingOrder => _shoutOrder;

    public void Initialize(IReporter? reporter)
    {
        // The same reporter, null included, is passed on to each manager. An exception from one of
        // them ends the loop, and the managers after it stay uninitialized.
        foreach (var manager in _initializeOrder)
        {
            manager.Initialize(reporter);
        }
    }

    /// <summary>Makes the placeholder objects of the managers that keep one per table row, from the loaded tables.</summary>
    public void BuildDummies()
    {
        // The calls are written out one by one because IRecordManager has no building step and the
        // methods go by different names. None of the three arrays steers this sequence, so a new
        // manager that keeps placeholders needs its own line here.
        HeroManager.BuildDummies();
        PremiumStackableManager.BuildDummies();
        StackableManager.BuildDummies();
        UserTitleManager.BuildDummies();
        LordSkillManager.BuildDummies();
        // The gear abilities are built before the gear, as in the order of initialization, but the
        // gems, which are initialized ahead of both, are built after them. This sequence can
        // therefore not be replaced by a walk over _initializeOrder.
        LordGearAbilityManager.BuildLordGearAbilities();
        LordGearManager.BuildLordGears();
        GemManager.BuildGem();
        MovableBuildingSlotManager.Build();
        MovableBuildingLockedGroupManager.Build();
        MovableBuildingSpoiledGroupManager.Build();
        // Categories are built before skills. Before changing the place of a line in this method,
        // check what that manager's building step reads from the managers built above it.
        ResearchCategoryManager.Build();
        ResearchSkillManager.Build();
        VendorProductManager.BuildDummies();
        BarterStockManager.BuildDummies();
    }

    /// <summary>Empties every manager and drops every handler of every manager event.</summary>
    public void Reset()
    {
        // The managers are emptied one after another, so while one is being reset, those later in
        // the array still hold their objects. An exception leaves these filled and skips the
        // restart below. Placeholders are not made again here; a caller that needs them has to
        // call BuildDummies afterwards.
        foreach (var manager in _resetOrder)
        {
            manager.Reset();
        }

        // Comes after the loop, so that the pass spread over frames starts over only when the
        // managers are already empty and does not go on from a place reached before the reset.
        Publishing.Restart();
    }

    /// <summary>One whole publishing pass over every manager; a manager with nothing pending only tests its lists.</summary>
    public void Shout()
    {
        // Handlers run inside this loop. What a handler changes in a kind further down the array
        // can still be announced in this pass, while a change to a kind already passed waits for
        // the next one. Moving a manager in the order shifts that line for its handlers.
        foreach (var manager in _shoutOrder)
        {
            manager.Shout();
        }

        // The loop has just gone through the whole array, so the spread pass starts over instead
        // of going on from where it stood.
        Publishing.Restart();
    }

    // The order of initialization.
    private IRecordManager[] InitializeOrder() =>
        [
            AcademyManager,
            UserAchievementManager,
            ActionJournalManager,
            ActionPointManager,
            AllianceBoxManager,
            AllianceBoxPointManager,
            AllianceBoxReceivePresentManager,
            AllianceBoxPresentManager,
            AllianceBoxReceiveManager,
            AllianceBuildingManager,
            AllianceEventManager,
            AllianceInvitationManager,
            AllianceManager,
            AllianceMarkManager,
            AllianceMemberManager,
            AllianceTimerHelpManager,
            AllianceRecordManager,
            AllianceResearchManager,
            AllianceResourceRequestManager,
            AllianceShopStockManager,
            BarterStockManager,
            BarracksManager,
            BattleManager,
            BattleResultManager,
            BlacksmithManager,
            BookmarkManager,
            BossMonsterAManager,
            BossMonsterAMinionManager,
            BuffManager,
            BuildingManager,
            CastleManager,
            CastleBuffStackableInformationManager,
            ChatMemberManager,
            ChatMessageManager,
            ChatRoomManager,
            CombatSquadManager,
            ConstructionWorkerManager,
            DailyClaimManager,
            DailyQuestManager,
            DivisionManager,
            FestivalManager,
            FriendManager,
            GuardianSkillManager,
            GemManager,
            GemRecipeManager,
            GuardianManager,
            HallOfGloryManager,
            HeroAbilityManager,
            HeroManager,
            HeroRoadChapterManager,
            HeroRoadCurrentInfoManager,
            HeroRoadStageManager,
            HeroSquadManager,
            HospitalManager,
            KingdomManager,
            kingdomMegaphoneManager,
            kingdomAnnouncementManager,
            KingdomStatisticsManager,
            LordGearAbilityManager,
            LordGearManager,
            LordGearPresetManager,
            LordManager,
            LordSkillManager,
            LordTalentManager,
            LordTalentPageManager,
            MailManager,
            MainQuestManager,
            MonsterSquadManager,
            MovableBuildingLockedGroupManager,
            MovableBuildingSlotGroupManager,
            MovableBuildingSlotManager,
            MovableBuildingSpoiledGroupManager,
            MovableHealingWardManager,
            MovableMilitaryCampManager,
            MovableResourceManager,
            OutpostManager,
            PartyManager,
            PartyMemberManager,
            PointManager,
            PowerHistoryManager,
            PowerManager,
            PresetManager,
            PrivilegeManager,
            PubManager,
            RallyManager,
            RampartManager,
            RampartTowerManager,
            RankManager,
            ResearchCategoryManager,
            ResearchSkillManager,
            ResourceBuildingManager,
            ResourceProducerManager,
            RewardManager,
            RewardFlagManager,
            SecretOperationInformationManager,
            SecretOperationMissionManager,
            StackableManager,
            PremiumStackableManager,
            StatisticsManager,
            StrongholdManager,
            SubQuestManager,
            TileManager,
            UserNamedManager,
            TodayTimerHelpHonorPointManager,
            TradeShipManager,
            TradingPostManager,
            TrapManager,
            TreasureManager,
            TroopManager,
            UniqueAchievement,
            UserGachaInformationManager,
            UserManager,
            UserLiveManager,
            UserNotificationManager,
            UserPlayFlagManager,
            UserProfileImageManager,
            UserProsperityManager,
            UserRegionManager,
            UserSalaryManager,
            UserTitleManager,
            UserTitleObtainHistory,
            VaultManager,
            VendorProductManager,
            LoginRewardManager,
        ];

    // Reset runs as initialization, except that the announcements go before the kingdoms, the gear presets before
    // the gear and the players before their gacha information.
    private IRecordManager[] ResetOrder() => MovedBefore(_initializeOrder,
        (kingdomAnnouncementManager, KingdomManager),
        (LordGearPresetManager, LordGearManager),
        (UserManager, UserGachaInformationManager));

    // Publishing runs as reset, with the premium items before the presets and the gacha information before the
    // players again; the named titles are never published.
    private IRecordManager[] ShoutOrder() => [.. MovedBefore(_resetOrder,
        (PremiumStackableManager, PresetManager),
        (UserGachaInformationManager, UserManager),
        (ResearchSkillManager, AcademyManager)).Where(manager => manager != UserNamedManager)];

    /// <summary>A copy of <paramref name="order"/> with each moved manager taken out and put just before the other one.</summary>
    internal static IRecordManager[] MovedBefore(IRecordManager[] order, params (IRecordManager Moved, IRecordManager Before)[] moves)
    {
        // Works on a copy, because the array passed in stays in use for initialization or reset;
        // moving entries in place would change that order too.
        var result = new List<IRecordManager>(order);
        // The moves are applied in turn, each to the result of those before it, so their order
        // matters as soon as two of them touch the same manager.
        foreach (var (moved, before) in moves)
        {
            // Removal has to come before the search, since taking out an earlier entry shifts the
            // later ones. To move A before C in [A, B, C, D], the removal leaves [B, C, D] with C
            // at 1, and the insertion gives [B, A, C, D]. With the index found beforehand, 2, A
            // would land behind C. Remove returns false for a manager that is not listed, and then
            // the search is not made.
            if (!result.Remove(moved) || result.IndexOf(before) is var at && at < 0)
            {
                // Also reached when a manager listed once is to be moved before itself, as it is
                // already out of the list when searched for. The order methods run in the
                // constructor, so a move naming an unlisted manager stops the registry from being
                // created and does not pass unnoticed.
                throw new InvalidOperationException($"{moved.GetType().Name} or {before.GetType().Name} is not in the order.");
            }

            // Inserting at the index found pushes the other manager one place down, so nothing
            // stands between the two. At index 0, as with AcademyManager, the moved manager
            // becomes the first entry.
            result.Insert(at, moved);
        }

        // The result is a new array that shares only the manager objects with the input, so each
        // of the three orders can be kept on its own.
        return [.. result];
    }
}
