namespace Varnis.Client.UI;

/// <summary>After a new picture, the offer to rename the lord too; it opens only while the name was never changed.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordNameChangeConfirm : MainUiBehaviour
{
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(OkButton, static () => UiSystem.Required.Open<LordNameChangePopup>());
        AddClosingButtonClickHandler(CancelButton, static () => { });
        OnActivated += static () => !Configuration.NameChanged;
    }
}
