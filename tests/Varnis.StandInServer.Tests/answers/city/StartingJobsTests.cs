/*
 * Starts cities with and without jobs of their own and compares the records in the first sign-in
 * reply. The clock never moves in these tests, so the time read right after the start is also the
 * server's start, and the end times can be compared exactly.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Tests.Answers.City;

/// <summary>
/// The troop jobs and the craft that a city's options start with: each runs from the server's start for its length, in
/// place of the sample's job there, and a city without them keeps the sample's.
/// </summary>
public sealed class StartingJobsTests
{
    /// <summary>
    /// Troops are named in two ways: this is the key of the kind of troop, the next one the
    /// instance id of the player's own record of it.
    /// </summary>
    private const long Footman = 1001;
    private const long FootmanRecord = 4401;
    // The spikes, the first of the troop table's traps.
    private const long FirstTrap = 30101;
    /// <summary>
    /// Longer than the sample jobs checked here (60 and 31 minutes in the barracks, 2 minutes for
    /// the craft), so a sample job left in place can't pass for one set by the options.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromHours(2);

    [Fact]
    public async Task TrainingsTheCityStartsWith_RunInTheirBarracksFromTheServersStart_AndTheOtherBarracksKeepTheirJobs()
    {
        await using var city = await CityServer.StartAsync(static c => c.Trainings.AddRange([(BuildingLevelType.InfantryBarracks, Long), (BuildingLevelType.CavalryBarracks, Long)]));
        var start = city.Now;

        var signIn = await city.Exchange(new FirstGameData());

        // The two untouched barracks keep jobs that began before the server did: the archers run
        // from 07:50 to 08:50, the artillery from 07:59 to 08:30. The replaced ones run from 08:00
        // to 10:00.
        Assert.Equal(
            [
                (BuildingLevelType.InfantryBarracks, 1001L, 100L, start, start + Long),
                (BuildingLevelType.ArcherBarracks, 2002L, 30L, start.AddMinutes(-10), start.AddMinutes(50)),
                (BuildingLevelType.CavalryBarracks, 3001L, 100L, start, start + Long),
                (BuildingLevelType.ArtilleryBarracks, 4002L, 20L, start.AddMinutes(-1), start.AddMinutes(30)),
            ],
            signIn.BarracksDataRecords.Select(static b => (b.BuildingLevelType, b.TrainingTroopKey, b.TrainingTroopQuantity, b.TrainingTroopStartTime, b.TrainingTroopEndTime)));
        // Assert.All also passes on an empty sequence; the list above has already shown that there
        // is a cavalry record.
        Assert.All(signIn.BarracksDataRecords.Where(static b => b.BuildingLevelType == BuildingLevelType.CavalryBarracks), static b => Assert.Equal(0, b.OldTroopKey));
    }

    [Fact]
    public async Task ATrapSetUpATreatmentAndALongCraftTheCityStartsWith_RunFromTheServersStart_TheTreatedLeavingTheWounded()
    {
        await using var city = await CityServer.StartAsync(static c => (c.TrapSetUp, c.Treatment, c.CraftLeft) = (Long, Long, Long));
        var start = city.Now;

        var signIn = await city.Exchange(new FirstGameData());

        var trap = Assert.Single(signIn.TrapDataRecords);
        Assert.Equal((FirstTrap, 10, start, start + Long), (trap.SetupTrapDataKey, trap.SetupTrapQuantity, trap.SetupTrapStartTime, trap.SetupTrapEndTime));
        var hospital = Assert.Single(signIn.HospitalDataRecords);
        var treated = Assert.Single(hospital.Records!);
        // The treated record holds who and how many, the hospital around it holds the times, so
        // the comparison draws on both.
        Assert.Equal((FootmanRecord, Footman, 12, start, start + Long), (treated.InstanceId, treated.TroopDataKey, treated.Quantity, hospital.TreatmentTroopStartTime, hospital.TreatmentTroopEndTime));
        // The 12 wounded of the sample are now the 12 in treatment; a count still at 12 would list
        // them twice.
        Assert.Equal(0, signIn.TroopDataRecords.Single(static t => t.DataKey == Footman).UnableCount);
        Assert.Equal(start + Long, Assert.Single(signIn.BlacksmithDataRecords).ForgeEndTime);
    }

    [Fact]
    public async Task ACityWithoutThem_KeepsTheSamplesIdleTrapTowerAndHospitalAndItsShortCraft()
    {
        await using var city = await CityServer.StartAsync();
        var start = city.Now;

        var signIn = await city.Exchange(new FirstGameData());

        // An idle tower still sends its one record, with 0 as the trap's key, and the hospital
        // likewise sends a record with an empty list.
        Assert.Equal(0, Assert.Single(signIn.TrapDataRecords).SetupTrapDataKey);
        Assert.Empty(Assert.Single(signIn.HospitalDataRecords).Records!);
        Assert.Equal(12, signIn.TroopDataRecords.Single(static t => t.DataKey == Footman).UnableCount);
        Assert.Equal(start.AddMinutes(2), Assert.Single(signIn.BlacksmithDataRecords).ForgeEndTime);
    }
}
