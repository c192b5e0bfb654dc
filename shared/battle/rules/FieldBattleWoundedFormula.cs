namespace Varnis.Shared.Battle;

/// <summary>The split of every battle but castles and strongholds: the defenders' losses are all wounded.</summary>
public sealed class FieldBattleWoundedFormula : IWoundedFormula
{
    public void Calculate(DivisionBattle divisionBattle)
    {
        WoundedSplit.SplitAttackers(divisionBattle, BattleConstData.DefaultWoundedRateCoeff);
        foreach (var status in divisionBattle.DefenderForces.SelectMany(WoundedSplit.LosingStatuses))
        {
            status.NewWoundedCount = status.NewLossCount;
            status.NewDeathCount = 0;
        }
    }
}
