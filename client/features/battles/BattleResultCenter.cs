namespace Varnis.Client;

/// <summary>The link of a battle to its results, one per player concerned, read anew at every call.</summary>
public sealed class BattleResultCenter(Battle owner)
{
    public event Action<BattleResult?>? OnResultReceived;

    public BattleResult? Active => GameManager.Required.Managers.BattleResultManager.FindByBattleId(owner.Record.InstanceId);

    public IEnumerable<BattleResult> All => GameManager.Required.Managers.BattleResultManager.FindAllByBattleId(owner.Record.InstanceId) ?? [];

    /// <summary>Hands the battle's result to its timeline, which may then leave its combat step.</summary>
    public void UpdateBattleResult() => OnResultReceived?.Invoke(Active);
}
