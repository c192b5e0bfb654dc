using Engine.Device;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>Takes a gift code; the code goes to the server exactly as typed, and a blank one keeps the popup open.</summary>
[UiLayer(UiLayers.Top)]
public sealed class CouponPopup : MainUiBehaviour
{
    public const string TextInput = "sys_text_input";
    public const string PasteButton = "sys_paste_btn";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(PasteButton, () =>
        {
            if (Find<InputField>(TextInput) is not null)
            {
                SetInputFieldText(TextInput, Clipboard.Text ?? string.Empty);
            }
        });
        OnActivated += () =>
        {
            SetInputFieldText(TextInput, string.Empty);
            return true;
        };
        OnOk += () =>
        {
            var code = Find<InputField>(TextInput)?.Text;
            if (string.IsNullOrWhiteSpace(code))
            {
                return false;
            }

            PlayCommand<CouponUse>(null, null, code);
            return true;
        };
    }
}
