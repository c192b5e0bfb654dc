/*
 * Links model events to a flag that one owner polls. A listening property hands its fixed array of
 * hooks to Switch, which runs and drops the leave actions stored for those hooks, then, on true,
 * joins the hooks and stores their new leave actions. The hooks are static and shared by all
 * listeners, while the flag and the stored leave actions belong to one listener. The handlers
 * ignore what changed and only set the flag. An owner that is finished calls Destroy, because the
 * sources' handler lists refer to the listener for as long as it is subscribed.
 */
namespace Varnis.Client;

/// <summary>
/// Turns the model's change events into one redraw flag for its owner (a window, a row, a map spawner). The owner
/// turns on the switches of the record kinds it shows; any event of those kinds raises <see cref="Flag"/>, which the
/// owner reads and clears once per frame, so any number of changes between two frames cost one refresh.
/// </summary>
/// <remarks>
/// A subscription lives in the event source's handler list. Every write removes before it adds, so a pair of listener
/// and event holds at most one subscription however often a switch is turned on. The sources are looked up at each
/// write (the record managers through the current <see cref="GameManager"/>). The listener only remembers which
/// events it is subscribed to, so that <see cref="Destroy"/> ends those instead of trying every event there is.
/// </remarks>
public sealed class ObjectListener
{
    /// <summary>
    /// Built through OnManager directly, which asks nothing of the manager's type, while the Upsert
    /// helper takes only a RecordManager. The add and remove lambdas each make a new delegate from
    /// l.Raise; removal still works because delegates with the same target and method are equal.
    /// The event's own delegate type decides which Raise overload is bound.
    /// </summary>
    private static readonly Hook BookmarkUpsert =
        OnManager(static m => m.BookmarkManager, static (m, l) => m.OnUpsert += l.Raise, static (m, l) => m.OnUpsert -= l.Raise);

    private static readonly Hook CastleUpsert =
        OnManager(static m => m.CastleManager, static (m, l) => m.OnUpsert += l.Raise, static (m, l) => m.OnUpsert -= l.Raise);

    private static readonly Hook FriendUpsert =
        OnManager(static m => m.FriendManager, static (m, l) => m.OnUpsert += l.Raise, static (m, l) => m.OnUpsert -= l.Raise);

    /// <summary>
    /// This source is no record manager, so the hook is written out by hand. The text system is
    /// read once at joining and captured, so the leave action takes the handler off the same object
    /// even if Required would give another by then.
    /// </summary>
    private static readonly Hook LocaleImported = new(static l =>
    {
        var texts = LocaleStringSystem.Required;
        texts.OnImport += l.Raise;
        return () => texts.OnImport -= l.Raise;
    });

    /// <summary>
    /// The event is reached through the type itself, so there is no source object to capture: the
    /// leave action holds only the listener. Joining needs no GameManager, unlike the hooks made by
    /// OnManager.
    /// </summary>
    private static readonly Hook IndicatorChanged = new(static l =>
    {
        IndicatorSystem.OnChangeIndicator += l.Raise;
        return () => IndicatorSystem.OnChangeIndicator -= l.Raise;
    });

    /// <summary>
    /// Same shape as the indicator hook: the leave action must name the same event and the same
    /// handler as the joining line, or the subscription would outlive the switch.
    /// </summary>
    private static readonly Hook OptionsChanged = new(static l =>
    {
        GameStateHelper.OnOptionsChanged += l.Raise;
        return () => GameStateHelper.OnOptionsChanged -= l.Raise;
    });

