/*
 * Maps a troop category to the option types that feed its attack, defence, vitality and damage
 * rates, so the calculation can be written once for all categories. Of returns one of four shared,
 * prebuilt instances, or null for any other value, which callers have to handle. The instances
 * hold option keys only; the amounts have to be looked up elsewhere. A new category needs a troop
 * type array, an instance, an arm in Of and an entry in the target lists of the families that get
 * options against it.
 */
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>The options a troop category adds to an avatar's rates, and its per-target damage options.</summary>
internal sealed class CategoryFamily
{
    /// <summary>
    /// Static fields are initialized in textual order, so these four arrays have to stay above the
    /// families; moved below, they would be null when the target lists capture them. The families
    /// share the array instances, so changing an element would affect each family that refers to
    /// it.
    /// </summary>
    private static readonly TroopType[] Footmen = [TroopType.InfantryHeavy, TroopType.InfantryLight];
    private static readonly TroopType[] Riders = [TroopType.RiderCavalry, TroopType.RiderSkyRider];
    private static readonly TroopType[] Rangers = [TroopType.RangedArcher, TroopType.RangedMagical];
    private static readonly TroopType[] SiegeWeapons = [TroopType.SiegeWeaponGolem, TroopType.SiegeWeaponWarMachine];

    /// <summary>
    /// The target list leaves out the family's own category, as it does for riders and ranged.
    /// Against RiderCavalry, for example, the Riders entry selects
    /// FootmanDamageIncreaseAgainstRider and FootmanDamageReduceAgainstRider.
    /// </summary>
    private static readonly CategoryFamily Infantry = new(
        true, OptionType.FootmanAttackPower, OptionType.FootmanDefensePower, OptionType.FootmanVitality,
        OptionType.FootmanDamageIncreaseAgainstArmy, OptionType.FootmanDamageReduceAgainstArmy,
        [
            new(Riders, OptionType.FootmanDamageIncreaseAgainstRider, OptionType.FootmanDamageReduceAgainstRider),
            new(Rangers, OptionType.FootmanDamageIncreaseAgainstRanged, OptionType.FootmanDamageReduceAgainstRanged),
            new(SiegeWeapons, OptionType.FootmanDamageIncreaseAgainstSiegeWeapon, OptionType.FootmanDamageReduceAgainstSiegeWeapon),
        ]);

    private static readonly CategoryFamily Rider = new(
        true, OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality,
        OptionType.RiderDamageIncreaseAgainstArmy, OptionType.RiderDamageReduceAgainstArmy,
        [
            new(Footmen, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageReduceAgainstFootman),
            new(Rangers, OptionType.RiderDamageIncreaseAgainstRanged, OptionType.RiderDamageReduceAgainstRanged),
            new(SiegeWeapons, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageReduceAgainstSiegeWeapon),
        ]);

    private static readonly CategoryFamily Ranged = new(
        true, OptionType.RangedAttackPower, OptionType.RangedDefensePower, OptionType.RangedVitality,
        OptionType.RangedDamageIncreaseAgainstArmy, OptionType.RangedDamageReduceAgainstArmy,
        [
            new(Footmen, OptionType.RangedDamageIncreaseAgainstFootman, OptionType.RangedDamageReduceAgainstFootman),
            new(Riders, OptionType.RangedDamageIncreaseAgainstRider, OptionType.RangedDamageReduceAgainstRider),
            new(SiegeWeapons, OptionType.RangedDamageIncreaseAgainstSiegeWeapon, OptionType.RangedDamageReduceAgainstSiegeWeapon),
        ]);

    /// <summary>
    /// The empty target list means siege weapons have no option that depends on the target's
    /// category.
    /// </summary>
    private static readonly CategoryFamily SiegeWeapon = new(
        false, OptionType.SiegeWeaponAttackPower, OptionType.SiegeWeaponDefensePower, OptionType.SiegeWeaponVitality,
        OptionType.SiegeWeaponDamageIncreaseAgainstArmy, OptionType.SiegeWeaponDamageReduceAgainstArmy, []);

    /// <summary>
    /// Five parameters in a row share the type OptionType, so swapped arguments would still
    /// compile; check their order when editing an instance.
    /// </summary>
    private CategoryFamily(
        bool takesArmyWideOptions,
        OptionType attackPower,
        OptionType defensePower,
        OptionType vitality,
        OptionType damageIncreaseAgainstArmy,
        OptionType damageReduceAgainstArmy,
        TargetOptions[] targets)
    {
        TakesArmyWideOptions = takesArmyWideOptions;
        AttackPower = attackPower;
        DefensePower = defensePower;
        Vitality = vitality;
        DamageIncreaseAgainstArmy = damageIncreaseAgainstArmy;
        DamageReduceAgainstArmy = damageReduceAgainstArmy;
        Targets = targets;
    }

    /// <summary>Infantry, riders and ranged take the army-wide options before their own; siege weapons only their own.</summary>
    public bool TakesArmyWideOptions { get; }

    public OptionType AttackPower { get; }

    public OptionType DefensePower { get; }

    public OptionType Vitality { get; }

    public OptionType DamageIncreaseAgainstArmy { get; }

    public OptionType DamageReduceAgainstArmy { get; }

    /// <summary>
    /// No troop type is listed in two of the arrays, so a target matches at most one entry. Traps
    /// and troops of the family's own category match none.
    /// </summary>
    public IReadOnlyList<TargetOptions> Targets { get; }

    /// <summary>The family of a category compared exactly; combined categories have none.</summary>
    public static CategoryFamily? Of(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => Infantry,
        TroopCategory.Rider => Rider,
        TroopCategory.Ranged => Ranged,
        TroopCategory.SiegeWeapon => SiegeWeapon,
        _ => null,
    };

    /// <summary>
    /// Record equality compares the TroopTypes array by reference, so two entries with equal
    /// contents in separate arrays are not equal.
    /// </summary>
    internal sealed record TargetOptions(TroopType[] TroopTypes, OptionType DamageIncrease, OptionType DamageReduce);
}
