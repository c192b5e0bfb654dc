/*
 * Holds the switches by which a window declares what it needs before it may be shown. They are
 * plain values: setting one does nothing at that moment, and Verify later combines those that are
 * true, so all of them must hold together. A flag left false puts no condition on the window. Some
 * Selected flags have a second role, as a selection on the map re-opens a shown window that set
 * the matching one. The flags for a buddy monster squad and a buddy rampart tower are declared
 * beside Verify instead, because setting them also changes an event subscription.
 */
namespace Varnis.Client;

// What a window requires, set once in its initialization hook and never cleared; each is checked by Verify.
public sealed partial class UiBehaviourParameterCenter
{
    /// <summary>
    /// Not the plain opposite of AcademyWorkRequired: with all research mastered and none running,
    /// neither is met.
    /// </summary>
    public bool AcademyIdleRequired { get; set; }

    public bool AcademyRequired { get; set; }

    public bool AcademyTimeHelpReceivableRequired { get; set; }

    public bool AcademyWorkRequired { get; set; }

    public bool AllianceBuildingRequired { get; set; }

    public bool AllianceMemberRequired { get; set; }

    public bool AllianceRequired { get; set; }

    public bool AllianceResearchRequired { get; set; }

    /// <summary>
    /// Needs both the auction house building and a trading post whose UpdateEnable is true.
    /// </summary>
    public bool AuctionHouseUpdateRequired { get; set; }

    public bool BanInfoRequired { get; set; }

    public bool BankDoneRequired { get; set; }

    /// <summary>
    /// Can be met without a vault, provided the salary slot is filled; BankDoneRequired cannot.
    /// </summary>
    public bool BankIdleRequired { get; set; }

    public bool BankRequired { get; set; }

    public bool BarracksRequired { get; set; }

    public bool BlacksmithDoneRequired { get; set; }

    public bool BlacksmithIdleRequired { get; set; }

    /// <summary>
    /// Weaker than the other blacksmith flags, which also want an active building.
    /// </summary>
    public bool BlacksmithRequired { get; set; }

    public bool BlacksmithTimeHelpReceivableRequired { get; set; }

    public bool BlacksmithWorkRequired { get; set; }

    public bool BossMonsterAMinionRequired { get; set; }

    public bool BossMonsterARequired { get; set; }

    public bool BuddyAllianceBuildingRequired { get; set; }

    public bool BuddyBarracksDoneRequired { get; set; }

    public bool BuddyBarracksIdleRequired { get; set; }

    public bool BuddyBarracksRequired { get; set; }

    public bool BuddyBarracksWorkRequired { get; set; }

    public bool BuddyBattleRequired { get; set; }

    public bool BuddyBossMonsterAMinionRequired { get; set; }

    public bool BuddyBossMonsterARequired { get; set; }

    /// <summary>
    /// Tests Scheduling, where BuddyBuildingWorklessRequired tests Working; both want level 1 or
    /// higher.
    /// </summary>
    public bool BuddyBuildingIdleRequired { get; set; }

    public bool BuddyBuildingLevelViewableRequired { get; set; }

    public bool BuddyBuildingLockedRequired { get; set; }

    public bool BuddyBuildingRequired { get; set; }

    /// <summary>
    /// Has no level condition of its own, unlike BuddyBuildingRequired, so the two together ask for
    /// more than either.
    /// </summary>
    public bool BuddyBuildingUnlockableRequired { get; set; }

    public bool BuddyBuildingWorklessRequired { get; set; }

    public bool BuddyCastleRequired { get; set; }

    public bool BuddyConstructionWorkerRequired { get; set; }

    public bool BuddyHeroSquadRequired { get; set; }

    public bool BuddyMovableResourceAcquireableQuantityRequired { get; set; }

    public bool BuddySuperBuildingBuildRequired { get; set; }

    /// <summary>
    /// Met by a build or a level-up, but not by a tear-down, which has its own flag.
    /// </summary>
    public bool BuddySuperBuildingConstructingRequired { get; set; }

    public bool BuddySuperBuildingFreeUpRequired { get; set; }

    /// <summary>
    /// Looks at the construction worker, where BuddySuperBuildingWorklessRequired looks at the
    /// building's Working.
    /// </summary>
    public bool BuddySuperBuildingIdleRequired { get; set; }

    public bool BuddySuperBuildingLevelUpRequired { get; set; }

    public bool BuddySuperBuildingLevelViewableRequired { get; set; }

    public bool BuddySuperBuildingTearDownRequired { get; set; }

    public bool BuddySuperBuildingTimeHelpReceivableRequired { get; set; }

    public bool BuddySuperBuildingWorklessRequired { get; set; }

    public bool BuddyStrongholdRequired { get; set; }

    public bool BuddyTileRequired { get; set; }

    public bool BuddyTreasureRequired { get; set; }

    /// <summary>
    /// Concerns the Building slot, not the buddy; BuddyBuildingRequired covers the latter.
    /// </summary>
    public bool BuildingRequired { get; set; }

    public bool CastleRequired { get; set; }

    public bool GachaAvailableRequired { get; set; }

    public bool GuardianRequired { get; set; }

    public bool GuardianLevelUpAvailableRequired { get; set; }

    public bool GuardianSkillRequired { get; set; }

    public bool GuardianSkillCategoryRequired { get; set; }

    public bool GarrisonArrangementRequired { get; set; }

    public bool HeroRequired { get; set; }

