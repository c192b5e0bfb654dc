namespace Varnis.Client;

/// <summary>The owner of a vault.</summary>
public sealed class VaultUserCenter(Vault owner)
{
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
