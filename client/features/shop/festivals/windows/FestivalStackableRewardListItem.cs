/*
 * Draws an item and its quantity in a slot, and opens a tooltip with the item's name on a click.
 * The owner sets StackableData and Quantity before opening the row, since the slot is filled only
 * on an update.
 */
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One item a festival gives: its slot with the quantity, and its name in a tooltip.</summary>
[UiPrefabName("festival_stackable_reward_item")]
public sealed class FestivalStackableRewardListItem : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string Button = "sys_button";

    public StackableData? StackableData { get; set; }

    public long Quantity { get; set; }

    /// <summary>
    /// Hides the base member instead of overriding it, so code holding the row as its base type
    /// does not get this text.
    /// </summary>
    public new string Name => StackableData is { } row ? StackableDataStringConverter.Convert(row.DisplayName ?? string.Empty, row) : string.Empty;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(Button, () =>
        {
            // The tooltip takes its input from the shared container, so name, anchor and cleared
            // description are set before it opens.
            UiParameterContainer.LocaleStringKey = Name;
            UiParameterContainer.BaseControlRect = Find<RectTransform>(Button);
            UiParameterContainer.TooltipDescriptionKey = string.Empty;
            UiSystem.Required.Open<Tooltip>();
        });
        OnUpdate += () =>
        {
            if (StackableData is { } row && Find<BaseStackableSlot>(Slot) is { } slot)
            {
                slot.Set(row, Quantity);
            }
        };
    }
}
