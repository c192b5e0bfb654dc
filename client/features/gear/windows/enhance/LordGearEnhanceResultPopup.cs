namespace Varnis.Client.UI;

/// <summary>Shows a gear after the server accepted its enhancement; it follows the gear's abilities as the reply updates them.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearEnhanceResultPopup : LordGearResultPopup
{
    public const string ConfirmButton = "sys_confirm_button";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.LordGearAbilityListening = true;
        AddClosingButtonClickHandler(ConfirmButton, static () => { });
        OnUpdate += Draw;
    }

    protected override void SetGemList(LordGear gear) => LordGearEnhanceResultPopup_SetGemList(gear);

    private void LordGearEnhanceResultPopup_SetGemList(LordGear gear) => ShowGemSlots(gear);
}
