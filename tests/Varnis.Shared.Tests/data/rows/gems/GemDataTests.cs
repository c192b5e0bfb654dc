/*
 * Checks how GetOptions pairs a gem's option types with its formulas when the arrays differ in
 * length or are missing.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class GemDataTests
{
    [Fact]
    public void OptionsStopAtTheShorterArray()
    {
        var gem = new GemData
        {
            OptionTypes = [OptionType.TroopsAttackPower, OptionType.TroopsVitality, OptionType.TroopsDefensePower],
            Formulas = [1.5f, 2.5f],
        };

        // Three types meet two formulas, so the third type is dropped without an error.
        Assert.Equal(
            [(OptionType.TroopsAttackPower, 1.5f), (OptionType.TroopsVitality, 2.5f)],
            gem.GetOptions().ToArray());
    }

    [Fact]
    public void MoreFormulasThanTypesYieldOnePerType()
    {
        var gem = new GemData { OptionTypes = [OptionType.RaidProtectionPlus], Formulas = [7f, 8f] };

        Assert.Equal([(OptionType.RaidProtectionPlus, 7f)], gem.GetOptions().ToArray());
    }

    [Fact]
    public void AbsentArraysYieldNoOptions()
    {
        Assert.Empty(new GemData().GetOptions());
        // Types without any formulas give an empty result and no exception, so callers need no
        // null check of their own.
        Assert.Empty(new GemData { OptionTypes = [OptionType.WoundingRate] }.GetOptions());
    }
}
