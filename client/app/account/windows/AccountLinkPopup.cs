namespace Varnis.Client.UI;

/// <summary>A short notice that leads to the account settings.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AccountLinkPopup : MainUiBehaviour
{
    public void OnOkClicked()
    {
        Close();
        // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and in
        // tests that start only some of them: without the window registry, that step is skipped.
        UiSystem.Instance?.Open<SettingsAccount>();
    }

    protected override void OnInitialize() => AddButtonClickHandler("sys_ok_button", OnOkClicked);
}
