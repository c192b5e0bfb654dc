/*
 * Collects the forge's finished piece with LordGearForgeComplete, using the static
 * LordGearForgeCommand.Awaiting instead of a flag of its own both to disable the button and to
 * refuse a tap.
 */
namespace Varnis.Client.UI;

/// <summary>Takes the forge's finished piece; the smith popup shows the piece received once the server has handed it over.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearGetButton : PlayingFieldUiBehaviour
{
    public const string GetButton = "sys_gear_get_button";

    public override bool Verify() => base.Verify() && ForgeGearWearing.OnCommonTap && ForgeGearWearing.IsCompleteGear(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        AddButtonClickHandler(GetButton, () =>
        {
            if (My.User?.BlacksmithCenter.Active is not { WorkCenter.CraftingLordGear.Data: { } data } forge || LordGearForgeCommand.Awaiting)
            {
                return;
            }

            // The callback keeps the data matched before the command ran, so finding the piece for
            // the popup does not depend on the work still being in the forge.
            PlayCommand<LordGearForgeComplete>(_ => SmithEffectPopup.ShowProduced(GameManager.Required.Managers.LordGearManager.FindByDataKey(data.Key)), null, forge);
        });
        OnDraw += () => SetButtonEnable(GetButton, !LordGearForgeCommand.Awaiting);
    }
}
