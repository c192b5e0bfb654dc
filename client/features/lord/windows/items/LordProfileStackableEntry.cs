/*
 * Puts one item on a toggle: setting Item draws its value and icon, while Select and ToggleGroup
 * pass straight through to the toggle and keep no copy.
 */
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>A selectable lord item: its icon and what one of it gives, on a toggle that may join a group.</summary>
public sealed class LordProfileStackableEntry : SubUiBehaviour
{
    public const string ValueText = "sys_item_value_txt";
    public const string Icon = "sys_item_entity_img";
    public const string ItemButton = "sys_item_button";

    private Stackable? _item;

    public Stackable? Item
    {
        get => _item;
        set
        {
            _item = value;
            // Null is stored, but the label and icon keep what they last showed.
            if (value is null)
            {
                return;
            }

            SetLabelText(ValueText, "+" + value.ValueText);
            SetImage(Icon, value.Data?.IconPath);
        }
    }

    /// <summary>
    /// Reads false when the toggle is off and also when there is none.
    /// </summary>
    public bool Select
    {
        get => Find<Toggle>(ItemButton)?.IsOn ?? false;
        set
        {
            if (Find<Toggle>(ItemButton) is { } toggle)
            {
                toggle.IsOn = value;
            }
        }
    }

    public ToggleGroup? ToggleGroup
    {
        set
        {
            if (Find<Toggle>(ItemButton) is { } toggle)
            {
                toggle.Group = value;
            }
        }
    }
}
