/*
 * Decides whether a window may be shown and keeps a shown one current. The owner sets its flags
 * first; Prepare then subscribes to removals and map selections, Verify tests the flags on demand,
 * and Release or Destroy ends the subscriptions. Selections reach Reopen, which passes the window
 * its present buddy again, while removals pass either that buddy or null to Owner.OpenOrUpdate.
 * The managers' and the selection helper's events hold references to this center, so each Prepare
 * needs a matching Release. Verify keeps no result, so a change in the game counts only when it
 * runs again.
 */
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A window's verified view of its input: the flags it requires (names ending in "Required"), checked by
/// <see cref="Verify"/> against the parameter slots, the window's buddy and the local player at the moment it runs;
/// and the subscriptions that keep a shown window in step with the map's selection and its buddy's removal.
/// </summary>
public sealed partial class UiBehaviourParameterCenter(UiBehaviour owner)
{
    /// <summary>
    /// Keeps its value through Release, which only unsubscribes; Prepare relies on that to restore
    /// the subscription.
    /// </summary>
    private bool _buddyMonsterSquadRequired;
    private bool _buddyRampartTowerRequired;
    /// <summary>
    /// True between Prepare and Release; tells Release whether there are selection handlers to take
    /// off.
    /// </summary>
    private bool _selectionSubscribed;

    // The handlers as delegates made once: a window subscribes and unsubscribes them at every opening and closing.
    private Action<IReadOnlyList<MonsterSquad>>? _monsterSquadRemoved;
    private Action<IReadOnlyList<RampartTower>>? _rampartTowerRemoved;
    private Action<AllianceBuilding>? _allianceBuildingSelected;
    private Action<Castle>? _castleSelected;
    private Action<HeroSquad>? _heroSquadSelected;
    private Action<MonsterSquad>? _monsterSquadSelected;
    private Action<Stronghold>? _strongholdSelected;
    private Action<Tile>? _tileSelected;
    private Action<Treasure>? _treasureSelected;

    /// <summary>The window that made this center and owns it.</summary>
    public UiBehaviour Owner { get; } = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>Also follows the monster squad manager's removals, so that a window whose squad is gone closes.</summary>
    public bool BuddyMonsterSquadRequired
    {
        get => _buddyMonsterSquadRequired;
        set
        {
            _buddyMonsterSquadRequired = value;
            var game = GameManager.Required;
            _monsterSquadRemoved ??= MonsterSquadManager_OnRemove;
            // Taken off before it may be added again, so setting true twice, or Prepare after the
            // first set, leaves one subscription. Removing a handler that is not there does
            // nothing.
            game.Managers.MonsterSquadManager.OnRemove -= _monsterSquadRemoved;
            // With false the handler stays off, so the property can also be used to stop following
            // removals.
            if (value)
            {
                game.Managers.MonsterSquadManager.OnRemove += _monsterSquadRemoved;
            }
        }
    }

    /// <summary>Also follows the rampart tower manager's removals, so that a window whose tower is gone closes.</summary>
    public bool BuddyRampartTowerRequired
    {
        get => _buddyRampartTowerRequired;
        set
        {
            _buddyRampartTowerRequired = value;
            var game = GameManager.Required;
            _rampartTowerRemoved ??= RampartTowerManager_OnRemove;
            // The same order as for monster squads: off first, then on if wanted, so repeated sets
            // do not make the handler run twice for one removal.
            game.Managers.RampartTowerManager.OnRemove -= _rampartTowerRemoved;
            if (value)
            {
                game.Managers.RampartTowerManager.OnRemove += _rampartTowerRemoved;
            }
        }
    }

