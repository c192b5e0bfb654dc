/*
 * Holds the shared numbers of the battle, the orders in which actor types act or are picked as
 * targets, and two formulas that BattleAvatar uses when it takes a hit. The order lists are built
 * once, when the class is first used, and the getters hand out those same instances.
 * DefenseReduceRatio turns defense into a share of damage removed, and GetDamageAdvantageModifier
 * turns the two actors' types and average tiers into a bonus or penalty. Nothing here changes
 * after start-up, so battles can share it.
 */
namespace Varnis.Shared.Battle;

/// <summary>
/// The fixed numbers and orders of the division battle, read-only. The widths of the constants are part of the
/// rules the server runs: single-precision values are widened to double where they meet double arithmetic.
/// </summary>
public static class BattleConstData
{
    /// <summary>
    /// One factor of the raw damage in BattleAvatar.DoDamage: 1000 attack power comes to 150 before
    /// defense, modifier and advantage.
    /// </summary>
    public const float DamageConst = 0.15f;
    public const double DefenseConst = 3;
    public const float MinimumDamageModifier = 0.001f;
    /// <summary>
    /// The avatar adds its summed skill option to this base and caps the total at the matching
    /// maximum, so an archer with no bonus has a 5 percent chance per attack.
    /// </summary>
    public const float BaseArcherSkillChance = 0.05f;
    public const float ArcherVolleyFireMaxChance = 0.7f;
    public const float BaseSkyRiderSkillChance = 0.05f;
    public const float SkyRiderBreakthroughMaxChance = 0.7f;
    public const float Damage_Morale_Coeff = 2.5f;
    public const float Natural_Diminishing_Morale = 0.05f;
    public const float AgressiveWoundedRateCoeff = 0.3f;
    public const float DefaultWoundedRateCoeff = 1.0f;
    public const float WoundedRateWallModifierCoeff = 3.5f;

    /// <summary>
    /// The read-only wrapper matters because callers receive this very instance: with a plain
    /// array, a cast could reorder it for all later battles.
    /// </summary>
    private static readonly IReadOnlyList<BattleActorType> AttackOrder = Array.AsReadOnly<BattleActorType>([
        BattleActorType.RangedMagical, BattleActorType.RangedArcher, BattleActorType.RiderSkyRider,
        BattleActorType.RiderCavalry, BattleActorType.InfantryHeavy, BattleActorType.SiegeWeaponWarMachine,
        BattleActorType.InfantryLight, BattleActorType.SiegeWeaponGolem,
    ]);

    private static readonly IReadOnlyList<BattleActorType> RiderTargetOrder = TargetOrderWithInfantry(BattleActorType.InfantryHeavy, BattleActorType.InfantryLight);

    private static readonly IReadOnlyList<BattleActorType> DefaultTargetOrder = TargetOrderWithInfantry(BattleActorType.InfantryLight, BattleActorType.InfantryHeavy);

    /// <summary>
    /// Used when a sky rider's skill fires. Unlike the normal orders, this one and the stopping
    /// order name no traps.
    /// </summary>
    private static readonly IReadOnlyList<BattleActorType> BreakThroughTargetOrder = Array.AsReadOnly<BattleActorType>([
        BattleActorType.Wall, BattleActorType.RangedArcher, BattleActorType.RangedMagical,
        BattleActorType.SiegeWeaponWarMachine, BattleActorType.InfantryHeavy, BattleActorType.InfantryLight,
        BattleActorType.SiegeWeaponGolem, BattleActorType.RiderSkyRider, BattleActorType.RiderCavalry,
    ]);

    /// <summary>
    /// Used when an archer's skill fires; riders come straight after the wall, ahead of infantry.
    /// </summary>
    private static readonly IReadOnlyList<BattleActorType> StoppingTargetOrder = Array.AsReadOnly<BattleActorType>([
        BattleActorType.Wall, BattleActorType.RiderSkyRider, BattleActorType.RiderCavalry,
        BattleActorType.InfantryLight, BattleActorType.InfantryHeavy, BattleActorType.SiegeWeaponGolem,
        BattleActorType.RangedArcher, BattleActorType.RangedMagical, BattleActorType.SiegeWeaponWarMachine,
    ]);

    private static readonly IReadOnlyList<BattleActorType> TrapAttackingOrder = Array.AsReadOnly<BattleActorType>([
        BattleActorType.SiegeWeaponGolem, BattleActorType.InfantryHeavy, BattleActorType.InfantryLight,
        BattleActorType.RiderSkyRider, BattleActorType.RiderCavalry, BattleActorType.RangedArcher,
        BattleActorType.RangedMagical, BattleActorType.SiegeWeaponWarMachine,
    ]);

    private static readonly IReadOnlyList<BattleActorType> TrapDefendingOrder = Array.AsReadOnly<BattleActorType>([BattleActorType.Wall, BattleActorType.AntiSiegeWeaponTrap, BattleActorType.AntiPersonnelTrap]);

