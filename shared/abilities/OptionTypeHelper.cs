using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The ordered option lists of the shared rules (attack, defence, gathering, battle and all options) and the option that holds
/// a kind of bonus for a troop category. Categories are compared exactly.
/// </summary>
public static class OptionTypeHelper
{
    private static readonly OptionType[] AttackPowerPerformenceTypes =
    [
        OptionType.CampaignArmyAttackPower,
        OptionType.CampaignArmyDamageIncreaseAgainstArmy,
        OptionType.TroopsAttackPower,
        OptionType.TroopsDamageIncreaseAgainstArmy,
        OptionType.RangedAttackPower,
        OptionType.RangedDamageIncreaseAgainstArmy,
        OptionType.RangedDamageIncreaseAgainstSiegeWeapon,
        OptionType.RangedDamageIncreaseAgainstFootman,
        OptionType.RangedDamageIncreaseAgainstRider,
        OptionType.SiegeWeaponAttackPower,
        OptionType.SiegeWeaponDamageIncreaseAgainstArmy,
        OptionType.FootmanAttackPower,
        OptionType.FootmanDamageIncreaseAgainstArmy,
        OptionType.FootmanDamageIncreaseAgainstRanged,
        OptionType.FootmanDamageIncreaseAgainstSiegeWeapon,
        OptionType.FootmanDamageIncreaseAgainstRider,
        OptionType.RiderAttackPower,
        OptionType.RiderDamageIncreaseAgainstArmy,
        OptionType.RiderDamageIncreaseAgainstRanged,
        OptionType.RiderDamageIncreaseAgainstSiegeWeapon,
        OptionType.RiderDamageIncreaseAgainstFootman,
        OptionType.TrapAttackPower,
        OptionType.TrapDamageIncreaseAgainstArmy,
        OptionType.SkyRiderBreakthroughRate,
    ];

    private static readonly OptionType[] DefensePowerPerformenceTypes =
    [
        OptionType.CampaignArmyDamageReduceAgainstArmy,
        OptionType.TroopsDamageReduceAgainstArmy,
        OptionType.RangedDamageReduceAgainstArmy,
        OptionType.RangedDamageReduceAgainstSiegeWeapon,
        OptionType.RangedDamageReduceAgainstFootman,
        OptionType.RangedDamageReduceAgainstRider,
        OptionType.SiegeWeaponDamageReduceAgainstArmy,
        OptionType.DefenderDamageReduceAgainstArmy,
        OptionType.FootmanDamageReduceAgainstArmy,
        OptionType.FootmanDamageReduceAgainstRanged,
        OptionType.FootmanDamageReduceAgainstSiegeWeapon,
        OptionType.FootmanDamageReduceAgainstRider,
        OptionType.RiderDamageReduceAgainstArmy,
        OptionType.RiderDamageReduceAgainstRanged,
        OptionType.RiderDamageReduceAgainstSiegeWeapon,
        OptionType.RiderDamageReduceAgainstFootman,
        OptionType.TrapDamageReduceAgainstArmy,
        OptionType.CampaignArmyDefensePower,
        OptionType.TroopsDefensePower,
        OptionType.RangedDefensePower,
        OptionType.SiegeWeaponDefensePower,
        OptionType.DefenderDefensePower,
        OptionType.FootmanDefensePower,
        OptionType.RiderDefensePower,
        OptionType.TrapDefensePower,
        OptionType.DefenderAttackPower,
        OptionType.DefenderDamageIncreaseAgainstArmy,
        OptionType.CampaignArmyVitality,
        OptionType.TroopsVitality,
        OptionType.RangedVitality,
        OptionType.SiegeWeaponVitality,
        OptionType.DefenderVitality,
        OptionType.FootmanVitality,
        OptionType.RiderVitality,
        OptionType.TrapVitality,
        OptionType.WoundingRate,
        OptionType.ArcherStoppingRate,
    ];

    private static readonly OptionType[] GatheringSpeedPerformenceTypes =
    [
        OptionType.GatheringSpeedFoodPercent,
        OptionType.GatheringSpeedIronPercent,
        OptionType.GatheringSpeedStonePercent,
        OptionType.GatheringSpeedWoodPercent,
    ];

