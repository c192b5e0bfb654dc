namespace Varnis.Client;

/// <summary>The player who owns the gem; none for a placeholder or an owner the client does not know.</summary>
public sealed class GemUserCenter(Gem owner)
{
    public User? Active => owner.Record.InstanceId == 0 ? null : GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