    /// <summary>The window is prepared for showing: follows removals again and hears the map's selections.</summary>
    public void Prepare()
    {
        // Not an idle self-assignment: the setter subscribes again after an earlier Release took
        // the handler off while the flag stayed true.
        BuddyMonsterSquadRequired = _buddyMonsterSquadRequired;
        BuddyRampartTowerRequired = _buddyRampartTowerRequired;
        // The inner assignment creates the delegate at the first opening and reuses it later.
        // Unlike the removal handlers, these seven are added without being taken off first, so a
        // second Prepare without a Release between would make each run twice per selection.
        KingdomObjectSelectionHelper.OnAllianceBuildingSelected += _allianceBuildingSelected ??= KingdomObjectSelectionHelper_OnAllianceBuildingSelected;
        KingdomObjectSelectionHelper.OnCastleSelected += _castleSelected ??= KingdomObjectSelectionHelper_OnCastleSelected;
        KingdomObjectSelectionHelper.OnHeroSquadSelected += _heroSquadSelected ??= KingdomObjectSelectionHelper_OnHeroSquadSelected;
        KingdomObjectSelectionHelper.OnMonsterSquadSelected += _monsterSquadSelected ??= KingdomObjectSelectionHelper_OnMonsterSquadSelected;
        KingdomObjectSelectionHelper.OnStrongholdSelected += _strongholdSelected ??= KingdomObjectSelectionHelper_OnStrongholdSelected;
        KingdomObjectSelectionHelper.OnTileSelected += _tileSelected ??= KingdomObjectSelectionHelper_OnTileSelected;
        KingdomObjectSelectionHelper.OnTreasureSelected += _treasureSelected ??= KingdomObjectSelectionHelper_OnTreasureSelected;
        // Set last, once the seven handlers are on, so that Release knows to take them off.
        _selectionSubscribed = true;
    }

    /// <summary>The window releases its resources: every subscription of this center ends.</summary>
    public void Release()
    {
        var game = GameManager.Required;
        // The removal events are handled ahead of the selection test below because the setter can
        // subscribe before Prepare has run. The flag itself is left as it is.
        if (_buddyMonsterSquadRequired)
        {
            game.Managers.MonsterSquadManager.OnRemove -= _monsterSquadRemoved;
        }

        if (_buddyRampartTowerRequired)
        {
            game.Managers.RampartTowerManager.OnRemove -= _rampartTowerRemoved;
        }

        // A Release without a Prepare since the last one stops here, for instance when Destroy
        // follows a normal closing.
        if (!_selectionSubscribed)
        {
            return;
        }

        KingdomObjectSelectionHelper.OnAllianceBuildingSelected -= _allianceBuildingSelected;
        KingdomObjectSelectionHelper.OnCastleSelected -= _castleSelected;
        KingdomObjectSelectionHelper.OnHeroSquadSelected -= _heroSquadSelected;
        KingdomObjectSelectionHelper.OnMonsterSquadSelected -= _monsterSquadSelected;
        KingdomObjectSelectionHelper.OnStrongholdSelected -= _strongholdSelected;
        KingdomObjectSelectionHelper.OnTileSelected -= _tileSelected;
        KingdomObjectSelectionHelper.OnTreasureSelected -= _treasureSelected;
        // Cleared so that the next Release skips the block above until Prepare has run again.
        _selectionSubscribed = false;
    }

    /// <summary>
    /// The window is destroyed. A window destroyed while shown was never released, and the map's selection events
    /// outlive it, so its subscriptions end here too.
    /// </summary>
    public void Destroy() => Release();