    public bool HeroRoadRewardFullRequired { get; set; }

    /// <summary>
    /// The exact opposite of HeroRoadRewardFullRequired, so a window that sets both is refused at
    /// every check.
    /// </summary>
    public bool HeroRoadRewardNotFullRequired { get; set; }

    public bool HeroSquadRequired { get; set; }

    public bool HospitalAvailableRequired { get; set; }

    public bool HospitalDoneRequired { get; set; }

    /// <summary>
    /// Covers two of the hospital's states in one flag. Setting HospitalIdleRequired and
    /// HospitalDoneRequired together would instead demand both at once.
    /// </summary>
    public bool HospitalIdleOrDoneRequired { get; set; }

    public bool HospitalIdleRequired { get; set; }

    public bool HospitalRequired { get; set; }

    public bool HospitalTimeHelpReceivableRequired { get; set; }

    public bool HospitalWorkRequired { get; set; }

    public bool LordTalentRequired { get; set; }

    public bool LordGearCraftRequired { get; set; }

    public bool MailRequired { get; set; }

    public bool MailScoutOptionRequired { get; set; }

    public bool MonsterSquadRequired { get; set; }

    /// <summary>
    /// Checks the slot for presence only and reads nothing of the group itself.
    /// </summary>
    public bool MovableBuildingLockedGroupRequired { get; set; }

    public bool MovableBuildingSlotRequired { get; set; }

    public bool MovableBuildingSpoiledGroupRequired { get; set; }

    public bool MovableHealingWardRequired { get; set; }

    public bool MovableMilitaryCampRequired { get; set; }

    public bool MovableResourceRequired { get; set; }

    public bool MyActiveDailyQuestRequired { get; set; }

    public bool MyActiveMainQuestRequired { get; set; }

    public bool MyActiveSubQuestRequired { get; set; }

    public bool ImitatedAllianceMarkRequired { get; set; }

    /// <summary>
    /// Cannot be combined with MyAllianceRequired: one wants no alliance and the other wants one.
    /// </summary>
    public bool MyAllianceEmptyRequired { get; set; }

    public bool MyAllianceRequired { get; set; }

    public bool MyCastleRequired { get; set; }

    public bool MyLordRequired { get; set; }

    public bool MyUserRequired { get; set; }

    public bool PartyRequired { get; set; }

    public bool TradeShipAvailableRequired { get; set; }

    public bool TradeShipRequired { get; set; }

    /// <summary>
    /// Still needs a trade ship: without one, neither this nor TradeShipAvailableRequired is met.
    /// </summary>
    public bool TradeShipUnavilableRequired { get; set; }

    public bool PubAvailableRequired { get; set; }

    public bool PubRequired { get; set; }

    /// <summary>
    /// Asks more than a reward that cannot be acquired: the pub's active building must also be
    /// enabled.
    /// </summary>
    public bool PubUnavailableRequired { get; set; }

    public bool DailyClaimRequired { get; set; }

    public bool NonDailyClaimRequired { get; set; }

    /// <summary>
    /// Looks at the rallies of the whole alliance, not only at those the local player leads.
    /// </summary>
    public bool RallyRequired { get; set; }

    public bool ResearchSkillRequired { get; set; }

    public bool RewardRequired { get; set; }

    /// <summary>
    /// Works twice: Verify wants a selected squad, and each new squad selection re-opens the shown
    /// window. The monster squad, stronghold, tile and treasure flags do the same.
    /// </summary>
    public bool SelectedHeroSquadRequired { get; set; }

    public bool SelectedMonsterSquadRequired { get; set; }

    public bool SelectedStrongholdRequired { get; set; }

    public bool SelectedTileRequired { get; set; }

    public bool SelectedTradingPostItemDataRequired { get; set; }

    public bool SelectedTreasureRequired { get; set; }

    public bool StackableRequired { get; set; }

    public bool StrongholdRequired { get; set; }

    public bool TileRequired { get; set; }

    public bool TradingPostRequired { get; set; }

    public bool TrapDoneRequired { get; set; }

    public bool TrapIdleRequired { get; set; }

    public bool TrapWorkRequired { get; set; }

    public bool TreasureRequired { get; set; }

    public bool UniversalVendorRequired { get; set; }

    public bool UserRequired { get; set; }

    public bool UserSalaryRequired { get; set; }

    /// <summary>
    /// Implies VaultRequired, since a missing vault is not depositable.
    /// </summary>
    public bool VaultDepositableRequired { get; set; }

    public bool VaultRequired { get; set; }

    /// <summary>At least one watched march in a battle of the local player's alliance.</summary>
    public bool WatchingBattleHeroSquadsRequired { get; set; }

    /// <summary>At least one watched friendly march coming to the local player.</summary>
    public bool WatchingFriendlyHeroSquadsForMeRequired { get; set; }

    /// <summary>The march watcher, whose lists of marches coming at the local player the window shows.</summary>
    public bool WatchingHeroSquadsForMeRequired { get; set; }

    /// <summary>At least one watched hostile march aimed at the local player.</summary>
    public bool WatchingHostileHeroSquadsForMeRequired { get; set; }

    /// <summary>Re-opens the shown window when an alliance building is selected on the map; not verified.</summary>
    public bool SelectedAllianceBuildingRequired { get; set; }

    /// <summary>Re-opens the shown window when a castle is selected on the map; not verified.</summary>
    public bool SelectedCastleRequired { get; set; }
}
