using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Choosing how much gold to deposit in the pressed product, between its minimum and the lesser of its maximum and
/// the player's gold; with less gold than the minimum the deposit button leads to the gold shortage question.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class VaultDepositSettingPopup : VaultDepositDialog
{
    public const string MinText = "sys_min_deposit_amount";
    public const string MaxText = "sys_max_deposit_amount";
    public const string QuantitySlider = "sys_quantity_slider";
    public const string DepositButton = "sys_deposit_button";
    public const string DepositAudioPath = "audio/sfx/alert/bank_deposit";

    private long _temporary;

    /// <summary>The amount being chosen.</summary>
    public long Temporary => _temporary;

    public BaseQuantitySlider? Quantity => Find<BaseQuantitySlider>(QuantitySlider);

    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    /// <summary>
    /// The amount a slider value chooses: whole gold, halves to even, no more than the product's maximum and the gold
    /// held, and never below the product's minimum (with less gold than that, the minimum stands and the deposit asks for gold).
    /// </summary>
    public static long Choose(double value, VaultData row, long gold)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rounded = (long)Math.Round(value, MidpointRounding.ToEven);
        return Math.Max(row.MinDeposit, Math.Min(rounded, Math.Min(row.MaxDeposit, gold)));
    }

    protected override void InitializeDialog()
    {
        Listener.PointListening = true;
        OnUpdate += Draw;
        AddButtonClickHandler(DepositButton, DepositAudioPath, Deposit);
        if (Quantity is { } quantity)
        {
            quantity.OnSliderValueChanged += Changed;
        }

        OnRequestSucceeded += packet =>
        {
            if (packet is VaultDeposit)
            {
                Close();
            }
        };
    }

    protected override bool Activated(VaultData row)
    {
        _temporary = row.MinDeposit;
        SetLabelText(MaxText, row.MaxDeposit.ToString("N0", CultureInfo.CurrentCulture));
        Quantity?.SetMinMax(row.MinDeposit, Math.Min(Math.Max(Gold, row.MinDeposit), row.MaxDeposit));
        Show();
        Draw();
        return true;
    }

    private void Draw()
    {
        if (DepositData is not { } row)
        {
            return;
        }

        SetLabelText(MinText, row.MinDeposit.ToString("N0", CultureInfo.CurrentCulture), new ColorCode(Gold < row.MinDeposit ? "lacked" : "text_basic"));
    }

    private void Changed(float value)
    {
        if (DepositData is not { } row)
        {
            return;
        }

        _temporary = Choose(value, row, Gold);
        Show();
    }

    private void Show()
    {
        FillAmount(_temporary);
        if (Quantity is { } quantity && quantity.Quantity != _temporary)
        {
            quantity.Quantity = _temporary;
        }
    }

    private void Deposit()
    {
        if (DepositData is not { } row)
        {
            return;
        }

        if (Gold < row.MinDeposit)
        {
            GoldShortagePopup.Ask();
            Close();
            return;
        }

        Send(new VaultDeposit { DataKey = ProductKey, Gold = _temporary });
        Close();
    }
}