    /// <summary>True when every requirement that is set is met; reads everything afresh and logs nothing.</summary>
    public bool Verify()
    {
        // Idle takes an active building, a known player with research left to master, and no
        // research running. A fully mastered academy therefore fails although nothing runs in it.
        if (AcademyIdleRequired && !(Academy is { BuildingCenter.Active: not null } && MyUser is { ResearchSkillCenter.AllMastered: false } && ActiveResearchSkill is null))
        {
            return false;
        }

        if (AcademyRequired && !(Academy is { BuildingCenter.Active: not null }))
        {
            return false;
        }

        // ActiveResearchSkill is null when nothing is being researched, and the pattern then
        // fails, so this also implies running work.
        if (AcademyTimeHelpReceivableRequired && !(Academy is { BuildingCenter.Active: not null } && ActiveResearchSkill is { LevelUpCenter.TimeHelp: true }))
        {
            return false;
        }

        if (AcademyWorkRequired && !(Academy is { BuildingCenter.Active: not null } && ActiveResearchSkill is not null))
        {
            return false;
        }

        if (AllianceBuildingRequired && !(UiParameterContainer.AllianceBuilding is not null))
        {
            return false;
        }

        if (AllianceMemberRequired && !(UiParameterContainer.SelectedAllianceMember is not null))
        {
            return false;
        }

        if (AllianceRequired && !(UiParameterContainer.Alliance is not null))
        {
            return false;
        }

        if (AllianceResearchRequired && !(UiParameterContainer.AllianceResearch is not null))
        {
            return false;
        }

        // Either half missing is enough to refuse: a null trading post does not match the pattern.
        if (AuctionHouseUpdateRequired && !(AuctionHouseBuilding is not null && TradingPost is { UpdateEnable: true }))
        {
            return false;
        }

        if (BanInfoRequired && !(UiParameterContainer.BanInfo is not null))
        {
            return false;
        }

        // The vault must exist and not be depositable, and then either the salary or the vault
        // must be receivable. A receivable salary alone, with no vault, does not pass.
        if (BankDoneRequired && !(BankBuilding is { Enable: true } && Vault is { Depositable: false } && (UserSalary is { Receivable: true } || Vault is { Receivable: true })))
        {
            return false;
        }

        // The null-or-depositable pattern belongs to Vault alone. With a salary and no vault this
        // passes; with a vault that is not depositable it fails whatever the salary; with neither
        // it fails at the middle condition.
        if (BankIdleRequired && !(BankBuilding is { Enable: true } && (UserSalary is not null || Vault is not null) && Vault is null or { Depositable: true }))
        {
            return false;
        }

        if (BankRequired && !(BankBuilding is { Enable: true }))
        {
            return false;
        }

        if (BarracksRequired && !(UiParameterContainer.Barracks is not null))
        {
            return false;
        }

        // The state comes from the work center's Job, and IsDone answers false for a null Job, so
        // a blacksmith without a job is not done.
        if (BlacksmithDoneRequired && !(Blacksmith is { BuildingCenter.Active: not null } && IsDone(Blacksmith?.WorkCenter.Job)))
        {
            return false;
        }

        // Ready is read from the work center itself here, whereas the done and work checks read it
        // from the Job.
        if (BlacksmithIdleRequired && !(Blacksmith is { BuildingCenter.Active: not null, WorkCenter.Ready: true }))
        {
            return false;
        }

        if (BlacksmithRequired && !(Blacksmith is not null))
        {
            return false;
        }

        // Alliance help counts only while the job is running; the comparison with true turns the
        // null of a missing blacksmith into false.
        if (BlacksmithTimeHelpReceivableRequired && !(Blacksmith is { BuildingCenter.Active: not null } && IsWorking(Blacksmith?.WorkCenter.Job) && Blacksmith?.WorkCenter.AllianceTimeHelp == true))
        {
            return false;
        }

        if (BlacksmithWorkRequired && !(Blacksmith is { BuildingCenter.Active: not null } && IsWorking(Blacksmith?.WorkCenter.Job)))
        {
            return false;
        }

        if (BossMonsterAMinionRequired && !(UiParameterContainer.BossMonsterAMinion is not null))
        {
            return false;
        }

        if (BossMonsterARequired && !(UiParameterContainer.BossMonsterA is not null))
        {
            return false;
        }

        if (BuddyAllianceBuildingRequired && !(BuddyAllianceBuilding is not null))
        {
            return false;
        }

        // The barracks checks read their state straight from the work center: Completed here,
        // Ready for idle and IsTraining for work. No barracks record for the buddy's owner and
        // kind fails all of them.
        if (BuddyBarracksDoneRequired && !(BuddyBarracks is { WorkCenter.Completed: true }))
        {
            return false;
        }

        if (BuddyBarracksIdleRequired && !(BuddyBarracks is { WorkCenter.Ready: true }))
        {
            return false;
        }

        if (BuddyBarracksRequired && !(BuddyBarracks is not null))
        {
            return false;
        }

        if (BuddyBarracksWorkRequired && !(BuddyBarracks is { WorkCenter.IsTraining: true }))
        {
            return false;
        }

        if (BuddyBattleRequired && !(BuddyBattle is not null))
        {
            return false;
        }

        if (BuddyBossMonsterAMinionRequired && !(BuddyBossMonsterAMinion is not null))
        {
            return false;
        }

        if (BuddyBossMonsterARequired && !(BuddyBossMonsterA is not null))
        {
            return false;
        }

        // Level 1 is the lowest that passes; a building at level 0 is refused even if it has no
        // schedule.
        if (BuddyBuildingIdleRequired && !(BuddyBuilding is { Record.Level: >= 1, Scheduling: false }))
        {
            return false;
        }

        if (BuddyBuildingLevelViewableRequired && !(BuddyBuilding is { Record.Level: >= 1, ShowLevel: true }))
        {
            return false;
        }

        if (BuddyBuildingLockedRequired && BuddyBuildingLocked is null)
        {
            return false;
        }

        if (BuddyBuildingRequired && !(BuddyBuilding is { Record.Level: >= 1 }))
        {
            return false;
        }

        // No level test here, so a level 0 building can pass if it is unlockable.
        if (BuddyBuildingUnlockableRequired && !(BuddyBuilding is { Unlockable: true }))
        {
            return false;
        }

        // Differs from the idle check above only in reading Working in place of Scheduling.
        if (BuddyBuildingWorklessRequired && !(BuddyBuilding is { Record.Level: >= 1, Working: false }))
        {
            return false;
        }

        if (BuddyCastleRequired && !(BuddyCastle is not null))
        {
            return false;
        }

        // Any kind of action passes as long as the worker is doing it; the build, level-up and
        // tear-down checks below narrow it by ActionType.
        if (BuddyConstructionWorkerRequired && !(BuddyConstructionWorker is { Doing: true }))
        {
            return false;
        }

        if (BuddyHeroSquadRequired && !(BuddyHeroSquad is not null))
        {
            return false;
        }

        if (BuddyMonsterSquadRequired && !(BuddyMonsterSquad is not null))
        {
            return false;
        }

        // The level comes from LevelUpCenter here, while the super building checks read
        // LevelCenter.
        if (BuddyMovableResourceAcquireableQuantityRequired && !(BuddyMovableResource is { LevelUpCenter.Level: >= 1, Acquirable: true }))
        {
            return false;
        }

        if (BuddyRampartTowerRequired && !(BuddyRampartTower is not null))
        {
            return false;
        }

        if (BuddySuperBuildingBuildRequired && !(BuddyConstructionWorker is { Doing: true, Record.ActionType: ConstructionActionType.Build }))
        {
            return false;
        }

        // With a worker that is doing a level-up, this and the level-up check pass while the build
        // check fails; with a tear-down this one fails.
        if (BuddySuperBuildingConstructingRequired && !(BuddyConstructionWorker is { Doing: true, Record.ActionType: ConstructionActionType.Build or ConstructionActionType.LevelUp }))
        {
            return false;
        }

        if (BuddySuperBuildingFreeUpRequired && !(BuddySuperBuilding is { LevelCenter.Level: >= 1, FreeUp: true }))
        {
            return false;
        }

        // No worker, or one that is not doing anything, counts as idle. The level test comes first
        // because an absent super building also has no worker and must not pass for idle.
        if (BuddySuperBuildingIdleRequired && !(BuddySuperBuilding is { LevelCenter.Level: >= 1 } && BuddyConstructionWorker is null or { Doing: false }))
        {
            return false;
        }

        if (BuddySuperBuildingLevelUpRequired && !(BuddyConstructionWorker is { Doing: true, Record.ActionType: ConstructionActionType.LevelUp }))
        {
            return false;
        }

        // Viewable alone is not enough: the level must also be at least 1.
        if (BuddySuperBuildingLevelViewableRequired && !(BuddySuperBuilding is { LevelCenter.Level: >= 1, LevelCenter.Viewable: true }))
        {
            return false;
        }

        if (BuddySuperBuildingTearDownRequired && !(BuddyConstructionWorker is { Doing: true, Record.ActionType: ConstructionActionType.TearDown }))
        {
            return false;
        }

        // Only the help state is tested, without a level, so a super building still at level 0 may
        // pass.
        if (BuddySuperBuildingTimeHelpReceivableRequired && !(BuddySuperBuilding is { AllianceTimeHelp: true }))
        {
            return false;
        }

        if (BuddySuperBuildingWorklessRequired && !(BuddySuperBuilding is { LevelCenter.Level: >= 1, Working: false }))
        {
            return false;
        }

        if (BuddyStrongholdRequired && !(BuddyStronghold is not null))
        {
            return false;
        }

        // Passes for a buddy that is a tile itself as well as for one that stands for a tile,
        // since BuddyTile tries both.
        if (BuddyTileRequired && !(BuddyTile is not null))
        {
            return false;
        }

        if (BuddyTreasureRequired && !(BuddyTreasure is not null))
        {
            return false;
        }

        if (BuildingRequired && !(Building is { Record.Level: >= 1 }))
        {
            return false;
        }

        if (CastleRequired && !(UiParameterContainer.Castle is not null))
        {
            return false;
        }

        // One of three is enough for a known player: a gacha available from the stackables, a free
        // normal one or a free premium one. Without an active gacha record only the first can
        // still pass.
        if (GachaAvailableRequired && !(MyUser is { } gachaUser && (gachaUser.StackableCenter.GachaAvailable || gachaUser.UserGachaInfomationCenter.Active is { FreeNormalGacha: true } or { FreePremiumGacha: true })))
        {
            return false;
        }

        if (GuardianRequired && !(UiParameterContainer.Guardian is not null))
        {
            return false;
        }

        // Looks at the local player's active guardian, not at the Guardian slot that the check
        // above tests.
        if (GuardianLevelUpAvailableRequired && !(MyUser?.GuardianCenter.Active is { LevelCenter.StackableCondition: true }))
        {
            return false;
        }

        if (GuardianSkillRequired && !(UiParameterContainer.GuardianSkill is not null))
        {
            return false;
        }

        if (GuardianSkillCategoryRequired && !(UiParameterContainer.GuardianSkillCategory is not null))
        {
            return false;
        }

        // Needs a castle with at most two defending heroes: 0, 1 or 2 pass and 3 fails. Without a
        // castle it fails, and the count is not taken.
        if (GarrisonArrangementRequired && !(MyCastle is { } castle && castle.HeroCenter.DefenceCastleHeroes.Count() <= 2))
        {
            return false;
        }

        if (HeroRequired && !(UiParameterContainer.Hero is not null))
        {
            return false;
        }

        // Reads one static state of the hero road, independent of slots, buddy and player; the
        // next check is its exact negation.
        if (HeroRoadRewardFullRequired && !HeroRoadMain.IsFullChapterReward)
        {
            return false;
        }

        if (HeroRoadRewardNotFullRequired && HeroRoadMain.IsFullChapterReward)
        {
            return false;
        }

        if (HeroSquadRequired && !(UiParameterContainer.HeroSquad is not null))
        {
            return false;
        }

        // Available means both that the hospital is free and that someone needs it: at least one
        // wounded troop must exist. A missing player yields null, which the comparison with true
        // counts as none.
        if (HospitalAvailableRequired && !(Hospital is { BuildingCenter.Active: not null, WorkCenter.Ready: true } && MyUser?.TroopCenter.WoundedTroops.Any() == true))
        {
            return false;
        }

        if (HospitalDoneRequired && !(Hospital is { BuildingCenter.Active: not null } && IsDone(Hospital?.WorkCenter.Job)))
        {
            return false;
        }

        // Both alternatives apply to the work center, not to its Job as in the done check. A
        // working hospital is neither ready nor completed and fails.
        if (HospitalIdleOrDoneRequired && !(Hospital is { BuildingCenter.Active: not null } && Hospital?.WorkCenter is { Ready: true } or { Completed: true }))
        {
            return false;
        }

        if (HospitalIdleRequired && !(Hospital is { BuildingCenter.Active: not null, WorkCenter.Ready: true }))
        {
            return false;
        }

        if (HospitalRequired && !(Hospital is { BuildingCenter.Active: not null }))
        {
            return false;
        }

        if (HospitalTimeHelpReceivableRequired && !(Hospital is { BuildingCenter.Active: not null } && IsWorking(Hospital?.WorkCenter.Job) && Hospital?.WorkCenter.AllianceTimeHelp == true))
        {
            return false;
        }

        if (HospitalWorkRequired && !(Hospital is { BuildingCenter.Active: not null } && IsWorking(Hospital?.WorkCenter.Job)))
        {
            return false;
        }

        if (LordTalentRequired && !(UiParameterContainer.LordTalent is not null))
        {
            return false;
        }

        // Finished work waiting in the blacksmith blocks this, but an idle or busy one does not.
        // After that, gear that can be crafted or gear that can be equipped is enough.
        if (LordGearCraftRequired && !(MyUser is { } gearUser && Blacksmith is { WorkCenter.Completed: false } && (gearUser.LordGearCenter.Craftable || gearUser.LordGearCenter.Equippable)))
        {
            return false;
        }

        if (MailRequired && !(UiParameterContainer.Mail is not null))
        {
            return false;
        }

        if (MailScoutOptionRequired && !(UiParameterContainer.MailScoutOption is not null))
        {
            return false;
        }

        if (MonsterSquadRequired && !(UiParameterContainer.MonsterSquad is not null))
        {
            return false;
        }

        if (MovableBuildingLockedGroupRequired && MovableBuildingLockedGroup is null)
        {
            return false;
        }

        // As with the other plain slot checks, only presence counts; the state of the object in
        // the slot is not looked at.
        if (MovableBuildingSlotRequired && !(UiParameterContainer.MovableBuildingSlot is not null))
        {
            return false;
        }

        if (MovableBuildingSpoiledGroupRequired && MovableBuildingSpoiledGroup is null)
        {
            return false;
        }

        if (MovableHealingWardRequired && !(UiParameterContainer.MovableHealingWard is not null))
        {
            return false;
        }

        if (MovableMilitaryCampRequired && !(UiParameterContainer.MovableMilitaryCamp is not null))
        {
            return false;
        }

        if (MovableResourceRequired && !(UiParameterContainer.MovableResource is not null))
        {
            return false;
        }

        if (MyActiveDailyQuestRequired && !(MyActiveDailyQuest is not null))
        {
            return false;
        }

        if (MyActiveMainQuestRequired && !(MyActiveMainQuest is not null))
        {
            return false;
        }

        if (MyActiveSubQuestRequired && !(MyActiveSubQuest is not null))
        {
            return false;
        }

        // Reads the container directly, as no property of this center exposes this slot.
        if (ImitatedAllianceMarkRequired && UiParameterContainer.ImitatedAllianceMark is null)
        {
            return false;
        }

        if (MyAllianceEmptyRequired && !(MyAlliance is null))
        {
            return false;
        }

        if (MyAllianceRequired && !(MyAlliance is not null))
        {
            return false;
        }

        if (MyCastleRequired && !(MyCastle is not null))
        {
            return false;
        }

        if (MyLordRequired && !(MyLord is not null))
        {
            return false;
        }

        if (MyUserRequired && !(MyUser is not null))
        {
            return false;
        }

        if (PartyRequired && !(UiParameterContainer.Party is not null))
        {
            return false;
        }

        if (TradeShipAvailableRequired && !(TradeShip is { RewardCenter.Acquirable: true }))
        {
            return false;
        }

        // Not the negation of the check above: a missing ship fails both, because neither pattern
        // matches null.
        if (TradeShipUnavilableRequired && !(TradeShip is { RewardCenter.Acquirable: false }))
        {
            return false;
        }

        if (TradeShipRequired && !(TradeShip is not null))
        {
            return false;
        }

        if (PubAvailableRequired && !(Pub is { IrregularRewardCenter.Acquirable: true }))
        {
            return false;
        }

        // Also wants an enabled active building, so a pub without one is not reported as
        // unavailable; it meets neither this check nor, with nothing to acquire, the one above.
        if (PubUnavailableRequired && !(Pub is { BuildingCenter.Active.Enable: true, IrregularRewardCenter.Acquirable: false }))
        {
            return false;
        }

        if (PubRequired && !(Pub is not null))
        {
            return false;
        }

        // Three things must agree: a trading post, a last claim whose key passes
        // CheckReceivableDailyClaim, and Receivable on the claim center. A player who has never
        // claimed fails at the LastDailyClaim pattern.
        if (DailyClaimRequired && !(TradingPost is not null && MyUser?.DailyClaimCenter is { LastDailyClaim: { } claim } claims
            && claims.CheckReceivableDailyClaim(claim.Record.DailyClaimKey) && claims.Receivable))
        {
            return false;
        }

        // Without any claim the player has yet to buy one, which the icon invites.
        if (NonDailyClaimRequired && !(TradingPost is not null && (MyUser?.DailyClaimCenter is not { LastDailyClaim: { } last } held
            || (!held.Receivable && held.CheckReceivableDailyClaim(last.Record.DailyClaimKey) && !last.VendorProductCenter.Check))))
        {
            // Reached without a trading post, or with a last claim that leaves nothing to invite:
            // the center is receivable, the claim's key does not pass its check, or the product's
            // Check is true.
            return false;
        }

        // Without an alliance the sequence is empty, so the requirement fails without a separate
        // alliance test.
        if (RallyRequired && !(MyAllianceRallies.Any()))
        {
            return false;
        }

        if (ResearchSkillRequired && !(UiParameterContainer.ResearchSkill is not null))
        {
            return false;
        }

        if (RewardRequired && !(UiParameterContainer.Reward is not null))
        {
            return false;
        }

        // Tests what the selection helper holds now, not the HeroSquad slot or the buddy; the same
        // goes for the other Selected checks on map objects.
        if (SelectedHeroSquadRequired && !(SelectedHeroSquad is not null))
        {
            return false;
        }

        if (SelectedMonsterSquadRequired && !(SelectedMonsterSquad is not null))
        {
            return false;
        }

        if (SelectedStrongholdRequired && !(SelectedStronghold is not null))
        {
            return false;
        }

        if (SelectedTileRequired && !(SelectedTile is not null))
        {
            return false;
        }

        if (SelectedTradingPostItemDataRequired && !(UiParameterContainer.SelectedTradingPostItemData is not null))
        {
            return false;
        }

        if (SelectedTreasureRequired && !(SelectedTreasure is not null))
        {
            return false;
        }

        if (StackableRequired && !(UiParameterContainer.Item is not null))
        {
            return false;
        }

        if (StrongholdRequired && !(UiParameterContainer.Stronghold is not null))
        {
            return false;
        }

        if (TileRequired && !(UiParameterContainer.Tile is not null))
        {
            return false;
        }

        if (TradingPostRequired && !(TradingPost is not null))
        {
            return false;
        }

        // Unlike the hospital, the trap reads Done from the work center and also needs active
        // troop data, so finished work without that data does not count.
        if (TrapDoneRequired && !(Trap is { WorkCenter.Ready: false, WorkCenter.Done: true, TroopCenter.ActiveData: not null }))
        {
            return false;
        }

        // Needs no troop data, so a trap without any can be idle although it fails the done and
        // work checks.
        if (TrapIdleRequired && !(Trap is { WorkCenter.Ready: true }))
        {
            return false;
        }

        if (TrapWorkRequired && !(Trap is { TroopCenter.ActiveData: not null } && IsWorking(Trap?.WorkCenter.Job)))
        {
            return false;
        }

        if (TreasureRequired && !(UiParameterContainer.Treasure is not null))
        {
            return false;
        }

        if (UniversalVendorRequired && !(UiParameterContainer.UniversalVendor is not null))
        {
            return false;
        }

        if (UserRequired && !(UiParameterContainer.User is not null))
        {
            return false;
        }

        if (UserSalaryRequired && !(UiParameterContainer.UserSalary is not null))
        {
            return false;
        }

        // Refuses both a missing vault and one that takes no deposit now; the next check only asks
        // that there is one.
        if (VaultDepositableRequired && !(Vault is { Depositable: true }))
        {
            return false;
        }

        if (VaultRequired && !(Vault is not null))
        {
            return false;
        }

        // A missing march watcher gives an empty sequence, so it fails here just as having no such
        // march does.
        if (WatchingBattleHeroSquadsRequired && !WatchingBattleHeroSquads.Any())
        {
            return false;
        }

        if (WatchingFriendlyHeroSquadsForMeRequired && !WatchingFriendlyHeroSquadsForMe.Any())
        {
            return false;
        }

        // Asks only for the watcher itself: a window may be shown with empty lists, unlike with
        // the three flags that call Any.
        if (WatchingHeroSquadsForMeRequired && LoginInfoSystem.Required.Watcher is null)
        {
            return false;
        }

        if (WatchingHostileHeroSquadsForMeRequired && !WatchingHostileHeroSquadsForMe.Any())
        {
            return false;
        }

        // Also the answer when no flag is set: a window without requirements passes.
        return true;
    }