    // By unit group: attack, defence and vitality, then damage increases (against the army first), then reductions.
    private static readonly OptionType[] BattleOptionTypes =
    [
        OptionType.CampaignArmyAttackPower,
        OptionType.CampaignArmyDefensePower,
        OptionType.CampaignArmyVitality,
        OptionType.CampaignArmyDamageIncreaseAgainstArmy,
        OptionType.CampaignArmyDamageReduceAgainstArmy,
        OptionType.TroopsAttackPower,
        OptionType.TroopsDefensePower,
        OptionType.TroopsVitality,
        OptionType.TroopsDamageIncreaseAgainstArmy,
        OptionType.TroopsDamageReduceAgainstArmy,
        OptionType.FootmanAttackPower,
        OptionType.FootmanDefensePower,
        OptionType.FootmanVitality,
        OptionType.FootmanDamageIncreaseAgainstArmy,
        OptionType.FootmanDamageIncreaseAgainstRider,
        OptionType.FootmanDamageIncreaseAgainstSiegeWeapon,
        OptionType.FootmanDamageIncreaseAgainstRanged,
        OptionType.FootmanDamageReduceAgainstArmy,
        OptionType.FootmanDamageReduceAgainstRider,
        OptionType.FootmanDamageReduceAgainstSiegeWeapon,
        OptionType.FootmanDamageReduceAgainstRanged,
        OptionType.RiderAttackPower,
        OptionType.RiderDefensePower,
        OptionType.RiderVitality,
        OptionType.RiderDamageIncreaseAgainstArmy,
        OptionType.RiderDamageIncreaseAgainstFootman,
        OptionType.RiderDamageIncreaseAgainstSiegeWeapon,
        OptionType.RiderDamageIncreaseAgainstRanged,
        OptionType.RiderDamageReduceAgainstArmy,
        OptionType.RiderDamageReduceAgainstFootman,
        OptionType.RiderDamageReduceAgainstSiegeWeapon,
        OptionType.RiderDamageReduceAgainstRanged,
        OptionType.RangedAttackPower,
        OptionType.RangedDefensePower,
        OptionType.RangedVitality,
        OptionType.RangedDamageIncreaseAgainstArmy,
        OptionType.RangedDamageIncreaseAgainstFootman,
        OptionType.RangedDamageIncreaseAgainstSiegeWeapon,
        OptionType.RangedDamageIncreaseAgainstRider,
        OptionType.RangedDamageReduceAgainstArmy,
        OptionType.RangedDamageReduceAgainstFootman,
        OptionType.RangedDamageReduceAgainstSiegeWeapon,
        OptionType.RangedDamageReduceAgainstRider,
        OptionType.SiegeWeaponAttackPower,
        OptionType.SiegeWeaponDefensePower,
        OptionType.SiegeWeaponVitality,
        OptionType.SiegeWeaponDamageIncreaseAgainstArmy,
        OptionType.SiegeWeaponDamageReduceAgainstArmy,
        OptionType.DefenderAttackPower,
        OptionType.DefenderDefensePower,
        OptionType.DefenderVitality,
        OptionType.DefenderDamageIncreaseAgainstArmy,
        OptionType.DefenderDamageReduceAgainstArmy,
        OptionType.TrapAttackPower,
        OptionType.TrapDefensePower,
        OptionType.TrapVitality,
        OptionType.TrapDamageIncreaseAgainstArmy,
        OptionType.TrapDamageReduceAgainstArmy,
        OptionType.WoundingRate,
        OptionType.ArcherStoppingRate,
    ];

    // The march summary lists the gathering speeds in resource order, unlike the gathering list.
    private static readonly OptionType[] TotalGatheringTypes =
    [
        OptionType.GatheringSpeedFoodPercent,
        OptionType.GatheringSpeedWoodPercent,
        OptionType.GatheringSpeedIronPercent,
        OptionType.GatheringSpeedStonePercent,
    ];

    public static IEnumerable<OptionType> GetAttackPowerPerformenceTypes() => Lazily(AttackPowerPerformenceTypes);

    public static IEnumerable<OptionType> GetDefensePowerPerformenceTypes() => Lazily(DefensePowerPerformenceTypes);

    /// <summary>The gathering speed of each resource; the all-resources speed is not among them.</summary>
    public static IEnumerable<OptionType> GetGatheringSpeedPerformenceTypes() => Lazily(GatheringSpeedPerformenceTypes);

    public static IEnumerable<OptionType> GetBattleOptionTypes() => Lazily(BattleOptionTypes);

    /// <summary>The battle options, then the four gathering speeds: the display order of an option summary.</summary>
    public static IEnumerable<OptionType> GetTotalOptionTypes() => Lazily(BattleOptionTypes).Concat(Lazily(TotalGatheringTypes));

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

    // Each call walks the list anew; the arrays themselves are never handed out.
    private static IEnumerable<OptionType> Lazily(OptionType[] types)
    {
        foreach (var type in types)
        {
            yield return type;
        }
    }

    private static InvalidOperationException NotHandled() => new("Not Handled Type");
}