    /// <summary>
    /// These arrays are built once, when the class is initialized. Upsert, Remove and Create only
    /// wrap delegates at that point; a manager is first asked for when a listener joins, so the
    /// class can be initialized before there is a GameManager. A new record kind needs an array
    /// here and a property below that passes it to Switch.
    /// </summary>
    private static readonly Hook[] AcademyHooks = [Upsert(m => m.AcademyManager)];
    private static readonly Hook[] AchievementHooks = [Upsert(m => m.UserAchievementManager)];
    /// <summary>
    /// Action points have a second event beside the upsert. RaiseOne handles it because OnApUpdate
    /// passes a single value, where the list overload of Raise would not fit.
    /// </summary>
    private static readonly Hook[] ActionPointHooks =
        [Upsert(m => m.ActionPointManager), OnManager(static m => m.ActionPointManager, static (m, l) => m.OnApUpdate += l.RaiseOne, static (m, l) => m.OnApUpdate -= l.RaiseOne)];
    /// <summary>
    /// One switch over five managers: turning it on stores five leave actions, and a change in any
    /// of the five raises the same flag, so the owner cannot tell from the flag which one changed.
    /// </summary>
    private static readonly Hook[] AllianceBoxHooks = [Upsert(m => m.AllianceBoxManager), Upsert(m => m.AllianceBoxReceiveManager), Upsert(m => m.AllianceBoxReceivePresentManager), Upsert(m => m.AllianceBoxPointManager), Upsert(m => m.AllianceBoxPresentManager)];
    /// <summary>
    /// The removal hook matters to owners that show these records: with the upsert hook alone, a
    /// record's OnRemove event would not raise the flag. The order of the two hooks only sets the
    /// order of joining and has no effect on the flag.
    /// </summary>
    private static readonly Hook[] AllianceBuildingHooks = [Remove(m => m.AllianceBuildingManager), Upsert(m => m.AllianceBuildingManager)];
    private static readonly Hook[] AllianceEventHooks = [Remove(m => m.AllianceEventManager), Upsert(m => m.AllianceEventManager)];
    private static readonly Hook[] AllianceInvitationHooks = [Upsert(m => m.AllianceInvitationManager)];
    private static readonly Hook[] AllianceHooks = [Remove(m => m.AllianceManager), Upsert(m => m.AllianceManager)];
    private static readonly Hook[] AllianceMarkHooks = [Upsert(m => m.AllianceMarkManager)];
    private static readonly Hook[] AllianceMemberHooks = [Upsert(m => m.AllianceMemberManager)];
    private static readonly Hook[] AllianceRecordHooks = [Upsert(m => m.AllianceRecordManager)];
    private static readonly Hook[] AllianceResearchHooks = [Upsert(m => m.AllianceResearchManager)];
    private static readonly Hook[] AllianceResourceRequestHooks = [Upsert(m => m.AllianceResourceRequestManager)];
    private static readonly Hook[] AllianceShopStockHooks = [Upsert(m => m.AllianceShopStockManager)];
    private static readonly Hook[] AllianceTimerHelpHooks = [Upsert(m => m.AllianceTimerHelpManager)];
    private static readonly Hook[] BarracksHooks = [Upsert(m => m.BarracksManager)];
    private static readonly Hook[] BarterStockHooks = [Upsert(m => m.BarterStockManager)];
    private static readonly Hook[] BlacksmithHooks = [Upsert(m => m.BlacksmithManager)];
    /// <summary>
    /// Static fields are initialized in the order they are written, so BookmarkUpsert has to stay
    /// above this array. Moved below it, the array would hold null and switching it on would fail.
    /// The same goes for the castle, friend, locale, indicator and option hooks.
    /// </summary>
    private static readonly Hook[] BookmarkHooks = [BookmarkUpsert];
    private static readonly Hook[] BossMonsterAHooks = [Remove(m => m.BossMonsterAManager), Upsert(m => m.BossMonsterAManager)];
    private static readonly Hook[] BossMonsterAMinionHooks = [Remove(m => m.BossMonsterAMinionManager), Upsert(m => m.BossMonsterAMinionManager)];
    private static readonly Hook[] BuffHooks = [Upsert(m => m.BuffManager)];
    private static readonly Hook[] BuildingHooks = [Upsert(m => m.BuildingManager)];
    private static readonly Hook[] CastleHooks = [CastleUpsert];
    private static readonly Hook[] ChatMemberHooks = [Upsert(m => m.ChatMemberManager)];
    private static readonly Hook[] ChatMessageHooks = [Remove(m => m.ChatMessageManager), Upsert(m => m.ChatMessageManager)];
    private static readonly Hook[] ChatRoomHooks = [Upsert(m => m.ChatRoomManager)];
    private static readonly Hook[] ConstructionWorkerHooks = [Upsert(m => m.ConstructionWorkerManager)];
    private static readonly Hook[] DailyClaimHooks = [Upsert(m => m.DailyClaimManager)];
    private static readonly Hook[] DailyQuestHooks = [Upsert(m => m.DailyQuestManager)];
    private static readonly Hook[] DivisionHooks = [Upsert(m => m.DivisionManager)];
    private static readonly Hook[] FestivalHooks = [Remove(m => m.FestivalManager), Upsert(m => m.FestivalManager)];
    private static readonly Hook[] FriendHooks = [FriendUpsert];
    private static readonly Hook[] GemHooks = [Upsert(m => m.GemManager)];
    private static readonly Hook[] GemRecipeHooks = [Upsert(m => m.GemRecipeManager)];
    private static readonly Hook[] GuardianHooks = [Upsert(m => m.GuardianManager)];
    private static readonly Hook[] GuardianSkillHooks = [Upsert(m => m.GuardianSkillManager)];
    private static readonly Hook[] HeroHooks = [Upsert(m => m.HeroManager)];
    /// <summary>
    /// Chapter, current info and stage records come from three managers but share one switch, so an
    /// owner cannot listen to one of them alone through this class.
    /// </summary>
    private static readonly Hook[] HeroRoadHooks = [Upsert(m => m.HeroRoadChapterManager), Upsert(m => m.HeroRoadCurrentInfoManager), Upsert(m => m.HeroRoadStageManager)];
    private static readonly Hook[] HeroSquadHooks = [Upsert(m => m.HeroSquadManager), Remove(m => m.HeroSquadManager)];
    private static readonly Hook[] HospitalHooks = [Upsert(m => m.HospitalManager)];
    private static readonly Hook[] IndicatorHooks = [IndicatorChanged];
    private static readonly Hook[] KingdomHooks = [Upsert(m => m.KingdomManager)];
    private static readonly Hook[] KingdomStatisticsHooks = [Upsert(m => m.KingdomStatisticsManager)];
    private static readonly Hook[] LocaleStringImportHooks = [LocaleImported];
    private static readonly Hook[] LordGearAbilityHooks = [];
    private static readonly Hook[] LordGearHooks = [Upsert(m => m.LordGearManager)];
    private static readonly Hook[] LordGearPresetHooks = [Upsert(m => m.LordGearPresetManager)];
    private static readonly Hook[] LordHooks = [Upsert(m => m.LordManager)];
    private static readonly Hook[] LordSkillHooks = [Upsert(m => m.LordSkillManager)];
    private static readonly Hook[] LordTalentHooks = [Upsert(m => m.LordTalentManager)];
    private static readonly Hook[] LordTalentPageHooks = [Upsert(m => m.LordTalentPageManager)];
    private static readonly Hook[] MailHooks = [Upsert(m => m.MailManager)];
    private static readonly Hook[] MainQuestHooks = [Upsert(m => m.MainQuestManager)];
    private static readonly Hook[] MonsterSquadHooks = [Upsert(m => m.MonsterSquadManager), Remove(m => m.MonsterSquadManager)];
    private static readonly Hook[] MovableHealingWardHooks = [Upsert(m => m.MovableHealingWardManager)];
    private static readonly Hook[] MovableMilitaryCampHooks = [Upsert(m => m.MovableMilitaryCampManager)];
    private static readonly Hook[] MovableResourceHooks = [Upsert(m => m.MovableResourceManager)];
    private static readonly Hook[] OptionHooks = [OptionsChanged];
    private static readonly Hook[] OutpostHooks = [Remove(m => m.OutpostManager), Upsert(m => m.OutpostManager)];
    private static readonly Hook[] PartyHooks = [Remove(m => m.PartyManager), Upsert(m => m.PartyManager)];
    private static readonly Hook[] PartyMemberHooks = [Remove(m => m.PartyMemberManager), Upsert(m => m.PartyMemberManager)];
    private static readonly Hook[] PointHooks = [Upsert(m => m.PointManager)];
    private static readonly Hook[] PowerHistoryHooks = [Upsert(m => m.PowerHistoryManager)];
    private static readonly Hook[] PowerHooks = [Upsert(m => m.PowerManager)];
    /// <summary>
    /// Three events of one manager, so three hooks and three entries while switched on. If a single
    /// change fires more than one of them, the flag is merely set to true again and the owner still
    /// refreshes once.
    /// </summary>
    private static readonly Hook[] PremiumStackableHooks = [Remove(m => m.PremiumStackableManager), Upsert(m => m.PremiumStackableManager), Create(m => m.PremiumStackableManager)];
    private static readonly Hook[] PresetHooks = [Upsert(m => m.PresetManager)];
    private static readonly Hook[] PubHooks = [Upsert(m => m.PubManager)];
    private static readonly Hook[] RallyHooks = [Remove(m => m.RallyManager), Upsert(m => m.RallyManager)];
    private static readonly Hook[] RampartHooks = [Upsert(m => m.RampartManager)];
    private static readonly Hook[] RampartTowerHooks = [Upsert(m => m.RampartTowerManager)];
    private static readonly Hook[] RankHooks = [Upsert(m => m.RankManager)];
    private static readonly Hook[] ResearchCategoryHooks = [Upsert(m => m.ResearchCategoryManager)];
    private static readonly Hook[] ResearchSkillHooks = [Upsert(m => m.ResearchSkillManager)];
    private static readonly Hook[] ResourceProducerHooks = [];
    private static readonly Hook[] RewardFlagHooks = [Upsert(m => m.RewardFlagManager)];
    private static readonly Hook[] RewardHooks = [Upsert(m => m.RewardManager)];
    private static readonly Hook[] SecretOperationInformationHooks = [Upsert(m => m.SecretOperationInformationManager)];
    private static readonly Hook[] SecretOperationMissionHooks = [Upsert(m => m.SecretOperationMissionManager)];
    private static readonly Hook[] StackableHooks = [Remove(m => m.StackableManager), Upsert(m => m.StackableManager), Create(m => m.StackableManager)];
    private static readonly Hook[] StatisticsHooks = [Upsert(m => m.StatisticsManager)];
    private static readonly Hook[] StrongholdHooks = [Upsert(m => m.StrongholdManager), Remove(m => m.StrongholdManager)];
    private static readonly Hook[] SubQuestHooks = [Upsert(m => m.SubQuestManager)];
    private static readonly Hook[] TradeShipHooks = [Upsert(m => m.TradeShipManager)];
    private static readonly Hook[] TradingPostHooks = [Upsert(m => m.TradingPostManager)];
    private static readonly Hook[] TrapHooks = [Upsert(m => m.TrapManager)];
    private static readonly Hook[] TreasureHooks = [Upsert(m => m.TreasureManager)];
    private static readonly Hook[] TroopHooks = [Upsert(m => m.TroopManager)];
    /// <summary>
    /// UniqueAchievement is a record manager although its property lacks the usual ending: Upsert
    /// accepts nothing but a RecordManager. UserTitleObtainHistory below is the same case.
    /// </summary>
    private static readonly Hook[] UniqueAchievementHooks = [Upsert(m => m.UniqueAchievement)];
    private static readonly Hook[] UserHooks = [Upsert(m => m.UserManager)];
    private static readonly Hook[] UserLiveHooks = [Upsert(m => m.UserLiveManager)];
    private static readonly Hook[] UserPlayFlagHooks = [Upsert(m => m.UserPlayFlagManager)];
    private static readonly Hook[] UserProfileImageHooks = [Upsert(m => m.UserProfileImageManager)];
    private static readonly Hook[] UserProsperityHooks = [Upsert(m => m.UserProsperityManager)];
    private static readonly Hook[] UserSalaryHooks = [Upsert(m => m.UserSalaryManager)];
    private static readonly Hook[] UserTitleHooks = [Upsert(m => m.UserTitleManager)];
    private static readonly Hook[] UserTitleObtainHistoryHooks = [Upsert(m => m.UserTitleObtainHistory)];
    private static readonly Hook[] VaultHooks = [Upsert(m => m.VaultManager)];
    private static readonly Hook[] VendorProductHooks = [Upsert(m => m.VendorProductManager)];

