/*
 * Checks what a player's barracks report about training: work state, price to finish, batch limit,
 * unlocked troops, announcements and the values handed to the speed-up popup. A test puts options,
 * gold or records into its TroopFixture, whose Barracks helper hands back the barracks under test,
 * and then reads that object's centers. Job ends are set relative to the fixture's current time,
 * so zero or negative time left means the job is over. Record-change events need City.Publish to
 * be delivered, whereas finished jobs are announced by the manager's OnTick.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class BarracksTests : IDisposable
{
    private readonly TroopFixture _troops = new();

    public void Dispose() => _troops.Dispose();

    /// <summary>
    /// A key of 0 means no job, whatever the end time says, so the first row is ready with 30
    /// minutes left. With a key, an end in the future is training and an end of now or earlier is
    /// completed. The old key splits training into summoning (0) and upgrading (7 here), and a
    /// finished upgrade reports neither.
    /// </summary>
    public static TheoryData<long, int, long, bool, bool, bool, bool, bool> States => new()
    {
        // key, minutes left, old key: ready, training, completed, summoning, upgrading
        { 0, 30, 0, true, false, false, false, false },
        { 1001, 30, 0, false, true, false, true, false },
        { 1002, 30, 7, false, true, false, false, true },
        { 1002, 0, 7, false, false, true, false, false },
        { 1001, -5, 0, false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void ExactlyOneWorkStateHolds_AndATierUpgradeIsToldApartByItsOldKey(long key, int minutesLeft, long oldKey, bool ready, bool training, bool completed, bool summoning, bool upgrading)
    {
        var work = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, key, TimeSpan.FromMinutes(minutesLeft), oldKey).WorkCenter;

        // Comparing the five flags as one tuple also catches a second flag that is wrongly set
        // beside the expected one.
        Assert.Equal((ready, training, completed, summoning, upgrading), (work.Ready, work.IsTraining, work.Completed, work.IsTroopSummoning, work.IsTroopTierUpgrading));
    }

    [Fact]
    public void AnEndTimeOfNow_IsCompleted_WithNoTimeLeft_NoGoldToFinish_AndFullProgress()
    {
        // With no gold at all, the lacking flag can stay false only because the price of a
        // finished job is 0.
        _troops.City.Points(gold: 0);
        var work = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.Zero).WorkCenter;

        Assert.Equal((true, TimeSpan.Zero, 0L, 1f, false), (work.Completed, work.RemainTime, work.RequireImmeditelyTrainingGoldCost, work.Progress, work.TrainingGoldLacking));
    }

    [Fact]
    public void TheGoldToFinish_IsTheTimeLeftPricedByTheKingdom_RoundedUp()
    {
        // 90 seconds at one gold per two seconds cost 45, so 44 is the largest amount that still
        // falls short.
        _troops.City.Points(gold: 44);
        var work = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.FromSeconds(90)).WorkCenter;

        // One gold per two seconds in the fixture's realm.
        Assert.Equal((45L, true), (work.RequireImmeditelyTrainingGoldCost, work.TrainingGoldLacking));
    }

    [Theory]
    [InlineData(0f, 0f, 100)]
    [InlineData(0.1f, 5f, 115)]
    public void TheBatchLimit_FollowsTheLevelAndTheOptions(float percent, float plus, int limit)
    {
        // The first case leaves the options unset and expects the level's plain 100. In the
        // second, 100 raised by a tenth and then by 5 gives 115.
        if (percent != 0f)
        {
            _troops.City.Bonus(OptionType.TrainQuantityPercent, percent);
            _troops.City.Bonus(OptionType.TrainQuantityPlus, plus);
        }

        Assert.Equal(limit, _troops.Barracks(BuildingLevelType.InfantryBarracks, 1).MaxTrainingProductionQuantity);
    }

    [Fact]
    public void AMissingLevelRow_GivesAnEmptyRow_SoTheBatchIsTheBonusesOnly()
    {
        _troops.City.Bonus(OptionType.TrainQuantityPlus, 7f);

        // The fixture has no level 9 row. The barracks then offer a row with a quantity of 0
        // instead of null, so the limit is 0 + 7 = 7 and callers can read CurrentLevelData without
        // a null check.
        var barracks = _troops.Barracks(BuildingLevelType.InfantryBarracks, 9);

        Assert.Equal((0, 7), (barracks.CurrentLevelData.MaxTrainingTroopQuantity, barracks.MaxTrainingProductionQuantity));
    }

    [Fact]
    public void TheTroopsOffered_AreTheCategorysRowsBelowTheKeyLimit_AndTheLevelUnlocksTiers()
    {
        // Level 2 has unlocked 1001 and 1002, and level 3 adds 1003. AllTroops also lists 1004,
        // which shows that it does not depend on what the level has unlocked.
        var barracks = _troops.Barracks(BuildingLevelType.InfantryBarracks, 2);
        var troops = barracks.TroopCenter;

        Assert.Equal([1001L, 1002, 1003, 1004], troops.AllTroops.Select(static row => row.Key));
        Assert.Equal([1001L, 1002], troops.AvailableTroopKeys);
        Assert.Equal((2, 3), (troops.CurrentAvailableGreatestTier, troops.NextUnlockLevel));
        Assert.Equal([1003L], troops.NextUnlockTroops.Select(static row => row.Key));

        // At level 3 nothing more follows, which is told by a next level of 0 and an empty list,
        // not by null.
        var top = _troops.Barracks(BuildingLevelType.InfantryBarracks, 3).TroopCenter;
        Assert.Equal(0, top.NextUnlockLevel);
        Assert.Empty(top.NextUnlockTroops);
    }

    [Fact]
    public void AFinishedJob_IsAnnouncedOnce_OnlyForTheLocalPlayer_AndAnIdleRecordRearmsIt()
    {
        var finished = new List<long>();
        GameStateHelper.OnBarracksFinish += barracks => finished.Add(barracks.Record.InstanceId);
        // Both jobs ended a second ago and differ in owner, so the other player's id would show up
        // in the list if the owner were not checked.
        var mine = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.FromSeconds(-1));
        _troops.Barracks(BuildingLevelType.ArcherBarracks, 1, 2001, TimeSpan.FromSeconds(-1), user: CityFixture.Other);
        var manager = _troops.Managers.BarracksManager;

        manager.OnTick();
        manager.OnTick();
        // An idle record under the same barracks has to be published before the next finished job
        // is stored. That change clears the memory of the first announcement; without it the last
        // tick would stay silent like the second one.
        _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 0);
        _troops.City.Publish();
        _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.FromSeconds(-1));
        manager.OnTick();

        Assert.Equal([mine.Record.InstanceId, mine.Record.InstanceId], finished);
    }

    [Fact]
    public void EveryRecordChange_ReportsTheJobsEnd_OrNowWhenNothingRuns()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += end => ends.Add(end);
        // The end is read from the stored record, so the test does not repeat the fixture's own
        // time arithmetic.
        var end = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.FromMinutes(3)).Record.TrainingTroopEndTime;
        // Publishing after each change gives one reported end per change: the running job's end
        // first, then the current time for the idle record.
        _troops.City.Publish();
        _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 0);
        _troops.City.Publish();

        Assert.Equal([end, CityFixture.Now], ends);
    }

    [Fact]
    public void TheSpeedUpParameters_NameTheBarracks_AndFallBackToNowWithoutOne()
    {
        var centers = _troops.Me.BarracksCenter;
        var footmen = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1, 1001, TimeSpan.FromMinutes(3));

        centers.SetAccelerationPopupData(footmen.Record.InstanceId, BarracksType.Infantry);
        // The total of 20 minutes is the length of the whole job, not the 3 minutes that are left.
        Assert.Equal((footmen.Record.InstanceId, AccelerationTargetType.Training, footmen.Record.TrainingTroopEndTime, TimeSpan.FromMinutes(20)),
            (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.AccelerationTargetType, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));

        // No barracks match this id and type. The container is static and still holds the values
        // of the call before, so the check also proves that a miss overwrites the end and the
        // total.
        centers.SetAccelerationPopupData(5, BarracksType.Cavalry);
        Assert.Equal((CityFixture.Now, TimeSpan.Zero), (UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));
        Assert.Same(footmen, centers.Footman);
        Assert.Null(centers.Rider);
    }

    [Fact]
    public void TheTrainingTimePreview_AddsTheCampsAndTheSpeedOption_ToTheRealmsSpeed()
    {
        // Sets the training speed of the realm with key 3 to 2 before the barracks are asked for a
        // preview.
        TableRows.Import(CityFixture.Tables.Realm, TableRows.Row<RealmData>(3, "<BaseTrainSpeed>2</BaseTrainSpeed><ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond><NeedGoldForSecondFactor>2</NeedGoldForSecondFactor>"));
        _troops.City.Bonus(OptionType.TrainSpeedPercent, 1f);
        var barracks = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1);

        Assert.Equal(300.0, barracks.ExpectedTrainingSeconds(CityFixture.Tables.Troop.Find(1002), 10));
        // A missing troop row yields zero seconds instead of an exception.
        Assert.Equal(0.0, barracks.ExpectedTrainingSeconds(null, 10));
    }

    [Fact]
    public void TheCampsListed_AreEveryPlayersKnownCamps()
    {
        _troops.Managers.MovableMilitaryCampManager.Upsert(
        [
            new MovableMilitaryCampDataRecord { InstanceId = 9101, Level = 1, MovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp, UserInstanceId = CityFixture.Me },
            new MovableMilitaryCampDataRecord { InstanceId = 9102, Level = 1, MovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp, UserInstanceId = CityFixture.Other },
        ]);

        // The barracks belong to the local player, yet camp 9102 of the other player is listed
        // too: the list does not filter by owner.
        var camps = _troops.Barracks(BuildingLevelType.InfantryBarracks, 1).ArmyTentCenter.AllMovableMilitaryCamps;

        Assert.Equal([9101L, 9102], camps.Select(static camp => camp.Record.InstanceId));
    }
}
