/*
 * Turns one stored troop record of a division into a battle status and back again. CreateNew joins
 * each record to its data row and works out the correction factors from the division's ability
 * calculator. During the battle AttackDamage reads the current number of living troops, and
 * AddWounded moves troops from alive to wounded, so later damage falls as losses grow.
 * ToDivisionTroop finally writes the counts back in record form, reviving a share of the losses on
 * the way.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Battle;

/// <summary>One troop row of a division in a monster battle.</summary>
public sealed class TroopStatus
{
    private readonly float _attackCorrection;
    private readonly float _damageReduceCorrection;
    private readonly TroopData _data;
    private readonly float _defenseCorrection;
    private readonly float _totalCorrection;
    private readonly double _vitalityCorrection;
    /// <summary>
    /// Lowered only by AddWounded, which raises _wounded by the same number, so their sum stays
    /// what the constructor received.
    /// </summary>
    private long _alive;
    private readonly long _death;
    private readonly long _kill;
    private long _wounded;

    public TroopStatus(
        TroopData data,
        long alive,
        long death,
        long kill,
        long wounded,
        double vitalityCorrection,
        float attackCorrection,
        float damageReduceCorrection,
        float defenseCorrection,
        float totalCorrection)
    {
        _data = data;
        _alive = alive;
        _death = death;
        _kill = kill;
        _wounded = wounded;
        _vitalityCorrection = vitalityCorrection;
        _attackCorrection = attackCorrection;
        // Held to 0..1 here, whatever the options add up to; the other corrections are stored as
        // given.
        _damageReduceCorrection = MyMath.Clamp(damageReduceCorrection, 0f, 1f);
        _defenseCorrection = defenseCorrection;
        _totalCorrection = totalCorrection;
    }

    public long Alive => _alive;

    public long Death => _death;

    public long Kill => _kill;

    public long Wounded => _wounded;

    public TroopData Data => _data;

    public float DamageReduceCorrection => _damageReduceCorrection;

    /// <summary>
    /// Living troops scaled by vitality: 1000 alive at a correction of 1.2 count as 1200. It
    /// shrinks as AddWounded takes troops away.
    /// </summary>
    public double BattleCount => _vitalityCorrection * _alive;

    /// <summary>
    /// Defense counts at half weight. With a BattleCount of 100, attack 10, defense 4 and
    /// corrections of 1, this gives 1000 + 200 = 1200.
    /// </summary>
    public double AttackDamage =>
        (BattleCount * _data.AttackPower * _attackCorrection + BattleCount * _data.DefensePower * 0.5 * _defenseCorrection) * _totalCorrection;

    /// <summary>The statuses of one division; troop keys missing from the table are left out with a warning.</summary>
    public static TroopStatus[] CreateNew(
        IEnumerable<DivisionTroop> divisionTroops,
        IEnumerable<TroopData> troopDatas,
        IAbilityCalculator? abilityCalculator,
        IReporter? reporter)
    {
        var calculator = abilityCalculator ?? new Common([]);
        var logging = new Logging("TroopStatus", reporter);
        // Each correction is 1 plus the option sums, so options add up rather than multiply: 0.1
        // and 0.2 give 1.3, not 1.32. These sums hold for the whole division; the category's own
        // options are added for each row below.
        var vitality = calculator.SumAll(OptionType.TroopsVitalityPvE) + 1 + calculator.SumAll(OptionType.CampaignArmyVitality);
        var attack = calculator.SumAll(OptionType.CampaignArmyAttackPower) + 1 + calculator.SumAll(OptionType.TroopsAttackPower)
            + calculator.SumAll(OptionType.TroopsAttackPowerPvE);
        var defense = calculator.SumAll(OptionType.CampaignArmyDefensePower) + 1 + calculator.SumAll(OptionType.TroopsDefensePower)
            + calculator.SumAll(OptionType.TroopsDefensePowerPvE);
        var total = calculator.SumAll(OptionType.CampaignArmyDamageIncreaseAgainstArmy) + 1 + calculator.SumAll(OptionType.TroopsDamageIncreaseAgainstArmy);
        var damageReduce = calculator.SumAll(OptionType.CampaignArmyDamageReduceAgainstArmy) + 1
            + calculator.SumAll(OptionType.TroopsDamageReduceAgainstArmy);

        var statuses = new List<TroopStatus>();
        foreach (var troop in divisionTroops)
        {
            // Searches the table from the start for each troop and takes the first row with the
            // key.
            var row = troopDatas.FirstOrDefault(data => data.Key == troop.DataKey);
            if (row is null)
            {
                logging.WriteWarningLine("NOT EXIST IN DATA : {0}", troop.DataKey);
                // The result can therefore be shorter than the input, so positions in the two need
                // not match.
                continue;
            }

            var category = row.TroopCategory;
            statuses.Add(new TroopStatus(
                row,
                troop.Count,
                troop.DeathCount,
                troop.KillCount,
                troop.WoundedCount,
                vitality + calculator.GetVitalityOptionValueByCategory(category),
                attack + calculator.GetAttackOptionValueByCategory(category),
                damageReduce + calculator.GetDamageReduceOptionValueByCategory(category),
                defense + calculator.GetDefenseOptionValueByCategory(category),
                total + calculator.GetTotalOptionValueByCategory(category)));
        }

        return [.. statuses];
    }

    /// <summary>
    /// Wounds troops for the damage and returns what is left over. Nobody dies here, and a partly absorbed last
    /// troop counts as wounded.
    /// </summary>
    public double AddWounded(double damage)
    {
        // The damage that would wound everyone still alive. With 10 alive, life 100 and vitality
        // 1.5 it is 1500: damage 400 gives 400 / 150 = 2.67, so 3 are wounded and 0 is returned,
        // while damage 2000 wounds all 10 and returns 500.
        var capacity = _vitalityCorrection * (_alive * _data.Life);
        var used = Math.Min(damage, capacity);
        // Rounds up after the clamp to 0.._alive, so the rounding cannot wound more troops than
        // are left.
        var wounded = MyMath.CeilToInt(Math.Clamp(used / (_vitalityCorrection * _data.Life), 0, _alive));
        if (wounded >= 1)
        {
            _alive -= wounded;
            _wounded += wounded;
        }

        return Math.Max(damage - used, 0);
    }

    /// <summary>The division record of this status with the given share of dead and wounded revived.</summary>
    internal DivisionTroop ToDivisionTroop(float revivingRate)
    {
        // Truncated to whole troops: 7 dead at a rate of 0.5 revive 3 and leave 4. What is added
        // to Count is taken from the dead and wounded, so the three together keep their total.
        var revivedDead = (long)(revivingRate * _death);
        var revivedWounded = (long)(revivingRate * _wounded);
        return new DivisionTroop
        {
            Count = _alive + revivedDead + revivedWounded,
            DataKey = _data.Key,
            DeathCount = _death - revivedDead,
            KillCount = _kill,
            WoundedCount = _wounded - revivedWounded,
        };
    }
}
