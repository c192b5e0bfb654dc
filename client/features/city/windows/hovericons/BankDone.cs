/*
 * Serves two rewards with one icon, salary and vault, and a tap opens the popup of whichever is
 * receivable, checked at the moment of the tap.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a bank whose salary or vault deposit can be received.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class BankDone : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BankDoneRequired = true;
        listener.UserSalaryListening = true;
        listener.VaultListening = true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        SetImage(TypeImage, HoverIconPathData.VaultIcon);
    }

    protected override bool Pressed()
    {
        // Salary goes first: with both receivable, this tap opens only the payday popup, and false
        // keeps the icon for the vault.
        if (ParameterCenter.UserSalary is { Receivable: true } salary)
        {
            UiParameterContainer.UserSalary = salary;
            UiSystem.Required.Open<PaydayPopup>();
            return false;
        }

        if (ParameterCenter.Vault is { Receivable: true })
        {
            UiSystem.Required.Open<VaultPopup>();
            return true;
        }

        // Neither is receivable any more, so nothing opens.
        return false;
    }
}
