namespace Varnis.Client;

/// <summary>The rallies the castle's owner leads.</summary>
public sealed class CastleRallyCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public IEnumerable<Rally> All => GameManager.Instance?.Managers.RallyManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];
}
