/*
 * Checks the two conversions that take a building's level type to broader or narrower kinds:
 * ToBuildingType gives the building class and ToBarracksType the troop line of a barracks. Each
 * conversion has one theory of accepted values with their results and one of rejected values. The
 * four barracks values pass through both conversions: the first folds them into one class, the
 * second tells them apart again.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class BuildingLevelTypeExtensionTests
{
    /// <summary>
    /// The mapping is many to one for barracks: ArcherBarracks and CavalryBarracks both give
    /// BuildingType.Barracks, so the troop line is lost here and has to be asked from
    /// ToBarracksType. The other rows map to the member of the same name.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.Academy, BuildingType.Academy)]
    [InlineData(BuildingLevelType.ArcherBarracks, BuildingType.Barracks)]
    [InlineData(BuildingLevelType.ArtilleryBarracks, BuildingType.Barracks)]
    [InlineData(BuildingLevelType.CavalryBarracks, BuildingType.Barracks)]
    [InlineData(BuildingLevelType.InfantryBarracks, BuildingType.Barracks)]
    [InlineData(BuildingLevelType.Blacksmith, BuildingType.Blacksmith)]
    [InlineData(BuildingLevelType.CityWall, BuildingType.CityWall)]
    [InlineData(BuildingLevelType.Hall, BuildingType.Hall)]
    [InlineData(BuildingLevelType.Hospital, BuildingType.Hospital)]
    [InlineData(BuildingLevelType.WatchTower, BuildingType.WatchTower)]
    [InlineData(BuildingLevelType.Warehouse, BuildingType.Warehouse)]
    public void ToBuildingTypeMapsBuildingsThatHaveAClass(BuildingLevelType levelType, BuildingType expected)
    {
        Assert.Equal(expected, levelType.ToBuildingType());
    }

    /// <summary>
    /// A level type without a building class throws rather than giving a default, and so does the
    /// undefined value 99. HallOfWar and its like are not treated as Hall. Assert.Throws accepts
    /// the exact exception type only, so a derived ArgumentOutOfRangeException would fail these
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.None)]
    [InlineData(BuildingLevelType.AuctionHouse)]
    [InlineData(BuildingLevelType.Bank)]
    [InlineData(BuildingLevelType.GamblingDen)]
    [InlineData(BuildingLevelType.GuardianTemple)]
    [InlineData(BuildingLevelType.HallOfAlliance)]
    [InlineData(BuildingLevelType.HallOfWar)]
    [InlineData(BuildingLevelType.HallOfGlory)]
    [InlineData(BuildingLevelType.Pub)]
    [InlineData(BuildingLevelType.TradeShip)]
    [InlineData(BuildingLevelType.TrainingGround)]
    [InlineData(BuildingLevelType.Trap)]
    [InlineData(BuildingLevelType.HallOfHeroes)]
    [InlineData((BuildingLevelType)99)]
    public void ToBuildingTypeRejectsOtherKinds(BuildingLevelType levelType)
    {
        Assert.Throws<ArgumentException>(() => levelType.ToBuildingType());
    }

    [Theory]
    [InlineData(BuildingLevelType.ArcherBarracks, BarracksType.Archer)]
    [InlineData(BuildingLevelType.ArtilleryBarracks, BarracksType.Artillery)]
    [InlineData(BuildingLevelType.CavalryBarracks, BarracksType.Cavalry)]
    [InlineData(BuildingLevelType.InfantryBarracks, BarracksType.Infantry)]
    public void ToBarracksTypeMapsTheFourBarracks(BuildingLevelType levelType, BarracksType expected)
    {
        Assert.Equal(expected, levelType.ToBarracksType());
    }

    /// <summary>
    /// Hall shows that the two conversions accept different sets: ToBuildingType maps it,
    /// ToBarracksType throws for it. None and TrainingGround are refused by both.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.Hall)]
    [InlineData(BuildingLevelType.None)]
    [InlineData(BuildingLevelType.TrainingGround)]
    public void ToBarracksTypeRejectsOtherKinds(BuildingLevelType levelType)
    {
        Assert.Throws<ArgumentException>(() => levelType.ToBarracksType());
    }
}
