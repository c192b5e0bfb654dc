using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>
/// The city information rows of the movable kinds, over the movable fixture (one camp and two food fields allowed
/// without a hall) and a level-1 hall that allows one more camp and two more fields.
/// </summary>
public sealed class CityInfoMovableRowsTests : IDisposable
{
    private readonly MovableFixture _movable = new();
    private readonly CultureScope _culture = new("en-US");

    public CityInfoMovableRowsTests()
    {
        _movable.Halls((1, 1, 2));
        _movable.City.Building(BuildingLevelType.Hall, 1);
        _movable.Camp(2);
        _movable.Camp(0, slot: MovableFixture.LockedSlot);
        _movable.Field(1);
        _movable.Field(2);
        _movable.Field(3, user: CityFixture.Other);
    }

    [Theory]
    [InlineData(CityInfoOptionType.TotalArmyTentCount, "<color=#D4AD59FF>1</color> <color=#D4AD59FF>/</color> 2")]
    [InlineData(CityInfoOptionType.TotalArmyTentLevel, "Lv. 2")]
    [InlineData(CityInfoOptionType.TotalFoodResourceCount, "<color=#D4AD59FF>2</color> <color=#D4AD59FF>/</color> 4")]
    [InlineData(CityInfoOptionType.TotalFoodResourceLevel, "Lv. 3")]
    [InlineData(CityInfoOptionType.TotalWoodResourceCount, "<color=#D4AD59FF>0</color> <color=#D4AD59FF>/</color> 0")]
    [InlineData(CityInfoOptionType.TotalWardCount, "<color=#D4AD59FF>0</color> <color=#D4AD59FF>/</color> 1")]
    public void BuiltBuildingsOfThePlayer_AreCountedAgainstTheHallsAllowance(CityInfoOptionType type, string text) =>
        Assert.Equal(text, CityInfoOptionHelper.GetValueText(type));

    public void Dispose()
    {
        _culture.Dispose();
        _movable.Dispose();
    }
}
