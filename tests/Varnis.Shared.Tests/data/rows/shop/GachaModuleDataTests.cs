/*
 * Checks that a draw is offered once the held amount reaches the price, so a price of 0 needs
 * nothing held.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class GachaModuleDataTests
{
    [Theory]
    [InlineData(10, 9L, false)]
    [InlineData(10, 10L, true)]
    [InlineData(10, 11L, true)]
    [InlineData(0, 0L, true)]
    public void DrawOfferedFromThePriceOn(int price, long held, bool expected)
    {
        Assert.Equal(expected, new GachaModuleData { PurchasePrice = price }.IsOffered(held));
    }
}
