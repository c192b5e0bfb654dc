/*
 * Gives a window typed, read-only access to the data it shows, and gives Verify the terms in which
 * it states its conditions. A long run of properties forwards to static slots of
 * UiParameterContainer, so windows share them and a later write shows through at the next read.
 * The Buddy properties narrow Owner.Buddy by interface and yield null for another kind. The rest
 * look up the local player, the map's selection or the managers; lists built on Managers turn a
 * missing one into an empty sequence. The receiving-effect methods do not just read: they fill and
 * drain a shared queue.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using Varnis.Client.BuddyInterfaces;
using Varnis.Data;
using Varnis.Platform;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

// What a window reads of its slots, its buddy, the local player, the map's selection and the record managers.
// Nothing is kept: every read looks again.
public sealed partial class UiBehaviourParameterCenter
{
    public long AccelerationObjectInstanceId => UiParameterContainer.AccelerationObjectInstanceId;

    public AccelerationTargetType AccelerationTargetType => UiParameterContainer.AccelerationTargetType;

    /// <summary>
    /// The alliance put in the slot, which need not be the local player's; MyAlliance gives that
    /// one. AllianceRequired checks this slot, MyAllianceRequired the other.
    /// </summary>
    public Alliance? Alliance => UiParameterContainer.Alliance;

    public AllianceBuilding? AllianceBuilding => UiParameterContainer.AllianceBuilding;

    public AllianceResearch? AllianceResearch => UiParameterContainer.AllianceResearch;

    public BanInformation? BanInfo => UiParameterContainer.BanInfo;

    public Barracks? Barracks => UiParameterContainer.Barracks;

    public BarracksType BarracksType => UiParameterContainer.BarracksType;

    public RectTransform? BaseControlRect => UiParameterContainer.BaseControlRect;

    public BossMonsterA? BossMonsterA => UiParameterContainer.BossMonsterA;

    public BossMonsterAMinion? BossMonsterAMinion => UiParameterContainer.BossMonsterAMinion;

    /// <summary>
    /// May hold a building that BuildingRequired refuses: Verify also wants Record.Level to be at
    /// least 1, so a level 0 building can be read here but fails the check.
    /// </summary>
    public Building? Building => UiParameterContainer.Building;

    public string? BuildingAccelerationType => UiParameterContainer.BuildingAccelerationType;

    public string? BuildingType => UiParameterContainer.BuildingType;

    public string? CancelLocaleStringKey => UiParameterContainer.CancelLocaleStringKey;

    public long CashRecommendDataKey => UiParameterContainer.CashRecommendDataKey;

    public bool CashRecommendLeft => UiParameterContainer.CashRecommendLeft;

    /// <summary>
    /// The castle in the slot. BuddyCastle takes it from the window's buddy and MyCastle from the
    /// local player, and each has its own flag, so the three can differ.
    /// </summary>
    public Castle? Castle => UiParameterContainer.Castle;

    public ConstructionWorker? ConstructionWorker => UiParameterContainer.ConstructionWorker;

    public RankDataRecord.OrderByType CurrentRankType => UiParameterContainer.CurrentRankType;

    public long DismantleMaterialResultCount => UiParameterContainer.DismantleMaterialResultCount;

    public bool ForceThrobber => UiParameterContainer.ForceThrobber;

    public ForgeOptionTooltipInfo ForgeOptionTooltipInfo => UiParameterContainer.ForgeOptionTooltipInfo;

    public TimeSpan FreeCompleteTime => UiParameterContainer.FreeCompleteTime;

    public Guardian? Guardian => UiParameterContainer.Guardian;

    public GuardianSkill? GuardianSkill => UiParameterContainer.GuardianSkill;

    public GuardianSkillCategory? GuardianSkillCategory => UiParameterContainer.GuardianSkillCategory;

    /// <summary>
    /// HeroRequired covers this slot only; a window that also reads Hero2 must handle null there
    /// even after Verify succeeds.
    /// </summary>
    public Hero? Hero => UiParameterContainer.Hero;

    public Hero? Hero2 => UiParameterContainer.Hero2;

    public long HeroRoadChapterInstanceId => UiParameterContainer.HeroRoadChapterInstanceId;

    public HeroRoadStage? HeroRoadStage => UiParameterContainer.HeroRoadStage;

    /// <summary>
    /// Null and an empty list are distinct here: the slot is passed on as it stands, without the
    /// empty fallback that the list properties built on Managers have.
    /// </summary>
    public IReadOnlyList<Hero>? HeroSet => UiParameterContainer.HeroSet;

    public HeroSquad? HeroSquad => UiParameterContainer.HeroSquad;

    public Hex Hex => UiParameterContainer.Hex;

    /// <summary>
    /// GlobalRank is the negation of this slot, so exactly one of the two is true at a given
    /// moment.
    /// </summary>
    public bool KingdomRank => UiParameterContainer.KingdomRank;

    public DateTime LobbyScheduleEndTime => UiParameterContainer.LobbyScheduleEndTime;

    public TimeSpan LobbyScheduleTotalTime => UiParameterContainer.LobbyScheduleTotalTime;

    public string? LocaleStringKey => UiParameterContainer.LocaleStringKey;

    public LordSkill? LordSkill => UiParameterContainer.LordSkill;

    public LordTalent? LordTalent => UiParameterContainer.LordTalent;

    public Mail? Mail => UiParameterContainer.Mail;

    /// <summary>
    /// Checked by MailScoutOptionRequired apart from Mail: a window that needs both must set both
    /// flags.
    /// </summary>
    public MailScoutOption? MailScoutOption => UiParameterContainer.MailScoutOption;

    public int MaterialCount => UiParameterContainer.MaterialCount;

    public string? Message => UiParameterContainer.Message;

    public MonsterSquad? MonsterSquad => UiParameterContainer.MonsterSquad;

    public MovableBuildingLockedGroup? MovableBuildingLockedGroup => UiParameterContainer.MovableBuildingLockedGroup;

    public MovableBuildingSlot? MovableBuildingSlot => UiParameterContainer.MovableBuildingSlot;

    public MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup => UiParameterContainer.MovableBuildingSpoiledGroup;

    /// <summary>
    /// The ward in the slot, which is what MovableHealingWardRequired checks;
    /// BuddyMovableHealingWard can be null while this one is set.
    /// </summary>
    public MovableHealingWard? MovableHealingWard => UiParameterContainer.MovableHealingWard;

    public MovableMilitaryCamp? MovableMilitaryCamp => UiParameterContainer.MovableMilitaryCamp;

    /// <summary>
    /// The resource in the slot, checked by MovableResourceRequired for presence only; the level
    /// and Acquirable tests apply to BuddyMovableResource instead.
    /// </summary>
    public MovableResource? MovableResource => UiParameterContainer.MovableResource;

    public bool MovedFromSkillPopup => UiParameterContainer.MovedFromSkillPopup;

    public SecretOperationLevelData? NextSecretOperationLevelData => UiParameterContainer.NextSecretOperationLevelData;

    public string? OkLocaleStringKey => UiParameterContainer.OkLocaleStringKey;

    public Party? Party => UiParameterContainer.Party;

    public string? Path => UiParameterContainer.Path;

    public Texture2D? Picture => UiParameterContainer.Picture;

    public Vector3 Position => UiParameterContainer.Position;

    public bool Possible => UiParameterContainer.Possible;

    public int PreviousGuardianSkillGrade => UiParameterContainer.PreviousGuardianSkillGrade;

    public SecretOperationLevelData? PreviousSecretOperationLevelData => UiParameterContainer.PreviousSecretOperationLevelData;

    public RecommandVendorData? RecommandVendorData => UiParameterContainer.RecommandVendorData;

    public TimeSpan RequireTime => UiParameterContainer.RequireTime;

    public ResearchSkill? ResearchSkill => UiParameterContainer.ResearchSkill;

    public ResourceType ResourceType => UiParameterContainer.ResourceType;

    /// <summary>
    /// The one reward handed over in the slot; Rewards lists what the reward manager holds and is
    /// unrelated to this value.
    /// </summary>
    public Reward? Reward => UiParameterContainer.Reward;

    public RewardParticleInfo? RewardParticleInfo => UiParameterContainer.RewardParticleInfo;

    public string? SelectedBookmarkName => UiParameterContainer.SelectedBookmarkName;

    public Festival? SelectedFestival => UiParameterContainer.SelectedFestival;

    public LordGearPartType? SelectedLordGearPart => UiParameterContainer.SelectedLordGearPart;

    /// <summary>
    /// A slot of its own, separate from SelectedTroopDataKey: writing one leaves the other as it
    /// was.
    /// </summary>
    public long SelectedTierUpgradeTroopDataKey => UiParameterContainer.SelectedTierUpgradeTroopDataKey;

    public TradeRandomData? SelectedTradingPostItemData => UiParameterContainer.SelectedTradingPostItemData;

    public long SelectedTroopDataKey => UiParameterContainer.SelectedTroopDataKey;

    /// <summary>
    /// Not another name for ResourceType: the two read different slots and may hold different
    /// kinds.
    /// </summary>
    public ResourceType SelectResourceType => UiParameterContainer.SelectResourceType;

    public bool ShowCastleShieldPenaltyPopup => UiParameterContainer.ShowCastleShieldPenaltyPopup;

    public StackableCategoryType? StackableCategoryType => UiParameterContainer.StackableCategoryType;

    public long StackableNeedCount => UiParameterContainer.StackableNeedCount;

    public Stronghold? Stronghold => UiParameterContainer.Stronghold;

    public string? ThrobberReason => UiParameterContainer.ThrobberReason;

    /// <summary>
    /// One of three sources for a tile: this slot, BuddyTile from the window's buddy, and
    /// SelectedTile from the map. TileRequired, BuddyTileRequired and SelectedTileRequired check
    /// them in that order.
    /// </summary>
    public Tile? Tile => UiParameterContainer.Tile;

    public string? TitleLocaleStringKey => UiParameterContainer.TitleLocaleStringKey;

    public Treasure? Treasure => UiParameterContainer.Treasure;

    public float TroopTierUpgradeWindowNormalizedScrollValue => UiParameterContainer.TroopTierUpgradeWindowNormalizedScrollValue;

    public IReadOnlyList<GuardianSkill>? UnLockedGuardianSkills => UiParameterContainer.UnLockedGuardianSkills;

    public bool UseCoolTime => UiParameterContainer.UseCoolTime;

    public bool UseGold => UiParameterContainer.UseGold;

    public bool UseLeaderRandomTalkString => UiParameterContainer.UseLeaderRandomTalkString;

    /// <summary>
    /// The player in the slot, who may be someone other than the local player; MyUser gives the
    /// latter.
    /// </summary>
    public User? User => UiParameterContainer.User;

    public long UserInstanceId => UiParameterContainer.UserInstanceId;

    /// <summary>
    /// Comes from the slot, not from a lookup on the local player. The bank checks in Verify
    /// combine it with the local player's Vault, so the slot has to be filled before they can see a
    /// salary.
    /// </summary>
    public UserSalary? UserSalary => UiParameterContainer.UserSalary;

    /// <summary>
    /// Reads the slot named SelectedAllianceMember, which is also the one AllianceMemberRequired
    /// checks.
    /// </summary>
    public AllianceMember? AllianceMember => UiParameterContainer.SelectedAllianceMember;

    /// <summary>
    /// Reads the slot named Item; StackableRequired checks that same slot.
    /// </summary>
    public Stackable? Stackable => UiParameterContainer.Item;

    /// <summary>
    /// Reads the slot named ItemData. No flag covers it, and StackableRequired looks at Item alone,
    /// so null is possible here after a successful Verify.
    /// </summary>
    public StackableData? StackableData => UiParameterContainer.ItemData;

    /// <summary>
    /// Reads the slot named LordGear, despite the differing name here; no requirement flag guards
    /// it against null.
    /// </summary>
    public LordGear? SelectLordGear => UiParameterContainer.LordGear;

    public string? TooptipDescriptionKey => UiParameterContainer.TooltipDescriptionKey;

    /// <summary>True when the ranking to show is the global one.</summary>
    public bool GlobalRank => !UiParameterContainer.KingdomRank;

    /// <summary>
    /// The text looked up for the key at each read, so it follows a change of the slot;
    /// LocaleStringKey gives the bare key.
    /// </summary>
    public string LocaleStringMessage => Localized(UiParameterContainer.LocaleStringKey);

    public string OkLocaleStringMessage => Localized(UiParameterContainer.OkLocaleStringKey);

    public string CancelLocaleStringMessage => Localized(UiParameterContainer.CancelLocaleStringKey);

    public string TitleLocaleStringMessage => Localized(UiParameterContainer.TitleLocaleStringKey);

    /// <summary>
    /// The cast gives null both for no buddy and for a buddy that stands for something else, so a
    /// caller cannot tell the two apart. The other Buddy properties that cast this way share the
    /// rule.
    /// </summary>
    public AllianceBuilding? BuddyAllianceBuilding => (Owner.Buddy as IBuddyAllianceBuilding)?.Value;

    public Battle? BuddyBattle => (Owner.Buddy as IBuddyBattle)?.Value;

    public BossMonsterA? BuddyBossMonsterA => (Owner.Buddy as IBuddyBossMonsterA)?.Value;

    public BossMonsterAMinion? BuddyBossMonsterAMinion => (Owner.Buddy as IBuddyBossMonsterAMinion)?.Value;

    /// <summary>
    /// Applies no level test: a level 0 building is returned here, although BuddyBuildingRequired
    /// refuses it. Code that needs a built one must test Record.Level itself or set that flag.
    /// </summary>
    public Building? BuddyBuilding => (Owner.Buddy as IBuddyBuilding)?.Value;

    /// <summary>The buddy building while it is locked with its unlock requisite not yet met; otherwise none.</summary>
    public Building? BuddyBuildingLocked => BuddyBuilding is { Locked: true } building ? building : null;

    public Castle? BuddyCastle => (Owner.Buddy as IBuddyCastle)?.Value;

    public HeroSquad? BuddyHeroSquad => (Owner.Buddy as IBuddyHeroSquad)?.Value;

    /// <summary>
    /// Still returned when the squad is no longer alive; MonsterSquadManager_OnRemove tests Alive
    /// itself before it keeps the buddy.
    /// </summary>
    public MonsterSquad? BuddyMonsterSquad => (Owner.Buddy as IBuddyMonsterSquad)?.Value;

    public RampartTower? BuddyRampartTower => (Owner.Buddy as IBuddyRampartTower)?.Value;

    public Stronghold? BuddyStronghold => (Owner.Buddy as IBuddyStronghold)?.Value;

    public Treasure? BuddyTreasure => (Owner.Buddy as IBuddyTreasure)?.Value;

    /// <summary>
    /// Uses the interface's SuperBuilding member where its neighbours use Value. The movable and
    /// worker properties below start from it, so they are null whenever this is.
    /// </summary>
    public SuperBuilding? BuddySuperBuilding => (Owner.Buddy as IBuddySuperBuilding)?.SuperBuilding;

    /// <summary>The buddy itself when it is a tile, else the tile it stands for.</summary>
    public Tile? BuddyTile => Owner.Buddy as Tile ?? (Owner.Buddy as IBuddyTile)?.Value;

    /// <summary>The barracks record of the buddy building's owner for the building's kind.</summary>
    public Barracks? BuddyBarracks => BuddyBuilding is { } building
        ? GameManager.Required.Managers.BarracksManager.FindByType(building.Record.UserInstanceId, building.Record.BuildingLevelType)
        : null;

    /// <summary>The resource field behind the buddy; none when the buddy stands for another kind of building.</summary>
    public MovableResource? BuddyMovableResource => BuddySuperBuilding?.AsMovableResource;

    /// <summary>
    /// Null in two cases: the buddy has no super building, or that building is not seen as a
    /// healing ward.
    /// </summary>
    public MovableHealingWard? BuddyMovableHealingWard => BuddySuperBuilding?.AsMovableHealingWard;

    public MovableMilitaryCamp? BuddyMovableMilitaryCamp => BuddySuperBuilding?.AsMovableMilitaryCamp;

    /// <summary>
    /// A worker returned here need not be at work: the checks in Verify also test Doing, and some
    /// then test Record.ActionType.
    /// </summary>
    public ConstructionWorker? BuddyConstructionWorker => BuddySuperBuilding?.ConstructionWorkerCenter.Active;

    public User? MyUser => My.User;

    /// <summary>
    /// Null when there is no local player and also when the player has no active castle.
    /// </summary>
    public Castle? MyCastle => My.User?.CastleCenter.Active;

    /// <summary>None outside an alliance.</summary>
    public Alliance? MyAlliance => My.Alliance;

    /// <summary>The mark of the local player's alliance; none outside an alliance.</summary>
    public AllianceMark? MyAllianceMark => My.User is { Record.AllianceInstanceId: not 0 and var alliance } ? Managers?.AllianceMarkManager.FindByInstanceId(alliance) : null;

    /// <summary>
    /// Taken from My directly, not through MyUser, so MyLordRequired and MyUserRequired are
    /// separate checks.
    /// </summary>
    public Lord? MyLord => My.Lord;

    public TodayTimerHelpHonorPoint? MyTodayTimerHelpHonorPoint => My.User?.TodayTimerHelpHonorPointCenter.Active;

    /// <summary>The local player's first main quest not yet complete.</summary>
    public MainQuest? MyActiveMainQuest => MyQuests(managers => managers.MainQuestManager).FirstOrDefault(quest => !quest.Record.Complete);

    /// <summary>
    /// The first open quest in the order the manager returns them; nothing is sorted here. Null
    /// when there is no player, no manager set or no open quest.
    /// </summary>
    public SubQuest? MyActiveSubQuest => MyActiveSubQuests.FirstOrDefault();

    /// <summary>
    /// Follows the same path as MyActiveSubQuest: an empty sequence becomes null, which is what
    /// makes MyActiveDailyQuestRequired fail.
    /// </summary>
    public DailyQuest? MyActiveDailyQuest => MyActiveDailyQuests.FirstOrDefault();

    /// <summary>Every sub quest of the local player not yet complete.</summary>
    public IEnumerable<SubQuest> MyActiveSubQuests => MyQuests(managers => managers.SubQuestManager).Where(quest => !quest.Record.Complete);

    /// <summary>Every daily quest of the local player not yet complete.</summary>
    public IEnumerable<DailyQuest> MyActiveDailyQuests => MyQuests(managers => managers.DailyQuestManager).Where(quest => !quest.Record.Complete);

    /// <summary>
    /// Empty without a local player, so callers can enumerate it without a null test.
    /// </summary>
    public IEnumerable<Stackable> MyAllStackable => My.User?.StackableCenter.All ?? [];

    /// <summary>
    /// Hands on My.Mails as it is, with no fallback of its own.
    /// </summary>
    public IEnumerable<Mail> AllMails => My.Mails;

    /// <summary>The rallies the local player leads.</summary>
    public IEnumerable<Rally> LeaderRallyMeAll => My.User is { } user
        ? GameManager.Required.Managers.RallyManager.FindAllByUser(user.Record.InstanceId)
        : [];

    /// <summary>
    /// A non-null academy does not yet mean a standing building: the academy checks in Verify also
    /// want BuildingCenter.Active to be non-null.
    /// </summary>
    public Academy? Academy => My.BuildingsAs.Academy;

    /// <summary>
    /// BlacksmithRequired accepts this object alone, while the idle, work and done checks also want
    /// BuildingCenter.Active.
    /// </summary>
    public Blacksmith? Blacksmith => My.BuildingsAs.Blacksmith;

    /// <summary>
    /// Each hospital check in Verify adds the BuildingCenter.Active test, so do the same before
    /// treating the hospital as built.
    /// </summary>
    public Hospital? Hospital => My.BuildingsAs.Hospital;

    public Pub? Pub => My.BuildingsAs.Pub;

    public TradeShip? TradeShip => My.BuildingsAs.TradeShip;

    public TradingPost? TradingPost => My.BuildingsAs.TradingPost;

    public Trap? Trap => My.BuildingsAs.Trap;

    /// <summary>
    /// Also decides the bank's state: BankDoneRequired and BankIdleRequired read Depositable and
    /// Receivable from it.
    /// </summary>
    public Vault? Vault => My.BuildingsAs.Vault;

    /// <summary>The skill the local player's academy researches; none without an academy or a running research.</summary>
    public ResearchSkill? ActiveResearchSkill => Academy?.WorkCenter.ResearchingSkill;

    /// <summary>
    /// Comes from My.Buildings as a plain Building, not as a typed object from BuildingsAs;
    /// AuctionHouseUpdateRequired combines it with TradingPost.
    /// </summary>
    public Building? AuctionHouseBuilding => My.Buildings?.AuctionHouse;

    /// <summary>
    /// Presence is not enough for the bank checks, which also want Enable to be true.
    /// </summary>
    public Building? BankBuilding => My.Buildings?.Bank;

    /// <summary>
    /// The latest selection on the map, held in static state and independent of this window's
    /// buddy. When SelectedHeroSquadRequired is set, a new selection re-opens the shown window so
    /// that it reads this again.
    /// </summary>
    public HeroSquad? SelectedHeroSquad => KingdomObjectSelectionHelper.LastSelectedHeroSquad;

    public MonsterSquad? SelectedMonsterSquad => KingdomObjectSelectionHelper.LastSelectedMonsterSquad;

    public Stronghold? SelectedStronghold => KingdomObjectSelectionHelper.LastSelectedStronghold;

    /// <summary>
    /// The tile last selected on the map; BuddyTile may be another tile, since a reopening after a
    /// selection passes the old buddy on.
    /// </summary>
    public Tile? SelectedTile => KingdomObjectSelectionHelper.LastSelectedTile;

    public Treasure? SelectedTreasure => KingdomObjectSelectionHelper.LastSelectedTreasure;

    /// <summary>
    /// Empty when the managers are missing, so an empty result does not prove that there are no
    /// alliances. The other lists with this fallback read the same way.
    /// </summary>
    public IEnumerable<Alliance> AllAlliances => Managers?.AllianceManager.All ?? [];

    public IEnumerable<Alliance> AllAlliancesInMyKingdom => Managers?.AllianceManager.AllInMyKingdom ?? [];

    /// <summary>
    /// Includes the system rooms; ChatRooms filters them out, and MyAllChatRoom starts from the
    /// local player instead.
    /// </summary>
    public IEnumerable<ChatRoom> AllChatRoom => Managers?.ChatRoomManager.All ?? [];

    /// <summary>Every room but the system rooms.</summary>
    public IEnumerable<ChatRoom> ChatRooms => AllChatRoom.Where(room => room.Record.Privacy != ChatRoomPrivacyType.System);

    public IEnumerable<Festival> AllFestivals => Managers?.FestivalManager.All ?? [];

    public IEnumerable<HeroSquad> AllHeroSquads => Managers?.HeroSquadManager.All ?? [];

    /// <summary>The watched marches in a battle that concerns the local player's alliance.</summary>
    public IEnumerable<HeroSquad> WatchingBattleHeroSquads => LoginInfoSystem.Required.Watcher?.WatchingBattleHeroSquads ?? [];

    /// <summary>The watched hostile marches aimed at the local player.</summary>
    public IEnumerable<HeroSquad> WatchingHostileHeroSquadsForMe => LoginInfoSystem.Required.Watcher?.WatchingHostileHeroSquadsForMe ?? [];

    /// <summary>The watched friendly marches coming to the local player.</summary>
    public IEnumerable<HeroSquad> WatchingFriendlyHeroSquadsForMe => LoginInfoSystem.Required.Watcher?.WatchingFriendlyHeroSquadsForMe ?? [];

    /// <summary>The watched marches that concern the local player: the hostile ones aimed at him, then the friendly ones coming to him.</summary>
    public IEnumerable<HeroSquad> WatchingHeroSquadsForMe => WatchingHostileHeroSquadsForMe.Concat(WatchingFriendlyHeroSquadsForMe);

    public IEnumerable<Rank> AllRanks => Managers?.RankManager.All ?? [];

    public IEnumerable<User> AllUsers => Managers?.UserManager.All ?? [];

    /// <summary>The players who sent the local player a friend request.</summary>
    public IEnumerable<Friend> AllFollowers => (Managers?.FriendManager.All ?? []).Where(static friend => friend.Follower);

    /// <summary>
    /// Filters the same friend list as AllFollowers and AllBlokingUser, but on another property.
    /// Nothing here keeps the three apart, so a relation that meets two tests appears in both
    /// lists.
    /// </summary>
    public IEnumerable<Friend> AllMyFriend => (Managers?.FriendManager.All ?? []).Where(static friend => friend.IsFriend);

    /// <summary>The relations in which the local player blocks the other player.</summary>
    public IEnumerable<Friend> AllBlokingUser => (Managers?.FriendManager.All ?? []).Where(static friend => friend.Blocked);

    /// <summary>The local player's chat rooms.</summary>
    public IEnumerable<ChatRoom> MyAllChatRoom => MyUser?.ChatRoomCenter.All ?? [];

    public IEnumerable<Reward> Rewards => Managers?.RewardManager.All ?? [];

    /// <summary>
    /// Read from GameStateHelper rather than from a parameter slot, so it does not depend on what
    /// the window was opened with.
    /// </summary>
    public DateTime ShareCoolStartTime => GameStateHelper.ShareCoolStartTime;

    // The rallies of the local player's alliance; none outside an alliance.
    private static IEnumerable<Rally> MyAllianceRallies => My.User is { Record.AllianceInstanceId: not 0 and var alliance }
        ? (Managers?.RallyManager.All ?? []).Where(rally => rally.Record.AllianceInstanceId == alliance)
        : [];

    /// <summary>
    /// Typed as nullable so that callers use a null-conditional access and an empty fallback.
    /// BuddyBarracks and LeaderRallyMeAll bypass it and use the managers directly.
    /// </summary>
    private static Managers? Managers => GameManager.Required.Managers;

    /// <summary>
    /// The shared query behind the quest properties: the caller picks the manager, and this finds
    /// the local player's records in it. The picker runs only when both player and managers exist;
    /// otherwise the result is empty, which FirstOrDefault turns into null for the single-quest
    /// properties.
    /// </summary>
    private static IEnumerable<T> MyQuests<TRecord, T>(Func<Managers, RecordManager<TRecord, T>> manager)
        where TRecord : class
        where T : RecordObject<T, TRecord> =>
        My.User is { } user && Managers is { } managers ? manager(managers).FindAllByUser(user.Record.InstanceId) : [];

    /// <summary>Appends the ids, in order, to the shared queue of receiving effects to cancel.</summary>
    public static void CancelReceivingEffect(IEnumerable<long> ids)
    {
        // Tested before the loop, so a null argument throws with the queue unchanged.
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids)
        {
            // Duplicates are kept: ids 5, 5, 7 need three calls of TryPopReceivingEffectCancelId
            // to drain.
            UiParameterContainer.CancelReceivingEffectIds.Enqueue(id);
        }
    }

    /// <summary>
    /// The queue belongs to the static container, not to one window, and taking an id removes it:
    /// the first caller of TryPopReceivingEffectCancelId gets it and later callers do not.
    /// </summary>
    public static void CancelReceivingEffect(long id) => UiParameterContainer.CancelReceivingEffectIds.Enqueue(id);

    /// <summary>Takes the oldest id to cancel; false and 0 when there is none.</summary>
    public static bool TryPopReceivingEffectCancelId(out long id) => UiParameterContainer.CancelReceivingEffectIds.TryDequeue(out id);

    /// <summary>
    /// A missing key is looked up as an empty string, so the Message properties can pass on an
    /// unset slot without a null test.
    /// </summary>
    private static string Localized(string? key) => LocaleStringSystem.Text(key ?? string.Empty);
}
