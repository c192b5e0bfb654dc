namespace Varnis.Client.UI;

/// <summary>A one-button popup: the body and button texts come from the message slots; <see cref="Confirmed"/> tells whether the button closed it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CommonPopup : WholeGameUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string ButtonText = "sys_button_txt";
    public const string OkButton = "sys_ok_btn";

    /// <summary>False from every opening until the popup's own button closes it.</summary>
    public bool Confirmed { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            SetLabelText(BodyText, Localized(UiParameterContainer.LocaleStringKey ?? string.Empty));
            SetLabelText(ButtonText, Localized(UiParameterContainer.OkLocaleStringKey ?? UiSystem.ConfirmKey));
            return true;
        };
        AddButtonClickHandler(OkButton, () =>
        {
            Confirmed = true;
            Close();
        });
    }
}
