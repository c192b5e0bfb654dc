using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Devtools;

/// <summary>The developers' cheat requests, answered only by a server started in developer mode (the sample player holds 20 hero coins, point 5009).</summary>
public sealed class CheatAnswersTests
{
    private const long HeroCoin = 11001;
    private const long FoodPack = 200101;

    [Theory]
    [InlineData(false, 5, "NotDeveloperMode", 20, 10)]
    [InlineData(true, 5, "", 25, 15)]
    [InlineData(true, -100, "InvalidQuantity", 20, 10)]
    public async Task CheatRequests_ChangeTheHoldings_OnlyInDeveloperMode(bool developerMode, long quantity, string refusal, long coins, long packs)
    {
        await using var city = await CityServer.StartAsync(developerMode: developerMode);

        var point = await city.Exchange(new CheatPointQuantity { PointInstanceId = 5009, Quantity = quantity });
        var item = await city.Exchange(new CheatStackable { Key = FoodPack, Quantity = quantity });

        Assert.Equal((refusal, refusal), (point.Result ?? string.Empty, item.Result ?? string.Empty));
        Assert.Equal(coins, city.Point(HeroCoin));
        Assert.Equal(packs, city.Player.Items().Single(i => i.Key == FoodPack).Quantity);
    }
}
