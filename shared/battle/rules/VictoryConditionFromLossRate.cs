using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>
/// A surrender decides first, then a wipe-out, then the strictly lower power loss rate. Surrenders logged on
/// both sides make both sides winners.
/// </summary>
public sealed class VictoryConditionFromLossRate : IVictoryCondition
{
    public bool AttackerIsWin(BattleResult battleResult)
    {
        if (Surrendered(battleResult.DefenderRemarkableLogs))
        {
            return true;
        }

        if (battleResult.AttackerCompletelyDestroyed)
        {
            return false;
        }

        if (battleResult.DefenderCompletelyDestroyed)
        {
            return true;
        }

        return battleResult.AttackerPowerLossRate < battleResult.DefenderPowerLossRate;
    }

    public bool DefenderIsWin(BattleResult battleResult) =>
        Surrendered(battleResult.AttackerRemarkableLogs) || !AttackerIsWin(battleResult);

    private static bool Surrendered(IEnumerable<RemarkableBattleEvent> events) =>
        events.Any(entry => entry.RemarkableBattleEventType.HasFlag(RemarkableBattleEventType.Surrender));
}
