/*
 * Models the castle wall as a pool of vitality that takes part in the phases without striking
 * back. CreateNew fills the pool, DoDamage drains it, and OnPhaseEnd records the remaining
 * fraction. OnPhaseBegin clears PhaseHitCount, which DivisionBattle.EvaluatePhase reads to detect
 * a collapse, so the evaluation belongs before the next phase begins.
 */
using Core;
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>The castle wall: it only absorbs hits, loses no units, credits no kills and logs its vitality after each phase.</summary>
public sealed class BattleWall : IBattleActor
{
    /// <summary>
    /// Starts with a full entry, so OnPhaseEnd can read the last element even after the first
    /// phase.
    /// </summary>
    public List<float> VitalityLogs = [1f];

    private BattleWall()
    {
    }

    public double AverageTier { get; set; } = 1;

    public double CurrentVitality { get; set; }

    public long DivisionId { get; set; }

    public long MapOutRevengedDivisionId { get; set; }

    public double MaxVitality { get; set; }

    public int PhaseHitCount { get; set; }

    public BattleActorCategory ActorCategory => BattleActorCategory.Wall;

    public BattleActorType ActorType => BattleActorType.Wall;

    public double DamageDealIncreaseRate => 0;

    public double DamageTakeDecreaseRate => 0;

    public double MapOutRevengeAttackIncreaseRate => 0;

    public double PhaseAttackPower => 0;

    /// <summary>
    /// With a loss of 0, GrantKills shares out nothing, so damage to the wall earns no kills.
    /// </summary>
    public long NewLossSum => 0;

    public static BattleWall CreateNew(long divisionId, long baseDefense, IAbilityCalculator abilityCalculator, long mapOutRevengedDivisionId)
    {
        // The option sum is a fraction on top of 1: 0.25 with a base defence of 8000 gives 10000.
        var vitality = (abilityCalculator.SumAll(OptionType.CityWallDefensePower) + 1) * baseDefense;
        return new BattleWall
        {
            DivisionId = divisionId,
            MaxVitality = vitality,
            CurrentVitality = vitality,
            MapOutRevengedDivisionId = mapOutRevengedDivisionId,
        };
    }

    public IEnumerable<DivisionBattle.PhaseAttackReport> Attack(IEnumerable<IBattleActor> targets, IReporter? reporter) => [];

    public DivisionBattle.PhaseAttackReport DoDamage(IBattleActor attacker, double maxPower, bool isSpecialAttack)
    {
        var report = CastleDefenseHit.Take(this, attacker, maxPower, isSpecialAttack, out var applied);
        PhaseHitCount += 1;
        // Take caps the hit at the current vitality, so a raw hit of 450 on 300 left applies 300
        // and leaves 0.
        CurrentVitality -= applied;
        return report;
    }

    public float DamageDealIncreasePerTarget(IBattleActor target) => 0;

    public float DamageTakeDecreaseFromTarget(IBattleActor attacker) => 0;

    public bool CountLoss(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "!@ Final State [{0}]{1} : {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        // There are no units to count, and false would make DivisionBattle log a warning.
        return true;
    }

    /// <summary>
    /// Attack returns no reports that could name the wall as a killer, and there are no units to
    /// hold a kill count.
    /// </summary>
    public void GrantKill(long killCount, IReporter? reporter)
    {
    }

    public bool OnPhaseBegin(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        PhaseHitCount = 0;
        return CurrentVitality > 0;
    }

    public bool OnPhaseEnd(IReporter? reporter)
    {
        // The first 0 is logged and then logging stops: a wall that falls in its second phase may
        // read 1, 0.5, 0, however many phases follow.
        if (VitalityLogs[^1] > 0)
        {
            VitalityLogs.Add((float)(CurrentVitality / MaxVitality));
        }

        reporter?.WriteLine(LogType.Debug, "$! OnPhaseEnd [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        return CurrentVitality > 0;
    }
}
