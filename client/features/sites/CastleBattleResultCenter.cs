namespace Varnis.Client;

/// <summary>The battle results held for the castle's owner.</summary>
public sealed class CastleBattleResultCenter(Castle owner)
{
    public IEnumerable<BattleResult> All => GameManager.Required.Managers.BattleResultManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];
}