    /// <summary>
    /// The live subscriptions of this listener: the key is the shared hook, the value is the action
    /// that ends it. Hook is a record, whose built-in equality would compare the Join delegates;
    /// comparing by reference makes the static hook object itself the key. An entry is written only
    /// after Join has returned, and is taken out before its leave action runs in Switch.
    /// </summary>
    private readonly Dictionary<Hook, Action> _subscribed = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when a listened event has fired since the owner last cleared it; an owner may raise it itself.</summary>
    public bool Flag { get; set; }

    /// <summary>
    /// The switches can be set but not read. Writing false while nothing is subscribed does nothing
    /// and looks up no manager. Writing true does not raise Flag, so an owner that needs a first
    /// drawing must do it itself or set Flag.
    /// </summary>
    public bool AcademyListening { set => Switch(AcademyHooks, value); }

    public bool AchievementListening { set => Switch(AchievementHooks, value); }

    public bool ActionPointListening { set => Switch(ActionPointHooks, value); }

    /// <summary>
    /// Writing true here twice leaves five subscriptions, not ten: the second write ends the five
    /// stored ones and then joins five new ones.
    /// </summary>
    public bool AllianceBoxListening { set => Switch(AllianceBoxHooks, value); }

    public bool AllianceBuildingListening { set => Switch(AllianceBuildingHooks, value); }

