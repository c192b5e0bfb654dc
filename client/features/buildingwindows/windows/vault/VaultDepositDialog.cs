using Varnis.Shared;
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What the vault's dialogs share: the product that was pressed and its period, rate, amount and return. A dialog for
/// a product the tables lack, or without a vault, does not open.
/// </summary>
public abstract class VaultDepositDialog : PlayingFieldUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string PeriodText = "sys_deposit_period_text";
    public const string RateText = "sys_deposit_interest_rate_text";
    public const string AmountText = "sys_deposit_amount_text";
    public const string ReturnText = "sys_return_amount_text";

    private long _productKey;
    private VaultData? _depositData;

    public long ProductKey => _productKey;

    public VaultData? DepositData => _depositData;

    public Vault? Vault => My.User?.VaultCenter.Active;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += () =>
        {
            _productKey = UiParameterContainer.ProductKey;
            _depositData = VaultProduct.Find(_productKey);
            if (_depositData is not { } row || Vault is null)
            {
                return false;
            }

            FillProduct(row);
            return Activated(row);
        };
        OnShutdown += () => _depositData = null;
        InitializeDialog();
    }

    /// <summary>The dialog's own listeners and buttons.</summary>
    protected abstract void InitializeDialog();

    /// <summary>The dialog's own filling once the product is known; false keeps it closed.</summary>
    protected abstract bool Activated(VaultData row);

    /// <summary>The amount deposited and what it returns at the pressed product's rate.</summary>
    protected void FillAmount(long amount)
    {
        SetLabelText(AmountText, amount.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(ReturnText, VaultReturn.Of(amount, _depositData?.InterestRate ?? 0).ToString("N0", CultureInfo.CurrentCulture));
    }

    private void FillProduct(VaultData row)
    {
        SetLabelText(TitleText, LocaleFormat.Text(VaultPopup.DayKey, Logger, row.Period));
        SetLabelText(PeriodText, row.Period.ToString(CultureInfo.CurrentCulture));
        SetLabelText(RateText, string.Format(CultureInfo.CurrentCulture, "{0}%", row.InterestRate));
    }
}
