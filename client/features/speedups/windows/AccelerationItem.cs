/*
 * Shows one Stackable in a list row. Assigning Item fills the slot and the name, while the owned
 * count is written by Refresh, which the update handler runs after SetData.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One speed-up item of the speed-up window: its slot, its name, the owned count and the row's toggle.</summary>
public sealed class AccelerationItem : ToggleRow
{
    public const string ItemToggle = "sys_item_button";
    public const string Slot = "base_stackable_slot_item";
    public const string NameText = "sys_item_name";
    public const string QuantityText = "sys_quantity_text";

    private Stackable? _item;

    public Stackable? Item
    {
        get => _item;
        set
        {
            _item = value;
            SetData(value);
        }
    }

    protected override string ToggleName => ItemToggle;

    public void SetData(Stackable? item)
    {
        // With no item the slot and name keep what they last showed, though Refresh then writes a
        // count of 0, because the field is already null.
        if (item is null)
        {
            return;
        }

        Find<BaseStackableSlot>(Slot)?.Set(item);
        SetLabelText(NameText, item.Title);
    }

    public void Refresh() => SetLabelText(QuantityText, (_item?.Quantity ?? 0).ToString("N0", CultureInfo.CurrentCulture));

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnUpdate += () =>
        {
            SetData(_item);
            Refresh();
        };
        OnShutdown += () => ToggleGroup = null;
    }
}
