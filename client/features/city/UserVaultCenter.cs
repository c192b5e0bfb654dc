using Core;

namespace Varnis.Client;

/// <summary>The player's vault and whether a deposit may be made or taken.</summary>
public sealed class UserVaultCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Vault? Active => Managers.VaultManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>False without a vault.</summary>
    public bool Depositable => Active?.Depositable ?? false;

    /// <summary>False without a vault.</summary>
    public bool Receivable => Active?.Receivable ?? false;
}
