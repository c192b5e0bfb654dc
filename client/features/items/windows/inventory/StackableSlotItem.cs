/*
 * Shows one stackable item in an inventory row. The properties read through Stackable and fall
 * back to an empty string, zero, false or a default when no item is set, so a row without an item
 * can still be drawn. Redraw runs on update and keeps the last shown value of each visual part in
 * a ShownValue field; a part is written again only when its value differs.
 */
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One item of the inventory: its slot, a cover while the player's level is too low, and the selection toggle.</summary>
public sealed class StackableSlotItem : ToggleRow
{
    public const string Slot = "sys_base_stackable_slot";
    public const string BlockImage = "sys_block_image";
    public const string BlockText = "sys_block_text";
    public const string QuestEmphasis = "sys_quest_emphasis";
    public const string NameText = "sys_name_text";
    public const string LevelKey = "$str_ui_value_level";

    /// <summary>
    /// Quantity, value text and title sit beside the item because the same item object can change
    /// them while the row keeps it.
    /// </summary>
    private ShownValue<(Stackable Item, long Quantity, string Value, string Title)> _slot;
    private ShownValue<string> _title;
    private ShownValue<bool> _blocked;
    private ShownValue<(long Level, string Text)> _level;
    private ShownValue<bool> _quest;

    public Stackable? Stackable { get; set; }

    public bool QuestStackable { get; set; }

    public string Title => Stackable?.Title ?? string.Empty;

    public string Description => Stackable?.Description ?? string.Empty;

    public string IconPath => Stackable?.Data?.IconPath ?? string.Empty;

    public RarityType RarityType => Stackable?.Data?.Rarity ?? default;

    public long Quantity => Stackable?.Quantity ?? 0;

    public bool Usable => Stackable?.Usable ?? false;

    public long UseLevel => Stackable?.UseLevel ?? 0;

    public bool InventoryUsable => Stackable?.Data?.InventoryUsable ?? false;

    public bool SingleUse => Stackable?.Data?.SingleUse ?? false;

    public bool Exchangeable => Stackable?.Exchangeable ?? false;

    public bool Synthesizable => Stackable?.Synthesizable ?? false;

    public StackableEffecType StackableEffecType => Stackable?.Type ?? StackableEffecType.None;

    public long SortKey => Stackable?.DataKey ?? 0;

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnUpdate += Redraw;
        // Leaves the toggle group on shutdown, so a closed row no longer counts as one of its
        // choices.
        OnShutdown += () => ToggleGroup = null;
    }

    // A scroll hands the row another item at every frame it moves: only the parts that show something else are set.
    private void Redraw()
    {
        var title = Title;
        if (Stackable is { } item && _slot.Differs((item, item.Quantity, item.ValueText, title)))
        {
            Find<BaseStackableSlot>(Slot)?.Set(item);
        }

        if (_title.Differs(title))
        {
            SetLabelText(NameText, title);
        }

        // Without an item Usable is false, so the cover shows on an empty row too.
        SetActive(BlockImage, ref _blocked, !Usable);

        // The localized text is part of the compared value, so a change of language rewrites the
        // label even when the level stays the same.
        if (_level.Differs((UseLevel, Localized(LevelKey))))
        {
            SetLabelText(BlockText, LevelKey, UseLevel.ToString(System.Globalization.CultureInfo.CurrentCulture));
        }

        SetActive(QuestEmphasis, ref _quest, QuestStackable);
    }
}
