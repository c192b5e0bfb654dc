using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The barter rules the stand's answers share: restocking, the offer's access and its limits.</summary>
internal static class BarterStocks
{
    /// <summary>The most units one purchase may ask for; an unlimited offer sells this many at most at once.</summary>
    public const long MaxPerPurchase = 999;

    /// <summary>The offer's stock, refilled when a per-days restock is due.</summary>
    public static BarterStockDataRecord Current(SampleHeroRoad road, BarterRestockData offer, DateTime now)
    {
        var stock = road.Stock(offer, now);
        if (offer.RestockType != BarterRestockType.Unlimited && offer.RestockTypeValue > 0 && now >= stock.RestockTime.AddDays(offer.RestockTypeValue))
        {
            stock.Quantity = offer.RestockAmount;
            stock.RestockTime = now;
        }

        return stock;
    }

    /// <summary>A hero-road offer opens once the current chapter's number is above the condition's; a VIP offer at the VIP level.</summary>
    public static bool IsOpen(BarterRestockData offer, int chapterNumber, int vipLevel) => offer.AccessCondition switch
    {
        BarterAccessConditionType.Always => true,
        BarterAccessConditionType.HeroRoadChapter => offer.AccessConditionValue < chapterNumber,
        BarterAccessConditionType.VipLevel => vipLevel >= offer.AccessConditionValue,
        _ => false,
    };
}
