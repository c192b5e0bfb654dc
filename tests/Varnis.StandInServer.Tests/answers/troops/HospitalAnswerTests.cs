/*
 * Checks how wounded soldiers are treated, healed at once, taken back out of treatment or
 * dismissed. Each test starts its own CityServer, builds its request with Pick and reads the
 * outcome from the reply and from the player's troops and hospital. A timed treatment takes the
 * soldiers out of the wounded when it starts; they become healthy only when a completion collects
 * them, and a cancellation makes them wounded again. State gives a text of the whole situation,
 * compared before and after a refused request.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>
/// The hospital answers against the shared rules, each case on a city of its own. The hospital stands at level 1 (room
/// for 500, no speed bonus) and idle; the player has 12 wounded footmen of tier 1 (record 4401), 5 wounded rangers of
/// tier 1 (4404) and 3 wounded riders of tier 2 (4408). A footman of tier 1 takes 0.1 minutes of treatment and 10 food
/// and 10 wood. The realm sells a second for 1 gold and food at 100 a gold; the player holds 500 gold.
/// </summary>
public sealed class HospitalAnswerTests
{
    /// <summary>
    /// These are instance ids of the player's troop records, which the treatment packets ask for,
    /// not the troop data keys used in training.
    /// </summary>
    private const long Footmen = 4401;
    private const long Rangers = 4404;
    private const long Gold = 10000;
    private const long Food = 10001;

    /// <summary>
    /// Builds one record per pair and keeps order and repeats, so a test can name the same troop
    /// twice on purpose.
    /// </summary>
    private static TreatmentTroopRecord[] Pick(params (long Troop, int Quantity)[] picks) =>
        [.. picks.Select(static p => new TreatmentTroopRecord { TroopInstanceId = p.Troop, Quantity = p.Quantity })];

    /// <summary>
    /// Single throws unless exactly one record has the id. The var pattern matches whatever it is
    /// given and serves only to name the record, so that both counts can be read in one expression.
    /// </summary>
    private static (long Count, long Wounded) Troop(CityServer city, long instanceId) =>
        city.Player.Troops().Single(t => t.InstanceId == instanceId) is var t ? (t.Count, t.UnableCount) : default;

    /// <summary>
    /// Covers the city, healthy and wounded counts, the soldiers in treatment and the end time at
    /// full precision, so a partly applied request would show.
    /// </summary>
    private static string State(CityServer city)
    {
        var hospital = city.Player.Hospital();
        return city.City() + "; " + string.Join(",", city.Player.Troops().Select(t => $"{t.InstanceId}={t.Count}/{t.UnableCount}"))
            + "; " + string.Join(",", hospital.Records.Select(r => $"{r.InstanceId}x{r.Quantity}")) + $" {hospital.TreatmentTroopEndTime:O}";
    }

    [Fact]
    public async Task ATimedTreatment_TakesItsCostAndTheWounded_IsFinishedForGold_AndCollectedOnce()
    {
        await using var city = await CityServer.StartAsync();
        var food = city.Point(Food);

        var started = await city.Exchange(new TreatmentTroop { Records = Pick((Footmen, 10), (Rangers, 5)) });
        Assert.False(started.Error);
        var job = Assert.Single(started.HospitalDataRecords);
        // 10 × 0.1 + 5 × 0.1 minutes at speed 1.
        Assert.Equal(city.Now.AddSeconds(90), job.TreatmentTroopEndTime);
        Assert.Equal([(Footmen, 10), (Rangers, 5)], job.Records.Select(static r => (r.InstanceId, r.Quantity)));
        // While the job runs the ten footmen are in neither count: the healthy stay at 200 and the
        // wounded fall from 12 to 2.
        Assert.Equal((200L, 2L), Troop(city, Footmen));
        // Fifteen soldiers at 10 food each.
        Assert.Equal(food - 150, city.Point(Food));

        city.Clock.Advance(TimeSpan.FromSeconds(30));
        var early = await city.Exchange(new TreatmentTroopCompletion());
        // Two wounded footmen are left, so this order fails because the hospital is busy and not
        // for want of soldiers.
        var second = await city.Exchange(new TreatmentTroop { Records = Pick((Footmen, 1)) });
        // Of the 90 seconds 60 are left, so this costs 60 gold. It only brings the end time to
        // now; the completion after it heals the soldiers.
        var finished = await city.Exchange(new ImmediatelyDoneStartedTreatmentTroop { BuildingInstanceId = 4004 });
        var collected = await city.Exchange(new TreatmentTroopCompletion());
        var again = await city.Exchange(new TreatmentTroopCompletion());

        Assert.Equal((true, "NotFinished"), (early.Error, early.Result));
        Assert.Equal((true, "AlreadyDoing"), (second.Error, second.Result));
        Assert.Equal(city.Now, Assert.Single(finished.HospitalDataRecords).TreatmentTroopEndTime);
        Assert.Equal(500 - 60, city.Point(Gold));
        Assert.Empty(Assert.Single(collected.HospitalDataRecords).Records);
        Assert.Equal((210L, 2L), Troop(city, Footmen));
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Fact]
    public async Task ATreatmentAtOnce_PaysTheTimeAndTheLackingFoodInGold_AndTheSoldiersAreHealthyAtOnce()
    {
        await using var city = await CityServer.StartAsync(c => c.Points[Food] = 0);

        var reply = await city.Exchange(new TreatmentTroop { Records = Pick((Footmen, 10)), IsImmediately = true });

        // 60 s, and 100 food short at 100 a gold.
        Assert.False(reply.Error);
        Assert.Equal(500 - 61, city.Point(Gold));
        Assert.Equal((210L, 2L), Troop(city, Footmen));
        // Healing at once never puts a job in the hospital, so no hospital record is sent.
        Assert.Empty(reply.HospitalDataRecords);
        Assert.Empty(city.Player.Hospital().Records);
    }

    [Fact]
    public async Task ACancelledTreatment_GivesTheSoldiersBackToTheWounded_AndHalfTheCost()
    {
        await using var city = await CityServer.StartAsync();
        var food = city.Point(Food);
        // Ten footmen cost 100 food, so half of it, 50, comes back on cancelling.
        await city.Exchange(new TreatmentTroop { Records = Pick((Footmen, 10)) });

        var cancelled = await city.Exchange(new TreatmentTroopCancellation());

        Assert.False(cancelled.Error);
        Assert.Empty(Assert.Single(cancelled.HospitalDataRecords).Records);
        // The ten return to the wounded, 2 back to 12, and none of them counts as healed.
        Assert.Equal((200L, 12L), Troop(city, Footmen));
        Assert.Equal(food - 50, city.Point(Food));
    }

    [Fact]
    public async Task ADismissal_TakesOnlyTheWounded_AndIsNotLimitedByTheRoom()
    {
        // At level 0 the hospital has no room even for one soldier, as the last test shows, yet
        // dismissing thirteen works because they never enter it.
        await using var city = await CityServer.StartAsync(c => c.Levels[BuildingLevelType.Hospital] = 0);

        var reply = await city.Exchange(new TreatmentTroopDismissal { Records = Pick((Footmen, 12), (Rangers, 1)) });

        Assert.False(reply.Error);
        // The healthy 200 stay untouched although the wounded are dismissed down to zero.
        Assert.Equal((200L, 0L), Troop(city, Footmen));
        Assert.Equal((200L, 4L), Troop(city, Rangers));
    }

    /// <summary>
    /// Twice 6 footmen make just the 12 wounded, so that row is refused for naming one record twice
    /// and not for the sum. Rows that add the unknown 99,999 to a valid pick show that one bad
    /// entry refuses the whole request. Building 4001 gives NotOwned even though the hospital is
    /// idle, so the building is checked before the job.
    /// </summary>
    public static TheoryData<Packet, string> Refusals => new()
    {
        { new TreatmentTroop(), "InvalidQuantity" },
        { new TreatmentTroop { Records = [] }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, 0)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, -3)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, 13)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, 6), (Footmen, 6)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, 1), (99_999, 1)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((4403, 1)) }, "InvalidQuantity" },
        { new TreatmentTroop { Records = Pick((Footmen, 12)), IsImmediately = true }, "NotEnoughGold" },
        { new TreatmentTroopDismissal { Records = Pick((Footmen, -5)) }, "InvalidQuantity" },
        { new TreatmentTroopDismissal { Records = Pick((Footmen, 13)) }, "InvalidQuantity" },
        { new TreatmentTroopDismissal { Records = Pick((Rangers, 5), (99_999, 1)) }, "InvalidQuantity" },
        { new TreatmentTroopCancellation(), "NotDoing" },
        { new TreatmentTroopCompletion(), "NotDoing" },
        { new ImmediatelyDoneStartedTreatmentTroop { BuildingInstanceId = 4004 }, "NotDoing" },
        { new ImmediatelyDoneStartedTreatmentTroop { BuildingInstanceId = 4001 }, "NotOwned" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedRequest_ChangesNothing(Packet request, string code)
    {
        // Gold is cut to 10 so that healing 12 footmen at once, 72 seconds and so 72 gold, cannot
        // be paid. With the sample's 500 it would succeed.
        await using var city = await CityServer.StartAsync(c => c.Points[Gold] = 10);
        var before = State(city);

        var reply = await city.Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, State(city));
    }

    [Fact]
    public async Task ATreatmentAboveTheRoom_IsRefused()
    {
        // One soldier is already too many at level 0, although he is among the wounded and the
        // city can pay for him.
        await using var city = await CityServer.StartAsync(c => c.Levels[BuildingLevelType.Hospital] = 0);
        var before = State(city);

        var reply = await city.Exchange(new TreatmentTroop { Records = Pick((Footmen, 1)) });

        Assert.Equal((true, "ExceedLimitQuantity"), (reply.Error, reply.Result));
        Assert.Equal(before, State(city));
    }
}
