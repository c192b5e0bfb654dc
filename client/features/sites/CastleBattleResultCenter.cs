namespace Varnis.Client;

/// <summary>The battle results held for the castle's owner.</summary>
public sealed class CastleBattleResultCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public IEnumerable<BattleResult> All => GameManager.Instance?.Managers.BattleResultManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];
}
