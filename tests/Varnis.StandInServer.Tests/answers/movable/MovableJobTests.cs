/*
 * Runs building requests against a freshly started sample city and checks both the reply and the
 * player's state behind it. Two tables feed the broad tests: Refused pairs requests with the error
 * each must give, and Jobs pairs a job to start with a request that acts on it and a short text of
 * the outcome. The other tests cover timing, prices, a busy worker and cities that start with
 * buildings or jobs of their own. Jobs take game time, so a test moves the city's clock and then
 * sends a request before it reads the result.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Movable;

/// <summary>
/// Movable buildings built into the sample city's free slot, levelled up and torn down by the world's answers. The wood
/// field's build costs 100 food and 100 wood and 1 time unit (a minute at the realm's build speed), its step from
/// level 1 300 of each and 5 minutes, from level 2 20 minutes; a tear-down takes half the present level's step.
/// </summary>
public sealed class MovableJobTests
{
    /// <summary>
    /// Point keys, used both to set a city's starting points and to read its balance.
    /// </summary>
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long FreeSlot = 1002;
    /// <summary>
    /// The sample's food field stands here, so a build into this slot answers AlreadyExistBuilding.
    /// </summary>
    private const long TakenSlot = 1001;
    /// <summary>
    /// A building key must suit the kind of request: the camp's key in a resource build answers
    /// NotExistData, just as an unknown key does.
    /// </summary>
    private const long WoodFieldKey = 204;
    private const long CampKey = 200;
    private const long WardKey = 205;
    private const long Field = SamplePlayer.FoodFieldInstanceId;
    /// <summary>
    /// Five minutes is exactly the step from level 1, so one item completes a level-up just
    /// started, and more than covers a tear-down of two and a half minutes.
    /// </summary>
    private const long AllSpeedUp5m = 6006;

    [Fact]
    public async Task AFieldIsBuiltInAFreeSlot_LevelledUp_AndTornDown_EachEndingAtItsTime()
    {
        await using var city = await CityServer.StartAsync();

        var built = await city.Exchange(new MovableResourceBuild { MovableBuildingDataKey = WoodFieldKey, MovableBuildingSlotDataKey = FreeSlot });
        var field = Assert.Single(built.MovableResourceDataRecords);
        var worker = Assert.Single(built.ConstructionWorkerDataRecords);
        // The record and its id exist from the start of the build, but the level stays 0 until the
        // worker is done.
        Assert.Equal((0, FreeSlot, ResourceType.Wood), (field.Level, field.MovableBuildingSlotDataKey, field.ResourceType));
        Assert.Equal((ConstructionActionType.Build, ConstructionTargetType.MovableResource, field.InstanceId, city.Now.AddMinutes(1)),
            (worker.ActionType, worker.TargetType, worker.TargetInstanceId, worker.EndTime));
        // The city starts with 100,000 food, and the build takes its 100 when it begins, not when
        // it ends.
        Assert.Equal(99_900, city.Point(Food));

        city.Clock.Advance(TimeSpan.FromMinutes(1));
        // Sent at the exact end of the build, this request already finds the field at level 1 and
        // the worker free, so an end time counts as reached when the clock equals it.
        var levelUp = await city.Exchange(new MovableResourceLevelUp { MovableResourceInstanceId = field.InstanceId });
        // The reply shows level 1, not 2: a level-up raises the level when it ends.
        Assert.Equal(1, Assert.Single(levelUp.MovableResourceDataRecords).Level);
        Assert.Equal((ConstructionActionType.LevelUp, city.Now.AddMinutes(5)), (levelUp.ConstructionWorkerDataRecords[0].ActionType, levelUp.ConstructionWorkerDataRecords[0].EndTime));

        city.Clock.Advance(TimeSpan.FromMinutes(5));
        var tearDown = await city.Exchange(new MovableResourceTearDown { MovableResourceInstanceId = field.InstanceId });
        Assert.Equal(2, Assert.Single(tearDown.MovableResourceDataRecords).Level);
        // The field is now at level 2, whose step takes 20 minutes, so tearing it down takes 10.
        Assert.Equal((ConstructionActionType.TearDown, city.Now.AddMinutes(10)), (tearDown.ConstructionWorkerDataRecords[0].ActionType, tearDown.ConstructionWorkerDataRecords[0].EndTime));

        city.Clock.Advance(TimeSpan.FromMinutes(10));
        var after = await city.Exchange(new UpdatingGameData());
        // The client is told of the removal by a last record marked deleted, while the player's
        // own list no longer holds the field.
        Assert.Contains(after.MovableResourceDataRecords, r => r.InstanceId == field.InstanceId && r.Deleted);
        Assert.DoesNotContain(city.Player.Fields(), r => r.InstanceId == field.InstanceId);
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
    }

    /// <summary>
    /// Each row gives the expected code and a request sent to the untouched sample city, where the
    /// worker is idle and only the food field stands. The NotDoing rows name that field rightly but
    /// act on a job it does not have; the NotOwned rows name it in a request for another kind. A
    /// new row must hold for this starting state, since no set-up runs before it.
    /// </summary>
    public static TheoryData<string, Packet> Refused() => new()
    {
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = 999, MovableBuildingSlotDataKey = FreeSlot } },
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot } },
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = WoodFieldKey, MovableBuildingSlotDataKey = 9999 } },
        { "AlreadyExistBuilding", new MovableMilitaryCampBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = TakenSlot } },
        { "NotOwned", new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceLevelUpFinish { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceTearDownCancel { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableBuildingBuildFinish { MovableBuildingInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceLevelUpCancel { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceLevelUpSpeedUp { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        { "NotDoing", new MovableResourceTearDownSpeedUp { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        { "AlreadyExistBuilding", new MovableHealingWardBuild { MovableBuildingDataKey = WardKey, MovableBuildingSlotDataKey = TakenSlot } },
        // The food field is neither a camp nor a ward: a camp's or a ward's request naming it finds nothing of its kind.
        { "NotOwned", new MovableHealingWardLevelUp { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardLevelUpImmediately { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardLevelUpCancel { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardLevelUpFinish { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardLevelUpSpeedUp { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        { "NotOwned", new MovableHealingWardTearDownCancel { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardTearDownImmediately { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableHealingWardTearDownSpeedUp { MovableHealingWardInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        { "NotOwned", new MovableMilitaryCampLevelUpFinish { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableMilitaryCampLevelUpSpeedUp { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        { "NotOwned", new MovableMilitaryCampTearDownCancel { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableMilitaryCampTearDownFinish { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableMilitaryCampTearDownImmediately { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotOwned", new MovableMilitaryCampTearDownSpeedUp { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 } },
        // Group 1 of the sample city is open from the start, and is neither a locked group nor a spoiled one.
        { "NotExistData", new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = 1 } },
        { "NotExistData", new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = 99 } },
        { "NotExistData", new MovableBuildingSlotGroupOpenByStackable { MovableBuildingSlotGroupDataKey = 1 } },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task RefusedJobsChangeNothing(string code, Packet request)
    {
        await using var city = await CityServer.StartAsync();
        // The state is taken before the refused request and compared after it, so a cost taken or
        // a job begun in spite of the error would show.
        var before = await PlayerState.TakeAsync(city.Exchange);

        var reply = await city.Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, city.Exchange);
    }

    // A camp or a ward placed in the taken slot in place of the food field: the city's first movable id.
    private const long Placed = 4711;

    /// <summary>
    /// Selects the building a test places, the request it sends and the list of the player's
    /// buildings it reads back.
    /// </summary>
    public enum Kind
    {
        Field,
        Camp,
        Ward,
    }

    // Each kind's job requests on a level-1 building of that kind in the taken slot (the sample's food field, or a camp
    // or a ward placed there): a level-up takes 5 minutes and a tear-down half that, a speed-up item 5 minutes off.
    public static TheoryData<Kind, Packet?, Packet, string> Jobs => new()
    {
        { Kind.Field, new MovableResourceLevelUp { MovableResourceInstanceId = Field }, new MovableResourceLevelUpCancel { MovableResourceInstanceId = Field }, "1 None refunded" },
        { Kind.Field, new MovableResourceLevelUp { MovableResourceInstanceId = Field }, new MovableResourceLevelUpSpeedUp { MovableResourceInstanceId = Field, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "2 None" },
        { Kind.Field, new MovableResourceTearDown { MovableResourceInstanceId = Field }, new MovableResourceTearDownSpeedUp { MovableResourceInstanceId = Field, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "- None" },
        { Kind.Camp, new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampLevelUpCancel { MovableMilitaryCampInstanceId = Placed }, "1 None refunded" },
        { Kind.Camp, new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampLevelUpSpeedUp { MovableMilitaryCampInstanceId = Placed, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "2 None" },
        { Kind.Camp, new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampLevelUpFinish { MovableMilitaryCampInstanceId = Placed }, "2 None" },
        { Kind.Camp, null, new MovableMilitaryCampLevelUpImmediately { MovableMilitaryCampInstanceId = Placed }, "2 None" },
        { Kind.Camp, new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampTearDownCancel { MovableMilitaryCampInstanceId = Placed }, "1 None" },
        { Kind.Camp, new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampTearDownSpeedUp { MovableMilitaryCampInstanceId = Placed, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "- None" },
        { Kind.Camp, new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = Placed }, new MovableMilitaryCampTearDownFinish { MovableMilitaryCampInstanceId = Placed }, "- None" },
        { Kind.Camp, null, new MovableMilitaryCampTearDownImmediately { MovableMilitaryCampInstanceId = Placed }, "- None" },
        { Kind.Ward, null, new MovableHealingWardLevelUp { MovableHealingWardInstanceId = Placed }, "1 LevelUp" },
        { Kind.Ward, new MovableHealingWardLevelUp { MovableHealingWardInstanceId = Placed }, new MovableHealingWardLevelUpCancel { MovableHealingWardInstanceId = Placed }, "1 None refunded" },
        { Kind.Ward, new MovableHealingWardLevelUp { MovableHealingWardInstanceId = Placed }, new MovableHealingWardLevelUpSpeedUp { MovableHealingWardInstanceId = Placed, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "2 None" },
        { Kind.Ward, new MovableHealingWardLevelUp { MovableHealingWardInstanceId = Placed }, new MovableHealingWardLevelUpFinish { MovableHealingWardInstanceId = Placed }, "2 None" },
        { Kind.Ward, null, new MovableHealingWardLevelUpImmediately { MovableHealingWardInstanceId = Placed }, "2 None" },
        { Kind.Ward, new MovableHealingWardTearDown { MovableHealingWardInstanceId = Placed }, new MovableHealingWardTearDownCancel { MovableHealingWardInstanceId = Placed }, "1 None" },
        { Kind.Ward, new MovableHealingWardTearDown { MovableHealingWardInstanceId = Placed }, new MovableHealingWardTearDownSpeedUp { MovableHealingWardInstanceId = Placed, StackableInstanceId = AllSpeedUp5m, UseQuantity = 1 }, "- None" },
        { Kind.Ward, new MovableHealingWardTearDown { MovableHealingWardInstanceId = Placed }, new MovableHealingWardTearDownFinish { MovableHealingWardInstanceId = Placed }, "- None" },
        { Kind.Ward, null, new MovableHealingWardTearDownImmediately { MovableHealingWardInstanceId = Placed }, "- None" },
    };

    /// <summary>
    /// The outcome is written as level, worker's action and, where it matters, the refund. "1 None
    /// refunded" means still level 1, worker idle and points as before the job; "2 None" means the
    /// level-up is done; "- None" means no building of that kind is left; "1 LevelUp" means the job
    /// is still running.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jobs))]
    public async Task EachKindsJobRequests_ActOnABuildingOfThatKind(Kind kind, Packet? started, Packet request, string outcome)
    {
        await using var city = await CityServer.StartAsync(c =>
        {
            // Gold for the rows that finish a job or skip it at once, which must be answered
            // without a refusal.
            c.Points[Gold] = 1_000;
            if (kind != Kind.Field)
            {
                // A city given movables holds them in place of the sample's food field, which is
                // why the taken slot can be used here. For the field kind nothing is added, and
                // the food field stays.
                c.Movables.Add(kind == Kind.Camp ? (CampKey, MovableBuildingLevelType.MilitaryCamp, TakenSlot, 1) : (WardKey, MovableBuildingLevelType.HealingWard, TakenSlot, 1));
            }
        });
        // Taken before the first job starts, so that a refund has to bring back what starting it
        // cost.
        var points = string.Join(",", city.Player.Points().Select(static p => $"{p.Key}={p.Quantity}"));
        // Rows without a job to start send their request to an idle building.
        if (started is not null)
        {
            // If the job did not start, the next request would be tested against the wrong state,
            // so its success is checked first.
            Assert.Equal("", (await city.Exchange(started)).Result);
        }

        var reply = await city.Exchange(request);

        Assert.Equal("", reply.Result);
        var levels = kind switch
        {
            Kind.Field => city.Player.Fields().Select(static f => f.Level),
            Kind.Camp => city.Player.Camps().Select(static c => c.Level),
            _ => city.Player.Wards().Select(static w => w.Level),
        };
        var refunded = points == string.Join(",", city.Player.Points().Select(static p => $"{p.Key}={p.Quantity}"));
        // The refund is judged only in rows whose text ends with it. There, points that did not
        // come back leave the word out, and "1 None" fails against "1 None refunded". Other rows,
        // such as a cancelled tear-down, say nothing of the points even when they are unchanged.
        Assert.Equal(outcome, $"{(levels.Any() ? string.Join(",", levels) : "-")} {city.Player.Worker().ActionType}{(refunded && outcome.EndsWith("refunded", StringComparison.Ordinal) ? " refunded" : "")}");
    }

    [Theory]
    [InlineData(WoodFieldKey, Kind.Field)]
    [InlineData(CampKey, Kind.Camp)]
    [InlineData(WardKey, Kind.Ward)]
    public async Task EachKindIsBuiltAtOnceIntoTheFreeSlot_AtLevelOne(long dataKey, Kind kind)
    {
        await using var city = await CityServer.StartAsync(static c => c.Points[Gold] = 1_000);

        // The cast on the last arm gives the whole switch the type Packet.
        var reply = await city.Exchange(kind switch
        {
            Kind.Field => new MovableResourceBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = FreeSlot },
            Kind.Camp => new MovableMilitaryCampBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = FreeSlot },
            _ => (Packet)new MovableHealingWardBuildImmediately { MovableBuildingDataKey = dataKey, MovableBuildingSlotDataKey = FreeSlot },
        });

        Assert.Equal("", reply.Result);
        // Fields are narrowed to the free slot because the sample's food field is in the same
        // list; for camps and wards the whole list must be the one new building.
        var built = kind switch
        {
            Kind.Field => city.Player.Fields().Where(static f => f.MovableBuildingSlotDataKey == FreeSlot).Select(static f => (f.Level, f.Key)),
            Kind.Camp => city.Player.Camps().Select(static c => (c.Level, c.Key)),
            _ => city.Player.Wards().Select(static w => (w.Level, w.Key)),
        };
        Assert.Equal([(1, dataKey)], built);
        // A build at once leaves the worker idle, so it does not hold up another job.
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
    }

    // Sub-quest 106 counts the player's military camps; the sample city starts with none, so one camp built fills it,
    // whether it was built at once or by the worker in its time, and not before it stands.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ACampBuilt_FillsTheQuestThatCountsThePlayersCamps(bool atOnce)
    {
        const long CampQuest = 106;
        await using var city = await CityServer.StartAsync(static c => c.Points[Gold] = 1_000);
        // Reads the quest anew at each call, so the same function gives the value before, during
        // and after the build. Single fails the test if the quest is missing or listed twice.
        long Progress() => city.Server.Player.Quests.Subs.Single(static q => q.DataKey == CampQuest).ProgressValue;
        var before = Progress();

        var reply = await city.Exchange(atOnce
            ? new MovableMilitaryCampBuildImmediately { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot }
            : new MovableMilitaryCampBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot });
        Assert.Equal("", reply.Result);
        // Read before the clock moves: a camp bought at once already counts as 1, while one the
        // worker has only begun still counts as 0.
        var whileBuilding = Progress();
        // A day is longer than the camp's build takes. For the camp bought at once it shows that
        // the count stays at 1 and is not raised a second time.
        city.Clock.Advance(TimeSpan.FromDays(1));
        await city.Exchange(new UpdatingGameData());

        Assert.Equal((0L, atOnce ? 1L : 0L, 1L), (before, whileBuilding, Progress()));
    }

    [Fact]
    public async Task WhileTheWorkerBuilds_AnotherJobIsRefused_AndCancellingTheFirstBuildEmptiesTheSlotAndRefundsIt()
    {
        await using var city = await CityServer.StartAsync();
        // Kept to compare at the end, after the build has been started and cancelled.
        var before = city.City();
        var built = await city.Exchange(new MovableMilitaryCampBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot });
        var camp = Assert.Single(built.MovableMilitaryCampDataRecords);

        // The city has a single worker and the camp keeps it busy, so a job on a different
        // building is refused for want of a worker.
        var busy = await city.Exchange(new MovableResourceLevelUp { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });
        // The camp has an id but is not yet standing, so a tear-down of it answers NotOwned rather
        // than the busy worker's refusal.
        var underway = await city.Exchange(new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = camp.InstanceId });
        // A first build is called off with the level-up's cancel request. As there is no earlier
        // level to go back to, the camp itself is removed.
        var cancelled = await city.Exchange(new MovableMilitaryCampLevelUpCancel { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Equal((true, "NotEnoughConstructionWorker"), (busy.Error, busy.Result));
        Assert.Equal((true, "NotOwned"), (underway.Error, underway.Result));
        Assert.True(Assert.Single(cancelled.MovableMilitaryCampDataRecords).Deleted);
        Assert.Empty(city.Player.Camps());
        // The city matches its state before the build, so the cost has come back and neither
        // refused request left a trace.
        Assert.Equal(before, city.City());
    }

    /// <summary>
    /// The price exactly and one gold less, to fix the limit: 50 pays and leaves 0, while 49 is
    /// refused and stays 49 with the field still standing.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(49, true)]
    public async Task AnImmediateTearDownCostsFiftyGold(long gold, bool refused)
    {
        await using var city = await CityServer.StartAsync(c => c.Points[Gold] = gold);

        var reply = await city.Exchange(new MovableResourceTearDownImmediately { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });

        Assert.Equal(refused ? "NotEnoughGold" : "", reply.Result);
        Assert.Equal(refused ? gold : 0, city.Point(Gold));
        Assert.Equal(refused ? 1 : 0, city.Player.Fields().Length);
    }

    /// <summary>
    /// Starting the tear-down takes no gold: it succeeds with 49, and a city with 50 can still pay
    /// the full price of finishing afterwards.
    /// </summary>
    [Theory]
    [InlineData(50, "")]
    [InlineData(49, "NotEnoughGold")]
    public async Task ARunningTearDownFinishedNow_CostsFiftyGold_AndOneShortChangesNothing(long gold, string refusal)
    {
        await using var city = await CityServer.StartAsync(c => c.Points[Gold] = gold);
        Assert.Equal("", (await city.Exchange(new MovableResourceTearDown { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId })).Result);

        var reply = await city.Exchange(new MovableResourceTearDownFinish { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });

        Assert.Equal(refusal, reply.Result);
        // When refused, the job is not lost: 49 gold, one field and the worker still tearing down.
        // When paid, there is 0 gold, no field and an idle worker.
        Assert.Equal(refusal.Length == 0 ? (0L, 0, ConstructionActionType.None) : (gold, 1, ConstructionActionType.TearDown),
            (city.Point(Gold), city.Player.Fields().Length, city.Player.Worker().ActionType));
    }

    [Fact]
    public async Task ABuildBoughtAtOnceStandsAtLevelOne_WithNoWorker()
    {
        // No gold is set here, so the price is paid from what the sample city holds by itself.
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new MovableHealingWardBuildImmediately { MovableBuildingDataKey = 205, MovableBuildingSlotDataKey = FreeSlot });

        Assert.Equal("", reply.Result);
        Assert.Equal((1, FreeSlot), (Assert.Single(city.Player.Wards()).Level, city.Player.Wards()[0].MovableBuildingSlotDataKey));
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
    }

    [Fact]
    public async Task ACityGivenItsMovablesHoldsThoseInPlaceOfTheFoodField_AndTheirJobsRunAsBuiltOnes()
    {
        // Both slots are filled, the taken one included, because giving any movables leaves out
        // the sample's food field.
        await using var city = await CityServer.StartAsync(c => c.Movables.AddRange([(CampKey, MovableBuildingLevelType.MilitaryCamp, TakenSlot, 1), (205, MovableBuildingLevelType.HealingWard, FreeSlot, 1)]));
        var camp = Assert.Single(city.Player.Camps());

        var levelUp = await city.Exchange(new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Empty(city.Player.Fields());
        Assert.Equal((1, TakenSlot), (camp.Level, camp.MovableBuildingSlotDataKey));
        Assert.Equal((1, FreeSlot), (Assert.Single(city.Player.Wards()).Level, city.Player.Wards()[0].MovableBuildingSlotDataKey));
        Assert.Equal("", levelUp.Result);
        // The worker must point at the placed camp by kind and id, as it would for a camp built
        // through a request.
        Assert.Equal((ConstructionActionType.LevelUp, ConstructionTargetType.MovableMilitaryCamp, camp.InstanceId), (city.Player.Worker().ActionType, city.Player.Worker().TargetType, city.Player.Worker().TargetInstanceId));
    }

    // Two hours of build are 7,200 seconds, of which the last 300 are free: 6,900 gold at a gold a second.
    [Theory]
    [InlineData(1_000_000, "")]
    [InlineData(6_899, "NotEnoughGold")]
    public async Task AJobTheCityStartsWith_RunsFromTheServersStartOnAWorkerOfItsOwn_AndFinishesForTheGoldItsTimeAsks(long gold, string refusal)
    {
        await using var city = await CityServer.StartAsync(c =>
        {
            c.ExtraWorkers = 1;
            c.Points[Gold] = gold;
            // Level 0 marks a camp still being built, the state a build job needs.
            c.Movables.Add((CampKey, MovableBuildingLevelType.MilitaryCamp, FreeSlot, 0));
            // The job names its building by slot, not by id, so the slot must be the one the camp
            // above was given.
            c.MovableJobs.Add((FreeSlot, ConstructionActionType.Build, TimeSpan.FromHours(2)));
        });
        var camp = Assert.Single(city.Player.Camps());
        // Read before the finish request, which frees the worker. The clock is not moved in this
        // test, so city.Now is still the start of the job when it is checked below.
        var working = city.Player.Worker();

        // A first build is also finished through the level-up's request, and its price follows the
        // time left, unlike the flat 50 gold of a tear-down.
        var finished = await city.Exchange(new MovableMilitaryCampLevelUpFinish { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Equal((ConstructionActionType.Build, ConstructionTargetType.MovableMilitaryCamp, camp.InstanceId, city.Now, city.Now.AddHours(2)),
            (working.ActionType, working.TargetType, working.TargetInstanceId, working.StartTime, working.EndTime));
        Assert.Equal(refusal, finished.Result);
        // With 1,000,000 gold the camp reaches level 1 and 993,100 are left; with 6,899, one
        // short, it stays at level 0 and the gold is untouched.
        Assert.Equal(refusal == "" ? (1, gold - 6_900) : (0, gold), (city.Player.Camps()[0].Level, city.Point(Gold)));
    }
}
