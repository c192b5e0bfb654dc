using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>What the hero-road barter stand allows: an offer's access, its stock and limits, the price and the refill time.</summary>
public static class HeroRoadBarterRules
{
    /// <summary>An unlimited offer sells at most this many units at once.</summary>
    public const long UnlimitedMax = 999;

    /// <summary>Open once the current chapter's number is above the condition's; a condition the stand does not check keeps it closed.</summary>
    public static bool IsOpen(BarterRestockData offer, int currentChapterNumber) => offer.AccessCondition switch
    {
        BarterAccessConditionType.Always => true,
        BarterAccessConditionType.HeroRoadChapter => offer.AccessConditionValue < currentChapterNumber,
        _ => false,
    };

    public static bool InStock(BarterRestockData offer, BarterStockDataRecord stock) => offer.RestockType == BarterRestockType.Unlimited || stock.Quantity >= 1;

    public static long MaxQuantity(BarterRestockData offer, BarterStockDataRecord stock) => offer.RestockType == BarterRestockType.Unlimited ? UnlimitedMax : stock.Quantity;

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
        if (!int.TryParse(text.Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        return number > max ? max : Math.Max(number, 1);
    }

    /// <summary>When a sold-out stock refills: its restock time plus the rule's days; none while in stock or for other rules.</summary>
    public static DateTime? RefillTime(BarterRestockData offer, BarterStockDataRecord stock) =>
        offer.RestockType is BarterRestockType.PerNDay or BarterRestockType.DayOfWeek && stock.Quantity < 1
            ? stock.RestockTime.AddDays(offer.RestockTypeValue)
            : null;
}