    /// <summary>
    /// The selected object is not passed on; only the flag decides, and the window is re-opened
    /// with the buddy it already has. The other selection handlers work the same way.
    /// </summary>
    public void KingdomObjectSelectionHelper_OnAllianceBuildingSelected(AllianceBuilding allianceBuilding) => Reopen(SelectedAllianceBuildingRequired);

    public void KingdomObjectSelectionHelper_OnCastleSelected(Castle castle) => Reopen(SelectedCastleRequired);

    /// <summary>
    /// The window finds the new squad through SelectedHeroSquad, not through this argument.
    /// </summary>
    public void KingdomObjectSelectionHelper_OnHeroSquadSelected(HeroSquad heroSquad) => Reopen(SelectedHeroSquadRequired);

    public void KingdomObjectSelectionHelper_OnMonsterSquadSelected(MonsterSquad monsterSquad) => Reopen(SelectedMonsterSquadRequired);

    public void KingdomObjectSelectionHelper_OnStrongholdSelected(Stronghold stronghold) => Reopen(SelectedStrongholdRequired);

    /// <summary>
    /// A flag that is false leaves the window untouched, so the handler can stay subscribed for
    /// windows that do not care about tiles.
    /// </summary>
    public void KingdomObjectSelectionHelper_OnTileSelected(Tile tile) => Reopen(SelectedTileRequired);

