/*
 * Checks that GetOptionValue adds up the slots holding the requested option type.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class GuardianLevelDataTests
{
    /// <summary>
    /// Slots 1 and 2 share a type, so asking for it gives 1.25 + 2 = 3.25. A type in none of the
    /// slots gives 0.
    /// </summary>
    private static readonly GuardianLevelData Row = new()
    {
        OptionType1 = OptionType.TroopsAttackPower,
        Value1 = 1.25f,
        OptionType2 = OptionType.TroopsAttackPower,
        Value2 = 2f,
        OptionType3 = OptionType.TroopsVitality,
        Value3 = 4f,
    };

    [Theory]
    [InlineData(OptionType.TroopsAttackPower, 3.25f)]
    [InlineData(OptionType.TroopsVitality, 4f)]
    [InlineData(OptionType.WoundingRate, 0f)]
    public void OptionValueSumsEverySlotOfTheType(OptionType type, float expected)
    {
        Assert.Equal(expected, Row.GetOptionValue(type));
    }
}
