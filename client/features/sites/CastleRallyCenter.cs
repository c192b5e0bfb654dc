namespace Varnis.Client;

/// <summary>The rallies the castle's owner leads.</summary>
public sealed class CastleRallyCenter(Castle owner)
{
    public IEnumerable<Rally> All => GameManager.Required.Managers.RallyManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];
}
