using Core;

namespace Varnis.Client;

/// <summary>
/// The registry of the client's record managers, one of each kind. Its lists fix the order in which they are
/// initialized, reset and published; the order of publishing is the order in which the change events of the
/// different kinds reach their handlers within one pass.
/// </summary>
public sealed class Managers
{
    private readonly IRecordManager[] _initializeOrder;
    private readonly IRecordManager[] _resetOrder;
    private readonly IRecordManager[] _shoutOrder;
    private readonly HeroRoadChapterManager heroRoadChapterManager = new();
    private readonly HeroRoadCurrentInfoManager heroRoadCurrentInfoManager = new();
    private readonly HeroRoadStageManager heroRoadStageManager = new();

    public Managers()
    {
        _initializeOrder = InitializeOrder();
        _resetOrder = ResetOrder();
        _shoutOrder = ShoutOrder();
        Publishing = new SpreadPublishing(_shoutOrder);
    }

    /// <summary>The publishing pass of the root object's timer, which may take several frames.</summary>
    public SpreadPublishing Publishing { get; }

    public AcademyManager AcademyManager { get; } = new();

    public ActionJournalManager ActionJournalManager { get; } = new();

    public ActionPointManager ActionPointManager { get; } = new();

    public AllianceManager AllianceManager { get; } = new();

    public AllianceBoxManager AllianceBoxManager { get; } = new();

    public AllianceBoxPointManager AllianceBoxPointManager { get; } = new();

    public AllianceBoxPresentManager AllianceBoxPresentManager { get; } = new();

    public AllianceBoxPresentReceiveManager AllianceBoxReceivePresentManager { get; } = new();

    public AllianceBoxReceiveManager AllianceBoxReceiveManager { get; } = new();

    public AllianceBuildingManager AllianceBuildingManager { get; } = new();

    public AllianceEventManager AllianceEventManager { get; } = new();

    public AllianceInvitationManager AllianceInvitationManager { get; } = new();

    public AllianceMarkManager AllianceMarkManager { get; } = new();

    public AllianceMemberManager AllianceMemberManager { get; } = new();

    public AllianceRecordManager AllianceRecordManager { get; } = new();

    public AllianceResearchManager AllianceResearchManager { get; } = new();

    public AllianceResourceRequestManager AllianceResourceRequestManager { get; } = new();

    public AllianceShopStockManager AllianceShopStockManager { get; } = new();

    public AllianceTimerHelpManager AllianceTimerHelpManager { get; } = new();

    public BarracksManager BarracksManager { get; } = new();

    public BarterStockManager BarterStockManager { get; } = new();

    public BattleManager BattleManager { get; } = new();

    public BattleResultManager BattleResultManager { get; } = new();

    public BlacksmithManager BlacksmithManager { get; } = new();

    public BookmarkManager BookmarkManager { get; } = new();

    public BossMonsterAManager BossMonsterAManager { get; } = new();

    public BossMonsterAMinionManager BossMonsterAMinionManager { get; } = new();

    public BuffManager BuffManager { get; } = new();

    public BuildingManager BuildingManager { get; } = new();

    public CastleManager CastleManager { get; } = new();

    public CastleBuffStackableInformationManager CastleBuffStackableInformationManager { get; } = new();

    public ChatMemberManager ChatMemberManager { get; } = new();

    public ChatMessageManager ChatMessageManager { get; } = new();

    public ChatRoomManager ChatRoomManager { get; } = new();

    public CombatSquadManager CombatSquadManager { get; } = new();

    public ConstructionWorkerManager ConstructionWorkerManager { get; } = new();

    public DailyClaimManager DailyClaimManager { get; } = new();

    public DailyQuestManager DailyQuestManager { get; } = new();

    public DivisionManager DivisionManager { get; } = new();

    public FestivalManager FestivalManager { get; } = new();

    public FriendManager FriendManager { get; } = new();

    public GemManager GemManager { get; } = new();

    public GemRecipeManager GemRecipeManager { get; } = new();

    public GuardianManager GuardianManager { get; } = new();

    public GuardianSkillManager GuardianSkillManager { get; } = new();

    public HallOfGloryManager HallOfGloryManager { get; } = new();

    public HeroManager HeroManager { get; } = new();

    public HeroAbilityManager HeroAbilityManager { get; } = new();

    public HeroRoadChapterManager HeroRoadChapterManager => heroRoadChapterManager;

    public HeroRoadCurrentInfoManager HeroRoadCurrentInfoManager => heroRoadCurrentInfoManager;

    public HeroRoadStageManager HeroRoadStageManager => heroRoadStageManager;

    public HeroSquadManager HeroSquadManager { get; } = new();

    public HospitalManager HospitalManager { get; } = new();

    public KingdomManager KingdomManager { get; } = new();

    public KingdomAnnouncementManager kingdomAnnouncementManager { get; } = new();

    public KingdomMegaphoneManager kingdomMegaphoneManager { get; } = new();

    public KingdomStatisticsManager KingdomStatisticsManager { get; } = new();

    public LoginRewardManager LoginRewardManager { get; } = new();

    public LordManager LordManager { get; } = new();

    public LordGearAbilityManager LordGearAbilityManager { get; } = new();

    public LordGearManager LordGearManager { get; } = new();

    public LordGearPresetManager LordGearPresetManager { get; } = new();

    public LordSkillManager LordSkillManager { get; } = new();

    public LordTalentManager LordTalentManager { get; } = new();

    public LordTalentPageManager LordTalentPageManager { get; } = new();

    public MailManager MailManager { get; } = new();

    public MainQuestManager MainQuestManager { get; } = new();

    public MonsterSquadManager MonsterSquadManager { get; } = new();

