/*
 * Resolves strikes against one troop group. A pooled package is first turned into damage
 * contributor by contributor, limited by the group's free durability, and the sum is then handed
 * to the stacks from the lowest tier up. InitDefenseGroup must run first, because the pooled
 * strike reads the TotalDurability, DamageIntake and DefenderType it sets. The single-stack
 * overload works on the stacks directly and uses neither the benefit table nor those group totals.
 */
using System.Collections.Frozen;
using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

public sealed partial class TroopInfo
{
    /// <summary>Extra damage rate of an attacking kind against a defending kind; pairs not listed have 0. Read-only.</summary>
    public static IReadOnlyDictionary<FromToBenefitKey, float> DefaultBenefit { get; } = new Dictionary<FromToBenefitKey, float>
    {
        [new(TroopType.RangedArcher, TroopType.InfantryHeavy)] = -0.1f,
        [new(TroopType.RangedArcher, TroopType.RiderCavalry)] = 0.1f,
        [new(TroopType.RangedArcher, TroopType.RiderSkyRider)] = 0.1f,
        [new(TroopType.RangedArcher, TroopType.SiegeWeaponGolem)] = 0.1f,
        [new(TroopType.RangedArcher, TroopType.SiegeWeaponWarMachine)] = 0.1f,
        [new(TroopType.RiderSkyRider, TroopType.InfantryLight)] = -0.1f,
        [new(TroopType.RiderSkyRider, TroopType.RangedArcher)] = -0.1f,
        [new(TroopType.RangedMagical, TroopType.InfantryHeavy)] = 0.1f,
        [new(TroopType.RiderCavalry, TroopType.InfantryLight)] = 0.1f,
    }.ToFrozenDictionary();

    /// <summary>
    /// Strikes this group with what is left of the package, scaled by <paramref name="rate"/>; attack power is spent
    /// only for the damage the group could take. Answers whether the package did damage to the group.
    /// </summary>
    public bool Attacked(DamagePackage damagePackage, float rate)
    {
        // A group that was never prepared has TotalDurability 0 and is refused here too. The
        // negated comparison also refuses NaN.
        if (damagePackage.RemainAttackPower <= 0 || !(TotalDurability > DamageIntake))
        {
            return false;
        }

        // The same for every contributor of the package.
        var defenderReduce = AbilityCalculator?.SumAll(OptionType.DefenderDamageReduceAgainstArmy);
        var damaged = false;
        var struck = 0f;
        // Contributors strike in the order they joined the package, so earlier ones use up the
        // group's durability first.
        foreach (var (contributorKey, contributor) in damagePackage._DamageContribution)
        {
            if (contributor.RemainAttackPower <= 0)
            {
                continue;
            }

            var benefit = DefaultBenefit.GetValueOrDefault(new FromToBenefitKey(contributor.AttackerType, DefenderType));
            var vsBonus = 0f;
            foreach (var (type, bonus) in contributor._IncreaseVsBonusRate)
            {
                // Kinds are compared by shared bits, so a bonus keyed by a combination of kinds
                // applies to each kind in it. All matching bonuses add up.
                if ((type & DefenderType) >= (TroopType)1)
                {
                    vsBonus += bonus;
                }
            }

            // Counted in percentage points, and a positive value raises the damage: a bonus of 20
            // less a defender reduction of 5 gives 15, which makes reduceRate 1.15.
            var reduce = vsBonus;
            if (defenderReduce is { } defenderReduceValue)
            {
                reduce -= defenderReduceValue;
            }

            // An earlier contributor may have filled the group during this loop. Skipping here
            // spends nothing, so the power stays available for the next target.
            if (DamageIntake >= TotalDurability)
            {
                continue;
            }

            // Both rates stop at 0, because a negative one would turn damage into healing. With
            // 1000 power, rate 1, reduceRate 1.15 and kindRate 0.9, the damage is 1035.
            var kindRate = Math.Max(1 + benefit, 0);
            var reduceRate = Math.Max(1 + reduce * 0.01f, 0);
            var amount = contributor.RemainAttackPower * rate;
            var damage = kindRate * (reduceRate * amount);
            // The key is team id * 100 + tier, so the remainder is the tier: 703 is tier 3 of team
            // 7. This holds for tiers below 100.
            var head = string.Format(CultureInfo.CurrentCulture, "┃  T{0} -> [{1}] {2}", contributorKey % 100, TeamId, DefenderType);
            var parts = string.Format(CultureInfo.CurrentCulture, "{0,8:#,###} + {1:#0%} + {2:#0%} )", amount, reduceRate - 1, kindRate - 1);
            // A fully blocked blow still costs its attack power, otherwise the same power would go
            // on to the next target.
            if (damage <= 0)
            {
                damagePackage.AddDealtDamage(amount);
                DebugLog.WriteLine(head + " [데미지]: " + parts + "   (100 % 방어 성공)");
                continue;
            }

            var room = TotalDurability - DamageIntake;
            var taken = Math.Min(damage, room);
            DamageIntake += taken;
            struck += taken;
            // Turns the damage taken back into the attack power it cost by undoing both rates. If
            // the group has room for only 517.5 of the 1035 above, the cost is 517.5 / 1.15 / 0.9
            // = 500, and the other 500 stays in the package.
            var spent = reduceRate > 0 ? taken / reduceRate : taken;
            spent = kindRate > 0 ? spent / kindRate : spent;
            damagePackage.AddDealtDamage(spent);
            damaged = true;
            var durability = SimulatorText.Durability(DamageIntake, TotalDurability);
            DebugLog.WriteLine(damage > room
                ? head + string.Format(CultureInfo.CurrentCulture, " [데미지]: {0} 중 {1} 만큼 피해를 받음 {2}", parts, taken, durability)
                : head + " [데미지]: " + parts + new string(' ', 25) + durability);
        }

        if (!damaged)
        {
            return false;
        }

        // Only this strike's damage: what earlier strikes took is already on the stacks.
        DebugLog.WriteLine("┠━【 " + DefenderType + "  데미지 처리 】━━━━━━━");
        var rest = struck;
        foreach (var troop in TroopProperties)
        {
            if (!(rest > 0))
            {
                break;
            }

            if (troop.AliveCount >= 1)
            {
                var aliveBefore = troop.AliveCount;
                // What a stack cannot hold comes back and goes on to the next tier. The fall in
                // AliveCount is credited to the package, not to the attacking stacks;
                // DistributeKillCounts and GetKillCount split it later.
                rest = troop.SetDamage(DebugLog, rest);
                damagePackage.AddKillCount(aliveBefore - troop.AliveCount);
            }
        }

        var remain = damagePackage.RemainAttackPower;
        // First cannot fail on an empty package here, because damage was done and so there is at
        // least one contributor.
        DebugLog.WriteLine(remain > 0
            ? string.Format(CultureInfo.CurrentCulture, "┠━ ↓↓ 다음타겟 연결   남은 데미지 : [{0}] ↓↓ ━━━━━━━━━━━━━━━━━━━━━━━━━", remain)
            : string.Format(CultureInfo.CurrentCulture, "┗━【 {0} Ends 】━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━", damagePackage._DamageContribution.Values.First().AttackerType));
        return true;
    }

