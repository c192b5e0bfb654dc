/*
 * Checks what a window requires before it may open or stay open, and where those values come from:
 * the static slots of UiParameterContainer, the buddy object handed to the window, and the local
 * player's records in the managers. The large theory runs Verify on states built by Arrange, which
 * turns a state name into slots and records and returns the buddy, if there is one. Other tests
 * follow redraws after selections and removals, point quantities, the return path and cancelled
 * effects. The clock stands at Now, and time-bound states are offsets from it.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourParameterCenterTests : IDisposable
{
    private const long Me = 1;
    /// <summary>
    /// The alliance that counts as the player's own; a rally under another id, such as the 60 used
    /// in Arrange, must not meet the rally requirement.
    /// </summary>
    private const long MyAlliance = 50;
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly UiHost _ui = new();

    public UiBehaviourParameterCenterTests()
    {
        // Set before any record is made, since ends and expiries are judged against the device
        // time.
        _ui.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
    }

    public void Dispose() => _ui.Dispose();

    private Managers Managers => _ui.Game.Managers;

    [Fact]
    public void AWindowMissingARequiredSlot_RefusesToOpen_AndOpensOnceTheCallerFillsIt()
    {
        // The castle slot is still empty, so Open gives null and leaves no half-opened window in
        // the registry.
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());
        Assert.Empty(_ui.Registry.All);

        // Only the slot changes between the two attempts, which shows that a refusal leaves
        // nothing behind that would block a later opening.
        UiParameterContainer.Castle = new Castle(new CastleDataRecord { InstanceId = 9 }, null);
        var window = _ui.Registry.Open<CastleInfoWindow>();

        Assert.NotNull(window);
        Assert.True(window.IsOpen);
        Assert.Equal(9, window.ParameterCenter.Castle?.Record.InstanceId);
    }

    // Every refusal is told, however often the same class is refused: an opening, an opening again after the value
    // went (which closes the open window), and an open window's own check.
    [Fact]
    public void EveryRefusalForAMissingValue_IsLogged_AsAnOpeningOrAnOpenWindowsCheck()
    {
        // The refusals are debug lines, so they have to be let through before the listener can
        // count them.
        Configuration.NoDebugLog = false;
        using var log = new EngineLogLines();

        // Three refused openings, by the generic call and by the call with a type, must give three
        // lines; a log that reports a class only once would stop at one.
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());
        Assert.Null(_ui.Registry.Open(typeof(CastleInfoWindow), null));
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());
        Assert.Equal(3, log.Containing("CastleInfoWindow:UI> NO REQUIRED PARAMETER VALUE.").Count);

        UiParameterContainer.Castle = new Castle(new CastleDataRecord { InstanceId = 9 }, null);
        var window = _ui.Registry.Open<CastleInfoWindow>()!;
        // Opening an open window gives the same instance back, so the refusal further down
        // concerns this very window.
        Assert.Same(window, _ui.Registry.Open<CastleInfoWindow>());
        UiParameterContainer.Castle = null;

        Assert.False(window.Verify());
        Assert.False(window.Verify());
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());
        Assert.False(window.IsOpen);
        // Two failed checks and one refused opening add three lines to the first three.
        Assert.Equal(6, log.Containing("CastleInfoWindow:UI> NO REQUIRED PARAMETER VALUE.").Count);
    }

    /// <summary>
    /// Each row names the requirement to switch on (null for none), the state for Arrange and the
    /// expected answer. Several rows come in pairs that differ in one thing, so a changed rule
    /// shows which side moved: BuildingRequired reads the slot, so "building", which arrives as a
    /// buddy, fails it and "building slot" passes. An empty state arranges nothing. Work whose end
    /// time has passed counts as done or idle, not as work: "worker done" meets the idle
    /// requirement and fails the one for a construction worker.
    /// </summary>
    [Theory]
    [InlineData(null, "", true)]
    [InlineData("CastleRequired", "", false)]
    [InlineData("CastleRequired", "castle slot", true)]
    [InlineData("StackableRequired", "item slot", true)]
    [InlineData("AllianceMemberRequired", "item slot", false)]
    [InlineData("GarrisonArrangementRequired", "", false)]
    [InlineData("GarrisonArrangementRequired", "two defenders", true)]
    [InlineData("GarrisonArrangementRequired", "three defenders", false)]
    [InlineData("RallyRequired", "", false)]
    [InlineData("RallyRequired", "alliance rally", true)]
    [InlineData("RallyRequired", "other alliance's rally", false)]
    [InlineData("MyAllianceRequired", "", false)]
    [InlineData("MyAllianceEmptyRequired", "", true)]
    [InlineData("MyAllianceEmptyRequired", "alliance rally", false)]
    [InlineData("MyCastleRequired", "two defenders", true)]
    [InlineData("BuddyBuildingRequired", "level 0 building", false)]
    [InlineData("BuddyBuildingRequired", "building", true)]
    [InlineData("BuildingRequired", "building", false)]
    [InlineData("BuildingRequired", "building slot", true)]
    [InlineData("BuddyBuildingIdleRequired", "building", true)]
    [InlineData("BuddyBuildingIdleRequired", "levelling up", false)]
    [InlineData("BuddySuperBuildingIdleRequired", "building", true)]
    [InlineData("BuddySuperBuildingIdleRequired", "worker done", true)]
    [InlineData("BuddySuperBuildingIdleRequired", "levelling up", false)]
    [InlineData("BuddySuperBuildingConstructingRequired", "levelling up", true)]
    [InlineData("BuddySuperBuildingConstructingRequired", "tearing down", false)]
    [InlineData("BuddySuperBuildingConstructingRequired", "worker doing nothing", false)]
    [InlineData("BuddySuperBuildingTearDownRequired", "tearing down", true)]
    [InlineData("BuddyConstructionWorkerRequired", "worker done", false)]
    [InlineData("BankIdleRequired", "bank", false)]
    [InlineData("BankIdleRequired", "bank and salary", true)]
    [InlineData("BankIdleRequired", "bank and empty vault", true)]
    [InlineData("BankIdleRequired", "bank and deposit", false)]
    [InlineData("BankIdleRequired", "locked bank and salary", false)]
    [InlineData("VaultDepositableRequired", "bank and deposit", false)]
    [InlineData("VaultRequired", "bank and deposit", true)]
    [InlineData("SelectedTileRequired", "", false)]
    [InlineData("SelectedTileRequired", "tile selected", true)]
    [InlineData("BuddyTileRequired", "tile buddy", true)]
    [InlineData("BuddyTileRequired", "bare tile", true)]
    [InlineData("BuddyTileRequired", "building", false)]
    [InlineData("BuddyMonsterSquadRequired", "tile buddy", false)]
    [InlineData("BlacksmithRequired", "forging", true)]
    [InlineData("BlacksmithIdleRequired", "blacksmith idle", true)]
    [InlineData("BlacksmithIdleRequired", "forging", false)]
    [InlineData("BlacksmithIdleRequired", "blacksmith without its building", false)]
    [InlineData("BlacksmithWorkRequired", "forging", true)]
    [InlineData("BlacksmithWorkRequired", "forged", false)]
    [InlineData("BlacksmithDoneRequired", "forged", true)]
    [InlineData("BlacksmithDoneRequired", "blacksmith idle", false)]
    [InlineData("BuddyBarracksRequired", "training", true)]
    [InlineData("BuddyBarracksRequired", "building", false)]
    [InlineData("BuddyBarracksWorkRequired", "training", true)]
    [InlineData("BuddyBarracksIdleRequired", "training", false)]
    [InlineData("BuddyBuildingWorklessRequired", "training", false)]
    [InlineData("BuddyBuildingWorklessRequired", "building", true)]
    [InlineData("BuddySuperBuildingWorklessRequired", "training", false)]
    [InlineData("HospitalRequired", "treating", true)]
    [InlineData("HospitalWorkRequired", "treating", true)]
    [InlineData("HospitalIdleOrDoneRequired", "treating", false)]
    [InlineData("TrapWorkRequired", "setting up traps", true)]
    [InlineData("TrapWorkRequired", "setting up unknown traps", false)]
    [InlineData("TrapIdleRequired", "setting up traps", false)]
    [InlineData("TrapDoneRequired", "traps set up", true)]
    [InlineData("AcademyWorkRequired", "researching", true)]
    [InlineData("AcademyWorkRequired", "research done", false)]
    [InlineData("AcademyRequired", "research done", true)]
    [InlineData("BuddyBuildingLevelViewableRequired", "building", false)]
    [InlineData("BuddyBuildingLevelViewableRequired", "building with levels", true)]
    [InlineData("BuddySuperBuildingLevelViewableRequired", "building with levels", true)]
    [InlineData("AuctionHouseUpdateRequired", "goods renewable", true)]
    [InlineData("MyActiveMainQuestRequired", "quests under way", true)]
    [InlineData("MyActiveSubQuestRequired", "quests under way", false)]
    [InlineData("MyActiveDailyQuestRequired", "quests under way", true)]
    [InlineData("MyActiveMainQuestRequired", "", false)]
    [InlineData("BanInfoRequired", "", false)]
    [InlineData("BuddySuperBuildingFreeUpRequired", "levelling up", false)]
    [InlineData("BuddySuperBuildingFreeUpRequired", "levelling up within the free time", true)]
    [InlineData("BuddySuperBuildingFreeUpRequired", "levelling up beyond the free time", false)]
    [InlineData("BuddyMovableResourceAcquireableQuantityRequired", "field filled for two hours", true)]
    [InlineData("BuddyMovableResourceAcquireableQuantityRequired", "field collected half a minute ago", false)]
    [InlineData("BuddyMovableResourceAcquireableQuantityRequired", "field not built", false)]
    [InlineData("BuddyMovableResourceAcquireableQuantityRequired", "healing ward", false)]
    [InlineData("BuddyMovableResourceAcquireableQuantityRequired", "building", false)]
    [InlineData("BuddySuperBuildingWorklessRequired", "field filled for two hours", true)]
    [InlineData("BanInfoRequired", "banned", true)]
    [InlineData("BuddyBuildingLockedRequired", "locked building", true)]
    [InlineData("BuddyBuildingUnlockableRequired", "locked building", false)]
    [InlineData("BuddyBuildingLockedRequired", "unlockable building", false)]
    [InlineData("BuddyBuildingUnlockableRequired", "unlockable building", true)]
    [InlineData("BuddyBuildingRequired", "locked building", false)]
    [InlineData("BuddyBuildingLockedRequired", "building", false)]
    [InlineData("AuctionHouseUpdateRequired", "goods renewed", false)]
    [InlineData("MovableBuildingLockedGroupRequired", "", false)]
    [InlineData("MovableBuildingLockedGroupRequired", "locked group slot", true)]
    [InlineData("MovableBuildingSpoiledGroupRequired", "locked group slot", false)]
    [InlineData("MovableBuildingSpoiledGroupRequired", "spoiled group slot", true)]
    [InlineData("WatchingBattleHeroSquadsRequired", "", false)]
    [InlineData("WatchingFriendlyHeroSquadsForMeRequired", "", false)]
    [InlineData("WatchingHostileHeroSquadsForMeRequired", "", false)]
    public void Verify_MeetsEachRequirementFromTheSlotsTheBuddyAndTheLocalPlayer(string? flag, string state, bool expected)
    {
        // The order matters: the window opens while nothing is required, then receives the buddy,
        // and the flag comes last. With the flag set earlier, the opening or the update could
        // already refuse, and Verify would no longer be what is tested.
        var window = _ui.Registry.Open<JournalWindow>()!;
        var buddy = Arrange(state);
        window.OpenOrUpdate(buddy);
        if (flag is not null)
        {
            // The property is found by its name in the row, so a renamed requirement breaks the
            // test with a null reference instead of being skipped.
            typeof(UiBehaviourParameterCenter).GetProperty(flag)!.SetValue(window.ParameterCenter, true);
        }

        Assert.Equal(expected, window.ParameterCenter.Verify());
    }

    [Fact]
    public void SelectingACastle_RedrawsAShownWindowThatWatchesCastles_ButNotAHiddenOne()
    {
        var window = _ui.Registry.Open<CastleSelectionWindow>()!;
        // Drops what opening wrote to the journal, so that the next reading holds only what the
        // selection caused.
        window.Take();
        var castle = new Castle(new CastleDataRecord { InstanceId = 3 }, null);

        KingdomObjectSelectionHelper.Select(castle);
        Assert.Equal("verify update", window.Take());

        // A closed window must not redraw, even though the object lives on and can still be read
        // here.
        window.Close();
        window.Take();
        KingdomObjectSelectionHelper.Select(castle);
        Assert.Equal(string.Empty, window.Take());
    }

    [Fact]
    public void AMonsterSquadsRemoval_RedrawsTheWindowOfALiveSquad_AndClosesTheWindowOfAnExpiredOne()
    {
        // The window will show squad 1, while 2 and 3 exist only to be removed: the redraw must
        // come from the removal of some other squad.
        Squads(1, 2, 3);
        var squad = Managers.MonsterSquadManager.FindByInstanceId(1)!;
        var window = _ui.Registry.Open<MonsterSquadWindow>(new MonsterSquadBuddy(squad))!;
        window.Take();

        // A record marked Deleted is the removal; the result is read after Shout, which passes the
        // managers' changes on to their listeners.
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 2, Deleted = true }]);
        Managers.Shout();
        Assert.Equal("verify update", window.Take());
        Assert.True(window.IsOpen);

        // Squads expire five minutes after Now, so at six minutes squad 1 has expired. The removal
        // of squad 3 makes the window check itself again, and this time the check fails: the
        // window closes and lets go of its buddy.
        _ui.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now.AddMinutes(6)));
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 3, Deleted = true }]);
        Managers.Shout();
        Assert.False(window.IsOpen);
        Assert.Null(window.Buddy);
    }

    [Fact]
    public void ARequirementSetTwice_FollowsRemovalsOnce_AndAClosedWindowNotAtAll()
    {
        Squads(1, 7, 8);
        var window = _ui.Registry.Open<MonsterSquadWindow>(new MonsterSquadBuddy(Managers.MonsterSquadManager.FindByInstanceId(1)!))!;
        window.Take();

        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 7, Deleted = true }]);
        Managers.Shout();
        // One pair of entries means one subscription; a requirement that subscribed at each
        // setting would write the pair twice.
        Assert.Equal("verify update", window.Take());

        window.Close();
        window.Take();
        // Takes squad 8 because 7 is already gone and could not be removed a second time.
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 8, Deleted = true }]);
        Managers.Shout();
        Assert.Equal(string.Empty, window.Take());
    }

    [Fact]
    public void RequiringGold_NeverKeepsAWindowShut_AndMakesItListenToPoints()
    {
        // Nobody is signed in and no points exist, yet the window opens and reads 0: requiring a
        // kind of point subscribes to changes and is not a condition for opening.
        var gold = _ui.Registry.Open<GoldWindow>();
        var plain = _ui.Registry.Open<BigWindow>()!;

        Assert.NotNull(gold);
        Assert.Equal(0, gold.PointCenter.MyGoldQuantity);
        Assert.True(gold.PointCenter.AnyRequired);
        Assert.False(plain.PointCenter.AnyRequired);

        // The record belongs to user 2 and still raises the flag, so the listener follows points
        // as such, not only the local player's. The plain window, which requires none, stays
        // unflagged.
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 11, Key = ItemKey.Point.Gold, Quantity = 5, UserInstanceId = 2 }]);
        Managers.Shout();
        Assert.True(gold.Listener.Flag);
        Assert.False(plain.Listener.Flag);
    }

    [Fact]
    public void TheLocalPlayersQuantities_AreReadWhetherRequiredOrNot()
    {
        // Quantities are looked up for the signed-in user, so this comes before the points are
        // read.
        SignIn(alliance: 0);
        Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 11, Key = ItemKey.Point.Gold, Quantity = 700, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 12, Key = ItemKey.Point.Wood, Quantity = 30, UserInstanceId = Me },
        ]);
        var center = _ui.Registry.Open<JournalWindow>()!.PointCenter;

        // Wood is read through MyTreeQuantity. Food, iron and stone have no record and read as 0
        // rather than failing.
        Assert.Equal((700L, 30L, 0L, 0L, 0L), (center.MyGoldQuantity, center.MyTreeQuantity, center.MyFoodQuantity, center.MyIronQuantity, center.MyStoneQuantity));
    }

    [Fact]
    public void TheReturnPath_IsEmptiedOnlyWhenTheGameGoesBackToTheSecondLoginScene()
    {
        UiParameterContainer.PreviousUI.Push(_ui.Registry.Open<JournalWindow>()!);

        // The counter-case: a change to another scene must leave the pushed window on the path.
        GameStateHelper.StartChangeScene(new KingdomScene());
        Assert.Single(UiParameterContainer.PreviousUI);

        GameStateHelper.StartChangeScene(new LoginSecondScene());
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void TheActiveQuests_AreTheLocalPlayersFirstIncompleteOnes()
    {
        Arrange("quests under way");
        var center = _ui.Registry.Open<JournalWindow>()!.ParameterCenter;

        // Main quest 60 is stored first but is complete, so 61 is the answer. The one sub quest is
        // complete, which leaves that list empty, and daily quest 63 is still open.
        Assert.Equal(61, center.MyActiveMainQuest?.Record.InstanceId);
        Assert.Empty(center.MyActiveSubQuests);
        Assert.Equal([63L], center.MyActiveDailyQuests.Select(quest => quest.Record.InstanceId));
    }

    [Fact]
    public void ReceivingEffectCancelIds_ComeBackInTheirOrder()
    {
        // The ids are held in static state shared by all windows, so the first call also proves
        // that nothing is left from elsewhere. With nothing stored, the answer is false and the id
        // 0.
        Assert.False(UiBehaviourParameterCenter.TryPopReceivingEffectCancelId(out var none));
        Assert.Equal(0, none);

        // A collection and a single id go into the same queue, first in, first out: 5, 7, then 9.
        UiBehaviourParameterCenter.CancelReceivingEffect([5, 7]);
        UiBehaviourParameterCenter.CancelReceivingEffect(9);

        var taken = new List<long>();
        while (UiBehaviourParameterCenter.TryPopReceivingEffectCancelId(out var id))
        {
            taken.Add(id);
        }

        Assert.Equal([5, 7, 9], taken);
    }

    [Fact]
    public void SlotAccessors_ReadTheSlotsAfresh_WithTheirOwnNamesWhereTheyDiffer()
    {
        var center = _ui.Registry.Open<JournalWindow>()!.ParameterCenter;

        UiParameterContainer.KingdomRank = true;
        UiParameterContainer.TooltipDescriptionKey = "$str_tip";
        // GlobalRank is the opposite of the KingdomRank slot and is worked out at each reading:
        // the slot changes below, after the center was made, and the answer flips with it.
        Assert.False(center.GlobalRank);
        // The accessor TooptipDescriptionKey reads the slot TooltipDescriptionKey; a search for
        // one spelling does not find the other.
        Assert.Equal("$str_tip", center.TooptipDescriptionKey);

        UiParameterContainer.KingdomRank = false;
        Assert.True(center.GlobalRank);
    }

    [Fact]
    public void TheBuildingCheckers_AnswerForABuddyBeforeAnyWindow()
    {
        var building = Arrange("tearing down") as BuildingBuddy;

        // Null and a buddy that is no building are answered with false, not with an exception, so
        // callers may pass on whatever they hold.
        Assert.False(UiBehaviourConditionCheckerTemp.BuddySuperBuildingConstructingRequired(null));
        Assert.False(UiBehaviourConditionCheckerTemp.BuddyConstructionWorkerRequired(new TileBuddy(new Tile(new Hex(1, 1)))));
        Assert.True(UiBehaviourConditionCheckerTemp.BuddyConstructionWorkerRequired(building));
        // A worker is assigned, but it is tearing the building down, so neither the constructing
        // nor the build requirement is met.
        Assert.False(UiBehaviourConditionCheckerTemp.BuddySuperBuildingConstructingRequired(building));
        Assert.False(UiBehaviourConditionCheckerTemp.BuddySuperBuildingBuildRequired(building));
        Assert.False(UiBehaviourConditionCheckerTemp.BuddyMovableResourceAcquireableQuantityRequired(building));
        // The second Arrange adds a field to the records already stored. The checker looks only at
        // the buddy passed in, so the building from before does not disturb it.
        Assert.True(UiBehaviourConditionCheckerTemp.BuddyMovableResourceAcquireableQuantityRequired(Arrange("field filled for two hours") as MovableBuddy));
    }

    /// <summary>
    /// Builds the named state and returns the buddy for the window, or null when the state lives in
    /// slots or in the player's records. The names are matched by exact text with the theory's
    /// rows. A name without a case falls to the default and arranges nothing, just like the empty
    /// one, so a new row that expects false should be checked for spelling. States about the local
    /// player's own records sign in first, because those lookups start from the signed-in user.
    /// </summary>
    private object? Arrange(string state)
    {
        switch (state)
        {
            case "castle slot":
                UiParameterContainer.Castle = new Castle(new CastleDataRecord { InstanceId = 3 }, null);
                return null;
            case "locked group slot":
                UiParameterContainer.MovableBuildingLockedGroup = new MovableBuildingLockedGroup(new MovableBuildingSlotGroupData { Key = 1 }, null);
                return null;
            case "spoiled group slot":
                UiParameterContainer.MovableBuildingSpoiledGroup = new MovableBuildingSpoiledGroup(new MovableBuildingSlotGroupData { Key = 2 }, null);
                return null;
            case "item slot":
                UiParameterContainer.Item = new Stackable(null, new StackableDataRecord { InstanceId = 4 }, null);
                return null;
            case "two defenders" or "three defenders":
                SignIn(alliance: 0);
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 3, UserInstanceId = Me }]);
                // Heroes 1 and 2 defend the castle in both states, hero 3 only in the second. Hero
                // 4 is also marked as a defender but belongs to division 8 and must not count:
                // otherwise "two defenders" would hold three, the number that fails the
                // requirement.
                Managers.HeroManager.Upsert(
                [
                    new HeroDataRecord { InstanceId = 1, UserInstanceId = Me, DefenseCastle = true },
                    new HeroDataRecord { InstanceId = 2, UserInstanceId = Me, DefenseCastle = true },
                    new HeroDataRecord { InstanceId = 3, UserInstanceId = Me, DefenseCastle = state == "three defenders" },
                    new HeroDataRecord { InstanceId = 4, UserInstanceId = Me, DefenseCastle = true, DivisionInstanceId = 8 },
                ]);
                return null;
            case "alliance rally" or "other alliance's rally":
                SignIn(MyAlliance);
                // The rally is led by user 2, so what decides is the alliance id alone: 50 is the
                // player's own, 60 is not.
                Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 5, UserInstanceId = 2, AllianceInstanceId = state == "alliance rally" ? MyAlliance : 60 }]);
                return null;
            case "level 0 building":
                // Level 0 is refused by BuddyBuildingRequired, while the same building at level 3
                // is accepted.
                return new BuildingBuddy(Building(0));
            case "building":
                return new BuildingBuddy(Building(3));
            case "building slot":
                // Fills the slot and returns no buddy, so only a requirement that reads the slot
                // can be met.
                UiParameterContainer.Building = Building(2);
                return null;
            case "levelling up":
                return WorkingOn(ConstructionActionType.LevelUp, Now.AddMinutes(1));
            case "tearing down":
                return WorkingOn(ConstructionActionType.TearDown, Now.AddMinutes(1));
            case "worker doing nothing":
                // The end time is a minute ahead, as for a real job, so the action kind alone
                // causes the refusal.
                return WorkingOn(ConstructionActionType.None, Now.AddMinutes(1));
            case "worker done":
                // One second past the end: the worker's record is still there, but the building
                // counts as idle again.
                return WorkingOn(ConstructionActionType.LevelUp, Now.AddSeconds(-1));
            case "bank" or "bank and salary" or "bank and empty vault" or "bank and deposit" or "locked bank and salary":
                SignIn(alliance: 0);
                // The five bank states share this branch and are told apart by parts of their
                // names: "locked" in front, "salary", "vault" or "deposit" at the end. Plain
                // "bank" matches none of them and fails BankIdleRequired, which needs a salary or
                // an empty vault beside an unlocked bank.
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 20, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Bank, Level = 1, Locked = state.StartsWith("locked", StringComparison.Ordinal) }]);
                if (state.EndsWith("salary", StringComparison.Ordinal))
                {
                    UiParameterContainer.UserSalary = new UserSalary(new UserSalaryDataRecord { InstanceId = 21 }, null);
                }

                if (state.EndsWith("vault", StringComparison.Ordinal) || state.EndsWith("deposit", StringComparison.Ordinal))
                {
                    // DataKey 0 is a vault that holds no deposit, 3 one that does. The same record
                    // therefore meets BankIdleRequired in the first case and VaultRequired, but
                    // not the idle one, in the second.
                    Managers.VaultManager.Upsert([new VaultDataRecord { InstanceId = 22, UserInstanceId = Me, DataKey = state.EndsWith("deposit", StringComparison.Ordinal) ? 3 : 0 }]);
                }

                return null;
            case "forging" or "forged" or "blacksmith idle" or "blacksmith without its building":
                SignIn(alliance: 0);
                // The blacksmith's own record is stored in all four states; without the building
                // beside it the idle requirement must still be refused.
                if (state != "blacksmith without its building")
                {
                    Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 40, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Blacksmith, Level = 1 }]);
                }

                // The prefix "forg" covers both "forging" and "forged", which carry gear key 700;
                // time then parts them, three minutes ahead being work and three minutes past
                // being done. The idle states have key 0, so their past end time does not make
                // them done.
                Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 41, UserInstanceId = Me, LordGearDataKey = state.StartsWith("forg", StringComparison.Ordinal) ? 700 : 0, ForgeEndTime = state == "forging" ? Now.AddMinutes(3) : Now.AddMinutes(-3) }]);
                return null;
            case "training":
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 42, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.InfantryBarracks, Level = 2 }]);
                // Barracks 43 is of another kind and idle. It is stored first to show that the
                // building is paired with the barracks of its own kind: taking 43 would make
                // "training" look idle.
                Managers.BarracksManager.Upsert(
                [
                    new BarracksDataRecord { InstanceId = 43, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.ArcherBarracks },
                    new BarracksDataRecord { InstanceId = 44, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.InfantryBarracks, TrainingTroopKey = 5, TrainingTroopEndTime = Now.AddHours(1) },
                ]);
                return new BuildingBuddy(Managers.BuildingManager.FindByInstanceId(42)!);
            case "treating":
                SignIn(alliance: 0);
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 45, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hospital, Level = 1 }]);
                // Three troops under treatment with an end one minute ahead: the hospital is at
                // work, so the requirement for idle or done is refused.
                Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 46, UserInstanceId = Me, Records = [new TreatmentRecord { InstanceId = 1, Quantity = 3 }], TreatmentTroopEndTime = Now.AddMinutes(1) }]);
                return null;
            case "setting up traps" or "setting up unknown traps" or "traps set up":
                SignIn(alliance: 0);
                // Only troop 900 gets a table row. A trap with key 901 has an end time ahead as
                // well, yet does not count as work, because its key leads to no row.
                TableRows.Import(DataManager.Instance!.DataCaches.Troop, TableRows.Row<TroopData>(900, string.Empty));
                Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 47, UserInstanceId = Me, SetupTrapDataKey = state == "setting up unknown traps" ? 901 : 900, SetupTrapEndTime = state == "traps set up" ? Now.AddMinutes(-1) : Now.AddMinutes(1) }]);
                return null;
            case "researching" or "research done":
                SignIn(alliance: 0);
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 48, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Academy, Level = 1 }]);
                Managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 49, UserInstanceId = Me }]);
                // The academy refers to research skill 49 by id, so that record is stored before
                // it. When the end has passed, the work requirement fails, but the academy itself
                // is still found.
                Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 50, UserInstanceId = Me, LevelUpResearchSkillInstanceId = 49, ResearchSkillLevelUpEndTime = state == "researching" ? Now.AddMinutes(1) : Now.AddMinutes(-1) }]);
                return null;
            case "building with levels":
                // Marks the Academy kind as having levels. "building" returns the same building
                // without this row and is refused by the level-view requirement, so the table
                // decides and not the building's level.
                TableRows.Import(DataManager.Instance!.DataCaches.Building, TableRows.Row<BuildingData>(1, "<BuildingLevelType>Academy</BuildingLevelType><HasLevel>true</HasLevel>"));
                return new BuildingBuddy(Building(3));
            case "locked building" or "unlockable building":
                TableRows.Import(DataManager.Instance!.DataCaches.Building, TableRows.Row<BuildingData>(1, "<BuildingLevelType>Pub</BuildingLevelType><IsInitiallyLocked>true</IsInitiallyLocked>"));
                // Two requisites for the same kind: Hall 3 at level 0 and Hall 9 at level 1.
                // Unlocking goes by the first, so Hall 2 leaves the Pub locked and Hall 3 makes it
                // unlockable; if the second were read, Hall 3 would not be enough and the
                // "unlockable building" rows would fail.
                TableRows.Import(
                    DataManager.Instance!.DataCaches.BuildingRequisite,
                    TableRows.Row<BuildingRequisiteData>(1, "<BuildingLevelType>Pub</BuildingLevelType><Level>0</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>3</RequiredBuildingLevel>"),
                    TableRows.Row<BuildingRequisiteData>(2, "<BuildingLevelType>Pub</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>9</RequiredBuildingLevel>"));
                Managers.BuildingManager.Upsert(
                [
                    new BuildingDataRecord { InstanceId = 53, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hall, Level = state == "locked building" ? 2 : 3 },
                    new BuildingDataRecord { InstanceId = 54, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Pub, Locked = true },
                ]);
                return new BuildingBuddy(Managers.BuildingManager.FindByInstanceId(54)!);
            case "field filled for two hours" or "field collected half a minute ago" or "field not built":
                // Both levels yield 100 an hour. Two hours give 200 to collect; 30 seconds give
                // 100 x 30 / 3600, about 0.8, which is less than one unit and so nothing to
                // collect. The level 0 row has the same yield on purpose: the field that is not
                // built also has two hours behind it, so it is refused for its level and not for
                // an empty store.
                TableRows.Import(DataManager.Instance!.DataCaches.Resource, TableRows.Row<MovableResourceData>(1, "<Level>2</Level><QuantityPerHour>100</QuantityPerHour><ResourceType>Food</ResourceType>"), TableRows.Row<MovableResourceData>(2, "<Level>0</Level><QuantityPerHour>100</QuantityPerHour><ResourceType>Food</ResourceType>"));
                Managers.MovableResourceManager.Upsert(
                [
                    new MovableResourceDataRecord
                    {
                        InstanceId = 70,
                        UserInstanceId = Me,
                        ResourceType = ResourceType.Food,
                        Level = state == "field not built" ? 0 : 2,
                        LastAccessTime = state == "field collected half a minute ago" ? Now.AddSeconds(-30) : Now.AddHours(-2),
                    },
                ]);
                return new MovableBuddy(Managers.MovableResourceManager.FindByInstanceId(70)!);
            case "healing ward":
                // Movable like a field, but it yields no resource, and its level of 3 does not
                // make up for that.
                Managers.MovableHealingWardManager.Upsert([new MovableHealingWardDataRecord { InstanceId = 71, Level = 3 }]);
                return new MovableBuddy(Managers.MovableHealingWardManager.FindByInstanceId(71)!);
            case "levelling up within the free time" or "levelling up beyond the free time":
                // The free time is reached through a chain: the user names kingdom 7, the kingdom
                // names realm 3, and the realm's row gives 300 seconds. A level-up with 4 minutes
                // left (240 seconds) lies within it, one with 6 minutes (360 seconds) beyond.
                // Plain "levelling up" has only one minute left but no chain, and so no free time
                // to fall within.
                My.SetComplete(Me);
                Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
                Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);
                TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(3, "<BaseFreeCompleteSeconds>300</BaseFreeCompleteSeconds>"));
                return WorkingOn(ConstructionActionType.LevelUp, state.Contains("within", StringComparison.Ordinal) ? Now.AddMinutes(4) : Now.AddMinutes(6));
            case "banned":
                // The dates stay at their defaults; a filled slot is what the requirement asks
                // for.
                UiParameterContainer.BanInfo = new Varnis.Platform.BanInformation("u", "spam", default, default, "banned");
                return null;
            case "quests under way":
                SignIn(alliance: 0);
                Managers.MainQuestManager.Upsert(
                [
                    new MainQuestDataRecord { InstanceId = 60, UserInstanceId = Me, Complete = true },
                    new MainQuestDataRecord { InstanceId = 61, UserInstanceId = Me },
                ]);
                Managers.SubQuestManager.Upsert([new SubQuestDataRecord { InstanceId = 62, UserInstanceId = Me, Complete = true }]);
                Managers.DailyQuestManager.Upsert([new DailyQuestDataRecord { InstanceId = 63, UserInstanceId = Me }]);
                return null;
            case "goods renewable" or "goods renewed":
                SignIn(alliance: 0);
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 51, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = 1 }]);
                // A next update exactly at Now already counts as due, so the limit belongs to the
                // renewable side; two hours ahead does not.
                Managers.TradingPostManager.Upsert([new TradingPostDataRecord { InstanceId = 52, UserInstanceId = Me, NextUpdateTime = state == "goods renewable" ? Now : Now.AddHours(2) }]);
                return null;
            case "tile selected":
                // Goes through the selection helper instead of returning a buddy, since
                // SelectedTileRequired asks for the current selection.
                KingdomObjectSelectionHelper.Select(new Tile(new Hex(4, 2)));
                return null;
            case "tile buddy":
                return new TileBuddy(new Tile(new Hex(4, 2)));
            case "bare tile":
                // Returned without a TileBuddy around it: BuddyTileRequired accepts the tile
                // itself as well as its buddy.
                return new Tile(new Hex(4, 2));
            default:
                return null;
        }
    }

    /// <summary>
    /// The squads share one expiry, so moving the clock past it expires whichever of them a window
    /// shows.
    /// </summary>
    private void Squads(params long[] ids) =>
        Managers.MonsterSquadManager.Upsert([.. ids.Select(id => new MonsterSquadDataRecord { InstanceId = id, ExpireTime = Now.AddMinutes(5) })]);

    /// <summary>
    /// Gives the building from Building(3) a worker with the action and end under test. Worker 30
    /// is busy for an hour on building 99 and is stored first, so a check that took any worker of
    /// the player, without comparing targets, would see a build job and give wrong answers.
    /// </summary>
    private BuildingBuddy WorkingOn(ConstructionActionType action, DateTime end)
    {
        var building = Building(3);
        Managers.ConstructionWorkerManager.Upsert(
        [
            new ConstructionWorkerDataRecord { InstanceId = 30, UserInstanceId = Me, TargetType = ConstructionTargetType.Building, TargetInstanceId = 99, ActionType = ConstructionActionType.Build, EndTime = Now.AddHours(1) },
            new ConstructionWorkerDataRecord { InstanceId = 31, UserInstanceId = Me, TargetType = ConstructionTargetType.Building, TargetInstanceId = building.Record.InstanceId, ActionType = action, EndTime = end },
        ]);
        return new BuildingBuddy(building);
    }

    /// <summary>
    /// Stores the building under the same id at each call, so a second call changes its level
    /// instead of adding another. The object is then fetched from the manager, which makes it the
    /// one that the checks find through the records.
    /// </summary>
    private Building Building(int level)
    {
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 10, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Academy, Level = level }]);
        return Managers.BuildingManager.FindByInstanceId(10)!;
    }

    /// <summary>
    /// Makes Me the local player, by id first and then by a user record. A non-zero alliance needs
    /// two entries, its id on the user and a record of its own; 0 means no alliance, and storing a
    /// record for it would create one with id 0.
    /// </summary>
    private void SignIn(long alliance)
    {
        My.SetComplete(Me);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = alliance }]);
        if (alliance != 0)
        {
            Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = alliance }]);
        }
    }
}
