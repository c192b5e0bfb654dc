namespace Varnis.Client;

/// <summary>The owner of a vault.</summary>
public sealed class VaultUserCenter(Vault owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
