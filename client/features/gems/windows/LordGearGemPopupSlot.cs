namespace Varnis.Client.UI;

/// <summary>A loose-gem row of the gear inventory's gem picker: it serves the inventory's piece and slot.</summary>
public sealed class LordGearGemPopupSlot : ForgeGemSlot
{
    protected override int GearGemSlotIndex => UiParameterContainer.LordGearInventoryGemSlotIndex;

    protected override LordGear? LordGear => UiParameterContainer.LordGearOnLordGearInventory;
}
