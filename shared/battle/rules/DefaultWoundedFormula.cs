namespace Varnis.Shared.Battle;

/// <summary>The castle and rally castle split: the defenders' losses are all wounded, their dead count is left as it was.</summary>
public sealed class DefaultWoundedFormula : IWoundedFormula
{
    public void Calculate(DivisionBattle divisionBattle)
    {
        WoundedSplit.SplitAttackers(divisionBattle, BattleConstData.AgressiveWoundedRateCoeff);
        foreach (var status in divisionBattle.DefenderForces.SelectMany(WoundedSplit.LosingStatuses))
        {
            status.NewWoundedCount = status.NewLossCount;
        }
    }
}
