/*
 * Pools all trap stacks of one type in a castle division into a single fighter with one attack
 * power and one vitality. The constructor sums the stacks once; during a phase, OnPhaseBegin
 * resets the hit counter, DoDamage lowers the pooled vitality and PhaseAttackPower sinks with it.
 * CountLoss has to run before DivisionBattle.GrantKills, which reads NewLossSum to share out kills
 * and calls GrantKill on actors that dealt damage. Losses and kills are written into the
 * TrapStatus objects the caller passed in.
 */
using Core;
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>The actor of one trap type of the defending castle: a simplified troop without defence reduction.</summary>
public sealed class BattleTrap : IBattleActor
{
    public BattleTrap(
        long divisionId,
        IGrouping<TroopType, DivisionData.TrapStatus> traps,
        IAbilityCalculator abilityCalculator,
        long mapOutRevengedDivisionId)
    {
        var statuses = traps.ToArray();
        DivisionId = divisionId;
        TrapType = traps.Key;
        // DivisionBattle.GrantKills finds victims and killers by DivisionId plus ActorType, so
        // this mapping is part of the actor's identity in the reports.
        ActorType = traps.Key switch
        {
            TroopType.AntiPersonnelTrap => BattleActorType.AntiPersonnelTrap,
            TroopType.AntiSiegeWeaponTrap => BattleActorType.AntiSiegeWeaponTrap,
            _ => BattleActorType.Unknown,
        };
        TrapStatuses = statuses;
        TrapData = statuses.Select(status => status.TrapData).ToArray();
        AbilityCalculator = abilityCalculator;

        // The summed options are fractions on top of a base of 1: a sum of 0.2 gives 1.2, so 100
        // traps of attack power 50 contribute 6000.
        var attackRate = abilityCalculator.SumAll(OptionType.TrapAttackPower) + 1;
        var vitalityRate = 1 + abilityCalculator.SumAll(OptionType.TrapVitality);
        // Both totals add up in single precision and are widened only when stored, so switching to
        // double would shift large results slightly.
        var attack = 0f;
        var vitality = 0f;
        long tierSum = 0;
        long count = 0;
        foreach (var status in statuses)
        {
            attack += attackRate * status.TrapData.AttackPower * status.InitialTrapCount;
            vitality += vitalityRate * status.TrapData.Life * status.InitialTrapCount;
            tierSum += status.TrapData.Tier * status.InitialTrapCount;
            count += status.InitialTrapCount;
        }

        AttackPower = attack;
        MaxVitality = vitality;
        CurrentVitality = vitality;
        // These two rates stay plain sums, without the base of 1 that attack and vitality get.
        DamageDealIncreaseRate = abilityCalculator.SumAll(OptionType.TrapDamageIncreaseAgainstArmy);
        DamageTakeDecreaseRate = abilityCalculator.SumAll(OptionType.TrapDamageReduceAgainstArmy);
        VitalityRate = vitalityRate;
        // Twice the mean tier: it shifts the tier gap in the traps' favour.
        AverageTier = 2.0 * tierSum / count;
        MapOutRevengedDivisionId = mapOutRevengedDivisionId;
    }

    public IAbilityCalculator AbilityCalculator { get; set; }

    public BattleActorType ActorType { get; set; }

    public double AttackPower { get; set; }

    public double AverageTier { get; set; }

    public double CurrentVitality { get; set; }

    public double DamageDealIncreaseRate { get; set; }

    public double DamageTakeDecreaseRate { get; set; }

    public long DivisionId { get; set; }

    public long MapOutRevengedDivisionId { get; set; }

    public double MaxVitality { get; set; }

    public int PhaseHitCount { get; set; }

    public IReadOnlyList<TroopData> TrapData { get; set; }

    public IReadOnlyList<DivisionData.TrapStatus> TrapStatuses { get; set; }

    public TroopType TrapType { get; set; }

    /// <summary>
    /// CountLoss divides by this same factor to turn vitality back into traps, so it has to match
    /// the one used for MaxVitality.
    /// </summary>
    public double VitalityRate { get; set; }

