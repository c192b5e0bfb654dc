/*
 * Draws one gear slot from the player's current gems. The row stores no gem: Gem is looked up by
 * gear and slot index at each update and again at each toggle, so a gem set or removed shows at
 * the next update.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One gem slot of a gear: the shape it takes, and the gem set in it when there is one.</summary>
public sealed class GemSlotEntry : ToggleRow
{
    public const string SlotToggle = "sys_slot_toggle";
    public const string ShapeImage = "sys_shape_image";
    public const string GemArea = "gem_entry";

    public GemType GemType { get; set; }

    /// <summary>
    /// At 0 Gem is null at once; loose gems carry gear id 0 too and could otherwise match by their
    /// slot index.
    /// </summary>
    public long LordGearInstanceID { get; set; }

    public long SlotIndex { get; set; }

    public Action<int, GemType, Gem?, bool>? ToggleSlotAction { get; set; }

    public Engine.UI.Controls.ToggleGroup? ToggleSlotGroup { get; set; }

    /// <summary>The player's gem set in this slot of the gear, if any.</summary>
    public Gem? Gem => LordGearInstanceID == 0
        ? null
        : My.User?.GemCenter.All.FirstOrDefault(g => !g.Record.Deleted && g.Record.LordGearInstanceId == LordGearInstanceID && g.Record.SlotIndex == SlotIndex);

    protected override string ToggleName => SlotToggle;

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        OnUpdate += () =>
        {
            ToggleGroup = ToggleSlotGroup;
            SetImage(ShapeImage, UiHelper.GetEmptyGemShapeImage(GemType));
            var gem = Gem;
            SetActive(GemArea, gem is not null);
            if (gem?.Data is { } data)
            {
                SetImage(GemEntry.Icon, data.IconPath);
                SetImage(GemEntry.IconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
                SetLabelText(GemEntry.EnchantText, GemEntry.LevelMark(data.Level));
            }
        };
        // The action gets the gem set at the moment of the toggle, or null for an empty slot, so
        // its receiver must handle both.
        AddToggleClickHandler(SlotToggle, isOn => ToggleSlotAction?.Invoke((int)SlotIndex, GemType, Gem, isOn));
        OnShutdown += () => ToggleGroup = null;
    }
}
