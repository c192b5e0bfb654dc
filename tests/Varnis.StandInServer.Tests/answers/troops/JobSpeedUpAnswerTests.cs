using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>
/// Speed-up items on a running treatment and trap set-up, each case on a city of its own: the player holds 20
/// five-minute speed-ups of everything (stack 6006 of kind 210001) and 2 of building only (stack 6007 of kind
/// 210002). Ten footmen take a minute of treatment; ten spike traps take five minutes to set up.
/// </summary>
public sealed class JobSpeedUpAnswerTests
{
    private const long AnyJob = 6006;
    private const long BuildingOnly = 6007;

    private static long Items(CityServer city, long key) => city.Player.Items().SingleOrDefault(i => i.Key == key)?.Quantity ?? 0;

    private static async Task<CityServer> Running(bool trap)
    {
        var city = await CityServer.StartAsync();
        var started = trap
            ? await city.Exchange(new TrapSetup { TrapInstanceId = 4501, TrapDataKey = 30101, Quantity = 10 })
            : await city.Exchange(new TreatmentTroop { Records = [new TreatmentTroopRecord { TroopInstanceId = 4401, Quantity = 10 }] });
        Assert.False(started.Error);
        return city;
    }

    private static Packet SpeedUp(bool trap, long stack, int quantity, long trapInstanceId = 4501) => trap
        ? new TrapSetupSpeedUp { TrapInstanceId = trapInstanceId, StackableInstanceId = stack, UseQuantity = quantity }
        : new TreatmentTroopSpeedUp { StackableInstanceId = stack, UseQuantity = quantity };

    private static DateTime End(CityServer city, bool trap) => trap ? city.Player.Trap().SetupTrapEndTime : city.Player.Hospital().TreatmentTroopEndTime;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnItemForEveryJob_TakesItsMinutesOff_ButNeverEndsTheJobBeforeNow(bool trap)
    {
        await using var city = await Running(trap);
        var key = city.Player.Items().Single(i => i.InstanceId == AnyJob).Key;
        var held = Items(city, key);

        var reply = await city.Exchange(SpeedUp(trap, AnyJob, 1));

        Assert.False(reply.Error);
        Assert.Equal(city.Now, End(city, trap));
        Assert.Equal(held - 1, Items(city, key));
    }

    [Theory]
    [InlineData(true, BuildingOnly, 1, "NotUsable")]
    [InlineData(false, BuildingOnly, 1, "NotUsable")]
    [InlineData(true, AnyJob, 0, "InvalidQuantity")]
    [InlineData(false, AnyJob, 999, "NotEnoughStackable")]
    public async Task ItemsOfAnotherKind_OrQuantitiesOutOfRange_AreRefused_AndChangeNothing(bool trap, long stack, int quantity, string code)
    {
        await using var city = await Running(trap);
        var end = End(city, trap);

        var reply = await city.Exchange(SpeedUp(trap, stack, quantity));

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(end, End(city, trap));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WithNoJobRunning_ASpeedUpIsRefused(bool trap)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(SpeedUp(trap, AnyJob, 1));

        Assert.Equal((true, "NotDoing"), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task ASpeedUpOfAnotherPlayersTrapRecord_IsRefused()
    {
        await using var city = await Running(trap: true);

        var reply = await city.Exchange(SpeedUp(true, AnyJob, 1, trapInstanceId: 9999));

        Assert.Equal((true, "NotOwned"), (reply.Error, reply.Result));
    }
}
