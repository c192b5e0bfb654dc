/*
 * Shows a running deposit's amount and remaining time, redrawn by Tick until the deposit stops
 * running. Activated starts the ticking at each opening. Cancelling sends a request only after
 * confirmation, and the dialog closes when that request succeeds.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>A running deposit: the time left and its share of the period, and a cancel that asks first.</summary>
[UiLayer(UiLayers.Top)]
public sealed class VaultDepositProgressPopup : VaultDepositDialog
{
    public const string RemainBar = "sys_remain_time_slider";
    public const string RemainText = "sys_remain_time_text";
    public const string CancelButton = "sys_deposit_cancel_button";
    public const string CancelInfoKey = "$str_ui_vault_cancel_info";

    protected override void InitializeDialog()
    {
        Listener.VaultListening = true;
        OnTick += Tick;
        AddButtonClickHandler(CancelButton, AskCancel);
        OnRequestSucceeded += packet =>
        {
            if (packet is VaultCancel)
            {
                Close();
            }
        };
    }

    protected override bool Activated(VaultData row)
    {
        FillAmount(Vault?.Record.Gold ?? 0);
        Ticking = true;
        // Draws at once, so the bar and time are current before the first timed tick.
        Tick();
        return true;
    }

    private void Tick()
    {
        // Once the deposit no longer runs, ticking stops and the last drawn values stay.
        if (Vault is not { DepositCenter: { IsDepositing: true } deposit })
        {
            Ticking = false;
            return;
        }

        var total = deposit.TotalTime;
        // With 2 of 8 hours left the fill is 0.25; a zero total gives 0 instead of a division by
        // zero.
        SetFillAmount(RemainBar, total > TimeSpan.Zero ? (float)(deposit.RemainTime / total) : 0f);
        SetLabelTimeString(RemainText, deposit.RemainTime);
    }

    private void AskCancel() => UiSystem.Required.ShowOkMessage("$str_ui_common_notice", CancelInfoKey, UiSystem.ConfirmKey, () =>
    {
        // The vault is read again on confirmation, as it may have changed while the question was
        // open.
        if (Vault is { } vault)
        {
            Send(new VaultCancel { InstanceId = vault.Record.InstanceId });
        }
    });
}
