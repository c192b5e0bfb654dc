using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The forge's chosen piece shown large: its picture, its rarity frame, the crafting effect while the forge makes it,
/// and its three gem slots (open with their shape, or locked), each of an owned piece able to take its gem out.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGear : PlayingFieldUiBehaviour
{
    public const string Toggles = "sys_toggles";
    public const string ReinforceEffect = "sys_reinforce_effect";
    public const string Particle = "sys_particle";
    public const string GearImage = "sys_gear_image";
    public const string NotOwnedImage = "sys_gear_image_0";
    public const string EquippedImage = "sys_gear_image_2";
    public const string ReinforceBg = "sys_reinforce_bg";
    public const string ReinforceBg01 = "sys_reinforce_bg01";
    public const string ReinforceBg02 = "sys_reinforce_bg02";
    public const string ReinforceImage = "sys_reinforce_image";
    public const float SecondColourAlpha = 150f / 255f;
    public const int SlotCount = 3;

    public static string SlotToggle(int slot) => Slot("sys_gem_toggle_", slot);

    public static string EquipMark(int slot) => Slot("sys_gem_equip_", slot);

    public static string ShapeImage(int slot) => Slot("sys_gem_image_", slot);

    public static string PlusShapeImage(int slot) => Slot("sys_plus_image2_", slot);

    public static string LockedImage(int slot) => Slot("sys_none_image_", slot);

    public static string PlusMark(int slot) => Slot("sys_plus_image_", slot);

    public static string GemBlock(int slot) => Slot("base_gem_slot_item_", slot);

    public static string TakeOffButton(int slot) => Slot("sys_gem_takeoff_button_", slot);

    /// <summary>The two frame colour names of a rarity; empty names for any other value.</summary>
    public static (string First, string Second) RarityColours(RarityType rarity)
    {
        var name = rarity switch
        {
            RarityType.Common => "common",
            RarityType.Uncommon => "uncommon",
            RarityType.Rare => "rare",
            RarityType.Unique => "unique",
            RarityType.Legendary => "legendary",
            RarityType.Mythic => "mythic",
            RarityType.Absolute => "absolute",
            _ => null,
        };
        return name is null ? (string.Empty, string.Empty) : ("lord_gear_" + name + "_bg1", "lord_gear_" + name + "_bg2");
    }

    /// <summary>True when the player holds a gem set in no gear whose shape is the slot's.</summary>
    public static bool FreeGemFits(LordGear gear, int slot)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var shape = gear.LordGearGemCenter.GetGemTypeOnSlot(slot);
        return My.User?.GemCenter.All.Any(gem => gem.Record is { Deleted: false, LordGearInstanceId: 0 } && gem.Data?.Type == shape) == true;
    }

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        Listener.GemListening = true;
        Listener.LordGearListening = true;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var index = slot;
            AddToggleClickHandler(SlotToggle(index), isOn => OnSlotToggled(index, isOn));
            AddButtonClickHandler(TakeOffButton(index), () => TakeOff(index));
        }

        OnActivated += () =>
        {
            GameStateHelper.OnBlacksmithFinish += OnBlacksmithFinish;
            return true;
        };
        OnShutdown += () => GameStateHelper.OnBlacksmithFinish -= OnBlacksmithFinish;
        OnUpdate += Redraw;
    }

    private static string Slot(string prefix, int slot) => prefix + slot.ToString(CultureInfo.InvariantCulture);

    private static bool Crafting(LordGear gear) =>
        My.User?.BlacksmithCenter.Active is { WorkCenter.IsCraftining: true } forge && forge.Record.LordGearDataKey == gear.Data?.Key;

    private void OnBlacksmithFinish(Blacksmith blacksmith) => DrawCraftingEffect();

    private void OnSlotToggled(int slot, bool isOn)
    {
        if (isOn)
        {
            UiParameterContainer.ForgeGearGemSlotIndex = slot;
            UiSystem.Required.Open<ForgeGem>();
            UiSystem.Required.Open<ForgeGearGemSlotInfo>();
        }
        else if (!AnySlotOn)
        {
            UiSystem.Required.Close<ForgeGearGemSlotInfo>();
            UiSystem.Required.Close<ForgeGem>();
        }

        SetActive(TakeOffButton(slot), isOn && UiParameterContainer.ForgeLordGear?.LordGearGemCenter.IsEquipByInex(slot) == true);
    }

    // The request goes straight out: the gem comes back loose with the server's records.
    private void TakeOff(int slot)
    {
        if (UiParameterContainer.ForgeLordGear?.LordGearGemCenter.GemByIndex(slot) is { } gem)
        {
            Send(new GemUnequip { GemInstanceId = gem.Record.InstanceId });
        }
    }

    private void Redraw()
    {
        if (UiParameterContainer.ForgeLordGear is not { Data: { } data } gear)
        {
            return;
        }

        // The gem list was closed from elsewhere: no slot stays chosen.
        if (AnySlotOn && !UiSystem.Required.IsVisible<ForgeGem>())
        {
            for (var slot = 0; slot < SlotCount; slot++)
            {
                SetToggle(SlotToggle(slot), false);
            }
        }

        DrawCraftingEffect();
        SetImage(GearImage, data.IconPath);
        SetImage(NotOwnedImage, data.IconPath);
        SetImage(EquippedImage, data.IconPath);
        SetActive(GearImage, gear.IsHave);
        SetActive(NotOwnedImage, !gear.IsHave);
        SetActive(EquippedImage, gear.Record.Equipped);
        var (first, second) = RarityColours(data.Rarity);
        SetImageColor(ReinforceBg, ColorTable.Color(first));
        SetImageColor(ReinforceBg01, ColorTable.Color(second) with { A = SecondColourAlpha });
        SetImageColor(ReinforceBg02, ColorTable.Color(second));
        for (var slot = 0; slot < SlotCount; slot++)
        {
            DrawSlot(gear, slot);
        }

        // The gem windows follow the piece now shown.
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (Find<Toggle>(SlotToggle(slot)) is { IsOn: true })
            {
                OnSlotToggled(slot, true);
            }
        }
    }

    private bool AnySlotOn => Enumerable.Range(0, SlotCount).Any(slot => Find<Toggle>(SlotToggle(slot)) is { IsOn: true });

    private void DrawCraftingEffect()
    {
        var crafting = UiParameterContainer.ForgeLordGear is { } gear && Crafting(gear);
        SetActive(ReinforceEffect, crafting);
        SetActive(Particle, crafting);
        SetActive(ReinforceImage, !crafting);
    }

    private void DrawSlot(LordGear gear, int slot) => DrawGemSlot(this, gear, slot, GemBlock(slot), TakeOffButton(slot));

    /// <summary>
    /// One gem slot of a piece, as the forge and the gear inventory draw it: pressable when open on an owned piece,
    /// its shape or its lock, the mark of a loose gem that fits, the gem in it, and the button that takes it out
    /// while the slot is chosen.
    /// </summary>
    public static void DrawGemSlot(UiControlBehaviour window, LordGear gear, int slot, string gemBlock, string takeOffButton)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        var open = slot < gear.OpenedGemSlotCount;
        var owned = gear.IsHave;
        window.SetToggleEnable(SlotToggle(slot), open && owned);
        if (!(open && owned))
        {
            window.SetToggle(SlotToggle(slot), false);
        }

        window.SetActive(EquipMark(slot), false);
        window.SetActive(ShapeImage(slot), open && !owned);
        window.SetActive(PlusShapeImage(slot), open && owned);
        window.SetActive(LockedImage(slot), !open);
        window.SetActive(PlusMark(slot), open && owned && FreeGemFits(gear, slot));
        if (open)
        {
            var shape = gear.LordGearGemCenter.ShapeImages[slot];
            window.SetImage(ShapeImage(slot), shape);
            window.SetImage(PlusShapeImage(slot), shape);
        }

        var gem = owned ? gear.LordGearGemCenter.GemByIndex(slot) : null;
        window.Find<BaseGemSlot>(gemBlock)?.Set(gem);
        window.SetActive(gemBlock, gem is not null);
        window.SetActive(EquipMark(slot), open && gem is not null);
        window.SetActive(takeOffButton, window.Find<Toggle>(SlotToggle(slot)) is { IsOn: true } && gear.LordGearGemCenter.IsEquipByInex(slot));
    }
}
