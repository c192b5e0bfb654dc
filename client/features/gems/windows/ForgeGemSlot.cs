using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One kind of loose gem that fits the chosen slot: the gem, how many of the kind are loose, its level, and while its
/// toggle is on the button that sets it into the slot. Which gear and slot it serves is told by the window it is in.
/// </summary>
public class ForgeGemSlot : ToggleRow
{
    public const string Slot = "base_gem_slot_item";
    public const string CountText = "sys_gem_slot_count_text";
    public const string LevelText = "sys_gem_slot_level_text";
    public const string SlotToggle = "sys_gem_slot_toggle";
    public const string EquipButton = "sys_gem_equip_button";
    public const string TakeoffButton = "sys_gem_takeoff_button";

    /// <summary>The gem of the row's kind that the equip button sets in.</summary>
    public Gem? Gem { get; set; }

    protected virtual int GearGemSlotIndex => UiParameterContainer.ForgeGearGemSlotIndex;

    protected virtual LordGear? LordGear => UiParameterContainer.ForgeLordGear;

    protected override string ToggleName => SlotToggle;

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        AddToggleClickHandler(SlotToggle, OnClickGemSlot);
        AddButtonClickHandler(EquipButton, Equip);
        AddButtonClickHandler(TakeoffButton, () =>
        {
            if (Gem is { } gem)
            {
                Send(new GemUnequip { GemInstanceId = gem.Record.InstanceId });
            }
        });
        OnUpdate += () =>
        {
            Find<BaseGemSlot>(Slot)?.Set(Gem);
            var count = Gem is { } gem ? GemChoice.LooseCount(gem.Record.DataKey) : 0;
            SetLabelQuantity(CountText, count);
            SetActive(CountText, count > 0);
            var level = Gem?.Data?.Level ?? 0;
            SetLabelText(LevelText, level >= 1 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
        };
    }

    protected virtual void OnClickGemSlot(bool isOn) => SetActive(EquipButton, isOn && Gem is { Record.LordGearInstanceId: 0 });

    private void Equip()
    {
        if (Gem is { } gem && LordGear is { IsHave: true } gear
            && GemEquipRequests.For(GearGemSlotIndex, gem.Record.InstanceId, gear.Record.InstanceId, Logger) is { } request)
        {
            Send(request);
        }
    }
}
