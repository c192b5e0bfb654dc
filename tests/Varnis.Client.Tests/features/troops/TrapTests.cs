/*
 * Tests the trap tower from its set-up job to its unlocked kinds, limits, costs and events. The
 * Trap helper places the tower at a level, stores one job record and returns the trap, so calling
 * it again with other arguments changes the same trap. Reads see a stored record at once;
 * record-change events wait for Publish, and the finish announcement comes from
 * TrapManager.OnTick. Options and gold are set on the CityFixture before the values that depend on
 * them are read.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

/// <summary>
/// The trap tower's model on a city of its own: trap levels 1 (kinds 101 and 201), 5 (102) and 9 (103), each holding
/// 1000 traps and 200 a job; a trap of kind 101 costs 75 food and takes 3 minutes at the realm's speed of 1.
/// </summary>
public sealed class TrapTests : IDisposable
{
    private const long TrapId = 7001;

    /// <summary>
    /// The realm's settings are handed to the fixture when it is built. Gold of 1 with a factor of
    /// 2 prices the time left at one gold per two seconds.
    /// </summary>
    private readonly CityFixture _city = new("<ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond><NeedGoldForSecondFactor>2</NeedGoldForSecondFactor><BaseTrapSetupSpeed>1</BaseTrapSetupSpeed>");

    public TrapTests()
    {
        // Kind 101 alone has a cost and a time, so the cost tests use it. The infantry row 1001 is
        // there to show that soldiers are not counted as traps.
        TableRows.Import(CityFixture.Tables.Troop,
            TableRows.Row<TroopData>(101, "<FoodCost>75</FoodCost><SummoningTimeSeconds>3</SummoningTimeSeconds><Tier>1</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"),
            TableRows.Row<TroopData>(102, "<Tier>2</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"),
            TableRows.Row<TroopData>(103, "<Tier>3</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"),
            TableRows.Row<TroopData>(201, "<Tier>1</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiSiegeWeaponTrap</TroopType>"),
            TableRows.Row<TroopData>(1001, "<Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"));
        // The levels have gaps on purpose: a tower at level 2 or 3 finds no row of its own.
        TableRows.Import(CityFixture.Tables.Trap,
            Level(21001, 1, "<long>101</long><long>201</long>"),
            Level(21005, 5, "<long>102</long>"),
            Level(21009, 9, "<long>103</long>"));
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// A row names just the kinds its own level adds. The kinds available at a level are gathered
    /// from the rows up to it.
    /// </summary>
    private static string Level(long key, int level, string keys) =>
        TableRows.Row<TrapData>(key, $"<Level>{level}</Level><MaxTrainingTroopQuantity>200</MaxTrainingTroopQuantity><MaxTrapCapacity>1000</MaxTrapCapacity><UnlockedTroopKeys>{keys}</UnlockedTroopKeys>");

    /// <summary>
    /// A key of 0 stores an idle record. The start is 60 minutes before the end, so the default of
    /// 30 minutes left is a job half done, and the quantity is 25 in all cases.
    /// </summary>
    private Trap Trap(int towerLevel, long key = 0, int minutesLeft = 30, long oldKey = 0)
    {
        _city.Building(BuildingLevelType.Trap, towerLevel);
        var end = CityFixture.Now.AddMinutes(minutesLeft);
        _city.Managers.TrapManager.Upsert([new TrapDataRecord
        {
            InstanceId = TrapId, UserInstanceId = CityFixture.Me, SetupTrapDataKey = key, OldTrapDataKey = oldKey, SetupTrapQuantity = 25,
            SetupTrapStartTime = end.AddMinutes(-60), SetupTrapEndTime = end,
        }]);
        return _city.Managers.TrapManager.FindByInstanceId(TrapId)!;
    }

    /// <summary>
    /// The end time outranks the old key: the last row was a tier upgrade, but once over it is
    /// completed and no longer upgrading.
    /// </summary>
    public static TheoryData<long, int, long, bool, bool, bool, bool, bool> States => new()
    {
        // key, minutes left, old key: ready, running, completed, setting up, upgrading
        { 0, 30, 0, true, false, false, false, false },
        { 101, 30, 0, false, true, false, true, false },
        { 102, 30, 12, false, true, false, false, true },
        { 101, 0, 0, false, false, true, false, false },
        { 101, -5, 12, false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void ExactlyOneWorkStateHolds_AndATierUpgradeIsToldApartByItsOldKey(long key, int minutesLeft, long oldKey, bool ready, bool running, bool completed, bool setup, bool upgrading)
    {
        var trap = Trap(1, key, minutesLeft, oldKey);

        Assert.Equal((ready, running, completed, setup, upgrading), (trap.WorkCenter.Ready, trap.WorkCenter.IsSetup, trap.WorkCenter.Completed, trap.WorkCenter.IsTrapSetup, trap.WorkCenter.IsTroopTierUpgrading));
    }

    [Fact]
    public void EveryRecordChange_ReportsTheSetUpsEnd_OrNowWhenNoneRuns()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += ends.Add;
        var end = Trap(1, 101, 30).Record.SetupTrapEndTime;
        _city.Publish();
        // The idle record still has an end 30 minutes ahead. The key of 0 makes the tower report
        // the current time instead.
        Trap(1, 0);
        _city.Publish();

        Assert.Equal([end, CityFixture.Now], ends);
    }

    [Fact]
    public void AJobEndingNow_HasNoTimeLeft_AndIsWhollyDone()
    {
        var trap = Trap(1, 101, 0);

        Assert.Equal((TimeSpan.Zero, 1f, 0L), (trap.WorkCenter.RemainTime, trap.WorkCenter.Progress, trap.WorkCenter.RequireImmeditelySetupGoldCost));
    }

    [Fact]
    public void TheGoldToFinish_IsTheTimeLeftPricedByTheKingdom()
    {
        var trap = Trap(1, 101, 30);

        // 1800 seconds at a gold per two.
        Assert.Equal((TimeSpan.FromMinutes(30), 0.5f, 900L), (trap.WorkCenter.RemainTime, trap.WorkCenter.Progress, trap.WorkCenter.RequireImmeditelySetupGoldCost));
    }

    /// <summary>
    /// Capacity is 1000 raised by 15.5 percent, 1155. For a job the percentage applies to the
    /// level's 200 first and the flat bonus is added after: 200 × 1.5 + 10 = 310, where adding
    /// first would give 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1000, 200)]
    [InlineData(0.155f, 10f, 0.5f, 1155, 310)]
    public void TheCapacityAndThePerJobMaximum_FollowTheLevelAndTheOptions(float capacityPercent, float queuePlus, float queuePercent, int capacity, int perJob)
    {
        _city.Bonus(OptionType.TrapMaximumPercent, capacityPercent);
        _city.Bonus(OptionType.TrapSetupQueueSizePlus, queuePlus);
        _city.Bonus(OptionType.TrapSetupQueueSizePercent, queuePercent);
        var trap = Trap(1);

        Assert.Equal((capacity, perJob), (trap.CurrentLevelMaxCapacity, trap.MaxSetupQuantity));
    }

    /// <summary>
    /// The room is the smaller of 200 and the capacity left, and not below 0. With 850 held, 150
    /// remain; with 1200 held the remainder would be -200, so the room is 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 200)]
    [InlineData(850L, 150)]
    [InlineData(1000L, 0)]
    [InlineData(1200L, 0)]
    public void TheRoomOfAJob_IsThePerJobMaximumWithinWhatTheHeldTrapsOfEveryKindLeave(long held, int room)
    {
        var trap = Trap(1);
        // The held count is split over two kinds to show that they share one capacity. The second
        // half is taken as the remainder, so an odd count would lose nothing. The 5000 infantry
        // must not be counted.
        _city.Managers.TroopManager.Upsert([
            new TroopDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, DataKey = 101, Count = held / 2 },
            new TroopDataRecord { InstanceId = 2, UserInstanceId = CityFixture.Me, DataKey = 201, Count = held - (held / 2) },
            new TroopDataRecord { InstanceId = 3, UserInstanceId = CityFixture.Me, DataKey = 1001, Count = 5000 },
        ]);

        Assert.Equal((held, room), (trap.HeldTraps, trap.SetupRoom));
    }

    /// <summary>
    /// The discount is a negative option value. 75 less a tenth is 67.5, cut to 67 for one trap
    /// before multiplying, so ten cost 670 and not 675. Time is untouched: the row's value of 3
    /// counts as 3 minutes, 180 seconds a trap and 1800 for ten.
    /// </summary>
    [Theory]
    [InlineData(0f, 75L, 1800.0)]
    [InlineData(-0.1f, 67L, 1800.0)]
    public void TheCostAndTimeOfAJob_FollowTheKindAndTheOptions(float discount, long food, double seconds)
    {
        _city.Bonus(OptionType.TrapSetupDiscountPercent, discount);
        var trap = Trap(1);
        var row = CityFixture.Tables.Troop.Find(101);

        Assert.Equal((food, food * 10, seconds), (trap.CostPerTrap(row).Food, trap.SetupCost(row, 10).Food, trap.SetupSeconds(row, 10)));
    }

    /// <summary>
    /// The next level is the next row that unlocks something, not the level plus one: a tower at 3
    /// waits for 5. At 9 nothing follows, which is told by 0 and an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, new long[] { 101, 201 }, 5, new long[] { 102 })]
    [InlineData(5, new long[] { 101, 201, 102 }, 9, new long[] { 103 })]
    [InlineData(9, new long[] { 101, 201, 102, 103 }, 0, new long[0])]
    public void TheKindsUnlocked_AndTheNextToUnlock_FollowTheTowersLevel(int level, long[] available, int nextLevel, long[] next)
    {
        var trap = Trap(level);

        Assert.Equal(available, trap.TroopCenter.AvailableTroopKeys);
        Assert.Equal(nextLevel, trap.TroopCenter.GetNextUnlockLevel());
        Assert.Equal(next, trap.TroopCenter.GetNextUnlockTroops().Select(static row => row.Key));
    }

    [Fact]
    public void AtTheTopLevel_TheNextLevelIsTheCurrentOne()
    {
        var trap = Trap(9);

        // Sharing the same row object, not just equal values, means a caller gets a next level at
        // the top without a null check.
        Assert.Same(trap.CurrentLevelData, trap.NextLevelData);
        Assert.Equal(trap.CurrentLevelMaxCapacity, trap.NextLevelMaxCapacity);
    }

    [Fact]
    public void AFinishedJob_IsAnnouncedOnce_AndOnlyForTheLocalPlayer()
    {
        var heard = new List<long>();
        GameStateHelper.OnTrapFinish += trap => heard.Add(trap.Record.UserInstanceId);
        // The finished jobs differ in owner, and the list holds user ids, so a single entry proves
        // both the owner check and the silent second tick.
        Trap(1, 101, -1);
        _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 7002, UserInstanceId = CityFixture.Other, SetupTrapDataKey = 101, SetupTrapEndTime = CityFixture.Now.AddMinutes(-1) }]);

        _city.Managers.TrapManager.OnTick();
        _city.Managers.TrapManager.OnTick();

        Assert.Equal([CityFixture.Me], heard);
    }

    [Fact]
    public void ATowerWithoutALevelRow_AllowsNoTraps()
    {
        // Level 2 falls into a gap of the table. Unlike the barracks, the tower then gives a null
        // row, so callers must check CurrentLevelData, while the derived numbers fall to 0.
        var trap = Trap(2);

        Assert.Equal((null, 0, 0, 0), (trap.CurrentLevelData, trap.CurrentLevelMaxCapacity, trap.MaxSetupQuantity, trap.SetupRoom));
    }

    [Fact]
    public void ItsCenters_FindTheOwnersTowerAndUser_AndThePlayerFindsItsTrap()
    {
        // Level 3 has no row either; the lookups go by owner and building type and do not need
        // one.
        var trap = Trap(3);

        Assert.Same(_city.Managers.BuildingManager.FindByUserAndType(CityFixture.Me, BuildingLevelType.Trap), trap.BuildingCenter.Active);
        Assert.Same(_city.MyUser, trap.UserCenter.Active);
        Assert.Same(trap, _city.MyUser.TrapCenter.Active);
        Assert.Same(trap, _city.Managers.TrapManager.FindByUserInstanceId(CityFixture.Me));
        Assert.Same(trap, My.BuildingsAs.Trap);
    }

    /// <summary>
    /// The price is 900 for 1800 seconds, and having exactly 900 is enough.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(899, true)]
    [InlineData(900, false)]
    public void GoldLacks_BelowThePriceOfTheTimeLeft(long gold, bool lacking)
    {
        _city.Points(gold: gold);
        var trap = Trap(1, 101, 30);

        Assert.Equal(lacking, trap.WorkCenter.SetupGoldLacking);
    }

    [Fact]
    public void AnIdleRecord_RearmsTheAnnouncement_AndEveryChangeReportsTheJobsEndOrNow()
    {
        var heard = new List<long>();
        var ends = new List<DateTime>();
        GameStateHelper.OnTrapFinish += trap => heard.Add(trap.Record.InstanceId);
        GameStateHelper.OnLobbyScheduleEndTimeChanged += end => ends.Add(end);
        var running = Trap(1, 101, 3).Record.SetupTrapEndTime;
        _city.Publish();
        // This record is not published on its own: the tick reads it directly. It is replaced by
        // the idle one before the next Publish, so its end does not show up in the reported ends.
        Trap(1, 101, -1);
        _city.Managers.TrapManager.OnTick();
        // Publishing the idle record does two things at once: it allows a second announcement and
        // reports the current time.
        Trap(1);
        _city.Publish();
        Trap(1, 101, -1);
        _city.Managers.TrapManager.OnTick();

        Assert.Equal([TrapId, TrapId], heard);
        // Two ends for four stored records, since Publish ran twice.
        Assert.Equal([running, CityFixture.Now], ends);
    }

    [Fact]
    public void EachRecordChange_TellsTheJobsListenersWhatItShows()
    {
        // The listeners are attached to this trap object and still hear the idle record stored
        // later, because storing a record under the same id updates the trap in place.
        var trap = Trap(1, 101, 30);
        var heard = new List<string>();
        trap.WorkCenter.OnSetupProgressing += t => heard.Add("progressing " + t.Record.SetupTrapDataKey);
        trap.WorkCenter.OnSetupCompleteNotice += (kind, quantity) => heard.Add($"notice {kind?.Key} {quantity}");
        trap.WorkCenter.OnSetupComplete += (kind, quantity) => heard.Add($"complete {kind?.Key} {quantity}");
        trap.WorkCenter.OnSetupEnd += kind => heard.Add($"end {kind?.Key}");

        _city.Publish();
        _city.Advance(TimeSpan.FromMinutes(30));
        // Here the job ends at this very moment, so both the notice and the completion are told.
        trap.WorkCenter.Begin();
        _city.Advance(TimeSpan.FromSeconds(2));
        // Two seconds after the end the notice is too late, but the completion is told again: it
        // repeats while the finished job waits.
        trap.WorkCenter.Do();
        // The key is now 0, yet the end event names kind 101, so the work center has to remember
        // the kind of the job before. The second Publish below adds nothing.
        Trap(1, minutesLeft: -1);
        _city.Publish();
        _city.Publish();

        // The notice only within a second of the end; the end once, when the tower turns idle after a job.
        Assert.Equal(["progressing 101", "notice 101 25", "complete 101 25", "complete 101 25", "end 101"], heard);
    }

    // The notice is told within a second of the job's end, that second included.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1_000, true)]
    [InlineData(1_001, false)]
    public void TheJustEndedNotice_IsToldWithinASecondOfTheEnd(int millisecondsAfter, bool notice)
    {
        var trap = Trap(1, 101, 30);
        var heard = new List<string>();
        trap.WorkCenter.OnSetupCompleteNotice += (kind, quantity) => heard.Add($"notice {kind?.Key} {quantity}");
        trap.WorkCenter.OnSetupComplete += (kind, quantity) => heard.Add($"complete {kind?.Key} {quantity}");

        // The clock moves without a Publish and Do is called by hand, so what is heard depends on
        // the time since the end alone.
        _city.Advance(TimeSpan.FromMinutes(30) + TimeSpan.FromMilliseconds(millisecondsAfter));
        trap.WorkCenter.Do();

        Assert.Equal(notice ? ["notice 101 25", "complete 101 25"] : ["complete 101 25"], heard);
    }

    [Fact]
    public void TheSpeedUpParameters_NameThePlayersTrapJob_AndFallBackToNowWithoutARecord()
    {
        var centers = _city.MyUser.TrapCenter;
        // With no trap record yet, the container must receive id 0, the current time and a zero
        // total.
        centers.SetAccelerationPopupData();
        Assert.Equal((0L, CityFixture.Now, TimeSpan.Zero), (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));

        var trap = Trap(1, 101, 30);
        centers.SetAccelerationPopupData();

        // The total is the 60 minutes from start to end, although 30 minutes are left.
        Assert.Equal((TrapId, AccelerationTargetType.Trap, TimeSpan.Zero, trap.Record.SetupTrapEndTime, TimeSpan.FromMinutes(60)),
            (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.AccelerationTargetType, UiParameterContainer.FreeCompleteTime, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));
    }

    [Fact]
    public void TheNewCenters_TagTheirLinesWithTheirOwnerAndTheirName()
    {
        // Opened before the writes so that it catches them. The tag starts with the id of the
        // owning object, 7001 for the trap and 1 for the user.
        using var log = new EngineLogLines();
        var trap = Trap(1);

        trap.UserCenter.Logger.WriteWarningLine("x");
        _city.MyUser.TrapCenter.Logger.WriteWarningLine("x");

        Assert.Single(log.Containing("7001:TrapUserCenter> x"));
        Assert.Single(log.Containing("1:UserTrapCenter> x"));
    }
}
