/*
 * Runs the city's building and research jobs on a server started afresh for each case, with the
 * city set up through SampleCityOptions. A test usually starts a job, moves the city's clock,
 * sends the request under test and checks both the reply and the state the server holds. For
 * refusals it takes a snapshot with City() just before the request and expects an equal one after.
 * The time left on a job decides its price and whether it is complete, so the order of start,
 * clock and request matters.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Tests.Answers.City;

/// <summary>
/// The city's job answers against their rules, case by case, each on a city of its own. The academy's step from
/// level 1 takes 30 minutes (1800 s) and 200 food and 200 wood; the realm finishes the last 300 s free, sells a
/// second for 1 gold and food and wood at 100 a gold; the sample player holds 500 gold.
/// </summary>
public sealed class BuildingJobAnswerTests
{
    /// <summary>
    /// Instance ids of the sample city's buildings. The blacksmith's is used by the tests that add
    /// it as a locked building.
    /// </summary>
    private const long Hall = 4001;
    private const long Academy = 4003;
    private const long Hospital = 4004;
    private const long Blacksmith = 4050;
    /// <summary>
    /// Keys of the point holdings, used to set them up and to read them back.
    /// </summary>
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long Wood = 10002;
    /// <summary>
    /// Instance ids of the stackable items. The two speed-ups take 5 minutes and 1 hour off; the
    /// food pack is held too but speeds nothing up.
    /// </summary>
    private const long AllSpeedUp5m = 6006;
    private const long BuildSpeedUp1h = 6007;
    private const long FoodPack = 6001;
    private const int AcademySeconds = 1800;

    /// <summary>
    /// The price is the time left less the 300 free seconds. After 1500 s, 300 s are left and cost
    /// nothing; after 1499 s, 301 s cost 1 gold; after 1000 s, 800 s cost 500, all the player has;
    /// after 999 s, 501 gold are needed and the finish is refused.
    /// </summary>
    [Theory]
    [InlineData(1500, "", 0)]
    [InlineData(1499, "", 1)]
    [InlineData(1000, "", 500)]
    [InlineData(999, "NotEnoughGold", 0)]
    [InlineData(0, "NotEnoughGold", 0)]
    public async Task AFinish_IsFreeWithinTheFreeSeconds_AndPaysAGoldASecondBeyondThem(int elapsed, string refusal, long gold)
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        city.Clock.Advance(TimeSpan.FromSeconds(elapsed));
        // Taken after the start and the clock's move, so an unchanged city is one with its job
        // still running.
        var before = city.City();

        var reply = await city.Exchange(new BuildingLevelUpFinish { BuildingInstanceId = Academy });

        Assert.Equal(refusal, reply.Result);
        if (refusal.Length > 0)
        {
            Assert.True(reply.Error);
            Assert.Equal(before, city.City());
            return;
        }
        Assert.Equal(2, Assert.Single(reply.BuildingDataRecord).Level);
        Assert.Equal(ConstructionActionType.None, Assert.Single(reply.ConstructionWorkerDataRecords).ActionType);
        Assert.Equal(500 - gold, city.Point(Gold));
        // A free finish sends no point record at all, not one with the old amount.
        Assert.Equal(gold > 0 ? [500 - gold] : [], reply.PointDataRecords.Select(p => p.Quantity));
    }

    /// <summary>
    /// Two 5-minute items take 600 s off 1800 and leave 1200. Twenty take 6000 s off, more than is
    /// left, so the job completes. The player holds exactly twenty, which makes 21 the first
    /// quantity refused for want of items. The unknown item, the food pack and a quantity of 0 each
    /// have a refusal of their own.
    /// </summary>
    [Theory]
    [InlineData(AllSpeedUp5m, 2, "", AcademySeconds - 600)]
    [InlineData(AllSpeedUp5m, 20, "", AcademySeconds - 6000)]
    [InlineData(BuildSpeedUp1h, 1, "", AcademySeconds - 3600)]
    [InlineData(AllSpeedUp5m, 21, "NotEnoughStackable", AcademySeconds)]
    [InlineData(AllSpeedUp5m, 0, "InvalidQuantity", AcademySeconds)]
    [InlineData(FoodPack, 1, "NotUsable", AcademySeconds)]
    [InlineData(99_999, 1, "NotOwned", AcademySeconds)]
    public async Task ASpeedUp_TakesItsItemsMinutesOffTheEnd_AndCompletesAJobItBringsToNow(long item, int quantity, string refusal, int secondsLeft)
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        var before = city.City();
        // An item the player does not hold counts as 0 here; that case is refused, so the value is
        // not used further down.
        var held = city.Player.Items().FirstOrDefault(i => i.InstanceId == item)?.Quantity ?? 0;

        var reply = await city.Exchange(new BuildingLevelUpSpeedUp { BuildingInstanceId = Academy, StackableInstanceId = item, UseQuantity = quantity });

        Assert.Equal((refusal.Length > 0, refusal), (reply.Error, reply.Result));
        if (refusal.Length > 0)
        {
            Assert.Equal(before, city.City());
            return;
        }
        var worker = Assert.Single(reply.ConstructionWorkerDataRecords);
        // Nothing left or less than nothing means complete: the building is in the reply at level
        // 2 and the worker's end time is back at its default. Otherwise the reply has no building
        // record, just the worker with its earlier end.
        var completed = secondsLeft <= 0;
        Assert.Equal(completed ? 2 : 1, city.Player.Building(Academy)!.Level);
        Assert.Equal(completed ? [2] : [], reply.BuildingDataRecord.Select(b => b.Level));
        // The clock has not moved since the start, so the new end is now plus the seconds left.
        Assert.Equal(completed ? default : city.Now.AddSeconds(secondsLeft), worker.EndTime);
        Assert.Equal(held - quantity, Assert.Single(reply.StackableDataRecords).Quantity);
    }

    /// <summary>
    /// An amount of -1 keeps the sample's 100,000. The time costs 1800 - 300 = 1500 gold. With no
    /// food and 50 wood, 200 and 150 are missing, 350 in all, which adds 4 gold and makes 1504.
    /// With 150 food and 200 wood, 50 are missing and cost a whole gold, so 2000 - 1501 leaves 499.
    /// </summary>
    [Theory]
    [InlineData(500, -1, -1, "NotEnoughGold", 0)]
    [InlineData(1500, -1, -1, "", 0)]
    [InlineData(1504, 0, 50, "", 0)]
    [InlineData(1503, 0, 50, "NotEnoughGold", 0)]
    [InlineData(2000, 150, 200, "", 499)]
    public async Task AnImmediateLevelUp_PaysTheTimeBeyondTheFreeSecondsAndTheMissingResourcesInGold(long gold, long food, long wood, string refusal, long goldLeft)
    {
        await using var city = await CityServer.StartAsync(c =>
        {
            c.Points[Gold] = gold;
            if (food >= 0)
            {
                c.Points[Food] = food;
            }
            if (wood >= 0)
            {
                c.Points[Wood] = wood;
            }
        });
        var before = city.City();

        var reply = await city.Exchange(new BuildingLevelUpImmediately { BuildingInstanceId = Academy });

        Assert.Equal((refusal.Length > 0, refusal), (reply.Error, reply.Result));
        if (refusal.Length > 0)
        {
            Assert.Equal(before, city.City());
            return;
        }
        Assert.Equal(2, Assert.Single(reply.BuildingDataRecord).Level);
        // The step needs no worker: the reply has no worker record, and the worker on the server
        // stays idle.
        Assert.Empty(reply.ConstructionWorkerDataRecords);
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
        Assert.Equal(goldLeft, city.Point(Gold));
        // What is held pays first, up to 200 of each, and gold covers the rest, so a holding under
        // 200 ends at 0 and not below.
        Assert.Equal((Math.Max(0, (food < 0 ? 100_000 : food) - 200), Math.Max(0, (wood < 0 ? 100_000 : wood) - 200)), (city.Point(Food), city.Point(Wood)));
    }

    [Fact]
    public async Task ACancel_FreesTheWorker_KeepsTheLevel_AndGivesBackWhatTheStartTook()
    {
        await using var city = await CityServer.StartAsync();
        // Taken before the start, unlike in the tests above: the cancel has to undo the start
        // itself, so the city must equal the one without a job.
        var before = city.City();
        await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        // Ten minutes of work have passed, and the refund is still the full 200 of each.
        city.Clock.Advance(TimeSpan.FromMinutes(10));

        var reply = await city.Exchange(new BuildingLevelUpCancel { BuildingInstanceId = Academy });

        Assert.False(reply.Error);
        Assert.Equal(ConstructionActionType.None, Assert.Single(reply.ConstructionWorkerDataRecords).ActionType);
        Assert.Equal([(Food, 100_000L), (Wood, 100_000L)], reply.PointDataRecords.Select(p => (p.Key, p.Quantity)));
        Assert.Equal(before, city.City());
    }

    /// <summary>
    /// Each row gives a label, the city's set-up, the request and the expected code. The limits lie
    /// close: 199 food is one short of the price, level 3 is the academy's highest, and an academy
    /// at level 2 needs a hall above the sample's level 1. The blacksmith waits for the hall when
    /// locked at level 2, while at level 1 it can be opened.
    /// </summary>
    public static TheoryData<string, Action<SampleCityOptions>, Packet, string> Refusals => new()
    {
        { "locked", c => c.LockedBuildings.Add((Blacksmith, BuildingLevelType.Blacksmith, 1)), new BuildingLevelUp { BuildingInstanceId = Blacksmith }, "LockedBuilding" },
        { "highest level", c => c.Levels[BuildingLevelType.Academy] = 3, new BuildingLevelUp { BuildingInstanceId = Academy }, "MaxLevel" },
        { "hall too low", c => c.Levels[BuildingLevelType.Academy] = 2, new BuildingLevelUp { BuildingInstanceId = Academy }, "NotEnoughRequisite" },
        { "no food", c => c.Points[Food] = 199, new BuildingLevelUp { BuildingInstanceId = Academy }, "NotEnoughResource" },
        { "not the player's", _ => { }, new BuildingLevelUp { BuildingInstanceId = 999 }, "NotOwned" },
        { "immediately locked", c => c.LockedBuildings.Add((Blacksmith, BuildingLevelType.Blacksmith, 1)), new BuildingLevelUpImmediately { BuildingInstanceId = Blacksmith }, "LockedBuilding" },
        { "immediately at the highest level", c => c.Levels[BuildingLevelType.Academy] = 3, new BuildingLevelUpImmediately { BuildingInstanceId = Academy }, "MaxLevel" },
        { "immediately without the hall", c => c.Levels[BuildingLevelType.Academy] = 2, new BuildingLevelUpImmediately { BuildingInstanceId = Academy }, "NotEnoughRequisite" },
        { "finish of no job", _ => { }, new BuildingLevelUpFinish { BuildingInstanceId = Academy }, "NotDoing" },
        { "speed-up of no job", _ => { }, new BuildingLevelUpSpeedUp { BuildingInstanceId = Academy, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "NotDoing" },
        { "cancel of no job", _ => { }, new BuildingLevelUpCancel { BuildingInstanceId = Academy }, "NotDoing" },
        { "cancel of another's", _ => { }, new BuildingLevelUpCancel { BuildingInstanceId = 999 }, "NotOwned" },
        { "open of an open one", _ => { }, new LockedBuildingOpen { BuildingInstanceId = Academy }, "NotLocked" },
        { "open without the hall", c => c.LockedBuildings.Add((Blacksmith, BuildingLevelType.Blacksmith, 2)), new LockedBuildingOpen { BuildingInstanceId = Blacksmith }, "NotEnoughRequisite" },
        { "open of another's", _ => { }, new LockedBuildingOpen { BuildingInstanceId = 999 }, "NotOwned" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusal_IsAFailedReplyThatChangesNothing(string why, Action<SampleCityOptions> setUp, Packet request, string code)
    {
        await using var city = await CityServer.StartAsync(setUp);
        var before = city.City();

        var reply = await city.Exchange(request);

        // The label is the failure message, so a failing row can be told by its name.
        Assert.True(reply.Error, why);
        Assert.Equal(code, reply.Result);
        Assert.Equal(before, city.City());
    }

    [Fact]
    public async Task JobsOnABusyWorker_OrOnTheBuildingInTheWorks_AreRefused_AndChangeNothing()
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        // Taken with the academy's job running, so the three refusals must leave that job as it is
        // too.
        var before = city.City();

        var busy = await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Hospital });
        var again = await city.Exchange(new BuildingLevelUpImmediately { BuildingInstanceId = Academy });
        var otherFinish = await city.Exchange(new BuildingLevelUpFinish { BuildingInstanceId = Hospital });

        // The hospital finds the one worker taken, the academy is already being raised, and the
        // hospital has no job to finish. An accepted request would show as "accepted" in the
        // comparison instead of passing for a refusal.
        Assert.Equal(["NotEnoughConstructionWorker", "AlreadyDoing", "NotDoing"], new[] { busy, again, otherFinish }.Select(r => r.Error ? r.Result : "accepted"));
        Assert.Equal(before, city.City());
    }

    [Fact]
    public async Task ARequisite_IsMetByThePlayersOwnBuildingOfTheKind_AndTheStepTakesItsRowsTime()
    {
        // From level 2 the academy needs a hall of level 2 and takes 120 minutes.
        const int academy = 2;
        const int seconds = 120 * 60;
        await using var city = await CityServer.StartAsync(c =>
        {
            // The hall's level is what meets the requisite; with the sample's hall the same step
            // is refused with NotEnoughRequisite.
            c.Levels[BuildingLevelType.Hall] = 2;
            c.Levels[BuildingLevelType.Academy] = academy;
        });

        var reply = await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });

        var worker = Assert.Single(reply.ConstructionWorkerDataRecords);
        Assert.Equal((ConstructionActionType.LevelUp, ConstructionTargetType.Building, Academy), (worker.ActionType, worker.TargetType, worker.TargetInstanceId));
        Assert.Equal((city.Now, city.Now.AddSeconds(seconds)), (worker.StartTime, worker.EndTime));
        // Starting a job leaves the level alone; it rises when the job ends.
        Assert.Equal(academy, city.Player.Building(Academy)!.Level);
    }

    [Fact]
    public async Task ALockedBuilding_OpensOnceThePlayersOwnBuildingsMeetItsLevelsRequisites()
    {
        // Locked at level 1, the blacksmith asks no more than the sample's own buildings provide,
        // so nothing else is set up.
        await using var city = await CityServer.StartAsync(c => c.LockedBuildings.Add((Blacksmith, BuildingLevelType.Blacksmith, 1)));

        var reply = await city.Exchange(new LockedBuildingOpen { BuildingInstanceId = Blacksmith });

        var opened = Assert.Single(reply.BuildingDataRecord);
        Assert.Equal((Blacksmith, false, 1), (opened.InstanceId, opened.Locked, opened.Level));
        // The reply has shown the building open; this checks that the server holds it open as
        // well.
        Assert.False(city.Player.Building(Blacksmith)!.Locked);
    }

    [Fact]
    public async Task AVerification_GivesTheCitysBuildingAndWorkerAsTheyStand()
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });

        // Building 999 does not exist and is passed over without a record. The others come back in
        // the order asked, and the academy is still at level 1 because its job is running.
        var reply = await city.Exchange(new VerifyingGameData { EntityInfomations = [("Building", Academy), ("ConstructionWorker", SamplePlayer.WorkerInstanceId), ("Building", 999), ("Building", Hall)] });

        Assert.Equal([(Academy, 1), (Hall, 1)], reply.BuildingDataRecord.Select(b => (b.InstanceId, b.Level)));
        Assert.Equal(Academy, Assert.Single(reply.ConstructionWorkerDataRecords).TargetInstanceId);
    }

    [Fact]
    public async Task LevelUpsTheCityStartsWith_RunFromTheServersStartOnWorkersOfTheirOwn_AndEachEndsAtItsTime()
    {
        await using var city = await CityServer.StartAsync(static c =>
        {
            // Two jobs at once need two workers, and the sample city has one.
            c.ExtraWorkers = 1;
            c.LevelUps.AddRange([(BuildingLevelType.Academy, TimeSpan.FromHours(2)), (BuildingLevelType.Hospital, TimeSpan.FromHours(1))]);
        });
        var start = city.Now;

        var signIn = await city.Exchange(new FirstGameData());
        // The clock stops exactly at the hospital's end, which is enough to complete it, while the
        // academy has an hour to go.
        city.Clock.Advance(TimeSpan.FromHours(1));
        var hourOn = await city.Exchange(new VerifyingGameData { EntityInfomations = [("Building", Academy), ("Building", Hospital)] });

        // Idle workers are left out, and the jobs are expected in the order they were added above.
        Assert.Equal(
            [(ConstructionActionType.LevelUp, Academy, start, start.AddHours(2)), (ConstructionActionType.LevelUp, Hospital, start, start.AddHours(1))],
            signIn.ConstructionWorkerDataRecords.Where(static w => w.ActionType != ConstructionActionType.None).Select(static w => (w.ActionType, w.TargetInstanceId, w.StartTime, w.EndTime)));
        Assert.Equal([(Academy, 1), (Hospital, 2)], hourOn.BuildingDataRecord.Select(static b => (b.InstanceId, b.Level)));
    }

    // Gathering (400101) is the fifth skill of the table, id 4814.
    [Fact]
    public async Task AResearchTheCityStartsWith_RunsFromTheServersStart_AndRaisesItsSkillAtItsEnd()
    {
        // The pair is the skill's data key and the time the research still takes from the server's
        // start.
        await using var city = await CityServer.StartAsync(static c => c.Research = (400101, TimeSpan.FromHours(2)));
        var start = city.Now;

        var signIn = await city.Exchange(new FirstGameData());
        city.Clock.Advance(TimeSpan.FromHours(2));
        // No request ends the research: the second sign-in, at the very moment it is due, already
        // shows it over.
        var ended = await city.Exchange(new FirstGameData());

        var academy = Assert.Single(signIn.AcademyDataRecords);
        Assert.Equal((4814, start, start.AddHours(2)), (academy.LevelUpResearchSkillInstanceId, academy.ResearchSkillLevelUpStartTime, academy.ResearchSkillLevelUpEndTime));
        // An id of 0 means that no skill is being researched.
        Assert.Equal(0, Assert.Single(ended.AcademyDataRecords).LevelUpResearchSkillInstanceId);
        // The level is looked up by the skill's data key, not by the instance id 4814 the academy
        // record names.
        Assert.Equal(1, city.Player.AcademyState.LevelOf(400101));
    }

    // Thrift (400003) is the third skill of the table, id 4812.
    [Fact]
    public async Task ResearchLevelsTheCityStartsWith_AreTheSkillsLevelsAtSignIn()
    {
        await using var city = await CityServer.StartAsync(static c => c.ResearchLevels[400003] = 10);

        var signIn = await city.Exchange(new FirstGameData());

        Assert.Equal(10, Assert.Single(signIn.ResearchSkillDataRecords, static r => r.DataKey == 400003).Level);
        // The set-up touches the one skill named; the others must stay at 0.
        Assert.All(signIn.ResearchSkillDataRecords.Where(static r => r.DataKey != 400003), static r => Assert.Equal(0, r.Level));
    }

    // The sample holds five of the hero pieces 240001 and twenty of the speed-ups 210001.
    [Fact]
    public async Task ItemQuantitiesTheCityStartsWith_AreHeldInPlaceOfTheSamples()
    {
        // The quantity replaces the sample's five and is not added to it, so 40 is expected and
        // not 45. The speed-ups, which are not named, keep their twenty.
        await using var city = await CityServer.StartAsync(static c => c.Items[240001] = 40);

        var signIn = await city.Exchange(new FirstGameData());

        Assert.Equal((40L, 20L), (Assert.Single(signIn.StackableDataRecords, static r => r.Key == 240001).Quantity, Assert.Single(signIn.StackableDataRecords, static r => r.Key == 210001).Quantity));
    }
}
