/*
 * Tracks one stack through a battle: its strength, the damage it has absorbed and the casualties
 * that follow. Init fixes the durability from the table row and the option rates, and SetDamage
 * then adds to IntakeDamage. Losses, survivors and AfterPower are not stored but worked out from
 * IntakeDamage on each read. CurrentCount is a separate snapshot that sets the attack power, so a
 * round goes: UpdateCount, ChargeAttackPower, then strikes.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>One stack of troops of one table row in a simulated battle. All powers are single precision.</summary>
public sealed class TroopProperty
{
    public long BeginCount;
    public float BeginDefensePower;
    /// <summary>
    /// Stays as it was while damage lands, so a stack hit earlier in a round still attacks at full
    /// strength until UpdateCount or the group's UpdateCurrentCount runs.
    /// </summary>
    public long CurrentCount;

    /// <summary>Only grows during a battle.</summary>
    public float IntakeDamage;
    public long KillCount;
    public float RemainAttackPower;
    public float RemainDefensePower;
    public long TeamId;
    public float TotalDurability;
    public TroopData TroopData = new();
    public float UnitDurability;
    public long WoundedCount;
    /// <summary>
    /// Set by Init; no rate can be read before that.
    /// </summary>
    public IAbilityCalculator Calculator = null!;

    public long TroopDataKey => TroopData.Key;

    public int Tier => TroopData.Tier;

    public TroopType TroopType => TroopData.TroopType;

    public TroopCategory TroopCategory => TroopData.TroopCategory;

    /// <summary>
    /// Counts whole units only. With UnitDurability 50, an intake of 120 means 2 lost, and the odd
    /// 20 stays in IntakeDamage, so 30 more fells the third.
    /// </summary>
    public long LossCount
    {
        get
        {
            // Comes before the division so that rounding cannot leave a survivor in a used-up
            // stack. It also answers for a stack with no durability, which counts as wholly lost
            // from the start.
            if (IntakeDamage >= TotalDurability)
            {
                return BeginCount;
            }

            if (UnitDurability == 0)
            {
                throw new DivideByZeroException("Divide by zero");
            }

            return (long)(IntakeDamage / UnitDurability);
        }
    }

    public long AliveCount => Math.Max(0, BeginCount - LossCount);

    /// <summary>
    /// The wounded are part of the losses: 30 lost with 10 wounded leaves 20 dead.
    /// </summary>
    public long DeathCount => LossCount - WoundedCount;

    public float RemainVitality => TotalDurability - IntakeDamage;

    /// <summary>
    /// 100 troops with attack 20 and a rate of 1.25 give 2500. The rate is asked of the calculator
    /// again on each read.
    /// </summary>
    public float AttackPower => AttackPowerRate * (CurrentCount * TroopData.AttackPower);

    public float DefensePower => CurrentCount * TroopData.DefensePower;

    /// <summary>
    /// Uses the bare table values without option rates, so it does not rise with the stack's
    /// bonuses.
    /// </summary>
    public long BeforePower => BeginCount * (TroopData.AttackPower + TroopData.DefensePower + TroopData.Life);

    public long AfterPower => AliveCount * (TroopData.AttackPower + TroopData.DefensePower + TroopData.Life);

    /// <summary>
    /// Whole percent, cut and not rounded: 2 of 3 alive gives 66. An empty stack gives NaN, not an
    /// exception.
    /// </summary>
    public float AliveRate => (float)Math.Truncate((float)AliveCount / BeginCount * 100);

    public float KillRate => (float)Math.Truncate((float)KillCount / BeginCount * 100);

    public float AttackPowerRate => Rate(
        OptionType.CampaignArmyAttackPower, OptionType.TroopsAttackPower,
        OptionType.FootmanAttackPower, OptionType.RiderAttackPower, OptionType.RangedAttackPower, OptionType.SiegeWeaponAttackPower);

    /// <summary>Shown in the debug log only; the strike does not use it.</summary>
    public float IncreaseDamageRate => Rate(
        OptionType.CampaignArmyDamageIncreaseAgainstArmy, OptionType.TroopsDamageIncreaseAgainstArmy,
        OptionType.FootmanDamageIncreaseAgainstArmy, OptionType.RiderDamageIncreaseAgainstArmy,
        OptionType.RangedDamageIncreaseAgainstArmy, OptionType.SiegeWeaponDamageIncreaseAgainstArmy);

    public float DefnsePowerRate => Rate(
        OptionType.CampaignArmyDefensePower, OptionType.TroopsDefensePower,
        OptionType.FootmanDefensePower, OptionType.RiderDefensePower, OptionType.RangedDefensePower, OptionType.SiegeWeaponDefensePower);

    public float VitalityRate => Rate(
        OptionType.CampaignArmyVitality, OptionType.TroopsVitality,
        OptionType.FootmanVitality, OptionType.RiderVitality, OptionType.RangedVitality, OptionType.SiegeWeaponVitality);

    /// <summary>Shown in the debug log only; the strike does not use it.</summary>
    public float ReduceDamageRate => Rate(
        OptionType.CampaignArmyDamageReduceAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy,
        OptionType.FootmanDamageReduceAgainstArmy, OptionType.RiderDamageReduceAgainstArmy,
        OptionType.RangedDamageReduceAgainstArmy, OptionType.SiegeWeaponDamageReduceAgainstArmy);

    /// <summary>
    /// Meant for a new object, since IntakeDamage and KillCount are not reset.
    /// </summary>
    public TroopProperty Init(long userId, IAbilityCalculator calculator, TroopData data, long count)
    {
        TroopData = data;
        TeamId = userId;
        BeginCount = count;
        CurrentCount = count;
        WoundedCount = 0;
        Calculator = calculator;
        // TroopData and Calculator must already be set, because both rates read them. Defence 10
        // at rate 1.2 plus life 30 at rate 1 gives 42 per unit, or 4200 for 100 troops. Later
        // option changes do not alter it.
        UnitDurability = DefnsePowerRate * data.DefensePower + VitalityRate * data.Life;
        TotalDurability = UnitDurability * count;
        BeginDefensePower = DefnsePowerRate * count * data.DefensePower;
        RemainDefensePower = BeginDefensePower;
        return this;
    }

    /// <summary>
    /// Replaces any power left from the round before; nothing carries over.
    /// </summary>
    public void ChargeAttackPower() => RemainAttackPower = AttackPower;

    public void UpdateCount() => CurrentCount = AliveCount;

    public void AddKillCount(long killCount) => KillCount += killCount;

    /// <summary>Takes what the stack can still take of the damage and returns the rest.</summary>
    public float SetDamage(DebugLog debugLog, float damage)
    {
        // Handing the whole amount back lets the caller pass it on to the next stack.
        if (damage <= 0 || UnitDurability <= 0 || IntakeDamage >= TotalDurability)
        {
            return damage;
        }

        var aliveBefore = AliveCount;
        // With 500 durability and 450 already taken, a hit of 80 takes 50 and returns 30. The cap
        // keeps IntakeDamage from passing TotalDurability.
        var taken = Math.Min(TotalDurability - IntakeDamage, damage);
        IntakeDamage += taken;
        debugLog.WriteLine(string.Format(
            "┃  T{0} : ({1})         생존자 : {2} => {3}",
            Tier,
            SimulatorText.Durability(IntakeDamage, TotalDurability),
            aliveBefore,
            AliveCount));
        return damage - taken;
    }

    /// <summary>1 + the two shared options + the category's own, or for siege weapons the campaign option + their own.</summary>
    private float Rate(OptionType campaign, OptionType troops, OptionType footman, OptionType rider, OptionType ranged, OptionType siegeWeapon)
    {
        float S(OptionType type) => Calculator.SumAll(type);
        // Options add up and do not compound: 0.1, 0.05 and 0.1 give a rate of 1.25. A kind
        // without a category throws, which makes Init fail at once.
        var sum = TroopCategory switch
        {
            TroopCategory.Infantry => S(campaign) + S(troops) + S(footman),
            TroopCategory.Rider => S(campaign) + S(troops) + S(rider),
            TroopCategory.Ranged => S(campaign) + S(troops) + S(ranged),
            TroopCategory.SiegeWeapon => S(campaign) + S(siegeWeapon),
            _ => throw new InvalidOperationException("Not Handled Type"),
        };
        return sum + 1;
    }
}