    public bool AllianceEventListening { set => Switch(AllianceEventHooks, value); }

    public bool AllianceInvitationListening { set => Switch(AllianceInvitationHooks, value); }

    /// <summary>
    /// Covers the alliance records only. Members, marks, buildings, research and the other alliance
    /// kinds have switches of their own, and an owner that shows them must turn those on too.
    /// </summary>
    public bool AllianceListening { set => Switch(AllianceHooks, value); }

    public bool AllianceMarkListening { set => Switch(AllianceMarkHooks, value); }

    public bool AllianceMemberListening { set => Switch(AllianceMemberHooks, value); }

    public bool AllianceRecordListening { set => Switch(AllianceRecordHooks, value); }

    public bool AllianceResearchListening { set => Switch(AllianceResearchHooks, value); }

    public bool AllianceResourceRequestListening { set => Switch(AllianceResourceRequestHooks, value); }

    public bool AllianceShopStockListening { set => Switch(AllianceShopStockHooks, value); }

    public bool AllianceTimerHelpListening { set => Switch(AllianceTimerHelpHooks, value); }

    public bool BarracksListening { set => Switch(BarracksHooks, value); }

    public bool BarterStockListening { set => Switch(BarterStockHooks, value); }

    public bool BlacksmithListening { set => Switch(BlacksmithHooks, value); }