    /// <summary>A strike by one stack without a package, stack by stack in tier order while it has power left.</summary>
    public bool Attacked(TroopProperty attackerTroop)
    {
        // Uses the power left from ChargeAttackPower; a stack that was never charged does not
        // strike.
        var damage = attackerTroop.RemainAttackPower;
        if (damage <= 0 || TroopProperties.Length == 0)
        {
            return false;
        }

        var hit = false;
        foreach (var defender in TroopProperties)
        {
            if (!(damage > 0))
            {
                break;
            }

            if (!(defender.RemainVitality > 0))
            {
                continue;
            }

            WriteStrikeHeader(attackerTroop, defender);
            var aliveBefore = defender.AliveCount;
            var lossBefore = defender.LossCount;
            // The unspent rest is written back to the attacker: 1000 power against a stack with
            // 400 vitality left returns 600 for the next one. The group's DamageIntake is not
            // raised here, so InitDefenseGroup must run again before a pooled strike reads it.
            attackerTroop.RemainAttackPower = defender.SetDamage(DebugLog, damage);
            attackerTroop.KillCount += defender.LossCount - lossBefore;
            DebugLog.WriteLine(string.Format(
                CultureInfo.CurrentCulture,
                "           [{0}]:{1} (병력 {2} => {3}  사상자 : {4})",
                defender.TeamId,
                defender.TroopType,
                aliveBefore,
                defender.AliveCount,
                defender.LossCount));
            damage = attackerTroop.RemainAttackPower;
            hit = true;
        }

        return hit;
    }

    private void WriteStrikeHeader(TroopProperty attacker, TroopProperty defender)
    {
        // Shows a multiplier as its change in percent, so 1.25 prints as 25.
        string Percent(float rate) => ((rate - 1) * 100).ToString(CultureInfo.CurrentCulture);
        DebugLog.WriteLine(string.Format(CultureInfo.CurrentCulture, " [{0}]:{1} -> [{2}]:{3}", attacker.TeamId, attacker.TroopType, defender.TeamId, defender.TroopType));
        DebugLog.WriteLine(string.Format(CultureInfo.CurrentCulture, "    공격 : [{0}]   병종 : {1}   티어 : {2}", attacker.TeamId, attacker.TroopType, attacker.Tier));
        DebugLog.WriteLine(string.Format("           공격력 : {0}%", Percent(attacker.AttackPowerRate)));
        DebugLog.WriteLine(string.Format("           뎀증 : {0}%", Percent(attacker.IncreaseDamageRate)));
        DebugLog.WriteLine(string.Format(CultureInfo.CurrentCulture, "    피격 : [{0}]   병종 : {1}   티어 : {2}", defender.TeamId, defender.TroopType, defender.Tier));
        DebugLog.WriteLine(string.Format("           방어력 : {0}%", Percent(defender.DefnsePowerRate)));
        DebugLog.WriteLine(string.Format("           생명력 : {0}%", Percent(defender.VitalityRate)));
        DebugLog.WriteLine(string.Format("           뎀감 : {0}%", Percent(defender.ReduceDamageRate)));
    }
}
