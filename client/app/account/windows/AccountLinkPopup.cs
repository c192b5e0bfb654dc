namespace Varnis.Client.UI;

/// <summary>A short notice that leads to the account settings.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AccountLinkPopup : MainUiBehaviour
{
    public void OnOkClicked()
    {
        Close();
        UiSystem.Required.Open<SettingsAccount>();
    }

    protected override void OnInitialize() => AddButtonClickHandler("sys_ok_button", OnOkClicked);
}
