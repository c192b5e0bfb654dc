using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>The pieces the wounded formulas share.</summary>
internal static class WoundedSplit
{
    /// <summary>The statuses a formula touches: those of the force's troop actors that lost troops.</summary>
    public static IEnumerable<DivisionData.TroopStatus> LosingStatuses(DivisionForce force) =>
        force.BattleAvatars.SelectMany(avatar => avatar.TroopStatuses).Where(status => status.NewLossCount > 0);

    /// <summary>
    /// The attacking side's split: how strongly it defended against what the defenders could still kill,
    /// plus each division's own wounding bonus, capped to 0..1.
    /// </summary>
    public static void SplitAttackers(DivisionBattle battle, double coefficient)
    {
        var defense = battle.AttackerForces.SelectMany(force => force.BattleAvatars).Sum(avatar => avatar.DefensePower);
        var killPower = battle.DefenderForces.SelectMany(force => force.BattleAvatars).Sum(avatar => avatar.ConfirmedKillAttackPower);
        var baseRate = defense * coefficient / killPower;
        foreach (var force in battle.AttackerForces)
        {
            var rate = Math.Max(Math.Min(baseRate + force.AbilityCalculator.SumAll(OptionType.WoundingRate), 1), 0);
            foreach (var status in LosingStatuses(force))
            {
                status.NewWoundedCount = (long)(rate * status.NewLossCount);
                status.NewDeathCount = status.NewLossCount - status.NewWoundedCount;
            }
        }
    }
}
