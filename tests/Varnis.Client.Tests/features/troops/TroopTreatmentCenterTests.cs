/*
 * Checks what treating one wounded soldier costs and how many can be treated with given resources
 * and room. Center upserts a troop record for a kind and an owner and returns that troop's
 * TreatmentCenter. The first theory reads its four discounted prices, and the second passes it
 * resources and room. The prices depend on both the troop's table row and its owner being known,
 * so the cases also cover the lack of either.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

/// <summary>
/// Treatment prices of one troop kind under a treatment discount of −20 %: footmen cost 10 food, 5 wood, 20 stone and
/// 15 iron a soldier, rangers nothing; 60 of each are wounded.
/// </summary>
public sealed class TroopTreatmentCenterTests : IDisposable
{
    private const long Footmen = 1001;
    private const long Rangers = 2001;
    private const long Unknown = 999;
    private const long NotLoaded = 99;
    private const int Plenty = 1_000_000;

    private readonly CityFixture _city = new();

    public TroopTreatmentCenterTests()
    {
        TableRows.Import(
            CityFixture.Tables.Troop,
            TableRows.Row<TroopData>(Footmen, "<TreatmentFoodCost>10</TreatmentFoodCost><TreatmentWoodCost>5</TreatmentWoodCost><TreatmentStoneCost>20</TreatmentStoneCost><TreatmentIronCost>15</TreatmentIronCost>"),
            TableRows.Row<TroopData>(Rangers, string.Empty));
        // The bonus is negative because it is added to 1: 10 food × (1 − 0.2) = 8, and likewise
        // wood 4, stone 16 and iron 12.
        _city.Bonus(OptionType.TreatDiscountPercent, -0.2f);
    }

    public void Dispose() => _city.Dispose();

    private TroopTreatmentCenter Center(long key, long owner = CityFixture.Me)
    {
        // The 5 healthy soldiers differ from the 60 wounded, so a quantity based on the wrong
        // count would fail.
        var record = new TroopDataRecord { InstanceId = 500 + key, UserInstanceId = owner, DataKey = key, Count = 5, UnableCount = 60 };
        _city.Managers.TroopManager.Upsert([record]);
        return _city.Managers.TroopManager.FindByInstanceId(record.InstanceId)!.TreatmentCenter;
    }

    /// <summary>
    /// An owner who is not loaded and a kind without its row both read as free. The quantity cases
    /// below show that the two are still treated differently.
    /// </summary>
    public static TheoryData<string, long, long, float[]> Prices => new()
    {
        { "discounted by the owner's option", Footmen, CityFixture.Me, [8f, 4f, 16f, 12f] },
        { "another loaded player's troops, priced with his option", Footmen, CityFixture.Other, [8f, 4f, 16f, 12f] },
        { "a kind that costs nothing", Rangers, CityFixture.Me, [0f, 0f, 0f, 0f] },
        { "an owner not loaded", Footmen, NotLoaded, [0f, 0f, 0f, 0f] },
        { "a kind without its row", Unknown, CityFixture.Me, [0f, 0f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void TheCostsPerSoldier(string why, long key, long owner, float[] expected)
    {
        var center = Center(key, owner);

        // Rounding to three places keeps float error in the discount from failing the exact
        // comparison.
        float[] costs = [.. new[] { center.DiscountedFoodCost, center.DiscountedWoodCost, center.DiscountedStoneCost, center.DiscountedIronCost }.Select(static cost => MathF.Round(cost, 3))];
        // The check is a plain condition so that a failure can print the case's description and
        // the prices found.
        Assert.True(expected.SequenceEqual(costs), $"{why}: {string.Join(", ", costs)}");
    }

    /// <summary>
    /// The result is the smallest of the wounded, the room and what each resource pays for, rounded
    /// down: 47 stone at 16 each treats 2. With 200 food and 60 wood, food allows 200 / 8 = 25 and
    /// wood 60 / 4 = 15. A price of 0 sets no limit, so rangers reach 60 with nothing held. A kind
    /// without its row gives 0 even with plenty of everything.
    /// </summary>
    [Theory]
    [InlineData("food for 25 of 8 each", Footmen, CityFixture.Me, 200, Plenty, Plenty, Plenty, 100, 25)]
    [InlineData("food for more than the wounded", Footmen, CityFixture.Me, 1000, Plenty, Plenty, Plenty, 100, 60)]
    [InlineData("food for exactly the wounded", Footmen, CityFixture.Me, 480, Plenty, Plenty, Plenty, 100, 60)]
    [InlineData("the room below the wounded", Footmen, CityFixture.Me, Plenty, Plenty, Plenty, Plenty, 30, 30)]
    [InlineData("iron for 10 of 12 each", Footmen, CityFixture.Me, Plenty, Plenty, Plenty, 120, 100, 10)]
    [InlineData("47 stone for 2 of 16 each", Footmen, CityFixture.Me, Plenty, Plenty, 47, Plenty, 100, 2)]
    [InlineData("food allows 25, then wood 15", Footmen, CityFixture.Me, 200, 60, Plenty, Plenty, 100, 15)]
    [InlineData("no food at all", Footmen, CityFixture.Me, 0, Plenty, Plenty, Plenty, 100, 0)]
    [InlineData("no room", Footmen, CityFixture.Me, Plenty, Plenty, Plenty, Plenty, 0, 0)]
    [InlineData("a kind that costs nothing, nothing held", Rangers, CityFixture.Me, 0, 0, 0, 0, 100, 60)]
    [InlineData("a kind that costs nothing, less room", Rangers, CityFixture.Me, 0, 0, 0, 0, 40, 40)]
    [InlineData("an owner not loaded prices nothing", Footmen, NotLoaded, 0, 0, 0, 0, 100, 60)]
    [InlineData("a kind without its row", Unknown, CityFixture.Me, Plenty, Plenty, Plenty, Plenty, 100, 0)]
    public void TheTreatableQuantity(string why, long key, long owner, int food, int wood, int stone, int iron, int room, int expected)
    {
        var quantity = Center(key, owner).GetTreatableQuantity(food, wood, stone, iron, room);

        Assert.True(expected == quantity, $"{why}: {quantity}");
    }
}
