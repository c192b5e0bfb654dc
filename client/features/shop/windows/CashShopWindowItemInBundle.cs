/*
 * Fills a bundle content's labels and slot each time the row is activated, so its owner must set
 * SellingManipulator before that; assigning the property redraws nothing by itself.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One content of a bundle: its slot, its name in its rarity's colour, and how many.</summary>
public sealed class CashShopWindowItemInBundle : SubUiBehaviour
{
    public const string NameText = "sys_selling_item_name_txt";
    public const string AmountText = "sys_selling_amount_txt";
    public const string Slot = "base_stackable_slot_item";

    public SellingManipulator? SellingManipulator { get; set; }

    protected override void OnInitialize() =>
        OnActivated += () =>
        {
            if (SellingManipulator is not { } content)
            {
                // Without content the handler answers false and leaves labels and slot untouched.
                return false;
            }

            SetLabelLocaleString(NameText, content.DisplayName);
            SetLabelColor(NameText, ColorHelper.GetTitleColor(content.Rarity));
            SetLabelText(AmountText, string.Format(CultureInfo.CurrentCulture, "x {0}", content.Quantity));
            // The amount label already carries the count, so the slot is told not to show it.
            Find<BaseStackableSlot>(Slot)?.Set(content, displayValue: false);
            return true;
        };
}
