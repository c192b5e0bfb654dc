using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>Shows a gear the forge has just made, drawn once when it opens, and puts it on from either wear button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearCraftResultPopup : LordGearResultPopup
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Handlers of the activation answer in turn and the last one decides: this one repeats the gear check.
        OnActivated += () =>
        {
            Draw();
            return LordGear is not null;
        };
        AddClosingButtonClickHandler(EquipButton, Equip);
        AddClosingButtonClickHandler(ChangeButton, Equip);
    }

    private void Equip()
    {
        if (LordGear is not { } gear || !ArmoryGearPanel.LevelAllows(gear))
        {
            return;
        }

        Send(new LordGearEquip { InstanceId = gear.Record.InstanceId });
        PlaySound(ForgeGearWearing.EquipSound);
    }

    protected override void SetGemList(LordGear gear) => LordGearCraftResultPopup_SetGemList(gear);

    private void LordGearCraftResultPopup_SetGemList(LordGear gear) => ShowGemSlots(gear);
}
