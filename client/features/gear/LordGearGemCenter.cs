using Varnis.Data;

namespace Varnis.Client;

/// <summary>The gear's three gem slots: their shapes (from the table, so placeholders answer) and the gems set in them.</summary>
public sealed class LordGearGemCenter(LordGear owner)
{
    /// <summary>The owner's gems set in this gear; none for a placeholder or an owner the client does not know.</summary>
    public IEnumerable<Gem> Gems =>
        owner.IsHave && owner.LordGearUserCenter.Active is { } user
            ? user.GemCenter.InGear(owner.Record.InstanceId)
            : [];

    public GemType GemTypeFirstSlot => owner.Data?.GemSlotShape1 ?? GemType.Blocked;

    public GemType GemTypeSecondSlot => owner.Data?.GemSlotShape2 ?? GemType.Blocked;

    public GemType GemTypeThirdSlot => owner.Data?.GemSlotShape3 ?? GemType.Blocked;

    public string[] GemShapeImages => [GetGemShapeImage(GemTypeFirstSlot), GetGemShapeImage(GemTypeSecondSlot), GetGemShapeImage(GemTypeThirdSlot)];

    public string[] ShapeImages => [ShapeImagePathByType(GemTypeFirstSlot), ShapeImagePathByType(GemTypeSecondSlot), ShapeImagePathByType(GemTypeThirdSlot)];

    /// <summary>The gem in the slot (0 to 2), or none.</summary>
    public Gem? GemByIndex(int slotIndex) => Gems.FirstOrDefault(gem => gem.Record is { Deleted: false, InstanceId: not 0 } held && held.SlotIndex == slotIndex);

    public bool IsEquipByInex(int slotIndex) => GemByIndex(slotIndex) is not null;

    /// <summary>The shape of slot 0, 1 or 2; any other index is reported and has no slot.</summary>
    public GemType GetGemTypeOnSlot(int index)
    {
        switch (index)
        {
            case 0:
                return GemTypeFirstSlot;
            case 1:
                return GemTypeSecondSlot;
            case 2:
                return GemTypeThirdSlot;
            default:
                Log.WriteDebug("Error gem slot index: {0}", index);
                return GemType.Blocked;
        }
    }

    public static string GetGemShapeImage(GemType type) => type switch
    {
        GemType.Triangle => "lord_gem/lord_gem_shape_triangle",
        GemType.Square => "lord_gem/lord_gem_shape_square",
        GemType.Circle => "lord_gem/lord_gem_shape_circle",
        GemType.Pentagon => "lord_gem/lord_gem_shape_pentagon",
        _ => string.Empty,
    };

    public static string ShapeImagePathByType(GemType type) => type switch
    {
        GemType.Triangle => "forge/gem_icon/smithy_04",
        GemType.Square => "forge/gem_icon/smithy_03",
        GemType.Circle => "forge/gem_icon/smithy_05",
        GemType.Pentagon => "forge/gem_icon/smithy_06",
        _ => string.Empty,
    };
}
