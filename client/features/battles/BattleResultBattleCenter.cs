namespace Varnis.Client;

/// <summary>The battle a result concludes.</summary>
public sealed class BattleResultBattleCenter(BattleResult owner)
{
    public Battle? Active => GameManager.Instance?.Managers.BattleManager.FindByInstanceId(owner.Record.BattleInstanceId);
}
