/*
 * Sends collection requests for a resource and checks the points gained, the field's last
 * collection time and the records in the reply. The clock is moved between two collections to set
 * how much was produced.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Movable;

/// <summary>
/// Collecting the sample city's food field (level 1: 500 an hour, 5,000 storage), last collected when the city was
/// made, months before the server's morning.
/// </summary>
public sealed class ResourceObtainAnswerTests
{
    private const long Food = 10001;

    /// <summary>
    /// At 500 an hour, 61 seconds give 8.47, rounded down to 8, and 1,800 give 250. Sixty seconds
    /// would also make 8 but are refused, so the limit lies in the time passed, not in the amount.
    /// Ten hours make exactly the 5,000 of the storage.
    /// </summary>
    [Theory]
    [InlineData(0, "", 5000)]
    [InlineData(60, "NotEnoughObtainQuantity", 0)]
    [InlineData(61, "", 8)]
    [InlineData(1800, "", 250)]
    [InlineData(36_000, "", 5000)]
    public async Task AField_GivesWhatItProducedSinceItsLastCollection_AtMostItsStorage(int secondsAfterFirst, string refusal, long gained)
    {
        await using var city = await CityServer.StartAsync();
        if (secondsAfterFirst > 0)
        {
            // Empties the field and starts its time anew; without this, the months before would
            // fill the storage.
            await city.Exchange(new ResourceObtain { ResourceType = ResourceType.Food });
            city.Clock.Advance(TimeSpan.FromSeconds(secondsAfterFirst));
        }

        var before = city.Point(Food);
        var collectedBefore = city.Player.Fields().Single().LastAccessTime;
        var reply = await city.Exchange(new ResourceObtain { ResourceType = ResourceType.Food });

        Assert.Equal(refusal, reply.Result);
        Assert.Equal(before + gained, city.Point(Food));
        // A refusal keeps the old time, so the wait so far still counts.
        Assert.Equal(refusal.Length > 0 ? collectedBefore : city.Now, city.Player.Fields().Single().LastAccessTime);
        if (refusal.Length == 0)
        {
            Assert.Equal(city.Now, Assert.Single(reply.MovableResourceDataRecords).LastAccessTime);
            Assert.Equal([before + gained], reply.PointDataRecords.Select(static point => point.Quantity));
        }
    }

    [Fact]
    public async Task AResourceWithoutAField_IsRefused()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new ResourceObtain { ResourceType = ResourceType.Wood });

        Assert.True(reply.Error);
        Assert.Equal("NotOwned", reply.Result);
    }
}
