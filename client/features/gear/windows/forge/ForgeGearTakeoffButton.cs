/*
 * Sends the unequip request for the worn piece in UiParameterContainer.ForgeLordGear, with
 * _awaiting holding off further taps until either request callback clears it.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>Takes the chosen worn piece off; its abilities are shown falling once the server has agreed.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearTakeoffButton : PlayingFieldUiBehaviour
{
    public const string TakeoffButton = "sys_gear_takeoff_button";

    private bool _awaiting;

    /// <summary>
    /// Record.Equipped separates this button from the equip button, and leaving out the forge's
    /// uncollected product reserves that piece for the take button, so at most one of the three
    /// passes for a given state.
    /// </summary>
    public override bool Verify() =>
        base.Verify() && ForgeGearWearing.OnCommonTap && UiParameterContainer.ForgeLordGear is { IsHave: true, Record.Equipped: true } gear && !ForgeGearWearing.IsCompleteGear(gear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        AddButtonClickHandler(TakeoffButton, () =>
        {
            if (UiParameterContainer.ForgeLordGear is { Record.Equipped: true } gear && !_awaiting)
            {
                _awaiting = Send(new LordGearUnequip { InstanceId = gear.Record.InstanceId });
            }
        });
        OnRequestSucceeded += packet =>
        {
            _awaiting = false;
            ForgeGearWearing.ShowStatChange(packet);
        };
        // A failure only frees the button again; no stat change is shown.
        OnRequestFailed += _ => _awaiting = false;
        OnDraw += () => SetButtonEnable(TakeoffButton, !_awaiting);
    }
}
