/*
 * Turns a troop category into the option types that count for it and asks the given calculator for
 * their totals through SumAll. Attack, defense and vitality each map a category to one option,
 * while the damage increase and reduction totals may add several. The methods hold no state, and a
 * category without an arm of its own ends in the exception that NotHandled builds.
 */
using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// Per-troop-category totals over any calculator. Categories are compared exactly, not as bits; the terms of a
/// total are added in single precision from left to right.
/// </summary>
public static class AbilityCalculatorExtends
{
    /// <summary>
    /// The switch picks the option before SumAll is called, so an unsupported category throws
    /// without the calculator being asked. A value combining Infantry and Rider matches neither arm
    /// and throws as well.
    /// </summary>
    public static float GetAttackOptionValueByCategory(this IAbilityCalculator calculator, TroopCategory category) =>
        calculator.SumAll(category switch
        {
            TroopCategory.Infantry => OptionType.FootmanAttackPower,
            TroopCategory.Rider => OptionType.RiderAttackPower,
            TroopCategory.Ranged => OptionType.RangedAttackPower,
            TroopCategory.SiegeWeapon => OptionType.SiegeWeaponAttackPower,
            _ => throw NotHandled(category),
        });

    public static float GetDefenseOptionValueByCategory(this IAbilityCalculator calculator, TroopCategory category) =>
        calculator.SumAll(category switch
        {
            TroopCategory.Infantry => OptionType.FootmanDefensePower,
            TroopCategory.Rider => OptionType.RiderDefensePower,
            TroopCategory.Ranged => OptionType.RangedDefensePower,
            TroopCategory.SiegeWeapon => OptionType.SiegeWeaponDefensePower,
            _ => throw NotHandled(category),
        });

    public static float GetVitalityOptionValueByCategory(this IAbilityCalculator calculator, TroopCategory category) =>
        calculator.SumAll(category switch
        {
            TroopCategory.Infantry => OptionType.FootmanVitality,
            TroopCategory.Rider => OptionType.RiderVitality,
            TroopCategory.Ranged => OptionType.RangedVitality,
            TroopCategory.SiegeWeapon => OptionType.SiegeWeaponVitality,
            _ => throw NotHandled(category),
        });

    /// <summary>The damage increase of the category against all troops.</summary>
    public static float GetTotalOptionValueByCategory(this IAbilityCalculator calculator, TroopCategory category)
    {
        // Checked before the switch, so a null calculator is reported as such even when the
        // category is also unsupported.
        ArgumentNullException.ThrowIfNull(calculator);
        // Rider and Ranged add their narrower options to the general one whatever the kind of
        // troop, since only the category is known here: rider totals of 10, 5 and 2 give 17. Keep
        // the order of the terms, because float sums depend on it: 16777216 + 1 + 1 stays
        // 16777216, while 1 + 1 + 16777216 gives 16777218.
        return category switch
        {
            TroopCategory.Infantry => calculator.SumAll(OptionType.FootmanDamageIncreaseAgainstArmy),
            TroopCategory.Rider => calculator.SumAll(OptionType.RiderDamageIncreaseAgainstArmy)
                + calculator.SumAll(OptionType.RiderCavalryDamageIncreaseAgainstArmy)
                + calculator.SumAll(OptionType.RiderSkyRiderDamageIncreaseAgainstArmy),
            TroopCategory.Ranged => calculator.SumAll(OptionType.RangedDamageIncreaseAgainstArmy)
                + calculator.SumAll(OptionType.RangedArcherDamageIncreaseAgainstArmy)
                + calculator.SumAll(OptionType.RangedMagicalDamageIncreaseAgainstArmy),
            TroopCategory.SiegeWeapon => calculator.SumAll(OptionType.SiegeWeaponDamageIncreaseAgainstArmy),
            _ => throw NotHandled(category),
        };
    }

    /// <summary>
    /// The damage reduction of the category. The light-infantry option named as a damage increase counts here,
    /// as the battle avatar counts it into its damage-take rate.
    /// </summary>
    public static float GetDamageReduceOptionValueByCategory(this IAbilityCalculator calculator, TroopCategory category)
    {
        ArgumentNullException.ThrowIfNull(calculator);
        // Only Infantry has more than one term. All three are added with the same sign, so totals
        // of 10, 5 and 3 give a reduction of 18.
        return category switch
        {
            TroopCategory.Infantry => calculator.SumAll(OptionType.FootmanDamageReduceAgainstArmy)
                + calculator.SumAll(OptionType.InfantryHeavyDamageReduceAgainstArmy)
                + calculator.SumAll(OptionType.InfantryLightDamageIncreaseAgainstArmy),
            TroopCategory.Rider => calculator.SumAll(OptionType.RiderDamageReduceAgainstArmy),
            TroopCategory.Ranged => calculator.SumAll(OptionType.RangedDamageReduceAgainstArmy),
            TroopCategory.SiegeWeapon => calculator.SumAll(OptionType.SiegeWeaponDamageReduceAgainstArmy),
            _ => throw NotHandled(category),
        };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that each switch can use it in a throw
    /// expression as its default arm. The message carries the category value that was passed in.
    /// </summary>
    private static NotImplementedException NotHandled(TroopCategory category) => new($"No option totals for troop category {category}.");
}
