/*
 * Drives the trap tower's set-up job through its states: started, finished early for gold,
 * collected, cancelled, or skipped by paying at once. Requests go through CityServer, and the
 * tests then compare the reply with the points, troops and trap record on the server. Finishing
 * only brings the end time forward; the traps are added by the completion request that follows. A
 * tower without a job has a SetupTrapDataKey of 0, which the tests use as the sign that it is
 * idle.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>
/// The trap tower answers, each case on a city of its own. The tower (record 4501) stands at level 1, idle: room for
/// 500 traps, 100 a job, spike (30101) and boulder (30201) traps unlocked; the player holds ten spike traps of tier 2
/// (30102, unlocked at level 2). A spike trap of tier 1 costs 60 wood and 40 stone and takes 0.5 minutes at speed 1.
/// The realm sells a second for 1 gold; the player holds 500 gold.
/// </summary>
public sealed class TrapSetupAnswerTests
{
    private const long Tower = 4501;
    private const long Spikes = 30101;
    private const long Gold = 10000;
    private const long Wood = 10002;

    /// <summary>
    /// Counts a kind the player may have no record of: spike traps of tier 1 have none until some
    /// are made, so a missing record reads as 0 instead of throwing.
    /// </summary>
    private static long Held(CityServer city, long key) => city.Player.Troops().SingleOrDefault(t => t.DataKey == key)?.Count ?? 0;

    [Fact]
    public async Task ATimedSetUp_TakesItsCost_IsFinishedForGold_AndCollectedOnce()
    {
        await using var city = await CityServer.StartAsync();
        // Wood is compared with this reading, so the test does not depend on the city's starting
        // stock.
        var wood = city.Point(Wood);

        var started = await city.Exchange(new TrapSetup { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 20 });
        var job = Assert.Single(started.TrapDataRecords);
        // 20 × 0.5 minutes at speed 1.
        Assert.Equal((Spikes, 20L, city.Now.AddSeconds(600)), (job.SetupTrapDataKey, job.SetupTrapQuantity, job.SetupTrapEndTime));
        // 20 traps × 60 wood = 1,200, taken when the job starts and not when it is collected.
        Assert.Equal(wood - 1200, city.Point(Wood));

        // 400 of the 600 seconds pass, leaving 200 to be bought at 1 gold each.
        city.Clock.Advance(TimeSpan.FromSeconds(400));
        var early = await city.Exchange(new TrapSetupCompletion { TrapInstanceId = Tower });
        // A quantity of 1 is within the job limit and the room, so only the running job can be
        // what refuses it.
        var second = await city.Exchange(new TrapSetup { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 1 });
        var finished = await city.Exchange(new TrapSetupFinish { TrapInstanceId = Tower });
        var collected = await city.Exchange(new TrapSetupCompletion { TrapInstanceId = Tower });
        var again = await city.Exchange(new TrapSetupCompletion { TrapInstanceId = Tower });

        Assert.Equal((true, "NotFinished"), (early.Error, early.Result));
        Assert.Equal((true, "AlreadyDoing"), (second.Error, second.Result));
        // The clock has not moved since the finish, so an end time equal to now means the job was
        // ended at that moment and still waits to be collected.
        Assert.Equal(city.Now, Assert.Single(finished.TrapDataRecords).SetupTrapEndTime);
        Assert.Equal(500 - 200, city.Point(Gold));
        Assert.Equal(0, Assert.Single(collected.TrapDataRecords).SetupTrapDataKey);
        // Three completions were sent and one succeeded, so the job's 20 traps arrive exactly
        // once.
        Assert.Equal(20, Held(city, Spikes));
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Fact]
    public async Task ACancelledSetUp_MakesNothing_AndGivesHalfTheCostBack()
    {
        await using var city = await CityServer.StartAsync();
        var wood = city.Point(Wood);

        await city.Exchange(new TrapSetup { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 10 });
        var cancelled = await city.Exchange(new TrapSetupCancellation { TrapInstanceId = Tower });

        Assert.False(cancelled.Error);
        Assert.Equal(0, Assert.Single(cancelled.TrapDataRecords).SetupTrapDataKey);
        // 10 traps × 60 wood = 600 taken at the start and 300 given back, a net loss of 300.
        Assert.Equal(wood - 300, city.Point(Wood));
        Assert.Equal(0, Held(city, Spikes));
    }

    [Fact]
    public async Task ASetUpAtOnce_PaysTheTimeInGold_AndTheTrapsAreHeldAtOnce()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new TrapSetupImmediately { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 5 });

        // 5 × 0.5 minutes: 150 s at a gold each.
        Assert.False(reply.Error);
        // No trap record is sent because the tower never takes on a job; the troops and gold
        // change directly.
        Assert.Empty(reply.TrapDataRecords);
        Assert.Equal(500 - 150, city.Point(Gold));
        Assert.Equal(5, Held(city, Spikes));
        Assert.Equal(0, city.Player.Trap().SetupTrapDataKey);
    }

    /// <summary>
    /// Tower, trap key, quantity and expected code. Key 1001 is a troop the player holds but no
    /// trap, and gets the same code as the unknown 99,999. Kind 30102 exists but needs tower level
    /// 2, and 101 is one over the 100 a job allows.
    /// </summary>
    public static TheoryData<long, long, int, string> Refusals => new()
    {
        { 9999, Spikes, 1, "NotOwned" },
        { Tower, 1001, 1, "NotExistData" },
        { Tower, 99_999, 1, "NotExistData" },
        { Tower, 30102, 1, "NotEnoughRequisite" },
        { Tower, Spikes, 0, "InvalidQuantity" },
        { Tower, Spikes, -3, "InvalidQuantity" },
        { Tower, Spikes, 101, "InvalidQuantity" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ASetUp_NeedsTheSendersTower_AnUnlockedTrapKind_AndAQuantityWithinTheJob_AndChangesNothingOtherwise(long tower, long key, int quantity, string code)
    {
        await using var city = await CityServer.StartAsync();
        var before = (city.Point(Wood), city.Point(Gold));

        var timed = await city.Exchange(new TrapSetup { TrapInstanceId = tower, TrapDataKey = key, Quantity = quantity });
        // Sent after the timed request on the same city, so it meets an idle tower only if that
        // request was refused without starting a job.
        var atOnce = await city.Exchange(new TrapSetupImmediately { TrapInstanceId = tower, TrapDataKey = key, Quantity = quantity });

        Assert.Equal((true, code), (timed.Error, timed.Result));
        Assert.Equal((true, code), (atOnce.Error, atOnce.Result));
        Assert.Equal(before, (city.Point(Wood), city.Point(Gold)));
        Assert.Equal(0, city.Player.Trap().SetupTrapDataKey);
    }

    [Fact]
    public async Task ASetUpThatTheRoomLeftCannotHold_IsRefused()
    {
        await using var city = await CityServer.StartAsync();
        // With the ten tier 2 traps already held this makes 460, leaving room for 500 - 460 = 40.
        city.Player.Army.Return(Spikes, 450, 0);

        // Both quantities are below the 100 a job allows, so the room left is the limit that
        // separates 41 from 40.
        var over = await city.Exchange(new TrapSetup { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 41 });
        var within = await city.Exchange(new TrapSetup { TrapInstanceId = Tower, TrapDataKey = Spikes, Quantity = 40 });

        // 500 room, 450 + 10 held.
        Assert.Equal((true, "InvalidQuantity"), (over.Error, over.Result));
        Assert.False(within.Error);
    }
}
