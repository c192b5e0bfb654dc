/*
 * Checks the extension methods that turn a troop category into option totals for attack, defense,
 * vitality, damage increase and damage reduction. FixedOptions supplies known values, and each
 * test compares the total for a category with the sum of the options that should count towards it.
 * Categories that combine several troop kinds, along with Trap and None, have no total and must
 * throw.
 */
using Varnis.Data;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Abilities;

public sealed class AbilityCalculatorExtendsTests
{
    /// <summary>
    /// The values differ from one another, so a wrong total points to the option that was taken or
    /// missed. Options not listed here count as 0 in the expected results.
    /// </summary>
    private static readonly FixedOptions Options = new(
        (OptionType.FootmanAttackPower, 0.1f),
        (OptionType.RiderDefensePower, 0.2f),
        (OptionType.RangedVitality, 0.3f),
        (OptionType.RiderDamageIncreaseAgainstArmy, 0.01f),
        (OptionType.RiderCavalryDamageIncreaseAgainstArmy, 0.02f),
        (OptionType.RiderSkyRiderDamageIncreaseAgainstArmy, 0.04f),
        (OptionType.RangedArcherDamageIncreaseAgainstArmy, 0.5f),
        (OptionType.FootmanDamageReduceAgainstArmy, 0.125f),
        (OptionType.InfantryHeavyDamageReduceAgainstArmy, 0.25f),
        (OptionType.SiegeWeaponDamageReduceAgainstArmy, 0.75f));

    [Theory]
    [InlineData(TroopCategory.Infantry, 0.1f, 0f, 0f)]
    [InlineData(TroopCategory.Rider, 0f, 0.2f, 0f)]
    [InlineData(TroopCategory.Ranged, 0f, 0f, 0.3f)]
    [InlineData(TroopCategory.SiegeWeapon, 0f, 0f, 0f)]
    public void SingleOptionTotalsByCategory(TroopCategory category, float attack, float defense, float vitality)
    {
        Assert.Equal(attack, Options.GetAttackOptionValueByCategory(category));
        Assert.Equal(defense, Options.GetDefenseOptionValueByCategory(category));
        Assert.Equal(vitality, Options.GetVitalityOptionValueByCategory(category));
    }

    [Fact]
    public void SeveralTermTotalsAddInSinglePrecisionLeftToRight()
    {
        // The expected sum is built from float variables in the same order as the method's, 0.01 +
        // 0.02 and then + 0.04. A literal 0.07f could differ in the last bit, and Assert.Equal
        // allows no tolerance here.
        var first = 0.01f;
        var second = 0.02f;
        var third = 0.04f;
        var riderTotal = first + second;
        riderTotal += third;

        Assert.Equal(riderTotal, Options.GetTotalOptionValueByCategory(TroopCategory.Rider));
        Assert.Equal(0.5f, Options.GetTotalOptionValueByCategory(TroopCategory.Ranged));
        // 0.125 from the footman option plus 0.25 from the heavy infantry option. Both are exact
        // in binary, so no rounding enters.
        Assert.Equal(0.375f, Options.GetDamageReduceOptionValueByCategory(TroopCategory.Infantry));
        Assert.Equal(0.75f, Options.GetDamageReduceOptionValueByCategory(TroopCategory.SiegeWeapon));
        // Infantry has only reduction options in the set, and they must not leak into the increase
        // total.
        Assert.Equal(0f, Options.GetTotalOptionValueByCategory(TroopCategory.Infantry));
    }

    [Fact]
    public void LightInfantryIncreaseCountsAsInfantryReduction()
    {
        var options = new FixedOptions((OptionType.InfantryLightDamageIncreaseAgainstArmy, 0.05f));

        Assert.Equal(0.05f, options.GetDamageReduceOptionValueByCategory(TroopCategory.Infantry));
        // The option counts on the reduction side only, so it isn't added twice.
        Assert.Equal(0f, options.GetTotalOptionValueByCategory(TroopCategory.Infantry));
    }

    [Theory]
    [InlineData(TroopCategory.Army)]
    [InlineData(TroopCategory.CombatTroops)]
    [InlineData(TroopCategory.Trap)]
    [InlineData(TroopCategory.None)]
    public void CombinedCategoriesAreNotImplemented(TroopCategory category)
    {
        // Throwing keeps a caller from mistaking an unsupported category for a bonus of 0.
        Assert.Throws<NotImplementedException>(() => Options.GetAttackOptionValueByCategory(category));
        Assert.Throws<NotImplementedException>(() => Options.GetDefenseOptionValueByCategory(category));
        Assert.Throws<NotImplementedException>(() => Options.GetVitalityOptionValueByCategory(category));
        Assert.Throws<NotImplementedException>(() => Options.GetTotalOptionValueByCategory(category));
        Assert.Throws<NotImplementedException>(() => Options.GetDamageReduceOptionValueByCategory(category));
    }
}
