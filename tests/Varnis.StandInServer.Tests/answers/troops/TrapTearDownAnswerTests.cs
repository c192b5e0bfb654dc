/*
 * Sends tear-down requests for held traps and checks how many remain on the server. A request must
 * name the player's own tower record, a kind that is a trap, and a quantity from 1 to the number
 * held; otherwise it is refused and the holdings stay as they were. Each case starts a fresh city,
 * so one case's losses do not reach the next.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Troops;

/// <summary>Tearing down traps on a city of its own: the sample player holds ten spike traps (kind 30102).</summary>
public sealed class TrapTearDownAnswerTests
{
    /// <summary>
    /// Single throws when the record is missing, so the case that tears down all ten also requires
    /// the record to stay, with a count of 0.
    /// </summary>
    private static long Held(CityServer city, long key) => city.Player.Troops().Single(t => t.DataKey == key).Count;

    /// <summary>
    /// From ten traps, 4 leaves 6 and 10 leaves 0, while 11 is one too many. The case of -5 guards
    /// against a subtraction that would raise the count to 15.
    /// </summary>
    [Theory]
    [InlineData(4, false, null, 6L)]
    [InlineData(10, false, null, 0L)]
    [InlineData(0, true, "InvalidQuantity", 10L)]
    [InlineData(-5, true, "InvalidQuantity", 10L)]
    [InlineData(11, true, "InvalidQuantity", 10L)]
    public async Task ATearDown_TakesFromOneToAllTheHeldTraps_AndNeverAddsAny(int quantity, bool refused, string? code, long left)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new TrapSetupTearDown { TrapInstanceId = 4501, TrapDataKey = 30102, Quantity = quantity });

        Assert.Equal(refused, reply.Error);
        if (refused)
        {
            Assert.Equal(code, reply.Result);
        }

        Assert.Equal(left, Held(city, 30102));
    }

    [Fact]
    public async Task ATearDownOfAnotherPlayersTrapRecord_IsRefused()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new TrapSetupTearDown { TrapInstanceId = 9999, TrapDataKey = 30102, Quantity = 1 });

        Assert.Equal((true, "NotOwned"), (reply.Error, reply.Result));
        Assert.Equal(10, Held(city, 30102));
    }

    [Theory]
    [InlineData(1001L)]
    [InlineData(99_999L)]
    public async Task ATearDownOfAKindThatIsNoTrap_IsRefused(long key)
    {
        await using var city = await CityServer.StartAsync();
        // Key 1001 is a troop the player does hold, so a tear-down that skipped the kind check
        // would lower this count.
        var before = Held(city, 1001);

        var reply = await city.Exchange(new TrapSetupTearDown { TrapInstanceId = 4501, TrapDataKey = key, Quantity = 1 });

        Assert.Equal((true, "NotExistData"), (reply.Error, reply.Result));
        Assert.Equal(before, Held(city, 1001));
    }
}
