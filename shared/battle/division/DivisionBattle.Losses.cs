using Core;

namespace Varnis.Shared.Battle;

public sealed partial class DivisionBattle
{
    /// <summary>
    /// Every actor counts its losses, then each victim's losses are credited as kills to the enemy actors that
    /// hit it, in proportion to the damage each dealt it over the whole battle.
    /// </summary>
    private void CountLossesAndGrantKills()
    {
        CountLosses(CastleDefenses, "Trap");
        CountLosses(AttackerAvatars, "Attacker");
        CountLosses(DefenderAvatars, "Defender");

        var reports = PhaseAttackReports.ToArray();
        IBattleActor[] attackingActors = [.. AttackerAvatars];
        IBattleActor[] defendingActors = [.. CastleDefenses, .. DefenderAvatars];
        GrantKills(reports, attackingActors, defendingActors, false, Reporter);
        GrantKills(reports, defendingActors, attackingActors, true, Reporter);
    }

    private void CountLosses(IEnumerable<IBattleActor> actors, string side)
    {
        foreach (var actor in actors)
        {
            if (!actor.CountLoss(Reporter))
            {
                Reporter?.WriteLine(LogType.Warning, $"[DivisionBattle : {side} Loss Counting has some problem.");
            }
        }
    }

    /// <summary>
    /// Shares each victim's loss over the killers by the damage of their hits; the truncation rest goes to the killer
    /// of the last group. A group whose attacker is not among the killers loses its share.
    /// </summary>
    internal static void GrantKills(PhaseAttackReport[] reports, IBattleActor[] victims, IBattleActor[] killers, bool clampShares, IReporter? reporter)
    {
        foreach (var victim in victims)
        {
            var loss = victim.NewLossSum;
            // The shares see the loss through single precision; the remainder uses the exact count.
            var shareLoss = (double)(float)loss;
            var hits = reports.Where(report => report.DefenderDivisionId == victim.DivisionId && report.DefenderType == victim.ActorType).ToList();
            var totalDamage = hits.Sum(report => report.Damage);
            long granted = 0;
            IBattleActor? lastKiller = null;
            foreach (var group in hits.GroupBy(report => (report.AttackerDivisionId, report.AttackerType)))
            {
                var share = totalDamage > 0 ? (long)(group.Sum(report => report.Damage) * shareLoss / totalDamage) : 0;
                if (clampShares)
                {
                    share = Math.Max(share, 0);
                }

                var killer = killers.FirstOrDefault(actor => actor.DivisionId == group.Key.AttackerDivisionId && actor.ActorType == group.Key.AttackerType);
                killer?.GrantKill(share, reporter);
                granted += share;
                lastKiller = killer;
            }

            lastKiller?.GrantKill(loss - granted, reporter);
        }
    }
}