    public BattleActorCategory ActorCategory => BattleActorCategory.Trap;

    public double MapOutRevengeAttackIncreaseRate => 0;

    /// <summary>
    /// Stays 0 when either value is not positive, which also avoids dividing by zero. With 50 of
    /// 200 left it is 0.25, and an AttackPower of 1000 yields a PhaseAttackPower of 250.
    /// </summary>
    public double VitalityRatio => CurrentVitality > 0 && MaxVitality > 0 ? (float)CurrentVitality / MaxVitality : 0;

    public double PhaseAttackPower => AttackPower * VitalityRatio;

    public long NewLossSum => TrapStatuses.Sum(status => status.NewLossCount);

    /// <summary>
    /// ToArray carries out the attack before returning, so reading the reports twice cannot repeat
    /// the hits.
    /// </summary>
    public IEnumerable<DivisionBattle.PhaseAttackReport> Attack(IEnumerable<IBattleActor> targets, IReporter? reporter) =>
        DivisionBattle.Attack(this, targets, BattleConstData.GetTrapAttackingOrder(), reporter, false).ToArray();

    public DivisionBattle.PhaseAttackReport DoDamage(IBattleActor attacker, double maxPower, bool isSpecialAttack)
    {
        // Take only computes the hit, capped at the vitality still left; the subtraction below is
        // what applies it, so vitality stops at 0.
        var report = CastleDefenseHit.Take(this, attacker, maxPower, isSpecialAttack, out var applied);
        PhaseHitCount += 1;
        CurrentVitality -= applied;
        return report;
    }

    public float DamageDealIncreasePerTarget(IBattleActor target) => 0;

    public float DamageTakeDecreaseFromTarget(IBattleActor attacker) => 0;

    /// <summary>
    /// A partly destroyed trap stack loses the rounded-down count: a trap survives anything short of its full life.
    /// The roundings are taken in 64 bits, as for troops.
    /// </summary>
    public bool CountLoss(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "!@ Final State [{0}]{1} : {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        var lost = MaxVitality - CurrentVitality;
        // Losses fall on the lowest tier first. With a rate of 1, ten traps of life 10 and ten of
        // a higher tier with life 20, a loss of 145 wipes out the first stack (100), and the
        // remaining 45 costs two traps of the second.
        foreach (var status in TrapStatuses.OrderBy(status => status.TrapData.Tier))
        {
            var perTrap = VitalityRate * status.TrapData.Life;
            var stack = perTrap * status.InitialTrapCount;
            if (lost > stack)
            {
                status.NewLossCount = status.InitialTrapCount;
                lost -= Math.Ceiling(stack);
                continue;
            }

            // This adds to the stored count, so a second call would count the partial stack again.
            status.NewLossCount += (long)Math.Floor(lost / perTrap);
            return true;
        }

        // Reached only when the loss exceeded every stack in turn; DivisionBattle then logs a
        // warning.
        return false;
    }

    public void GrantKill(long killCount, IReporter? reporter)
    {
        var total = 0;
        foreach (var status in TrapStatuses)
        {
            total += status.TrapData.AttackPower;
        }

        long granted = 0;
        foreach (var status in TrapStatuses)
        {
            // Shares follow the attack power of one trap, not the size of the stack. Powers 10 and
            // 30 with 7 kills give 1.75 and 5.25, cut to 1 and 5; without any attack power every
            // share is 0.
            var part = total >= 1 ? (long)((float)status.TrapData.AttackPower / total * killCount) : 0;
            status.NewKillCount += part;
            granted += part;
        }

        // The last status takes what truncation left over, 1 in that example, so the counts sum to
        // killCount exactly.
        TrapStatuses[^1].NewKillCount += killCount - granted;
    }

    public bool OnPhaseBegin(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        PhaseHitCount = 0;
        return CurrentVitality > 0;
    }

    public bool OnPhaseEnd(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "$! OnPhaseEnd [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        return CurrentVitality > 0;
    }
}
