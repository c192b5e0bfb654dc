namespace Varnis.Client;

/// <summary>The castle of the lord's owner.</summary>
public sealed class LordCastleCenter(Lord owner)
{
    public Castle? Active => GameManager.Required.Managers.CastleManager.FindByUser(owner.Record.UserInstanceId);
}
