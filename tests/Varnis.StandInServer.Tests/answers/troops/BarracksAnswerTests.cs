/*
 * Checks the barracks' jobs from order to outcome: timed training, training at once for gold, tier
 * upgrades, cancelling, finishing early and collecting. Each test starts its own CityServer,
 * sometimes with changed points, sends packets through Exchange and checks both the reply's
 * records and the player's state. A timed job goes through a fixed order: it is started, its end
 * time passes or is bought forward, and only a TrainingTroopCompletion then adds the soldiers.
 * Count and Army read the state, and Army's text lets a refused request be shown to change
 * nothing.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>
/// The barracks answers against the shared rules, each case on a city of its own. The sample's four barracks stand at
/// level 2 (tiers 1 and 2 trainable, a batch of 200): the footmen's idle, the rangers' training 30 of tier 2 for 50
/// more minutes, the riders' done with 50 of tier 1 to collect, the siege weapons' upgrading 20 to tier 2. A footman of
/// tier 1 takes 0.2 minutes of work and 50 food and 50 wood; of tier 2, 0.5 minutes and 100, 100 and 20 stone. The realm
/// sells a second for 1 gold, food and wood at 100 a gold, iron and stone at 20; the player holds 500 gold.
/// </summary>
public sealed class BarracksAnswerTests
{
    /// <summary>
    /// A barracks has two ids, its own and that of the building it stands in. Training, collecting
    /// and cancelling an upgrade name the barracks, starting an upgrade and finishing for gold name
    /// the building, and cancelling a training names both. Mixing them up leads to NotOwned.
    /// </summary>
    private const long Footmen = SamplePlayer.BarracksInstanceId;
    private const long FootmenBuilding = SamplePlayer.InfantryBarracksBuildingId;
    private const long Rangers = 4202;
    private const long RangersBuilding = 4010;
    private const long Riders = 4203;
    private const long Siege = 4204;
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long Stone = 10004;
    private const long VipPoint = 10007;

    /// <summary>
    /// Looks up by troop data key, not by instance id, and Single throws if the player has no such
    /// troop record or two of them. The unfit soldiers are held apart in UnableCount and are not
    /// counted here.
    /// </summary>
    private static long Count(CityServer city, long key) => city.Player.Troops().Single(t => t.DataKey == key).Count;

    /// <summary>
    /// Writes the city, the troop counts and the barracks' jobs as one text, so a single string
    /// comparison covers them together. The O format keeps the end time's full precision, so even a
    /// slight shift shows.
    /// </summary>
    private static string Army(CityServer city) => city.City() + "; "
        + string.Join(",", city.Player.Troops().Select(t => $"{t.DataKey}={t.Count}/{t.UnableCount}")) + "; "
        + string.Join(",", city.Player.Barracks().Select(b => $"{b.InstanceId}:{b.TrainingTroopKey}x{b.TrainingTroopQuantity}<{b.OldTroopKey} {b.TrainingTroopEndTime:O}"));

    [Fact]
    public async Task ATimedBatch_TakesItsCost_RunsForTheSharedTime_IsFinishedForGold_AndCollectedOnce()
    {
        await using var city = await CityServer.StartAsync();

        // Ten footmen at 0.2 minutes make 120 seconds, and at 50 food each they cost 500 food.
        var started = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 10 });
        Assert.False(started.Error);
        var job = Assert.Single(started.BarracksDataRecords);
        Assert.Equal((1001L, 10L, city.Now.AddSeconds(120)), (job.TrainingTroopKey, job.TrainingTroopQuantity, job.TrainingTroopEndTime));
        Assert.Equal(100_000 - 500, city.Point(Food));

        // With 30 of the 120 seconds gone, 90 are left, which is why finishing costs 90 gold
        // below.
        city.Clock.Advance(TimeSpan.FromSeconds(30));
        var early = await city.Exchange(new TrainingTroopCompletion { BarracksInstanceId = Footmen });
        // Finishing only moves the end time to now. The soldiers still wait for the completion
        // that follows, so the order of these calls matters.
        var finished = await city.Exchange(new ImmediatelyDoneStartedTrainingTroop { BuildingInstanceId = FootmenBuilding, TroopDataKey = 1001 });
        var collected = await city.Exchange(new TrainingTroopCompletion { BarracksInstanceId = Footmen });
        var again = await city.Exchange(new TrainingTroopCompletion { BarracksInstanceId = Footmen });

        Assert.Equal((true, "NotFinished"), (early.Error, early.Result));
        Assert.Equal(city.Now, Assert.Single(finished.BarracksDataRecords).TrainingTroopEndTime);
        Assert.Equal(500 - 90, city.Point(Gold));
        Assert.Equal(210, Assert.Single(collected.TroopDataRecords).Count);
        Assert.Equal(0, Assert.Single(collected.BarracksDataRecords).TrainingTroopKey);
        // Collecting clears the job, so a second completion finds nothing and cannot add the ten
        // soldiers twice.
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
        Assert.Equal(210, Count(city, 1001));
    }

    /// <summary>
    /// Ten footmen need 500 food and the city has 300, so the 200 lacking cost 2 gold on top of 120
    /// for the time. With 122 gold the order just goes through; with 121 it is refused and neither
    /// gold nor food is touched.
    /// </summary>
    [Theory]
    // 120 s, and 200 food short at 100 a gold: 122 gold in all.
    [InlineData(500L, "", 378L, 0L, 210L)]
    [InlineData(122L, "", 0L, 0L, 210L)]
    [InlineData(121L, "NotEnoughGold", 121L, 300L, 200L)]
    public async Task ABatchAtOnce_PaysTheTimeAndTheLackingResourcesInGold_AndTheSoldiersJoinAtOnce(long gold, string refusal, long goldLeft, long foodLeft, long footmen)
    {
        await using var city = await CityServer.StartAsync(c =>
        {
            c.Points[Food] = 300;
            c.Points[Gold] = gold;
        });

        var reply = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 10, IsImmediately = true });

        // An accepted reply may carry a null or an empty result; both count as no refusal here.
        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal((goldLeft, foodLeft, footmen), (city.Point(Gold), city.Point(Food), Count(city, 1001)));
        if (refusal.Length > 0)
        {
            return;
        }

        Assert.Equal(210, Assert.Single(reply.TroopDataRecords).Count);
        // Training at once never occupies the barracks, so no barracks record comes back and its
        // job stays empty.
        Assert.Empty(reply.BarracksDataRecords);
        Assert.Equal(0, city.Player.Barracks(Footmen)!.TrainingTroopKey);
    }

    [Fact]
    public async Task ATierUpgrade_TakesTheSoldiersAtOnce_AndGivesThemBackAtTheNextTier_OrAtTheirOwnWhenCancelled()
    {
        await using var city = await CityServer.StartAsync();

        // The soldiers leave the tier 1 count when the upgrade starts, 200 to 150, so they cannot
        // be used twice. The stone paid is 50 × 20 = 1,000, as tier 1 costs none.
        var started = await city.Exchange(new TroopTierUpgrade { BuildingInstanceId = FootmenBuilding, TroopDataKey = 1001, Quantity = 50 });
        Assert.False(started.Error);
        // During an upgrade the training key is the new tier and the old key the tier the soldiers
        // came from; a plain training has no such origin to return to.
        Assert.Equal((1002L, 1001L, 50L), (started.BarracksDataRecords[0].TrainingTroopKey, started.BarracksDataRecords[0].OldTroopKey, started.BarracksDataRecords[0].TrainingTroopQuantity));
        // The end time is compared within 5 milliseconds, so a small rounding in the computed
        // duration does not fail the test.
        Assert.Equal(city.Now.AddSeconds(15), started.BarracksDataRecords[0].TrainingTroopEndTime, TimeSpan.FromMilliseconds(5));
        Assert.Equal((150L, 50_000L - 1000), (Count(city, 1001), city.Point(Stone)));

        var cancelled = await city.Exchange(new TroopTierUpgradeCancellation { BarracksInstanceId = Footmen });
        Assert.False(cancelled.Error);
        // Cancelling returns the 50 soldiers in full but only half the price, 500 of the 1,000
        // stone.
        Assert.Equal((200L, 50_000L - 500), (Count(city, 1001), city.Point(Stone)));

        // The same order is accepted again, which also shows that cancelling left the barracks
        // free. The clock then goes one second past the 15-second end.
        await city.Exchange(new TroopTierUpgrade { BuildingInstanceId = FootmenBuilding, TroopDataKey = 1001, Quantity = 50 });
        city.Clock.Advance(TimeSpan.FromSeconds(16));
        var collected = await city.Exchange(new TrainingTroopCompletion { BarracksInstanceId = Footmen });
        Assert.Equal((150L, 170L), (Count(city, 1001), Count(city, 1002)));
        // Each soldier raised from tier 1 (1 power) to tier 2 (4) adds 3.
        Assert.Equal(SampleLordRecords.Power(city.Player.UserId).TotalPower + 150, Assert.Single(collected.PowerDataRecords).TotalPower);
    }

    [Fact]
    public async Task TheSamplesFinishedJob_IsCollected_AndItsRunningOnesRunFromTheServersStart()
    {
        await using var city = await CityServer.StartAsync();
        // Fetched before the collection, because the barracks' job is cleared by it and the
        // expected power is worked out from this record.
        var job = city.Player.Barracks(Riders)!;

        var collected = await city.Exchange(new TrainingTroopCompletion { BarracksInstanceId = Riders });

        // The 50 finished riders join the 200 already there.
        Assert.Equal(250, Assert.Single(collected.TroopDataRecords).Count);
        // The lord's power grows by what the troops add.
        var gained = job.TrainingTroopQuantity * SampleTables.Troop(job.TrainingTroopKey)!.Power;
        // Guards the check below: had the job record been emptied by the collection, the gain
        // would be 0 and the power comparison would prove nothing.
        Assert.True(gained > 0);
        Assert.Equal(SampleLordRecords.Power(city.Player.UserId).TotalPower + gained, Assert.Single(collected.PowerDataRecords).TotalPower);
        // A later sign-in's snapshot keeps the power gained.
        var snapshot = await city.Exchange(new FirstGameData());
        Assert.Equal(SampleLordRecords.Power(city.Player.UserId).TotalPower + gained, Assert.Single(snapshot.PowerDataRecords).TotalPower);
        // The clock has not moved in this test, so the rangers' 50 minutes count from the server's
        // start.
        Assert.Equal(city.Now.AddMinutes(50), city.Player.Barracks(Rangers)!.TrainingTroopEndTime);
        // An old troop key marks the siege weapons' job as an upgrade rather than a training.
        Assert.Equal(4001, city.Player.Barracks(Siege)!.OldTroopKey);
    }

    /// <summary>
    /// Some rows pin down limits and others the order of checks. 201 is one above the batch of 200;
    /// 200 at once take 40 minutes, or 2,400 gold; the rangers' 50 minutes would cost 3,000.
    /// Finishing without a troop key gives NotExistData where a job runs but NotDoing in the idle
    /// barracks, so the job is looked at first. A training's cancellation does not reach the siege
    /// weapons' upgrade, nor an upgrade's cancellation the rangers' training.
    /// </summary>
    public static TheoryData<Packet, string> Refusals => new()
    {
        { new TrainingTroop { BarracksInstanceId = 4299, TroopDataKey = 1001, Quantity = 1 }, "NotOwned" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 99_999, Quantity = 1 }, "NotExistData" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1003, Quantity = 1 }, "NotEnoughRequisite" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 2001, Quantity = 1 }, "NotEnoughRequisite" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 0 }, "InvalidQuantity" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = -5 }, "InvalidQuantity" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 201 }, "InvalidQuantity" },
        { new TrainingTroop { BarracksInstanceId = Rangers, TroopDataKey = 2001, Quantity = 1 }, "AlreadyDoing" },
        { new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 200, IsImmediately = true }, "NotEnoughGold" },
        { new TroopTierUpgrade { BuildingInstanceId = FootmenBuilding, TroopDataKey = 1002, Quantity = 1 }, "NotEnoughRequisite" },
        { new TroopTierUpgrade { BuildingInstanceId = FootmenBuilding, TroopDataKey = 1001, Quantity = 201 }, "InvalidQuantity" },
        { new TroopTierUpgrade { BuildingInstanceId = FootmenBuilding, TroopDataKey = 2001, Quantity = 1 }, "NotExistData" },
        { new TroopTierUpgrade { BuildingInstanceId = 4001, TroopDataKey = 1001, Quantity = 1 }, "NotOwned" },
        { new ImmediatelyDoneStartedTrainingTroop { BuildingInstanceId = RangersBuilding, TroopDataKey = 2002 }, "NotEnoughGold" },
        { new ImmediatelyDoneStartedTrainingTroop { BuildingInstanceId = RangersBuilding }, "NotExistData" },
        { new ImmediatelyDoneStartedTrainingTroop { BuildingInstanceId = FootmenBuilding }, "NotDoing" },
        { new TrainingTroopCancellation { BarracksInstanceId = Rangers, BuildingInstanceId = FootmenBuilding }, "NotOwned" },
        { new TrainingTroopCancellation { BarracksInstanceId = Siege, BuildingInstanceId = 4012 }, "NotDoing" },
        { new TroopTierUpgradeCancellation { BarracksInstanceId = Rangers }, "NotDoing" },
        { new TrainingTroopCompletion { BarracksInstanceId = Rangers }, "NotFinished" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedRequest_ChangesNothing(Packet request, string code)
    {
        await using var city = await CityServer.StartAsync();
        // Taken on a fresh city, so the text after the exchange can differ only through the
        // request.
        var before = Army(city);

        var reply = await city.Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, Army(city));
    }

    // At VIP level 2 (300 points) the level's ability adds 10 soldiers to the batch of 200, as the client's training
    // window counts and offers them; one more is refused.
    [Theory]
    [InlineData(210, false, "")]
    [InlineData(211, true, "InvalidQuantity")]
    public async Task TheVipLevelsTrainingQuantity_RaisesTheBatch(int quantity, bool refused, string code)
    {
        // The points must be set before the order, since the VIP level decides the batch limit at
        // that time.
        await using var city = await CityServer.StartAsync(c => c.Points[VipPoint] = 300);

        var reply = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = quantity });

        // The result is compared directly, so an accepted reply must carry an empty string here;
        // null would fail.
        Assert.Equal((refused, code), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task TimedTrainingWithTooFewResources_IsRefused()
    {
        // One food short of the 500 needed. The player's 500 gold does not help, because only
        // training at once buys the lacking resources.
        await using var city = await CityServer.StartAsync(c => c.Points[Food] = 499);

        var reply = await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 10 });

        Assert.Equal((true, "NotEnoughResource"), (reply.Error, reply.Result));
        Assert.Equal(499, city.Point(Food));
    }

    [Fact]
    public async Task CancellingATraining_GivesHalfItsCostBack()
    {
        await using var city = await CityServer.StartAsync();
        // Eleven footmen cost 550 food, of which the cancellation returns 275.
        await city.Exchange(new TrainingTroop { BarracksInstanceId = Footmen, TroopDataKey = 1001, Quantity = 11 });

        var reply = await city.Exchange(new TrainingTroopCancellation { BarracksInstanceId = Footmen, BuildingInstanceId = FootmenBuilding });

        Assert.False(reply.Error);
        Assert.Equal(100_000 - 550 + 275, city.Point(Food));
        Assert.Equal(0, city.Player.Barracks(Footmen)!.TrainingTroopKey);
    }
}