    public static IEnumerable<BattleActorType> GetAttackOrder() => AttackOrder;

    public static IEnumerable<BattleActorType> GetBreakThroughTargetOrder() => BreakThroughTargetOrder;

    public static IEnumerable<BattleActorType> GetStoppingTargetOrder() => StoppingTargetOrder;

    public static IEnumerable<BattleActorType> GetTrapAttackingOrder() => TrapAttackingOrder;

    public static IEnumerable<BattleActorType> GetTrapDefendingOrder() => TrapDefendingOrder;

    /// <summary>The normal target order of a troop actor; riders reach heavy infantry before light infantry.</summary>
    public static IEnumerable<BattleActorType> GetTargetOrder(BattleActorType attackerType) =>
        attackerType is BattleActorType.RiderCavalry or BattleActorType.RiderSkyRider ? RiderTargetOrder : DefaultTargetOrder;

    public static double DefenseReduceRatio(double defensePower)
    {
        // Adding 1 makes zero defense give log 0 and so no reduction. Defense 999 gives 3 / (3 +
        // 3) = 0.5, and the ratio approaches 1 without reaching it, so more defense helps less and
        // less. The input must not be negative.
        var log = Math.Log10(defensePower + 1);
        return log / (log + DefenseConst);
    }

    /// <summary>The type-and-tier advantage of a hit; a matching pair of types replaces the tier's base value.</summary>
    public static float GetDamageAdvantageModifier(IBattleActor attacker, IBattleActor defender)
    {
        // A wall is given no tier gap, so it falls in the middle band with base value 0 whatever
        // the attacker's tier. The bands are not symmetric at their edges in code: exactly 1 and
        // -1 belong to the middle, exactly 2 and -2 to the outer bands.
        var gap = defender.ActorType == BattleActorType.Wall ? 0 : attacker.AverageTier - defender.AverageTier;
        float baseValue;
        float k;
        if (gap >= 2)
        {
            (baseValue, k) = (0.3f, 5);
        }
        else if (gap > 1)
        {
            (baseValue, k) = (0.15f, 3);
        }
        else if (gap >= -1)
        {
            (baseValue, k) = (0f, 1);
        }
        else if (gap > -2)
        {
            (baseValue, k) = (-0.15f, 0);
        }
        else
        {
            (baseValue, k) = (-0.3f, 0);
        }

        // The tier band also sets the size of the type bonus: a gap of 2 gives 0.5, a gap of 1.5
        // gives 0.3, an even match 0.1, and a gap below -1 gives 0.
        var up = k * 0.1f;
        var down = k * -0.1f;
        // The result is added to 1 by the caller, so 4 means five times the damage and -0.5 means
        // half. Because a matching pair replaces the base value, cavalry hitting light infantry at
        // a gap of -1.5 gets 0 and not -0.15.
        return (attacker.ActorType, defender.ActorType) switch
        {
            (BattleActorType.RiderCavalry, BattleActorType.InfantryLight) => up,
            (BattleActorType.RiderSkyRider, BattleActorType.InfantryHeavy) => down,
            (BattleActorType.RiderSkyRider, BattleActorType.RangedArcher) => up,
            (BattleActorType.RangedMagical, BattleActorType.InfantryHeavy) => up,
            (BattleActorType.RangedArcher, BattleActorType.RiderCavalry or BattleActorType.RiderSkyRider
                or BattleActorType.SiegeWeaponWarMachine or BattleActorType.SiegeWeaponGolem) => up,
            (BattleActorType.RangedArcher, BattleActorType.InfantryLight) => down,
            (BattleActorType.SiegeWeaponWarMachine or BattleActorType.SiegeWeaponGolem, BattleActorType.Wall) => 4f,
            (BattleActorType.SiegeWeaponWarMachine or BattleActorType.SiegeWeaponGolem,
                BattleActorType.AntiPersonnelTrap or BattleActorType.AntiSiegeWeaponTrap) => 1f,
            (BattleActorType.AntiPersonnelTrap or BattleActorType.AntiSiegeWeaponTrap, BattleActorType.SiegeWeaponGolem) => -0.5f,
            _ => baseValue,
        };
    }

    /// <summary>
    /// Both normal orders come from this one list so that they differ just in which infantry type
    /// stands first.
    /// </summary>
    private static IReadOnlyList<BattleActorType> TargetOrderWithInfantry(BattleActorType firstInfantry, BattleActorType secondInfantry) => Array.AsReadOnly<BattleActorType>(
    [
        BattleActorType.Wall, BattleActorType.AntiSiegeWeaponTrap, BattleActorType.AntiPersonnelTrap,
        firstInfantry, secondInfantry,
        BattleActorType.SiegeWeaponGolem, BattleActorType.RiderSkyRider, BattleActorType.RiderCavalry,
        BattleActorType.RangedArcher, BattleActorType.RangedMagical, BattleActorType.SiegeWeaponWarMachine,
    ]);
}
