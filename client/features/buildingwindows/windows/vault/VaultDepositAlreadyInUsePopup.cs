using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>Another product holds the gold: the pressed product's terms beside the running deposit's amount.</summary>
[UiLayer(UiLayers.Top)]
public sealed class VaultDepositAlreadyInUsePopup : VaultDepositDialog
{
    protected override void InitializeDialog()
    {
    }

    protected override bool Activated(VaultData row)
    {
        FillAmount(Vault?.Record.Gold ?? 0);
        return true;
    }
}
