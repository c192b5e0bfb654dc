/*
 * Checks the city's building model through what a game screen would read: levels, look-ups, locks,
 * pictures, grade announcements and the per-kind components hanging off a building. A test imports
 * the table rows it needs, adds buildings or records through the fixture, then reads properties of
 * the returned model. Upserting changes the models at once, but the announcements tested here are
 * heard only after the fixture's Publish, so tests about events subscribe, change, and then
 * publish. Many cases add the same kind of data for a second player, to prove that the owner is
 * taken into account.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

/// <summary>The building model and manager: merging, look-ups, the lock rule, names, pictures and the worker end times.</summary>
public sealed class BuildingModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rows of one theory do not
    /// share buildings or ids.
    /// </summary>
    private readonly CityFixture _city = new();

    [Fact]
    public void ABuildingTwiceInABatch_IsPublishedOnce_WithTheLevelAsItsScheduleStart()
    {
        var changed = new List<int>();
        // The first publishing settles level 1 before the handler is attached, so the creation of
        // the hall is not counted among the changes.
        var hall = _city.Building(BuildingLevelType.Hall, 1);
        _city.Publish();
        hall.OnRecordChanged += building => changed.Add(building.ScheduleStartLevel);

        // Two records with one id arrive in a single call; the later one, level 3, has to win.
        _city.Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = hall.Record.InstanceId, UserInstanceId = CityFixture.Me, BuildingLevelType = BuildingLevelType.Hall, Level = 2 },
            new BuildingDataRecord { InstanceId = hall.Record.InstanceId, UserInstanceId = CityFixture.Me, BuildingLevelType = BuildingLevelType.Hall, Level = 3 },
        ]);
        // The start level still reads 1 after the merge, because it moves at the publishing and
        // not at the upsert.
        Assert.Equal(1, hall.ScheduleStartLevel);
        _city.Publish();

        // A single entry proves one announcement for two records, and its value 3 proves that the
        // start level was already moved when the handler read it.
        Assert.Equal([3], changed);
    }

    [Fact]
    public void ANewIdForAKnownPlayerAndKind_ReplacesThatBuildingsRecord()
    {
        var hall = _city.Building(BuildingLevelType.Hall, 1);
        var oldId = hall.Record.InstanceId;

        // The player and kind match the existing hall but the id does not. The manager keeps the
        // same model object, swaps its record and re-indexes it, so references held elsewhere stay
        // valid while the old id finds nothing.
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 555, UserInstanceId = CityFixture.Me, BuildingLevelType = BuildingLevelType.Hall, Level = 4 }]);

        Assert.Same(hall, _city.Managers.BuildingManager.FindByInstanceId(555));
        Assert.Null(_city.Managers.BuildingManager.FindByInstanceId(oldId));
        Assert.Single(_city.Managers.BuildingManager.All);
        // User id 0 belongs to neither player, yet it finds the local player's hall.
        Assert.Same(hall, _city.Managers.BuildingManager.FindByUserAndType(0, BuildingLevelType.Hall));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 3, true)]
    public void FindByTypeAndOverLevel_FindsTheOwnersBuildingAtOrAboveTheLevel(int level, int required, bool found)
    {
        _city.Building(BuildingLevelType.Hall, level);
        // The other player's level 99 would satisfy any of the required levels, so the case of
        // level 0 against required 1 fails if the owner is ignored. A building at level 0 still
        // counts when 0 is required.
        _city.Building(BuildingLevelType.Hall, 99, user: CityFixture.Other);

        Assert.Equal(found, _city.Managers.BuildingManager.FindByTypeAndOverLevel(CityFixture.Me, BuildingLevelType.Hall, required) is not null);
    }

    // The pub starts locked; its level-0 requisite row asks for the hall at level 3.
    [Theory]
    [InlineData(true, true, 2, 9, true, false)]
    [InlineData(true, true, 3, 0, false, true)]
    [InlineData(true, false, 2, 0, false, false)]
    [InlineData(false, true, 2, 0, false, false)]
    public void TheLockRule_IsTestedOnTheOwnersOwnHall(bool recordLocked, bool rowRequires, int myHall, int othersHall, bool locked, bool unlockable)
    {
        // With a requirement of 3, an own hall at 2 keeps the pub locked even though the other
        // player's is at 9, and an own hall at 3 makes it unlockable. A required level of 0 leaves
        // it neither locked nor unlockable.
        TableRows.Import(
            CityFixture.Tables.BuildingRequisite,
            TableRows.Row<BuildingRequisiteData>(1, "<BuildingLevelType>Pub</BuildingLevelType><Level>0</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType>"
                + $"<RequiredBuildingLevel>{(rowRequires ? 3 : 0)}</RequiredBuildingLevel>"));
        _city.Building(BuildingLevelType.Hall, myHall);
        // Zero means that the other player gets no hall at all, not a hall at level 0.
        if (othersHall > 0)
        {
            _city.Building(BuildingLevelType.Hall, othersHall, user: CityFixture.Other);
        }

        var pub = _city.Building(BuildingLevelType.Pub, 0, locked: recordLocked);

        // Locked is worked out from the record and the requisite together: in the second case the
        // record says locked but the hall is at 3, so Locked is false and Unlockable true. Enable
        // follows the record's flag alone and stays false there.
        Assert.Equal(locked, pub.Locked);
        Assert.Equal(unlockable, pub.Unlockable);
        Assert.Equal(!recordLocked, pub.Enable);
    }

    [Fact]
    public void NamesAndPrefabs_FollowTheKind()
    {
        var hall = _city.Building(BuildingLevelType.Hall, 5);
        var academy = _city.Building(BuildingLevelType.Academy, 0);

        // Only the level prefix with its trailing space is compared, which leaves the name after
        // it free to change.
        Assert.StartsWith("Lv.5 ", hall.DisplayNameWithLevel, StringComparison.Ordinal);
        Assert.Equal("build_stronghold_01", hall.PrefabName);
        Assert.Equal("build_stronghold_01_01", hall.ModelPrefabPath);
        Assert.Equal(string.Empty, BuildingPrefabNames.Of(BuildingLevelType.None));
        Assert.True(hall.IsHall);
        // The academy's table row has levels, but at level 0 the building is not open and its
        // level is hidden.
        Assert.False(academy.Open);
        Assert.False(academy.ShowLevel);
    }

    [Theory]
    [InlineData(1, "one")]
    [InlineData(2, "two")]
    [InlineData(3, "zero")]
    [InlineData(0, "zero")]
    public void PicturesFollowTheGradeOfTheLocalPlayersHall(int grade, string picture)
    {
        // The picture is found in two steps: the hall's level 4 selects this row, and the row's
        // grade selects the numbered sprite. Grade 1 gives "one"; grade 3 has no sprite in the
        // building row and falls back to sprite 0.
        TableRows.Import(CityFixture.Tables.Hall, TableRows.Row<HallData>(1, $"<Level>4</Level><Grade>{grade}</Grade>"));
        TableRows.Import(
            CityFixture.Tables.Building,
            TableRows.Row<BuildingData>(1, "<BuildingLevelType>Hall</BuildingLevelType><ImageSprite0>zero</ImageSprite0><ImageSprite1>one</ImageSprite1><ImageSprite2>two</ImageSprite2>"));
        // The level must equal that of the hall row above, or no grade would be found for it.
        var hall = _city.Building(BuildingLevelType.Hall, 4);

        Assert.Equal(picture, hall.IllustImage);
    }

    [Fact]
    public void AHallLevelUpThatChangesTheGrade_IsAnnouncedOnceAtThePublishing()
    {
        // Levels 2 and 3 share grade 2, so going from 1 to 3 crosses a grade border once.
        TableRows.Import(CityFixture.Tables.Hall, TableRows.Row<HallData>(1, "<Level>1</Level><Grade>1</Grade>"), TableRows.Row<HallData>(2, "<Level>2</Level><Grade>2</Grade>"), TableRows.Row<HallData>(3, "<Level>3</Level><Grade>2</Grade>"));
        var changes = 0;
        GameStateHelper.OnLobbyBuildingGradeChanged += () => changes++;
        _city.Building(BuildingLevelType.Hall, 1);
        _city.Publish();

        _city.Building(BuildingLevelType.Hall, 2);
        // This also shows that publishing the first hall is no grade change, since the handler was
        // attached before it was built.
        Assert.Equal(0, changes);
        _city.Publish();
        _city.Building(BuildingLevelType.Hall, 3);
        _city.Publish();

        Assert.Equal(1, changes);
    }

    [Fact]
    public void WorkerChanges_AnnounceTheEndTimeOfTheBuildingsTheyWorkOn_AndNothingForOthers()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += ends.Add;
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        // This worker is busy for an hour but has no target, so its publishing must leave the list
        // empty.
        _city.Worker(1, target: null, left: TimeSpan.FromHours(1));
        _city.Publish();
        Assert.Empty(ends);

        var worker = _city.Worker(2, target: academy, left: TimeSpan.FromHours(1));
        _city.Publish();

        // One entry means that the second publishing speaks of the new worker alone and does not
        // bring up the first one.
        Assert.Equal([worker.Record.EndTime], ends);
    }

    [Theory]
    [InlineData(0, null, 1, 10, false)]
    [InlineData(1, 1, 2, 15, false)]
    [InlineData(3, 3, 3, 0, true)]
    public void AKindsLevelTable_GivesTheRowsOfThisLevelAndTheNext_AndThePowerTheNextAdds(int level, int? current, int next, int power, bool top)
    {
        // The power gained is the next row's power minus the current one's: 10 - 0 at level 0, 25
        // - 10 = 15 at level 1. At level 3 the next row stays the third, so 45 - 45 = 0.
        TableRows.Import(
            CityFixture.Tables.CityWall,
            TableRows.Row<CityWallData>(1, "<Level>1</Level><Power>10</Power>"),
            TableRows.Row<CityWallData>(2, "<Level>2</Level><Power>25</Power>"),
            TableRows.Row<CityWallData>(3, "<Level>3</Level><Power>45</Power>"));
        var wall = _city.Building(BuildingLevelType.CityWall, level).CityWallCenter;

        // Level 0 has no row in this table, so the current data is null there and the comparison
        // is with null.
        Assert.Equal(current, wall.CurrentLevelData?.Level);
        Assert.Equal(next, wall.NextLevelData?.Level);
        Assert.Equal(power, wall.LevelUpAcquirePower);
        Assert.Equal(3, wall.MaxLevel);
        Assert.Equal(top, wall.IsMax);
    }

    // A hall table that also holds a level-0 row: the castle component counts only the rows above it, so the top
    // is level 3 and the next level stops there.
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(2, 3, 20)]
    [InlineData(3, 3, 0)]
    public void TheCastleComponent_CountsTheHallRowsAboveLevelZero(int level, int next, int power)
    {
        TableRows.Import(
            CityFixture.Tables.Hall,
            TableRows.Row<HallData>(1, "<Level>0</Level><Power>0</Power>"),
            TableRows.Row<HallData>(2, "<Level>1</Level><Power>10</Power>"),
            TableRows.Row<HallData>(3, "<Level>2</Level><Power>20</Power>"),
            TableRows.Row<HallData>(4, "<Level>3</Level><Power>40</Power>"));
        // Level 2 gains 40 - 20 = 20; level 3 is compared with itself and gains 0. Four rows are
        // held, yet the maximum has to be 3.
        var castle = _city.Building(BuildingLevelType.Hall, level).CastleCenter;

        Assert.Equal((3, 3, next, power), (castle.MaxLevel, castle.MaxLevelData!.Level, castle.NextLevelData!.Level, castle.LevelUpAcquirePower));
    }

    // Level 1 alerts at grade 3 (the lord shown in full, heroes in outline), level 2 at grade 0 (nothing shown).
    [Theory]
    [InlineData(1, 2, AlertFlagType.Precise, AlertFlagType.Abstract)]
    [InlineData(2, 1, AlertFlagType.None, AlertFlagType.None)]
    public void TheWatchTower_FindsTheLevelWhoseScoutPreventionMeetsItsInfiltration_Else1(int level, int expected, AlertFlagType lord, AlertFlagType hero)
    {
        // A tower at level 1 infiltrates with 5, which the prevention of 5 at level 2 meets, so 2
        // is expected. At level 2 the infiltration is 9, no row prevents that much, and the result
        // falls back to 1.
        TableRows.Import(
            CityFixture.Tables.Watchtower,
            TableRows.Row<WatchtowerData>(1, "<Level>1</Level><ScoutInfiltrate>5</ScoutInfiltrate><AlertGrade>3</AlertGrade>"),
            TableRows.Row<WatchtowerData>(2, "<Level>2</Level><ScoutPrevention>5</ScoutPrevention><ScoutInfiltrate>9</ScoutInfiltrate>"));
        var tower = _city.Building(BuildingLevelType.WatchTower, level).WatchTowerCenter;

        Assert.Equal(expected, tower.ScoutWithNopenaltyWatchTowerLevel);
        Assert.Equal((lord, hero), (tower.AlertLordFlag, tower.AlertHeroFlag));
    }

    [Fact]
    public void TheKindsModels_AreTheOwnersOwn()
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        // The other player's record comes first in the batch, so taking the first academy found
        // would give 61 and fail.
        _city.Managers.AcademyManager.Upsert(
        [
            new AcademyDataRecord { InstanceId = 61, UserInstanceId = CityFixture.Other },
            new AcademyDataRecord { InstanceId = 62, UserInstanceId = CityFixture.Me },
        ]);

        Assert.Equal(62, academy.AcademyCenter.Active!.Record.InstanceId);
        Assert.Same(_city.MyUser, academy.UserCenter.Active);
        Assert.Null(academy.VaultCenter.Active);
    }

    // A trap table that also holds a level-0 row: counted by rows, the top would look one level further and find
    // nothing; the trap model stops at its largest level, so the top adds no power.
    [Theory]
    [InlineData(1, true, 15)]
    [InlineData(3, true, 0)]
    [InlineData(1, false, 0)]
    public void TheTrapComponent_TakesTheLevelUpPowerFromTheTrapModelsOwnRows(int level, bool held, int power)
    {
        // At level 1 the trap model gives 25 - 10 = 15, and at level 3 it has no higher row and
        // gives 0.
        TableRows.Import(
            CityFixture.Tables.Trap,
            TableRows.Row<TrapData>(1, "<Level>0</Level><Power>0</Power>"),
            TableRows.Row<TrapData>(2, "<Level>1</Level><Power>10</Power>"),
            TableRows.Row<TrapData>(3, "<Level>2</Level><Power>25</Power>"),
            TableRows.Row<TrapData>(4, "<Level>3</Level><Power>45</Power>"));
        var works = _city.Building(BuildingLevelType.Trap, level);
        // Without a trap record the component has no model to ask, so the power is 0 although the
        // rows for level 1 and 2 exist.
        if (held)
        {
            _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 71, UserInstanceId = CityFixture.Me }]);
        }

        Assert.Equal(power, works.TrapCenter.LevelUpAcquirePower);
        // The component's own maximum counts all four rows, level 0 included, unlike the castle
        // component, which would say 3.
        Assert.Equal(4, works.TrapCenter.MaxLevel);
    }

    [Fact]
    public void EachBarracks_FindsTheTrainingOfItsOwnKind()
    {
        var archers = _city.Building(BuildingLevelType.ArcherBarracks, 1);
        var cavalry = _city.Building(BuildingLevelType.CavalryBarracks, 1);
        // The records come in the opposite order to the buildings, and the last one has the
        // archers' kind but another owner, so neither position nor kind alone is enough to match.
        _city.Managers.BarracksManager.Upsert(
        [
            new BarracksDataRecord { InstanceId = 81, UserInstanceId = CityFixture.Me, BuildingLevelType = BuildingLevelType.CavalryBarracks },
            new BarracksDataRecord { InstanceId = 82, UserInstanceId = CityFixture.Me, BuildingLevelType = BuildingLevelType.ArcherBarracks },
            new BarracksDataRecord { InstanceId = 83, UserInstanceId = CityFixture.Other, BuildingLevelType = BuildingLevelType.ArcherBarracks },
        ]);

        Assert.Equal((82L, 81L), (archers.BarracksCenter.Active!.Record.InstanceId, cavalry.BarracksCenter.Active!.Record.InstanceId));
        Assert.Null(archers.HospitalCenter.Active);
    }

    // Ten rows of levels 0 to 9 count as ten levels, so a hospital at level 9 is not at its top and looks for a
    // tenth level that no row holds.
    [Theory]
    [InlineData(8, false, 9)]
    [InlineData(9, false, null)]
    public void AHospitalTableWithALevelZeroRow_CountsIt(int level, bool top, int? next)
    {
        // Keys run from 1 to 10 while levels run from 0 to 9. At level 8 the next row is 9; at
        // level 9 the component looks for 10 and gets null, while IsMax stays false because 9 is
        // below the count of 10.
        TableRows.Import(CityFixture.Tables.Hospital, [.. Enumerable.Range(0, 10).Select(at => TableRows.Row<HospitalData>(at + 1, $"<Level>{at}</Level><Power>{at * 10}</Power>"))]);
        var hospital = _city.Building(BuildingLevelType.Hospital, level).HospitalCenter;

        Assert.Equal((10, top, next), (hospital.MaxLevel, hospital.IsMax, hospital.NextLevelData?.Level));
    }

    [Fact]
    public void TheTrainingGroundComponent_IsMadeForABuildingByItsCaller()
    {
        TableRows.Import(CityFixture.Tables.TrainingGround, TableRows.Row<TrainingGroundData>(1, "<Level>1</Level>"), TableRows.Row<TrainingGroundData>(2, "<Level>2</Level>"));
        var ground = _city.Building(BuildingLevelType.TrainingGround, 1);

        // The component is constructed here with its owner, where the other tests read theirs from
        // a property of the building.
        var component = new BuildingTrainingGroundCenter(ground);

        Assert.Same(ground, component.Owner);
        Assert.Equal((1, 2, 2), (component.CurrentLevelData!.Level, component.NextLevelData!.Level, component.MaxLevel));
    }

    public void Dispose() => _city.Dispose();
}