    public MovableBuildingLockedGroupManager MovableBuildingLockedGroupManager { get; } = new();

    public MovableBuildingSlotManager MovableBuildingSlotManager { get; } = new();

    public MovableBuildingSpoiledGroupManager MovableBuildingSpoiledGroupManager { get; } = new();

    public MovableBuildingSlotGroupManager MovableBuildingSlotGroupManager { get; } = new();

    public MovableHealingWardManager MovableHealingWardManager { get; } = new();

    public MovableMilitaryCampManager MovableMilitaryCampManager { get; } = new();

    public MovableResourceManager MovableResourceManager { get; } = new();

    public OutpostManager OutpostManager { get; } = new();

    public PartyManager PartyManager { get; } = new();

    public PartyMemberManager PartyMemberManager { get; } = new();

    public PointManager PointManager { get; } = new();

    public PowerManager PowerManager { get; } = new();

    public PowerHistoryManager PowerHistoryManager { get; } = new();

    public PremiumStackableManager PremiumStackableManager { get; } = new();

    public PresetManager PresetManager { get; } = new();

    public PrivilegeManager PrivilegeManager { get; } = new();

    public PubManager PubManager { get; } = new();

    public RallyManager RallyManager { get; } = new();

    public RampartManager RampartManager { get; } = new();

    public RampartTowerManager RampartTowerManager { get; } = new();

    public RankManager RankManager { get; } = new();

    public ResearchCategoryManager ResearchCategoryManager { get; } = new();

    public ResearchSkillManager ResearchSkillManager { get; } = new();

    public ResourceBuildingManager ResourceBuildingManager { get; } = new();

    public ResourceProducerManager ResourceProducerManager { get; } = new();

    public RewardManager RewardManager { get; } = new();

    public RewardFlagManager RewardFlagManager { get; } = new();

    public SecretOperationInformationManager SecretOperationInformationManager { get; } = new();

    public SecretOperationMissionManager SecretOperationMissionManager { get; } = new();

    public StackableManager StackableManager { get; } = new();

    public StatisticsManager StatisticsManager { get; } = new();

    public StrongholdManager StrongholdManager { get; } = new();

    public SubQuestManager SubQuestManager { get; } = new();

    public TileManager TileManager { get; } = new();

    public UserNamedManager UserNamedManager { get; } = new();

    public TodayTimerHelpHonorPointManager TodayTimerHelpHonorPointManager { get; } = new();

    public TradeShipManager TradeShipManager { get; } = new();

    public TradingPostManager TradingPostManager { get; } = new();

    public TrapManager TrapManager { get; } = new();

    public TreasureManager TreasureManager { get; } = new();

    public TroopManager TroopManager { get; } = new();

    public UniqueAchievementManager UniqueAchievement { get; } = new();

    public UserManager UserManager { get; } = new();

    public UserAchievementManager UserAchievementManager { get; } = new();

    public UserGachaInformationManager UserGachaInformationManager { get; } = new();

    public UserLiveManager UserLiveManager { get; } = new();

    public UserNotificationManager UserNotificationManager { get; } = new();

    public UserPlayFlagManager UserPlayFlagManager { get; } = new();

    public UserProfileImageManager UserProfileImageManager { get; } = new();

    public UserProsperityManager UserProsperityManager { get; } = new();

    public UserRegionManager UserRegionManager { get; } = new();

    public UserSalaryManager UserSalaryManager { get; } = new();

    public UserTitleManager UserTitleManager { get; } = new();

    public UserTitleObtainHistoryManager UserTitleObtainHistory { get; } = new();

    public VaultManager VaultManager { get; } = new();

    public VendorProductManager VendorProductManager { get; } = new();

    internal IReadOnlyList<IRecordManager> InitializationOrder => _initializeOrder;

    internal IReadOnlyList<IRecordManager> ResettingOrder => _resetOrder;

    internal IReadOnlyList<IRecordManager> PublishingOrder => _shoutOrder;

    public void Initialize(IReporter? reporter)
    {
        foreach (var manager in _initializeOrder)
        {
            manager.Initialize(reporter);
        }
    }

    /// <summary>Makes the placeholder objects of the managers that keep one per table row, from the loaded tables.</summary>
    public void BuildDummies()
    {
        HeroManager.BuildDummies();
        PremiumStackableManager.BuildDummies();
        StackableManager.BuildDummies();
        UserTitleManager.BuildDummies();
        LordSkillManager.BuildDummies();
        LordGearAbilityManager.BuildLordGearAbilities();
        LordGearManager.BuildLordGears();
        GemManager.BuildGem();
        MovableBuildingSlotManager.Build();
        MovableBuildingLockedGroupManager.Build();
        MovableBuildingSpoiledGroupManager.Build();
        ResearchCategoryManager.Build();
        ResearchSkillManager.Build();
        VendorProductManager.BuildDummies();
        BarterStockManager.BuildDummies();
    }

    /// <summary>Empties every manager and drops every handler of every manager event.</summary>
    public void Reset()
    {
        foreach (var manager in _resetOrder)
        {
            manager.Reset();
        }

        Publishing.Restart();
    }

    /// <summary>One whole publishing pass over every manager; a manager with nothing pending only tests its lists.</summary>
    public void Shout()
    {
        foreach (var manager in _shoutOrder)
        {
            manager.Shout();
        }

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
        var result = new List<IRecordManager>(order);
        foreach (var (moved, before) in moves)
        {
            if (!result.Remove(moved) || result.IndexOf(before) is var at && at < 0)
            {
                throw new InvalidOperationException($"{moved.GetType().Name} or {before.GetType().Name} is not in the order.");
            }

            result.Insert(at, moved);
        }

        return [.. result];
    }
}
