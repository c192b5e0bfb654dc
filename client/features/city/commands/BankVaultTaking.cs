using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Takes a completed vault deposit. Success is announced by the vault's own publishing when the reply's record shows
/// the deposit gone (as a cancel is), so the command adds no announcement; a failure returns the vault to completed.
/// </summary>
/// <remarks>Argument 0: the vault.</remarks>
public sealed class BankVaultTaking : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Vault vault, ..])
        {
            Logger.WriteWarningLine("NO VAULT.");
            Cancel();
            return;
        }

        OnCancel += _ => GameStateHelper.FinishVault(vault);
        SendAndWaitWithoutThrobber(new VaultTaking { InstanceId = vault.Record.InstanceId });
    }
}
