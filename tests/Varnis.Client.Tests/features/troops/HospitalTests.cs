/*
 * Exercises the hospital through records stored by a local helper and read back from the
 * HospitalManager. A test first places the building, wounded troops or a worker in the
 * TroopFixture where it needs them, then calls the helper and reads the hospital or its centers.
 * Whether a treatment can start depends on three sources at once: the hospital's record, its
 * building and the owner's troops. Storing a record is enough for direct reads and for OnTick, but
 * record-change events arrive only after City.Publish.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

/// <summary>
/// The hospital's model on a city of troops (<see cref="TroopFixture"/>) with hospital levels 1 to 3: its centers, its
/// level rows, whether it may treat, the treatment it records and its announcement.
/// </summary>
public sealed class HospitalTests : IDisposable
{
    private const long HospitalId = 8001;

    private readonly TroopFixture _troops = new();

    /// <summary>
    /// The field initializer has already built the fixture when this body runs, so the rows go into
    /// its tables. Capacity is 100 times the level, which lets a test tell from the number alone
    /// which row was used.
    /// </summary>
    public HospitalTests() => TableRows.Import(CityFixture.Tables.Hospital,
        TableRows.Row<HospitalData>(12001, "<Level>1</Level><MaxWoundedQuantity>100</MaxWoundedQuantity>"),
        TableRows.Row<HospitalData>(12002, "<Level>2</Level><MaxWoundedQuantity>200</MaxWoundedQuantity>"),
        TableRows.Row<HospitalData>(12003, "<Level>3</Level><MaxWoundedQuantity>300</MaxWoundedQuantity>"));

    public void Dispose() => _troops.Dispose();

    private Managers Managers => _troops.Managers;

    /// <summary>The player's hospital with a treatment of <paramref name="quantities"/> ending after <paramref name="minutesLeft"/>.</summary>
    private Hospital Hospital(int[] quantities, int minutesLeft = 30, long user = CityFixture.Me, long id = HospitalId)
    {
        // The start lies 45 minutes before the end whatever the time left, so a treatment's length
        // is 45 minutes in all tests here. With minutesLeft at -1 it ended a minute ago.
        var end = CityFixture.Now.AddMinutes(minutesLeft);
        Managers.HospitalManager.Upsert([new HospitalDataRecord
        {
            // Storing the same id again changes the existing hospital, which is how tests move it
            // from busy to idle. Entry ids follow the position in the array: quantities 4, 0, 7
            // get 600, 601 and 602. An empty array means no treatment.
            InstanceId = id,
            UserInstanceId = user,
            Records = [.. quantities.Select((quantity, i) => new TreatmentRecord { InstanceId = 600 + i, Quantity = quantity, TroopDataKey = TroopFixture.Footman1 })],
            TreatmentTroopStartTime = end.AddMinutes(-45),
            TreatmentTroopEndTime = end,
        }]);
        return Managers.HospitalManager.FindByInstanceId(id)!;
    }

    [Fact]
    public void ItsCenters_FindTheOwnersBuildingAndUser_AndThePlayerFindsItsHospital()
    {
        var building = _troops.City.Building(BuildingLevelType.Hospital, 2);
        var hospital = Hospital([]);
        // A second hospital of another player makes the lookups prove that they go by owner and do
        // not just take the one hospital there is.
        Hospital([], user: CityFixture.Other, id: HospitalId + 1);

        Assert.Same(building, hospital.BuildingCenter.Active);
        Assert.Same(_troops.Me, hospital.UserCenter.Active);
        Assert.Same(hospital, _troops.Me.HospitalCenter.Active);
        Assert.Same(hospital, My.BuildingsAs.Hospital);
    }

    [Theory]
    [InlineData(2, 2, 200, 3, 300)]
    // At the top the next level is the top one again.
    [InlineData(3, 3, 300, 3, 300)]
    // A level the table lacks has no row; the next is looked up all the same.
    [InlineData(0, 0, null, 3, 100)]
    public void TheLevelRows_FollowTheBuildingsLevel(int buildingLevel, int level, int? current, int maxLevel, int? next)
    {
        // The next level is one up but capped at the table's top: 3 stays 3. From level 0 the
        // current row is null while the next is level 1 with a capacity of 100.
        _troops.City.Building(BuildingLevelType.Hospital, buildingLevel);
        var hospital = Hospital([]);

        Assert.Equal(3, hospital.HospitalList.Count());
        Assert.Equal((level, current, maxLevel, next), (hospital.Level, hospital.CurLevelData?.MaxWoundedQuantity, hospital.MaxLevel, hospital.NextLevelData?.MaxWoundedQuantity));
    }

    [Fact]
    public void WithoutItsBuilding_TheHospitalIsAtLevelZero_AndTreatsNothing()
    {
        // The wounded soldiers are there on purpose, so that the missing building is what keeps
        // the hospital from treating.
        _troops.Troop(TroopFixture.Footman1, 10, wounded: 5);
        var hospital = Hospital([]);

        Assert.Equal((0, null, false), (hospital.Level, hospital.BuildingCenter.Active, hospital.Treatable));
    }

    public static TheoryData<int[], int, bool, bool, bool, bool> Treating => new()
    {
        // quantities, minutes left, wounded, building locked: scheduling, treatable
        { [], 30, true, false, false, true },
        { [], 30, false, false, false, false },
        { [], 30, true, true, false, false },
        { [5], 30, true, false, true, false },
        // A finished treatment waits to be collected first.
        { [5], -1, true, false, false, false },
    };

    /// <summary>
    /// The first row meets all conditions and each later row breaks one of them. The last shows why
    /// Treatable is more than the opposite of Scheduling: a treatment that is over no longer counts
    /// as scheduled, yet still blocks a new one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Treating))]
    public void ATreatment_MayStart_WithWoundedAnOpenBuildingAndNoJobRunningOrWaiting(int[] quantities, int minutesLeft, bool wounded, bool locked, bool scheduling, bool treatable)
    {
        _troops.City.Building(BuildingLevelType.Hospital, 1, locked: locked);
        // The ten soldiers exist in both cases, so it is the wounded count, not the mere presence
        // of troops, that decides.
        _troops.Troop(TroopFixture.Footman1, 10, wounded: wounded ? 5 : 0);
        var hospital = Hospital(quantities, minutesLeft);

        Assert.Equal((scheduling, treatable), (hospital.Scheduling, hospital.Treatable));
    }

    [Fact]
    public void ALevelUpOfItsBuilding_KeepsTheHospitalBusy()
    {
        var building = _troops.City.Building(BuildingLevelType.Hospital, 1);
        _troops.Troop(TroopFixture.Footman1, 10, wounded: 5);
        // The hospital's own record is empty, so Scheduling can only come from the worker still
        // busy on the building for 5 minutes.
        _troops.City.Worker(50, target: building, left: TimeSpan.FromMinutes(5));
        var hospital = Hospital([]);

        Assert.Equal((true, false), (hospital.Scheduling, hospital.Treatable));
    }

    [Fact]
    public void TheTreatmentsTroops_AreTheRecordsEntriesWithSoldiers_ByTroopRecord()
    {
        var hospital = Hospital([4, 0, 7]);

        // The entry with quantity 0 is dropped, but the one after it keeps its own id 602; ids
        // come from the records and are not renumbered.
        Assert.Equal([(600L, 4), (602L, 7)], hospital.TreatmentTroopRecords.Select(static troop => (troop.TroopInstanceId, troop.Quantity)));
        // Duration spans start to end (45 minutes), not the 30 minutes that remain.
        Assert.Equal(TimeSpan.FromMinutes(45), hospital.Duration);
    }

    [Fact]
    public void FocusAndUnfocus_AreToldToTheirListeners()
    {
        var hospital = Hospital([]);
        var heard = new List<string>();
        hospital.OnFocus += h => heard.Add("focus " + h.Record.InstanceId);
        hospital.OnUnfocus += h => heard.Add("unfocus " + h.Record.InstanceId);

        hospital.Focus();
        hospital.Unfocus();

        Assert.Equal(["focus 8001", "unfocus 8001"], heard);
    }

    [Fact]
    public void AFinishedTreatment_IsAnnouncedOnce_OnlyForTheLocalPlayer_AndAnIdleRecordRearmsIt()
    {
        var heard = new List<long>();
        GameStateHelper.OnHospitalFinish += hospital => heard.Add(hospital.Record.InstanceId);
        // Both treatments ended a minute ago; the other player's hospital must stay unannounced.
        Hospital([5], -1);
        Hospital([5], -1, CityFixture.Other, HospitalId + 1);
        var manager = Managers.HospitalManager;

        manager.OnTick();
        manager.OnTick();
        // The empty record must be published to arm the announcement again. Only then does the
        // next finished treatment count as a new one for the last tick.
        Hospital([]);
        _troops.City.Publish();
        Hospital([5], -1);
        manager.OnTick();

        Assert.Equal([HospitalId, HospitalId], heard);
    }

    [Fact]
    public void EveryRecordChange_ReportsTheTreatmentsEnd_OrNowWhenNoneRuns()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += end => ends.Add(end);
        var end = Hospital([5], 3).Record.TreatmentTroopEndTime;
        _troops.City.Publish();
        // This record carries an end 30 minutes ahead by the helper's default. Because it has no
        // entries, the current time is reported instead of that end.
        Hospital([]);
        _troops.City.Publish();

        Assert.Equal([end, CityFixture.Now], ends);
    }

    [Fact]
    public void TheSpeedUpParameters_NameThePlayersTreatment_AndFallBackToNowWithoutAHospital()
    {
        var centers = _troops.Me.HospitalCenter;
        // Called before any hospital exists, this must write id 0, the current time and a zero
        // total.
        centers.SetAccelerationPopupData();
        Assert.Equal((0L, CityFixture.Now, TimeSpan.Zero), (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));

        var hospital = Hospital([5], 3);
        centers.SetAccelerationPopupData();

        // The total is the 45 minute length of the treatment, while the end is 3 minutes from now.
        Assert.Equal((HospitalId, AccelerationTargetType.Treat, TimeSpan.Zero, hospital.Record.TreatmentTroopEndTime, TimeSpan.FromMinutes(45)),
            (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.AccelerationTargetType, UiParameterContainer.FreeCompleteTime, UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));
    }

    [Fact]
    public void TheNewCenters_TagTheirLinesWithTheirOwnerAndTheirName()
    {
        // The capture has to be open before the lines are written. A tag is the owner's instance
        // id, a colon and the center's name: 8001 for the hospital, 1 for the user, 77 for the
        // troop.
        using var log = new EngineLogLines();
        var hospital = Hospital([]);
        var troop = _troops.Troop(TroopFixture.Footman1, 10, id: 77);

        hospital.UserCenter.Logger.WriteWarningLine("x");
        _troops.Me.HospitalCenter.Logger.WriteWarningLine("x");
        troop.TreatmentCenter.Logger.WriteWarningLine("x");

        Assert.Single(log.Containing("8001:HospitalUserCenter> x"));
        Assert.Single(log.Containing("1:UserHospitalCenter> x"));
        Assert.Single(log.Containing("77:TroopTreatmentCenter> x"));
    }
}