    public bool BookmarkListening { set => Switch(BookmarkHooks, value); }

    public bool BossMonsterAListening { set => Switch(BossMonsterAHooks, value); }

    public bool BossMonsterAMinionListening { set => Switch(BossMonsterAMinionHooks, value); }

    public bool BuffListening { set => Switch(BuffHooks, value); }

    /// <summary>
    /// Uses the same hooks as SuperBuildingListening, so the last write wins: false here after true
    /// there ends the building subscription and leaves the three movable ones running.
    /// </summary>
    public bool BuildingListening { set => Switch(BuildingHooks, value); }

    public bool CastleListening { set => Switch(CastleHooks, value); }

    public bool ChatMemberListening { set => Switch(ChatMemberHooks, value); }

    public bool ChatMessageListening { set => Switch(ChatMessageHooks, value); }

    public bool ChatRoomListening { set => Switch(ChatRoomHooks, value); }

    public bool ConstructionWorkerListening { set => Switch(ConstructionWorkerHooks, value); }

    public bool DailyClaimListening { set => Switch(DailyClaimHooks, value); }

    public bool DailyQuestListening { set => Switch(DailyQuestHooks, value); }

    public bool DivisionListening { set => Switch(DivisionHooks, value); }

    public bool FestivalListening { set => Switch(FestivalHooks, value); }

