using Varnis.Data;

namespace Varnis.Client;

/// <summary>Names the option that holds a kind of bonus for a troop category. Categories are compared exactly.</summary>
public static class OptionTypeHelper
{
    public static OptionType GetAttackPowerType(TroopCategory type) => type switch
    {
        TroopCategory.Infantry => OptionType.FootmanAttackPower,
        TroopCategory.Rider => OptionType.RiderAttackPower,
        TroopCategory.Ranged => OptionType.RangedAttackPower,
        TroopCategory.SiegeWeapon => OptionType.SiegeWeaponAttackPower,
        TroopCategory.CombatTroops => OptionType.TroopsAttackPower,
        _ => throw NotHandled(),
    };

    public static OptionType GetDefensePowerType(TroopCategory type) => type switch
    {
        TroopCategory.Infantry => OptionType.FootmanDefensePower,
        TroopCategory.Rider => OptionType.RiderDefensePower,
        TroopCategory.Ranged => OptionType.RangedDefensePower,
        TroopCategory.SiegeWeapon => OptionType.SiegeWeaponDefensePower,
        TroopCategory.CombatTroops => OptionType.TroopsDefensePower,
        _ => throw NotHandled(),
    };

    public static OptionType GetVitalityType(TroopCategory type) => type switch
    {
        TroopCategory.Infantry => OptionType.FootmanVitality,
        TroopCategory.Rider => OptionType.RiderVitality,
        TroopCategory.Ranged => OptionType.RangedVitality,
        TroopCategory.SiegeWeapon => OptionType.SiegeWeaponVitality,
        TroopCategory.CombatTroops => OptionType.TroopsVitality,
        _ => throw NotHandled(),
    };

    /// <summary>Siege weapons are named only against siege weapons; all combat troops together ignore the target.</summary>
    public static OptionType GetDamageIncreaseRateType(TroopCategory type, TroopCategory targetType) => (type, targetType) switch
    {
        (TroopCategory.CombatTroops, _) => OptionType.TroopsDamageIncreaseAgainstArmy,
        (TroopCategory.Infantry, TroopCategory.Rider) => OptionType.FootmanDamageIncreaseAgainstRider,
        (TroopCategory.Infantry, TroopCategory.Ranged) => OptionType.FootmanDamageIncreaseAgainstRanged,
        (TroopCategory.Infantry, TroopCategory.SiegeWeapon) => OptionType.FootmanDamageIncreaseAgainstSiegeWeapon,
        (TroopCategory.Infantry, TroopCategory.Army) => OptionType.FootmanDamageIncreaseAgainstArmy,
        (TroopCategory.Rider, TroopCategory.Infantry) => OptionType.RiderDamageIncreaseAgainstFootman,
        (TroopCategory.Rider, TroopCategory.Ranged) => OptionType.RiderDamageIncreaseAgainstRanged,
        (TroopCategory.Rider, TroopCategory.SiegeWeapon) => OptionType.RiderDamageIncreaseAgainstSiegeWeapon,
        (TroopCategory.Rider, TroopCategory.Army) => OptionType.RiderDamageIncreaseAgainstArmy,
        (TroopCategory.Ranged, TroopCategory.Infantry) => OptionType.RangedDamageIncreaseAgainstFootman,
        (TroopCategory.Ranged, TroopCategory.Rider) => OptionType.RangedDamageIncreaseAgainstRider,
        (TroopCategory.Ranged, TroopCategory.SiegeWeapon) => OptionType.RangedDamageIncreaseAgainstSiegeWeapon,
        (TroopCategory.Ranged, TroopCategory.Army) => OptionType.RangedDamageIncreaseAgainstArmy,
        (TroopCategory.SiegeWeapon, TroopCategory.SiegeWeapon) => OptionType.SiegeWeaponDamageIncreaseAgainstArmy,
        _ => throw NotHandled(),
    };

    public static OptionType GetDamageReduceRateType(TroopCategory type, TroopCategory targetType) => (type, targetType) switch
    {
        (TroopCategory.CombatTroops, _) => OptionType.TroopsDamageReduceAgainstArmy,
        (TroopCategory.Infantry, TroopCategory.Rider) => OptionType.FootmanDamageReduceAgainstRider,
        (TroopCategory.Infantry, TroopCategory.Ranged) => OptionType.FootmanDamageReduceAgainstRanged,
        (TroopCategory.Infantry, TroopCategory.SiegeWeapon) => OptionType.FootmanDamageReduceAgainstSiegeWeapon,
        (TroopCategory.Infantry, TroopCategory.Army) => OptionType.FootmanDamageReduceAgainstArmy,
        (TroopCategory.Rider, TroopCategory.Infantry) => OptionType.RiderDamageReduceAgainstFootman,
        (TroopCategory.Rider, TroopCategory.Ranged) => OptionType.RiderDamageReduceAgainstRanged,
        (TroopCategory.Rider, TroopCategory.SiegeWeapon) => OptionType.RiderDamageReduceAgainstSiegeWeapon,
        (TroopCategory.Rider, TroopCategory.Army) => OptionType.RiderDamageReduceAgainstArmy,
        (TroopCategory.Ranged, TroopCategory.Infantry) => OptionType.RangedDamageReduceAgainstFootman,
        (TroopCategory.Ranged, TroopCategory.Rider) => OptionType.RangedDamageReduceAgainstRider,
        (TroopCategory.Ranged, TroopCategory.SiegeWeapon) => OptionType.RangedDamageReduceAgainstSiegeWeapon,
        (TroopCategory.Ranged, TroopCategory.Army) => OptionType.RangedDamageReduceAgainstArmy,
        (TroopCategory.SiegeWeapon, TroopCategory.SiegeWeapon) => OptionType.SiegeWeaponDamageReduceAgainstArmy,
        _ => throw NotHandled(),
    };

    private static InvalidOperationException NotHandled() => new("Not Handled Type");
}