    public void KingdomObjectSelectionHelper_OnTreasureSelected(Treasure treasure) => Reopen(SelectedTreasureRequired);

    /// <summary>A squad gone or no longer alive takes the window's buddy away, which closes a window that requires it.</summary>
    public void MonsterSquadManager_OnRemove(IReadOnlyList<MonsterSquad> removed) =>
        Owner.OpenOrUpdate(BuddyMonsterSquad is { Alive: true } ? Owner.Buddy : null);

    /// <summary>
    /// The removed list itself decides here, where the monster squad handler asks Alive. If the
    /// list holds towers A and B, a window on C keeps its buddy, and a window on A gets null. A
    /// buddy that is no rampart tower also leads to null.
    /// </summary>
    public void RampartTowerManager_OnRemove(IReadOnlyList<RampartTower> removed) =>
        Owner.OpenOrUpdate(BuddyRampartTower is { } tower && !removed.Contains(tower) ? Owner.Buddy : null);

    /// <summary>
    /// With IsWorking it splits a job that is not ready: completed is done, otherwise working. A
    /// null job or a ready one is neither, so both answer false.
    /// </summary>
    private static bool IsDone(BuildingWorkCenter? work) => work is { Ready: false, Completed: true };

    /// <summary>
    /// Both values must be false: a ready job has not started counting as work, and a completed one
    /// belongs to IsDone.
    /// </summary>
    private static bool IsWorking(BuildingWorkCenter? work) => work is { Ready: false, Completed: false };

    private void Reopen(bool required)
    {
        // A window that is not active in the scene is left alone, so a selection on the map does
        // not bring up a hidden one.
        if (required && Owner.SceneObject.ActiveInHierarchy)
        {
            // Passes the unchanged buddy: the purpose is to make the window read its data again,
            // not to give it another subject.
            Owner.OpenOrUpdate(Owner.Buddy);
        }
    }
}
