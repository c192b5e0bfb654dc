/*
 * Checks that speed-up items shorten three kinds of running job by the same rules. Running starts
 * a city with the chosen job under way, SpeedUp builds the packet that fits the job and End reads
 * the job's end time from the player's state. The tests can therefore be written once and run per
 * job, comparing end time and item count around a single exchange. A new kind of job needs a case
 * in each of these three helpers, since their last arm treats an unlisted one as training.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>
/// Speed-up items on a running treatment, trap set-up and training, each case on a city of its own: the player holds
/// 20 five-minute speed-ups of everything (stack 6006 of kind 210001) and 2 of building only (stack 6007 of kind
/// 210002). Ten footmen take a minute of treatment; ten spike traps take five minutes to set up; the rangers' barracks
/// has 50 minutes of training left.
/// </summary>
public sealed class JobSpeedUpAnswerTests
{
    /// <summary>
    /// Public because the public test methods take it as a parameter.
    /// </summary>
    public enum Job
    {
        Treatment,
        Trap,
        Training,
    }

    private const long AnyJob = 6006;
    private const long BuildingOnly = 6007;
    private const long RangersBuilding = 4010;
    private const long RangersBarracks = 4202;

    /// <summary>
    /// A key the player does not hold counts as 0, so a stack used up entirely still gives a
    /// number.
    /// </summary>
    private static long Items(CityServer city, long key) => city.Player.Items().SingleOrDefault(i => i.Key == key)?.Quantity ?? 0;

    /// <summary>
    /// Training needs no order, as the sample's rangers are already at it; the empty reply stands
    /// for success. The caller owns the returned server and must dispose of it.
    /// </summary>
    private static async Task<CityServer> Running(Job job)
    {
        var city = await CityServer.StartAsync();
        var started = job switch
        {
            Job.Trap => await city.Exchange(new TrapSetup { TrapInstanceId = 4501, TrapDataKey = 30101, Quantity = 10 }),
            Job.Treatment => await city.Exchange(new TreatmentTroop { Records = [new TreatmentTroopRecord { TroopInstanceId = 4401, Quantity = 10 }] }),
            _ => new MyGameDataReply(),
        };
        Assert.False(started.Error);
        return city;
    }

    /// <summary>
    /// An instance id of 0 means the job's usual target, the trap 4501 or the rangers' building. A
    /// treatment's packet names no target, so the id is ignored there.
    /// </summary>
    private static Packet SpeedUp(Job job, long stack, int quantity, long instanceId = 0) => job switch
    {
        Job.Trap => new TrapSetupSpeedUp { TrapInstanceId = instanceId == 0 ? 4501 : instanceId, StackableInstanceId = stack, UseQuantity = quantity },
        Job.Treatment => new TreatmentTroopSpeedUp { StackableInstanceId = stack, UseQuantity = quantity },
        _ => new TrainingTroopSpeedUp { BuildingInstanceId = instanceId == 0 ? RangersBuilding : instanceId, StackableInstanceId = stack, UseQuantity = quantity },
    };

    /// <summary>
    /// Training is read from the rangers' barracks whichever building the packet named.
    /// </summary>
    private static DateTime End(CityServer city, Job job) => job switch
    {
        Job.Trap => city.Player.Trap().SetupTrapEndTime,
        Job.Treatment => city.Player.Hospital().TreatmentTroopEndTime,
        _ => city.Player.Barracks().Single(b => b.InstanceId == RangersBarracks).TrainingTroopEndTime,
    };

    /// <summary>
    /// Nine items take 45 of the 50 training minutes and leave 5; ten end it exactly. Eleven would
    /// overshoot by 5 minutes, but the end stops at now and all eleven are still used up. The
    /// one-minute treatment is cut off in the same way by a single five-minute item.
    /// </summary>
    [Theory]
    [InlineData(Job.Trap, 1, 0)]
    [InlineData(Job.Treatment, 1, 0)]
    [InlineData(Job.Training, 9, 5)]
    [InlineData(Job.Training, 10, 0)]
    [InlineData(Job.Training, 11, 0)]
    public async Task ItemsForEveryJob_TakeTheirMinutesOff_ButNeverEndTheJobBeforeNow(Job job, int quantity, int minutesLeft)
    {
        await using var city = await Running(job);
        // The packet names the stack by instance id while Items counts by key, so the key is
        // looked up first.
        var key = city.Player.Items().Single(i => i.InstanceId == AnyJob).Key;
        var held = Items(city, key);

        var reply = await city.Exchange(SpeedUp(job, AnyJob, quantity));

        Assert.False(reply.Error);
        Assert.Equal(city.Now.AddMinutes(minutesLeft), End(city, job));
        Assert.Equal(held - quantity, Items(city, key));
    }

    [Fact]
    public async Task ATrainingIsShortenedByTheItemsMinutes_AndTheBarracksRecordComesBack()
    {
        await using var city = await Running(Job.Training);
        var end = End(city, Job.Training);

        var reply = await city.Exchange(SpeedUp(Job.Training, AnyJob, 2));

        Assert.False(reply.Error);
        // Two items of five minutes, with no stop at now because 40 minutes remain.
        Assert.Equal(end.AddMinutes(-10), End(city, Job.Training));
        Assert.Equal(end.AddMinutes(-10), Assert.Single(reply.BarracksDataRecords).TrainingTroopEndTime);
    }

    /// <summary>
    /// The player holds 20 items, so 21 is the first quantity too many. The building-only rows ask
    /// for one of the two held, so they fail on the item's kind and not on its number.
    /// </summary>
    [Theory]
    [InlineData(Job.Trap, BuildingOnly, 1, "NotUsable")]
    [InlineData(Job.Treatment, BuildingOnly, 1, "NotUsable")]
    [InlineData(Job.Training, BuildingOnly, 1, "NotUsable")]
    [InlineData(Job.Trap, AnyJob, 0, "InvalidQuantity")]
    [InlineData(Job.Training, AnyJob, -1, "InvalidQuantity")]
    [InlineData(Job.Treatment, AnyJob, 999, "NotEnoughStackable")]
    [InlineData(Job.Training, AnyJob, 21, "NotEnoughStackable")]
    public async Task ItemsOfAnotherKind_OrQuantitiesOutOfRange_AreRefused_AndChangeNothing(Job job, long stack, int quantity, string code)
    {
        await using var city = await Running(job);
        var end = End(city, job);

        var reply = await city.Exchange(SpeedUp(job, stack, quantity));

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(end, End(city, job));
    }

    /// <summary>
    /// Training must name the infantry barracks, which are idle; an id of 0 would pick the rangers'
    /// building, where a job runs.
    /// </summary>
    [Theory]
    [InlineData(Job.Trap, 0L)]
    [InlineData(Job.Treatment, 0L)]
    [InlineData(Job.Training, SamplePlayer.InfantryBarracksBuildingId)]
    public async Task WithNoJobRunning_ASpeedUpIsRefused(Job job, long instanceId)
    {
        // Started directly and not through Running, so that no trap or treatment is under way.
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(SpeedUp(job, AnyJob, 1, instanceId));

        Assert.Equal((true, "NotDoing"), (reply.Error, reply.Result));
    }

    /// <summary>
    /// Treatment has no row because its packet carries no instance id that could be wrong.
    /// </summary>
    [Theory]
    [InlineData(Job.Trap, 9999L)]
    [InlineData(Job.Training, 9999L)]
    public async Task ASpeedUpOfAnotherPlayersRecord_IsRefused(Job job, long instanceId)
    {
        // The job is running, so the refusal comes from the id and not from an idle trap or
        // barracks.
        await using var city = await Running(job);

        var reply = await city.Exchange(SpeedUp(job, AnyJob, 1, instanceId));

        Assert.Equal((true, "NotOwned"), (reply.Error, reply.Result));
    }
}