    public bool FriendListening { set => Switch(FriendHooks, value); }

    public bool GemListening { set => Switch(GemHooks, value); }

    public bool GemRecipeListening { set => Switch(GemRecipeHooks, value); }

    public bool GuardianListening { set => Switch(GuardianHooks, value); }

    public bool GuardianSkillListening { set => Switch(GuardianSkillHooks, value); }

    public bool HeroListening { set => Switch(HeroHooks, value); }

    public bool HeroRoadListening { set => Switch(HeroRoadHooks, value); }

    public bool HeroSquadListening { set => Switch(HeroSquadHooks, value); }

    public bool HospitalListening { set => Switch(HospitalHooks, value); }

    public bool IndicatorListening { set => Switch(IndicatorHooks, value); }

    public bool KingdomListening { set => Switch(KingdomHooks, value); }

    public bool KingdomStatisticsListening { set => Switch(KingdomStatisticsHooks, value); }

    /// <summary>
    /// Follows imports of locale strings, not a record manager, so an owner showing translated text
    /// can redraw once new texts are in.
    /// </summary>
    public bool LocaleStringImportListening { set => Switch(LocaleStringImportHooks, value); }

    public bool LordGearAbilityListening { set => Switch(LordGearAbilityHooks, value); }

    public bool LordGearListening { set => Switch(LordGearHooks, value); }

    public bool LordGearPresetListening { set => Switch(LordGearPresetHooks, value); }

    public bool LordListening { set => Switch(LordHooks, value); }

    public bool LordSkillListening { set => Switch(LordSkillHooks, value); }

    public bool LordTalentListening { set => Switch(LordTalentHooks, value); }

    public bool LordTalentPageListening { set => Switch(LordTalentPageHooks, value); }

    public bool MailListening { set => Switch(MailHooks, value); }

    public bool MainQuestListening { set => Switch(MainQuestHooks, value); }

    public bool MonsterSquadListening { set => Switch(MonsterSquadHooks, value); }

    public bool MovableHealingWardListening { set => Switch(MovableHealingWardHooks, value); }

    public bool MovableMilitaryCampListening { set => Switch(MovableMilitaryCampHooks, value); }

    public bool MovableResourceListening { set => Switch(MovableResourceHooks, value); }

    public bool OptionListening { set => Switch(OptionHooks, value); }

    public bool OutpostListening { set => Switch(OutpostHooks, value); }

    public bool PartyListening { set => Switch(PartyHooks, value); }

    public bool PartyMemberListening { set => Switch(PartyMemberHooks, value); }

    public bool PointListening { set => Switch(PointHooks, value); }

    public bool PowerHistoryListening { set => Switch(PowerHistoryHooks, value); }

    /// <summary>
    /// Separate from PowerHistoryListening, which watches another manager; an owner showing both
    /// needs both switches.
    /// </summary>
    public bool PowerListening { set => Switch(PowerHooks, value); }

    public bool PremiumStackableListening { set => Switch(PremiumStackableHooks, value); }

    public bool PresetListening { set => Switch(PresetHooks, value); }

    public bool PubListening { set => Switch(PubHooks, value); }

    public bool RallyListening { set => Switch(RallyHooks, value); }

