using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A small item row of a daily reward or a day shop product: the item and how many; filled as soon as it is given.</summary>
public sealed class CashShopWindowItemInDailyClaim : SubUiBehaviour
{
    private SellingManipulator? _sellingManipulator;

    public SellingManipulator? SellingManipulator
    {
        get => _sellingManipulator;
        set
        {
            _sellingManipulator = value;
            if (value is null)
            {
                return;
            }

            if (value.StackableData is { } item)
            {
                Find<BaseStackableSlot>(CashShopWindowItemInBundle.Slot)?.Set(item, value.Quantity);
            }
            else
            {
                Find<BaseStackableSlot>(CashShopWindowItemInBundle.Slot)?.Set(value, displayValue: true);
            }

            SetLabelText(CashShopWindowItemInBundle.AmountText, string.Format(CultureInfo.CurrentCulture, "x {0}", value.Quantity));
        }
    }
}
