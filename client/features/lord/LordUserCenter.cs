namespace Varnis.Client;

/// <summary>The player who owns the lord.</summary>
public sealed class LordUserCenter(Lord owner)
{
    public User? OwnUser => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
