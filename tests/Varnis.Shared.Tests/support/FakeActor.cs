/*
 * Stands in for a troop, trap or other actor, so that battle code can be tested against chosen
 * values. Properties feed the code under test, while CurrentVitality, PhaseHitCount and
 * GrantedKills record what was done to the actor. Nothing resets them between phases; a test that
 * needs a fresh count sets it itself.
 */
using Core;
using Varnis.Shared.Battle;

namespace Varnis.Shared.Tests.Support;

/// <summary>A battle actor whose every value the test sets; a hit takes the whole power it is given as damage.</summary>
internal sealed class FakeActor : IBattleActor
{
    public List<long> GrantedKills { get; } = [];

    public BattleActorCategory ActorCategory { get; set; } = BattleActorCategory.Troop;

    public BattleActorType ActorType { get; set; }

    public double AverageTier { get; set; } = 1;

    public double CurrentVitality { get; set; } = 100;

    public double DamageDealIncreaseRate { get; set; }

    public double DamageTakeDecreaseRate { get; set; }

    public long DivisionId { get; set; }

    public double MapOutRevengeAttackIncreaseRate { get; set; }

    /// <summary>
    /// The default of -1 differs from the default DivisionId of 0, so revenge does not match a fake
    /// by accident.
    /// </summary>
    public long MapOutRevengedDivisionId { get; set; } = -1;

    public double MaxVitality { get; set; } = 100;

    public long NewLossSum { get; set; }

    public double PhaseAttackPower { get; set; }

    public int PhaseHitCount { get; set; }

    public float DealPerTarget { get; set; }

    public float TakeFromTarget { get; set; }

    /// <summary>The damage a hit at full power would do; the hit is capped by the vitality left.</summary>
    public double RawDamage { get; set; } = 10;

    public IEnumerable<DivisionBattle.PhaseAttackReport> Attack(IEnumerable<IBattleActor> targetActors, IReporter? reporter) => [];

    /// <summary>
    /// Reports true without touching NewLossSum, which stays as the test set it.
    /// </summary>
    public bool CountLoss(IReporter? reporter) => true;

    public float DamageDealIncreasePerTarget(IBattleActor target) => DealPerTarget;

    public float DamageTakeDecreaseFromTarget(IBattleActor attacker) => TakeFromTarget;

    /// <summary>
    /// Damage is cut to the vitality left. With RawDamage 10, power 0.5 and vitality 3, raw is 5, 3
    /// is applied and UsedPower is 3 / 5 = 0.6: the share of the power offered, not of full power.
    /// The raw damage must not be zero, since the share divides by it.
    /// </summary>
    public DivisionBattle.PhaseAttackReport DoDamage(IBattleActor attacker, double maxPower, bool isSpecialAttack)
    {
        var raw = RawDamage * maxPower;
        var applied = Math.Min(raw, CurrentVitality);
        CurrentVitality -= applied;
        PhaseHitCount++;
        return new DivisionBattle.PhaseAttackReport
        {
            AttackerDivisionId = attacker.DivisionId,
            AttackerType = attacker.ActorType,
            Damage = applied,
            DefenderDivisionId = DivisionId,
            DefenderType = ActorType,
            SkillActivated = isSpecialAttack,
            UsedPower = applied / raw,
        };
    }

    public void GrantKill(long killCount, IReporter? reporter) => GrantedKills.Add(killCount);

    /// <summary>
    /// Survival is read from the vitality alone, so an actor brought to 0 reports false at both
    /// ends of a phase.
    /// </summary>
    public bool OnPhaseBegin(IReporter? reporter) => CurrentVitality > 0;

    public bool OnPhaseEnd(IReporter? reporter) => CurrentVitality > 0;
}