    public bool RampartListening { set => Switch(RampartHooks, value); }

    public bool RampartTowerListening { set => Switch(RampartTowerHooks, value); }

    public bool RankListening { set => Switch(RankHooks, value); }

    public bool ResearchCategoryListeninig { set => Switch(ResearchCategoryHooks, value); }

    public bool ResearchSkillListeninig { set => Switch(ResearchSkillHooks, value); }

    public bool ResourceProducerListening { set => Switch(ResourceProducerHooks, value); }

    public bool RewardFlagListening { set => Switch(RewardFlagHooks, value); }

    public bool RewardListening { set => Switch(RewardHooks, value); }

    public bool SecretOperationInformationListening { set => Switch(SecretOperationInformationHooks, value); }

    public bool SecretOperationMissionListening { set => Switch(SecretOperationMissionHooks, value); }

    public bool StackableListening { set => Switch(StackableHooks, value); }

    public bool StatisticsListening { set => Switch(StatisticsHooks, value); }

    public bool StrongholdListening { set => Switch(StrongholdHooks, value); }

    public bool SubQuestListening { set => Switch(SubQuestHooks, value); }

    public bool TradeShipListening { set => Switch(TradeShipHooks, value); }

    public bool TradingPostListening { set => Switch(TradingPostHooks, value); }

    public bool TrapListening { set => Switch(TrapHooks, value); }

    public bool TreasureListening { set => Switch(TreasureHooks, value); }

    public bool TroopListening { set => Switch(TroopHooks, value); }

    public bool UniqueAchievementListening { set => Switch(UniqueAchievementHooks, value); }

    public bool UserListening { set => Switch(UserHooks, value); }

    public bool UserLiveListening { set => Switch(UserLiveHooks, value); }

    public bool UserPlayFlagListening { set => Switch(UserPlayFlagHooks, value); }

    public bool UserProfileImageListening { set => Switch(UserProfileImageHooks, value); }

    public bool UserProsperityListening { set => Switch(UserProsperityHooks, value); }

    public bool UserSalaryListening { set => Switch(UserSalaryHooks, value); }

    public bool UserTitleListening { set => Switch(UserTitleHooks, value); }

    public bool UserTitleObtainHistoryListening { set => Switch(UserTitleObtainHistoryHooks, value); }

    public bool VaultListening { set => Switch(VaultHooks, value); }

    public bool VendorProductListening { set => Switch(VendorProductHooks, value); }

    /// <summary>The building switch and the three movable-building switches together.</summary>
    public bool SuperBuildingListening
    {
        // A shorthand without state of its own: it writes four switches one after the other, each
        // replacing its own subscription. A building switch that was already on is therefore not
        // doubled, and false also ends one that was turned on separately.
        set
        {
            BuildingListening = value;
            MovableHealingWardListening = value;
            MovableMilitaryCampListening = value;
            MovableResourceListening = value;
        }
    }

    /// <summary>Ends every subscription any switch can make. <see cref="Flag"/> keeps its value.</summary>
    public void Destroy()
    {
        // Walking the values is valid because a leave action only touches the event source and
        // never this dictionary. The managers are not looked up again, so this also works once
        // GameManager has gone.
        foreach (var leave in _subscribed.Values)
        {
            leave();
        }

        // Without this a second Destroy would run the old leave actions again, and they would keep
        // the managers they captured reachable. Emptied, the listener can be switched on again as
        // if new.
        _subscribed.Clear();
    }

    /// <summary>
    /// The type arguments are inferred from the manager the selector returns, so callers write only
    /// the lambda. The add and remove lambdas are static and receive the manager and the listener
    /// as arguments, which lets one hook serve any number of listeners.
    /// </summary>
    private static Hook Upsert<TRecord, T>(Func<Managers, RecordManager<TRecord, T>> manager)
        where TRecord : class
        where T : class, IRecordHolder<TRecord> =>
        OnManager(manager, static (m, l) => m.OnUpsert += l.Raise, static (m, l) => m.OnUpsert -= l.Raise);

