/*
 * Draws one gear piece as a row that can be chosen, reading everything from the piece its owner
 * puts in LordGear. The update handler walks the piece's slots and picks gem, lock or nothing for
 * each one. Turning the toggle on runs the owner's OnClick, which is where the choice is acted on.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A piece in the gear inventory's list: the piece, its gems (a lock over a closed slot) and the worn mark; turning its toggle on chooses it.</summary>
public sealed class LordGearWithGem : ToggleRow
{
    public const string GearToggle = "sys_lord_gear_toggle";
    public const string GearSlot = "base_lord_gear_slot";
    public const string EquipImage = "sys_equip_image";

    public LordGear? LordGear { get; set; }

    public Action? OnClick { get; set; }

    protected override string ToggleName => GearToggle;

    public static string GemSlot(int slot) => "sys_base_gem_slot_item_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string Locked(int slot) => "sys_locked_" + slot.ToString(CultureInfo.InvariantCulture);

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        AddToggleClickHandler(GearToggle, isOn =>
        {
            // Being switched off is ignored, so moving the choice from one row to another runs
            // OnClick for the new row alone.
            if (isOn)
            {
                OnClick?.Invoke();
            }
        });
        OnUpdate += () =>
        {
            // A row without a piece returns before it draws, keeping whatever it showed last.
            if (LordGear is not { } gear)
            {
                return;
            }

            Find<BaseLordGearSlot>(GearSlot)?.Set(gear);
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                var blocked = gear.LordGearGemCenter.GetGemTypeOnSlot(slot) == GemType.Blocked;
                var gem = gear.LordGearGemCenter.GemByIndex(slot);
                Find<BaseGemSlot>(GemSlot(slot))?.Set(gem);
                // A blocked slot shows its lock and no gem item, even if a gem is found at that
                // index; an open slot without a gem shows neither.
                SetActive(GemSlot(slot), gem is not null && !blocked);
                SetActive(Locked(slot), blocked);
            }

            SetActive(EquipImage, gear.Record.Equipped);
        };
    }
}
