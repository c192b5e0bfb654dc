namespace Varnis.Client;

/// <summary>The battle a result concludes.</summary>
public sealed class BattleResultBattleCenter(BattleResult owner)
{
    public Battle? Active => GameManager.Required.Managers.BattleManager.FindByInstanceId(owner.Record.BattleInstanceId);
}