    /// <summary>
    /// Same construction on OnRemove. It makes a hook of its own, so a switch that lists both kinds
    /// can hold both subscriptions to one manager side by side.
    /// </summary>
    private static Hook Remove<TRecord, T>(Func<Managers, RecordManager<TRecord, T>> manager)
        where TRecord : class
        where T : class, IRecordHolder<TRecord> =>
        OnManager(manager, static (m, l) => m.OnRemove += l.Raise, static (m, l) => m.OnRemove -= l.Raise);

    /// <summary>
    /// Same construction on OnCreate, used only by the two stackable switches.
    /// </summary>
    private static Hook Create<TRecord, T>(Func<Managers, RecordManager<TRecord, T>> manager)
        where TRecord : class
        where T : class, IRecordHolder<TRecord> =>
        OnManager(manager, static (m, l) => m.OnCreate += l.Raise, static (m, l) => m.OnCreate -= l.Raise);

    /// <summary>
    /// Works in two stages: the call itself only keeps the three delegates, and the inner function
    /// runs at each joining. For MailListening = true, Switch calls Join, the selector picks
    /// MailManager from the current managers, add attaches Raise to its OnUpsert, and the returned
    /// action goes into the listener's dictionary. The add and remove passed in must be a matching
    /// pair.
    /// </summary>
    private static Hook OnManager<TManager>(
        Func<Managers, TManager> manager,
        Action<TManager, ObjectListener> add,
        Action<TManager, ObjectListener> remove) =>
        new(listener =>
        {
            // A listener also stops at shutdown, after the root object has gone: it leaves the manager it joined.
            var joined = manager(GameManager.Required.Managers);
            // The manager is resolved before anything is attached, so a look-up that throws leaves
            // no handler behind and no entry in the dictionary.
            add(joined, listener);
            // Captures the manager found above rather than the selector. If the managers are
            // replaced while the switch is on, this still detaches from the old one; the listener
            // hears the new one only after the switch is written true again.
            return () => remove(joined, listener);
        });

    /// <summary>
    /// Both values start by leaving; true then joins afresh. Take StackableListening, with three
    /// hooks: the first true removes 0 and joins 3, a second true removes 3 and joins 3, and false
    /// removes 3 and joins none. Flag is not touched, so a change noted before the switch went off
    /// still reaches the owner.
    /// </summary>
    private void Switch(Hook[] hooks, bool value)
    {
        foreach (var hook in hooks)
        {
            // Takes the entry out and hands over its action in one step; a hook that is not
            // subscribed is passed over. Other switches' hooks stay as they are.
            if (_subscribed.Remove(hook, out var leave))
            {
                leave();
            }
        }

        if (!value)
        {
            return;
        }

        foreach (var hook in hooks)
        {
            // Join attaches the handler first and the result is stored afterwards. The loop above
            // has already emptied these keys, so no leave action is overwritten and lost. If a
            // Join throws, the hooks joined before it stay recorded and Destroy can still end
            // them.
            _subscribed[hook] = hook.Join(this);
        }
    }

    /// <summary>
    /// For events without arguments. Setting the flag is all a handler does, so the cost of drawing
    /// falls on the owner's next look and not on the code that fired the event.
    /// </summary>
    private void Raise() => Flag = true;

    /// <summary>
    /// For events that pass a list of changes. The list is not read, so even an empty one raises
    /// the flag, and the owner has to read the current records itself.
    /// </summary>
    private void Raise<T>(IReadOnlyList<T> changed) => Flag = true;

    /// <summary>
    /// For an event with one argument of any type; only the action point hook uses it.
    /// </summary>
    private void RaiseOne<T>(T changed) => Flag = true;

    /// <summary>
    /// How one switch reaches one event: adds this listener's handler and gives back what removes it from the very
    /// source it joined, so that leaving looks nothing up again.
    /// </summary>
    private sealed record Hook(Func<ObjectListener, Action> Join);
}
