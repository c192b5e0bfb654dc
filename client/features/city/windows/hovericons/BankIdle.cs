namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a bank whose vault is empty: gold can be deposited. A level-up of the bank does not hide it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class BankIdle : IdleTextHoverIcon
{
    protected override bool TakesTaps => true;

    protected override string Message => "$str_ui_hover_deposit_possibility";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BankIdleRequired = true;
        listener.UserSalaryListening = true;
        listener.VaultListening = true;
    }

    protected override bool Pressed()
    {
        UiSystem.Required.Open<VaultPopup>();
        return true;
    }
}
