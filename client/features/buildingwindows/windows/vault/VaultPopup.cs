using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The bank's vault: four deposit products and where the player's one deposit stands. A press on a product opens the
/// dialog for that state: choose an amount, watch it run, take it, or see that another product holds the gold.
/// </summary>
/// <remarks>
/// The first product is the one-day deposit that needs the bank privilege: while it is locked its press explains the
/// lock instead of offering a deposit. A product whose row the downloaded tables lack stays blank and does nothing.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class VaultPopup : PlayingFieldUiBehaviour
{
    public const string LockButton = "sys_first_lock";
    public const string DayKey = "$str_ui_vault_deposit_day";
    public const string RateKey = "$str_ui_vault_interest_rate";
    public const string UnlockInfoKey = "$str_ui_vault_unlock_info";
    public const string GoldMaterialPath = "ui/material_prefab/stackable_gold_01";

    private Vault? _vault;
    private Engine.Objects.Subscription? _vaultEnd;

    public Vault? Vault => _vault;

    /// <summary>The one-day product stays locked without the bank privilege.</summary>
    public static bool FirstLocked => My.User?.PrivilegeCenter.BankOneDay != true;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.VaultListening = true;
        Listener.UserListening = true;
        OnActivated += () =>
        {
            _vault = My.User?.VaultCenter.Active;
            if (_vault is null)
            {
                return false;
            }

            Product_SetInfo();
            Product_UpdateState();
            _vaultEnd?.Dispose();
            _vaultEnd = Listen(GameStateHelper.VaultEndEvent, GameStateHelper_OnVaultEnd);
            return true;
        };
        OnUpdate += Product_UpdateState;
        OnTick += Product_OnTick;
        OnShutdown += () =>
        {
            _vaultEnd?.Dispose();
            _vaultEnd = null;
            _vault = null;
        };
        foreach (var product in VaultProduct.All)
        {
            AddButtonClickHandler(product.Button, () => VaultWindow_ClickProductButton(product.Key));
        }

        AddButtonClickHandler(LockButton, VaultWindow_ClickLockButton);
    }

    /// <summary>The dialog a press on product <paramref name="key"/> opens in the vault's present state; none for a blank or locked product.</summary>
    public static Type? DialogFor(VaultDepositCenter deposit, long key)
    {
        ArgumentNullException.ThrowIfNull(deposit);
        if (VaultProduct.Find(key) is null)
        {
            return null;
        }

        if (deposit.Ready)
        {
            return key == 1 && FirstLocked ? null : typeof(VaultDepositSettingPopup);
        }

        if (key == deposit.DepositKey)
        {
            return deposit.IsDepositing ? typeof(VaultDepositProgressPopup) : typeof(VaultDepositCompletePopup);
        }

        return typeof(VaultDepositAlreadyInUsePopup);
    }

    private void Product_SetInfo()
    {
        foreach (var product in VaultProduct.All)
        {
            var row = product.Data;
            SetLabelText(product.Title, row is null ? string.Empty : LocaleFormat.Text(DayKey, Logger, row.Period));
            SetLabelText(product.Rate, row is null ? string.Empty : LocaleFormat.Text(RateKey, Logger, row.InterestRate));
            SetButtonEnable(product.Button, row is not null);
            if (row is not null)
            {
                SetImage(product.Icon, product.Picture);
            }
        }
    }

    private void Product_UpdateState()
    {
        if (_vault is not { DepositCenter: var deposit })
        {
            return;
        }

        SetActive(LockButton, FirstLocked);
        var key = deposit.DepositKey;
        foreach (var product in VaultProduct.All)
        {
            var present = product.Data is not null;
            var mine = key == product.Key;
            // A locked product offers no deposit: under its lock it tells neither that one can start nor that another runs.
            var offered = present && !(product.Key == 1 && FirstLocked);
            SetActive(product.DepositingMark, present && mine && deposit.IsDepositing);
            SetActive(product.ReadyMark, offered && deposit.Ready);
            SetActive(product.CompleteMark, present && mine && deposit.Completed);
            SetActive(product.AlreadyMark, offered && !mine && !deposit.Ready);
            SetActive(product.SliderGroup, present && mine && !deposit.Ready);
        }

        Ticking = deposit.IsDepositing;
        DrawRemain(deposit);
    }

    private void Product_OnTick()
    {
        if (_vault is not { DepositCenter: var deposit })
        {
            return;
        }

        if (deposit.IsDepositing)
        {
            DrawRemain(deposit);
            return;
        }

        Product_UpdateState();
        Ticking = false;
    }

    private void DrawRemain(VaultDepositCenter deposit)
    {
        if (VaultProduct.Of(deposit.DepositKey) is not { } product)
        {
            return;
        }

        var total = deposit.TotalTime;
        SetFillAmount(product.RemainBar, total > TimeSpan.Zero ? (float)(deposit.RemainTime / total) : 0f);
        SetLabelText(product.RemainText, deposit.IsDepositing ? UiHelper.ConvertDateToString(deposit.RemainTime) : string.Empty);
    }

    private void VaultWindow_ClickProductButton(long selectProductKey)
    {
        if (_vault is not { DepositCenter: var deposit } || VaultProduct.Find(selectProductKey) is null)
        {
            return;
        }

        UiParameterContainer.ProductKey = selectProductKey;
        var dialog = DialogFor(deposit, selectProductKey);
        if (dialog == typeof(VaultDepositSettingPopup))
        {
            OpenDialog<VaultDepositSettingPopup>(null);
        }
        else if (dialog == typeof(VaultDepositProgressPopup))
        {
            OpenDialog<VaultDepositProgressPopup>(null);
        }
        else if (dialog == typeof(VaultDepositCompletePopup))
        {
            OpenDialog<VaultDepositCompletePopup>(null);
        }
        else if (dialog == typeof(VaultDepositAlreadyInUsePopup))
        {
            OpenDialog<VaultDepositAlreadyInUsePopup>(null);
        }
        else
        {
            VaultWindow_ClickLockButton();
        }
    }

    private void VaultWindow_ClickLockButton() =>
        UiSystem.Required.ShowOkMessage(string.Empty, UnlockInfoKey, UiSystem.ConfirmKey, static () => CashShopWindow.Show());

    // The gold flies from the product that was taken to the gold counter.
    private void GameStateHelper_OnVaultEnd(Vault vault)
    {
        if (VaultProduct.Of(UiParameterContainer.ProductKey) is not { } product || Find(product.CompleteMark) is not { } origin)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
            HoverIcons.HoverIconPathData.VaultIcon, origin, GoldMaterialPath, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceGold));
        UiSystem.Required.Open<RewardParticleIcon>(origin);
    }
}
