/*
 * Offers enhancement of the chosen piece until it reaches its maximum, leaving the click and the
 * waiting state to the ForgeEnhancement it owns.
 */
namespace Varnis.Client.UI;

/// <summary>The enhance page's button under the detail stack, while the owned piece can still rise.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearEnhanceButton : PlayingFieldUiBehaviour
{
    public const string EnhanceButton = "sys_gear_enhance_button";

    /// <summary>
    /// Built with wait: false, unlike the one in ForgeGearEnhanceMaterial, which passes true.
    /// </summary>
    public ForgeGearEnhanceButton() => Enhancement = new ForgeEnhancement(this, wait: false);

    public ForgeEnhancement Enhancement { get; }

    public override bool Verify() =>
        base.Verify() && ForgeEnhancement.OnEnhancePage(UiParameterContainer.ForgeLordGear) && UiParameterContainer.ForgeLordGear is { LordGearEnhanceCenter.IsMax: false };

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
        Enhancement.Listen();
        AddButtonClickHandler(EnhanceButton, Enhancement.Start);
        // Read again at each draw, so the button follows the waiting state without needing an
        // update.
        OnDraw += () => SetButtonEnable(EnhanceButton, !Enhancement.Awaiting);
    }
}
