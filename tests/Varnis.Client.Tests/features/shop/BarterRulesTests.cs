/*
 * Pins the barter limits as pure functions of an offer row, a stock record and the player's input,
 * with no host or shared state. The cases sit on the edges: zero, one, the maximum and one above
 * it. Typed input, the most to buy and the purchase check use the same range, so a change to one
 * limit should be checked against the others.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop;

/// <summary>The limits every barter stand shares: price, typed quantity, maximum, refill time and when a purchase may go out.</summary>
public sealed class BarterRulesTests
{
    private static readonly DateTime Restocked = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A quantity of 0 is priced as one unit. Half of long.MaxValue times 3 would overflow, so the
    /// cost stops at long.MaxValue instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 3000)]
    [InlineData(1000, 0, 1000)]
    [InlineData(long.MaxValue / 2, 3, long.MaxValue)]
    public void ThePrice_IsPerUnit_AndSaturates(long price, long quantity, long cost) =>
        Assert.Equal(cost, BarterRules.Cost(new BarterRestockData { PriceAmount = price }, quantity));

    /// <summary>
    /// Group commas are ignored: "1,500" reads as 1500 and is cut to 999, while "0" is raised to 1.
    /// Text that is no number gives null, not a quantity.
    /// </summary>
    [Theory]
    [InlineData("1,500", 999, 999L)]
    [InlineData("0", 999, 1L)]
    [InlineData("12", 999, 12L)]
    [InlineData("1,200", 50, 50L)]
    [InlineData("letters", 999, null)]
    public void ATypedQuantity_IsKeptWithinOneAndTheMaximum(string text, long max, long? quantity) =>
        Assert.Equal(quantity, BarterRules.Typed(text, max));

    /// <summary>
    /// An unlimited offer ignores its stock, so a quantity of 0 still allows 999.
    /// </summary>
    [Theory]
    [InlineData(BarterRestockType.Unlimited, 0, 999)]
    [InlineData(BarterRestockType.PerNDay, 3, 3)]
    public void TheMostToBuy_IsTheStock_Or999Unlimited(BarterRestockType restock, long stock, long max) =>
        Assert.Equal(max, BarterRules.MaxQuantity(new BarterRestockData { RestockType = restock }, new BarterStockDataRecord { Quantity = stock }));

    [Theory]
    [InlineData(BarterRestockType.PerNDay, 0, true)]
    [InlineData(BarterRestockType.PerNDay, 1, false)]
    [InlineData(BarterRestockType.Unlimited, 0, false)]
    public void ASoldOutStock_RefillsAfterItsDays(BarterRestockType restock, long stock, bool refills)
    {
        var time = BarterRules.RefillTime(new BarterRestockData { RestockType = restock, RestockTypeValue = 1 }, new BarterStockDataRecord { Quantity = stock, RestockTime = Restocked });

        // The refill is counted from the record's restock time: one day after 08:00 on 1 May is
        // 08:00 on 2 May. With stock left, or with no limit, there is no time to show.
        Assert.Equal(refills ? Restocked.AddDays(1) : null, time);
    }

    /// <summary>
    /// With a stock of 3, buying 3 passes and 4 fails. A sold-out stock refuses even a quantity of
    /// 0, and the last row would pass if the stand were open.
    /// </summary>
    [Theory]
    [InlineData(true, BarterRestockType.PerNDay, 3, 1, true)]
    [InlineData(true, BarterRestockType.PerNDay, 3, 3, true)]
    [InlineData(true, BarterRestockType.PerNDay, 3, 4, false)]
    [InlineData(true, BarterRestockType.PerNDay, 0, 0, false)]
    [InlineData(true, BarterRestockType.PerNDay, 0, 1, false)]
    [InlineData(true, BarterRestockType.Unlimited, 0, 999, true)]
    [InlineData(true, BarterRestockType.Unlimited, 0, 1000, false)]
    [InlineData(true, BarterRestockType.Unlimited, 0, 0, false)]
    [InlineData(false, BarterRestockType.PerNDay, 3, 1, false)]
    public void APurchase_GoesOutOnlyOpen_InStock_AndForOneToTheMaximum(bool open, BarterRestockType restock, long stock, long quantity, bool buys) =>
        Assert.Equal(buys, BarterRules.CanBuy(new BarterRestockData { RestockType = restock }, new BarterStockDataRecord { Quantity = stock }, open, quantity));
}
