using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One piece of the forge's chosen set: its part icon (dimmed while not owned), a mark while the forge makes it, a
/// dot when it can be crafted or enhanced with what is held, the worn mark and one mark per gem set in it.
/// </summary>
public sealed class LordGearPart : ToggleRow
{
    public const string PartToggle = "sys_part_toggle";
    public const string PartIconImage = "sys_part_icon_image";
    public const string GearCrafting = "sys_gear_crafting";
    public const string AlarmImage = "sys_alarm_image";
    public const string EquipImage = "sys_equip_image";
    public const string NameText = "sys_part_name_text";
    public const float NotOwnedAlpha = 100f / 255f;

    public LordGearData? LordGearData { get; set; }

    public Action<bool, LordGearData>? OnClickToggleAction { get; set; }

    /// <summary>The local player's piece of the row, else its placeholder.</summary>
    public LordGear? LordGear => LordGearData is { } data ? GameManager.Required.Managers.LordGearManager.FindByDataKey(data.Key) : null;

    public bool IsEquip => LordGear is { Record.Equipped: true };

    public IReadOnlyList<Gem> Gems => LordGear is { IsHave: true } gear ? [.. gear.LordGearGemCenter.Gems.OrderBy(static g => g.Record.SlotIndex)] : [];

    /// <summary>True when the forge works on this row's gear key (no forge works on nothing).</summary>
    public bool ForgeWorksOnIt => LordGearData is { } data && My.User?.BlacksmithCenter.Active is { } forge && forge.Record.LordGearDataKey == data.Key;

    /// <summary>The piece can be crafted (not owned) or enhanced (owned, below its top) with the materials held, and the forge is not on it.</summary>
    public bool Alarm => LordGear is { } gear && !ForgeWorksOnIt
        && (gear.IsHave
            ? !gear.LordGearEnhanceCenter.IsMax && gear.LordGearEnhanceCenter.IsEnoughMaterial
            : gear.LordGearCraftCenter.IsEnoughMaterial);

    protected override string ToggleName => PartToggle;

    public static string GemToggle(int slot) => "sys_gem_toggle_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string PartIcon(LordGearPartType part) => part switch
    {
        LordGearPartType.Weapon => "forge/part_icon/smithy_03",
        LordGearPartType.Armor => "forge/part_icon/smithy_02",
        LordGearPartType.Head => "forge/part_icon/smithy_01",
        LordGearPartType.Shoes => "forge/part_icon/smithy_04",
        LordGearPartType.Amulet => "forge/part_icon/smithy_06",
        LordGearPartType.Ring => "forge/part_icon/smithy_05",
        _ => string.Empty,
    };

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.BlacksmithListening = true;
        Listener.GemListening = true;
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
        AddToggleClickHandler(PartToggle, isOn =>
        {
            if (LordGearData is { } data)
            {
                OnClickToggleAction?.Invoke(isOn, data);
            }
        });
        OnUpdate += Redraw;
        OnDraw += () => SetActiveKnown(GearCrafting, ForgeWorksOnIt && My.User?.BlacksmithCenter.Active is { WorkCenter.IsCraftining: true });
    }

    private void Redraw()
    {
        if (LordGearData is not { } data)
        {
            return;
        }

        SetImage(PartIconImage, PartIcon(data.Part));
        if (Find<Image>(PartIconImage) is { } icon)
        {
            icon.Color = icon.Color with { A = LordGear is { IsHave: true } ? 1f : NotOwnedAlpha };
        }

        SetLabelLocalString(NameText, data.DisplayName ?? string.Empty);
        SetActive(AlarmImage, Alarm);
        SetActive(EquipImage, IsEquip);
        var gems = Gems.Count;
        for (var slot = 0; slot < 3; slot++)
        {
            SetToggle(GemToggle(slot), gems > slot);
        }
    }
}
