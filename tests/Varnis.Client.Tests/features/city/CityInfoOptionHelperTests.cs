/*
 * Checks how the city information list turns the local player's state into text. The constructor
 * gives that player troops, resources and one training bonus, and the tests then ask the static
 * helper for a kind's text or number. No buildings are added, so values that come from them read
 * as zero.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

public sealed class CityInfoOptionHelperTests : IDisposable
{
    private readonly CityFixture _city = new();
    /// <summary>
    /// The expected texts contain thousands separators and decimal points, which depend on the
    /// culture.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");

    public CityInfoOptionHelperTests()
    {
        TableRows.Import(
            CityFixture.Tables.Troop,
            TableRows.Row<TroopData>(5, "<TroopCategory>Infantry</TroopCategory>"),
            TableRows.Row<TroopData>(6, "<TroopCategory>Rider</TroopCategory>"));
        // The total is 1,000 + 200 = 1,200: the 40 unable troops are left out of it and show up
        // only in the injured row.
        _city.Managers.TroopManager.Upsert(
        [
            new TroopDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, DataKey = 5, Count = 1_000, UnableCount = 40 },
            new TroopDataRecord { InstanceId = 2, UserInstanceId = CityFixture.Me, DataKey = 6, Count = 200 },
        ]);
        _city.Points(food: 12_345, wood: 7);
        // A share of 0.125 is written as 12.50 %, so the option value is a fraction and not a
        // percentage.
        _city.Bonus(OptionType.TrainSpeedPercent, 0.125f);
    }

    [Theory]
    [InlineData(CityInfoOptionType.TotalTroopCount, "<color=#D4AD59FF>1,200</color> <color=#D4AD59FF>/</color> 1,200")]
    [InlineData(CityInfoOptionType.InjuredTroopCount, "40")]
    [InlineData(CityInfoOptionType.TotalFoodCount, "12,345")]
    [InlineData(CityInfoOptionType.TotalWoodCount, "7")]
    [InlineData(CityInfoOptionType.TotalTrainingSpeedAccelerationRate, "12.50 %")]
    [InlineData(CityInfoOptionType.TotalFoodResourceLevel, "Lv. 0")]
    [InlineData(CityInfoOptionType.TotalFoodQuantityPerHour, "0 / h")]
    public void EachKind_IsWrittenInItsForm(CityInfoOptionType type, string text)
    {
        Assert.Equal(text, CityInfoOptionHelper.GetValueText(type));
        // The capacity is 0 while the player holds 12,345 food, so it is not derived from the
        // stock.
        Assert.Equal(0, CityInfoOptionHelper.GetCapacity(CityInfoOptionType.TotalFoodCount));
    }

    // Idle heroes against all that are owned; free marches against the march count (none without a hall row).
    [Fact]
    public void TheHeroRow_CountsTheIdleOwnedHeroes_AndTheMarchRow_TheFreeMarches()
    {
        // Heroes 31 and 33 are idle, 32 is in a division and 34 has another owner, which gives 2
        // of 3. Hero 34 repeats key 101, so counting by key without the owner would not do.
        _city.Managers.HeroManager.Upsert(
        [
            new HeroDataRecord { InstanceId = 31, UserInstanceId = CityFixture.Me, Key = 101 },
            new HeroDataRecord { InstanceId = 32, UserInstanceId = CityFixture.Me, Key = 102, DivisionInstanceId = 900 },
            new HeroDataRecord { InstanceId = 33, UserInstanceId = CityFixture.Me, Key = 103 },
            new HeroDataRecord { InstanceId = 34, UserInstanceId = CityFixture.Other, Key = 101 },
        ]);
        _city.Publish();

        Assert.Equal("<color=#D4AD59FF>2</color> <color=#D4AD59FF>/</color> 3", CityInfoOptionHelper.GetValueText(CityInfoOptionType.TotalHeroCount));
        Assert.Equal("<color=#D4AD59FF>0</color> <color=#D4AD59FF>/</color> 0", CityInfoOptionHelper.GetValueText(CityInfoOptionType.TotalTroopMarchCountMax));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(38)]
    [InlineData(-1)]
    public void AKindWithoutAValue_HasAnEmptyText_ShownAsADash_NotAnError(int kind)
    {
        // C# lets any integer be cast to an enum, so even -1 reaches the helper and must be
        // answered without an exception.
        var type = (CityInfoOptionType)kind;

        Assert.Equal(string.Empty, CityInfoOptionHelper.GetValueText(type));
        Assert.Equal("-", CityInfoOptionHelper.DisplayText(type));
        // Null keeps "no value" apart from a real zero, which is written out as in "0 / h".
        Assert.Null(CityInfoOptionHelper.GetLongValue(type));
        Assert.Null(CityInfoOptionHelper.GetFloatValue(type));
    }

    public void Dispose()
    {
        // Undone in the reverse order of creation: the culture was set after the city was made.
        _culture.Dispose();
        _city.Dispose();
    }
}
