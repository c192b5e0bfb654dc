using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A finished deposit, to be taken. The button goes grey at its first press so one opening takes the gold once; the
/// vault's own publishing of the emptied record closes the dialog, a refusal gives the button back.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class VaultDepositCompletePopup : VaultDepositDialog
{
    public const string CompleteButton = "sys_deposit_complete_button";

    private Engine.Objects.Subscription? _vaultEnd;
    private bool _taking;

    protected override void InitializeDialog()
    {
        AddButtonClickHandler(CompleteButton, Take);
        OnShutdown += () =>
        {
            _vaultEnd?.Dispose();
            _vaultEnd = null;
        };
    }

    protected override bool Activated(VaultData row)
    {
        _taking = false;
        SetButtonEnable(CompleteButton, true);
        FillAmount(Vault?.Record.Gold ?? 0);
        _vaultEnd?.Dispose();
        _vaultEnd = Listen(GameStateHelper.VaultEndEvent, _ => Close());
        return true;
    }

    private void Take()
    {
        if (_taking || Vault is not { } vault)
        {
            return;
        }

        _taking = true;
        SetButtonEnable(CompleteButton, false);
        PlayCommand<BankVaultTaking>(null, _ =>
        {
            _taking = false;
            SetButtonEnable(CompleteButton, true);
        }, vault);
    }
}
