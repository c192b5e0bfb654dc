using System.Globalization;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>What every barter stand allows alike: an offer's stock and limits, the price, the refill time and whether a purchase may go out.</summary>
public static class BarterRules
{
    /// <summary>An unlimited offer sells at most this many units at once.</summary>
    public const long UnlimitedMax = 999;

    public static bool InStock(BarterRestockData offer, BarterStockDataRecord stock) => offer.RestockType == BarterRestockType.Unlimited || stock.Quantity >= 1;

    public static long MaxQuantity(BarterRestockData offer, BarterStockDataRecord stock) => offer.RestockType == BarterRestockType.Unlimited ? UnlimitedMax : stock.Quantity;

    /// <summary>
    /// A purchase goes out only for an open offer in stock and a quantity from 1 to the maximum; the buttons follow the
    /// same rule, so a sold-out row or a "max" of less than one unit never sends a request.
    /// </summary>
    public static bool CanBuy(BarterRestockData offer, BarterStockDataRecord stock, bool open, long quantity) =>
        open && InStock(offer, stock) && quantity >= 1 && quantity <= MaxQuantity(offer, stock);

    /// <summary>The price of the chosen quantity; one unit's for a quantity below 1. Saturates rather than overflowing.</summary>
    public static long Cost(BarterRestockData offer, long quantity)
    {
        if (quantity < 1)
        {
            return offer.PriceAmount;
        }

        try
        {
            return checked(offer.PriceAmount * quantity);
        }
        catch (OverflowException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>A typed quantity as the slider takes it: above the maximum the maximum, else at least 1; none for text that is no number.</summary>
    public static long? Typed(string text, long max)
    {
        if (!long.TryParse(text.Replace(",", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        return number > max ? max : Math.Max(number, 1);
    }

    /// <summary>When a sold-out stock refills: its restock time plus the rule's days; none while in stock or for other rules, so a returned stock clears the timer.</summary>
    public static DateTime? RefillTime(BarterRestockData offer, BarterStockDataRecord stock) =>
        offer.RestockType is BarterRestockType.PerNDay or BarterRestockType.DayOfWeek && stock.Quantity < 1
            ? stock.RestockTime.AddDays(offer.RestockTypeValue)
            : null;
}
