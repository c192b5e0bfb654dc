using Core;

namespace Varnis.Shared.Battle;

/// <summary>Everything that fights in a division battle: troop actors, trap actors and the castle wall.</summary>
public interface IBattleActor
{
    IEnumerable<DivisionBattle.PhaseAttackReport> Attack(IEnumerable<IBattleActor> targetActors, IReporter? reporter);

    /// <summary>Turns the vitality lost into lost units; false flags an inconsistency that the battle only logs.</summary>
    bool CountLoss(IReporter? reporter);

    float DamageDealIncreasePerTarget(IBattleActor target);

    float DamageTakeDecreaseFromTarget(IBattleActor attacker);

    DivisionBattle.PhaseAttackReport DoDamage(IBattleActor attacker, double maxPower, bool isSpecialAttack);

    void GrantKill(long killCount, IReporter? reporter);

    bool OnPhaseBegin(IReporter? reporter);

    bool OnPhaseEnd(IReporter? reporter);

    BattleActorCategory ActorCategory { get; }

    BattleActorType ActorType { get; }

    double AverageTier { get; }

    double CurrentVitality { get; }

    double DamageDealIncreaseRate { get; }

    double DamageTakeDecreaseRate { get; }

    long DivisionId { get; }

    double MapOutRevengeAttackIncreaseRate { get; }

    long MapOutRevengedDivisionId { get; }

    double MaxVitality { get; }

    long NewLossSum { get; }

    double PhaseAttackPower { get; }

    int PhaseHitCount { get; }
}
